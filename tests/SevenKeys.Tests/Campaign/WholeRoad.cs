using SevenKeys.Save;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Campaign;

/// <summary>
/// The whole game as one replay: from the title screen through every prologue and every stage of chapters 1 to 5, the
/// first finish of the last stage, the ending watched to its end and back on the title screen. Each stage's detours
/// (its keys, lockers, bridge, door and cell, as <see cref="WholeCampaignTests.Detours"/> names them) are played on
/// the way, each followed by the pause menu's road back to the main menu and the stage chosen again, so that no scene
/// is loaded by anything but the input and the run can be played again by its recorded input alone.
/// <para>
/// A stage's button in the stage select is usable only once the stage's unlock trigger has been touched, so a detour
/// must have touched it before the menu can lead back (the pause menu does not open over a finish card). The lockers
/// of Chapter_5_3 stand before its trigger: there the road takes the replay that touches it and opens all four.
/// The Priest's detours (the rusted key and the quest box) need the character menu after the ending and are left out.
/// </para>
/// </summary>
internal static class WholeRoad
{
    public const string LAST_STAGE = "Chapter_5_6";
    /// <summary>The ending skips itself back to the title screen 34 seconds after it starts; a little more is allowed.</summary>
    const int ENDING_FRAMES = 40 * 60;
    /// <summary>The left hall's lockers stand before its unlock trigger: one replay touches the trigger, then opens all four.</summary>
    const string HALL = "Chapter_5_3";
    static readonly string[] HallDetours = { HALL + "_lockers", HALL + "_bridge" };

    /// <summary>The detours of a stage on the road, each ending past the stage's unlock trigger.</summary>
    public static IReadOnlyList<string> Detours(string stage) => stage == HALL ? HallDetours : WholeCampaignTests.Detours(stage);

    /// <param name="watch">Called after every frame of the road, with the run and its frame count.</param>
    public static CampaignRun Play(Action<CampaignRun, int> watch = null)
    {
        var run = new CampaignRun(SevenKeysGame.FIRST_SCENE);
        if (watch != null) run.afterFrame = frame => watch(run, frame);
        run.beforeStage = stage =>
        {
            foreach (var detour in Detours(stage))
            {
                run.PlayDetour(detour);
                Assert.True(IsStoredAsUnlocked(run, stage), $"{detour} ends before the unlock trigger of {stage}: the menu cannot lead back\n{run.story}");
                run.GoByTheMenu(stage);
            }
        };
        run.PlayThrough(LAST_STAGE);
        Assert.True(run.game.engine.Scenes.activeSceneName == StageCatalogue.ENDING, $"the first finish leads to the ending\n{run.story}");
        run.NoteEntered(StageCatalogue.ENDING);
        run.WaitForScene(StageCatalogue.MAIN_MENU, ENDING_FRAMES);
        run.NoteEntered(StageCatalogue.MAIN_MENU);
        return run;
    }

    static bool IsStoredAsUnlocked(CampaignRun run, string stage)
    {
        var flag = StagePrefabs.StageUnlockFor(stage).stageFlag;
        var so = new SaveObject();
        flag.Load(run.game.engine.Saves, so);
        return flag.GetBool(so);
    }
}
