using SevenKeys.Save;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Campaign;

/// <summary>The game played through from an empty data folder, stage after stage, as a player goes through it.</summary>
public class CampaignTests
{
    /// <summary>On the title screen: any key, then (once the main menu is up) Campaign, Chapter 1 and its first stage.</summary>
    const string TITLE_TO_FIRST_STAGE = "10 -\n1 N\n200 -\n1 N\n1 -\n1 N\n1 -\n1 N\n1 -";

    [Fact]
    public void TheGameStartsOnItsTitleScreenAndTheMenuLeadsIntoTheFirstStage()
    {
        using var run = new CampaignRun(SevenKeysGame.FIRST_SCENE).WithScript(StageCatalogue.MAIN_MENU, TITLE_TO_FIRST_STAGE);
        run.PlayThrough("Chapter_1_1");

        // Between the two may lie the chapter's prologue, which moves on by itself.
        Assert.Equal((StageCatalogue.MAIN_MENU, "Chapter_1_1"), (run.scenesEntered[0], run.scenesEntered[^1]));
        Assert.Equal("First Steps", run.titleCards["Chapter_1_1"]);
    }

    /// <summary>A chapter, from its first stage on a fresh data folder, to its next-chapter card. A chapter whose six
    /// stages have maps and replays is added here by its number.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void AChapterPlaysThroughFromItsFirstStageToItsNextChapterCardAndStoresItsProgress(int chapter)
    {
        var stages = StageCatalogue.ChapterScenes(chapter);
        using var run = new CampaignRun(stages[0]);
        run.PlayThrough(stages[^1]);

        Assert.Equal(stages, run.finished);
        Assert.Equal(new[] { stages[^1] }, run.chapterEnds);
        Assert.Equal(0, run.deaths);
        var titles = StageCatalogue.ChapterTitles(chapter);
        for (int i = 0; i < stages.Count; i++) Assert.Equal(titles[i], run.titleCards[stages[i]]);

        var saves = run.game.engine.Saves;
        var stored = new SaveObject();
        SavedValues.DeathCount.Load(saves, stored);
        Assert.Equal(0, stored.deathCount);
        foreach (var stage in stages)
        {
            var flag = StagePrefabs.StageUnlockFor(stage).stageFlag;
            flag.Load(saves, stored);
            Assert.True(flag.GetBool(stored), $"{flag} is not stored as unlocked\n{run.story}");
        }
        var nextChapter = StagePrefabs.StageUnlockFor(StageCatalogue.SceneName(chapter + 1, 2))?.stageFlag;
        nextChapter?.Load(saves, stored);
        Assert.False(nextChapter?.GetBool(stored) ?? false, "a stage of the next chapter is unlocked already");
    }

    [Fact]
    public void TheNextChapterCardLeadsThroughTheChaptersPrologueToItsFirstStageWithItsTitleCard()
    {
        using var run = new CampaignRun("Chapter_1_6");
        run.PlayThrough("Chapter_1_6", goOn: true);
        run.PlayThrough("Chapter_2_1");

        Assert.Equal(new[] { "Chapter_1_6", "Chapter_2_1" }, run.finished);
        Assert.Contains("Prologue_2", run.scenesEntered);
        Assert.Equal("First Floweryard", run.titleCards["Chapter_2_1"]);
    }
}
