using SevenKeys.Engine;
using SevenKeys.Save;
using SevenKeys.Stage;
using SevenKeys.Tests.Stages;
using SevenKeys.Tests.Tiled;

namespace SevenKeys.Tests.SceneLoading;

/// <summary>
/// A scene file broken on the road (the next stage's map names an unknown object type) never ends the game: the load
/// is given up, the main menu comes in its place with the loader's message on screen and in the log, and what the
/// player saved stays.
/// </summary>
public sealed class BrokenSceneOnTheRoadTests
{
    /// <summary>Frames after the finish card shows for its own load of the next stage to come.</summary>
    const int CARD_FRAMES = 8 * 60;

    [Fact]
    public void ABrokenNextStageGivesWayToTheMainMenuWithItsMessageAndKeepsTheProgress()
    {
        using var content = new ScratchContent("Chapter_1_1");
        MapJson.Edit(Path.Combine(StageMaps.Folder, "Chapter_1_2.tmj"), Path.Combine(content.root, "maps", "Chapter_1_2.tmj"),
            m => MapJson.SetType(m.OfType("Sign").First(), "Signpost"));
        using var run = new Tools.Stages.StagePlay(TestEngine.Game, content.root, "Chapter_1_1");
        run.Play(InputReplay.Load(Path.Combine(content.root, "replays", "Chapter_1_1.txt")));
        Assert.True(run.finished, run.positions);

        var engine = run.game.engine;
        for (int i = 0; i < CARD_FRAMES && engine.Scenes.activeSceneName == "Chapter_1_1"; i++) run.Step("-");

        Assert.Equal(StageCatalogue.MAIN_MENU, engine.Scenes.activeSceneName);
        Assert.True(engine.Log.Contains("The scene \"Chapter_1_2\" could not be loaded"), string.Join("\n", engine.Log.Lines));
        var note = engine.Scenes.activeScene.Find(SceneFileMessage.OBJECT_NAME);
        Assert.NotNull(note);
        string shown = note.FindChild("Text").GetComponent<TextLabel>().text;
        Assert.Contains(SceneFileMessage.LOAD_FAILED_HEADING, shown);
        Assert.Contains("maps/Chapter_1_2.tmj", shown);
        Assert.Contains("unknown object type \"Signpost\"", shown);
        Assert.True(run.Stored(SavedValues.Is11Unlocked), "the first stage's unlock was lost");

        for (int i = 0; i < 30; i++) run.Step("-");
        Assert.Equal(StageCatalogue.MAIN_MENU, engine.Scenes.activeSceneName);
    }
}
