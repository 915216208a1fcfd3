/*
 * Drives the real menus by clicks and reads their labels, to check that stored records reach the
 * stage select and that the options write the record settings. The first test puts a records file
 * in the folder before the menu starts; the second goes the other way and reads back what the
 * clicks stored.
 */
using SevenKeys.Engine;
using SevenKeys.Records;
using SevenKeys.Tests.Menus;

namespace SevenKeys.Tests.Records;

public class RecordMenuTests
{
    [Fact]
    public void TheStageSelectShowsTheBestTimeAndDeathsBesideEachUnlockedStageOnly()
    {
        var folder = Path.Combine(Path.GetTempPath(), "sk-menu-" + Guid.NewGuid().ToString("N"));
        var log = new DebugLog();
        // The array is indexed by character, Halberdier first and Priest second. The two records
        // differ in each value the label could show, so a mix-up is visible.
        new RecordStore(new SaveLibrary(folder, log), log).WriteStage("Chapter_1_1", new[]
        {
            new StageRecord { attempts = 5, deaths = 3, clears = 2, bestSteps = 2070, bestDeaths = 1 },
            new StageRecord { attempts = 1, deaths = 0, clears = 1, bestSteps = 600 },
        });
        using var run = new MenuRun(folder: folder);
        run.PassTitle();
        run.ClickOn("CanvasMainMenu", "CampaignButton");
        run.ClickOn("CanvasMainMenu", "Chapter1Button");
        string Text(string name) => run.Find("CanvasChapter1", name).GetComponent<TextLabel>().text;
        // The Halberdier is the chosen character: his records, not the Priest's.
        Assert.Equal("0:34.50  3", Text("Record11"));
        Assert.Equal("", Text("Record13"));
    }

    [Fact]
    public void TheOptionsStepTheRecordSettingsStoreThemInTheirOwnFileAndHideWhileErasingIsConfirmed()
    {
        using var run = new MenuRun();
        run.PassTitle();
        run.ClickOn("CanvasMainMenu", "OptionsButton");
        string Text(string name) => run.Find("CanvasOptions", name).GetComponent<TextLabel>().text;
        Assert.Equal(("Timer: off", "Death marks: on", "Ghost: off"), (Text("TimerButton"), Text("MarksButton"), Text("GhostButton")));
        run.ClickOn("CanvasOptions", "TimerButton");
        // The timer steps from off to stage to chapter and back to off, so two clicks land on
        // chapter and the third, further down, returns to off.
        run.ClickOn("CanvasOptions", "TimerButton");
        run.ClickOn("CanvasOptions", "MarksButton");
        run.ClickOn("CanvasOptions", "GhostButton");
        Assert.Equal(("Timer: chapter", "Death marks: off", "Ghost: on"), (Text("TimerButton"), Text("MarksButton"), Text("GhostButton")));
        // A new store has to read the settings from the saves, so the label texts alone cannot
        // satisfy this check.
        var stored = new RecordStore(run.engine.Saves, new DebugLog()).ReadSettings();
        Assert.Equal((TimerMode.Chapter, false, true), (stored.timer, stored.deathMarks, stored.ghost));
        run.ClickOn("CanvasOptions", "TimerButton");
        Assert.Equal("Timer: off", Text("TimerButton"));

        run.ClickOn("CanvasOptions", "DeleteAllButton");
        run.Frames(1);
        Assert.False(run.Find("CanvasOptions", "GhostButton").activeSelf);
        run.ClickOn("CanvasOptions", "NoButton");
        run.Frames(1);
        Assert.True(run.Find("CanvasOptions", "GhostButton").activeSelf);
    }
}
