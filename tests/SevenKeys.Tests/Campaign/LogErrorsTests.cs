/*
 * Checks LogErrors.IsError against sample log lines, each paired with the verdict it must get; no
 * game is run, so the strings here stand on their own.
 */
namespace SevenKeys.Tests.Campaign;

/// <summary>
/// The samples are literals: when a log message is reworded, its mark in LogErrors and its row here
/// have to change with it.
/// </summary>
public class LogErrorsTests
{
    /// <summary>
    /// A line counts as an error once it contains any one mark, matched case-sensitively. "Raylib
    /// error: GL" hits a mark, while the audio note says "Raylib warning" and hits none; the absent
    /// save file passes because it "does not exist" rather than " is missing".
    /// </summary>
    [Theory]
    [InlineData("Fault in DeathManager.EveryFrame on Player: NullReferenceException: x at y", true)]
    [InlineData("Fix me. Something is wrong", true)]
    [InlineData("Picture file /c/sprites/x.png is missing", true)]
    [InlineData("Sound file /c/audio/x.wav could not be read", true)]
    [InlineData("Scene \"Chapter_9_1\" is not in the build; staying in Chapter_3_6", true)]
    [InlineData("The game stopped on an error: SevenKeys.Engine.Tiled.TiledMapException: maps/x.tmj: bad", true)]
    [InlineData("Cannot write save file /d/SaveData/SV10003.sl: disk full", true)]
    [InlineData("Raylib error: GL: shader failed", true)]
    [InlineData("The animation event \"PlayStep\" of sprites/x.json, clip \"run\", frame 0, names no operation of a component of Player: it does nothing", true)]
    // What a fresh data folder, a machine without sound and the game's progress notes write.
    [InlineData("Warning: save file /d/SaveData/SV10003.sl does not exist", false)]
    [InlineData("No audio device is ready; the game runs without sound (Raylib warning: AUDIO: Failed to initialize playback device)", false)]
    [InlineData("Stage unlocked. Progress Saved.", false)]
    [InlineData("Need more keys", false)]
    [InlineData("False", false)]
    public void ALineIsAnErrorWhenItTellsOfAFaultMissingContentAnUnknownSceneOrAFailedSave(string line, bool error) =>
        Assert.Equal(error, LogErrors.IsError(line));
}
