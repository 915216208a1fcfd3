using SevenKeys.Engine;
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
    [InlineData(3)]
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

    /// <summary>The first three chapters as a new player plays them, from the title screen to the next-chapter card of
    /// Chapter_3_6: every stage finished in order, each chapter ending on its card, no death, no scene load that goes
    /// nowhere and no error line in the log (faults, missing content, refused maps, failed saves).</summary>
    [Fact]
    public void FromTheTitleScreenTheFirstThreeChaptersPlayThroughToTheLastNextChapterCardWithNoErrorInTheLog()
    {
        const int LAST_CHAPTER = 3;
        using var run = ChapterRoad.Play(LAST_CHAPTER);
        var stages = ChapterRoad.Stages(LAST_CHAPTER);
        int reached = run.finished.Count;

        Assert.True(run.logErrors.Count == 0, "the log has error lines:\n" + string.Join("\n", run.logErrors) + "\n" + run.story);
        Assert.Equal(stages.Take(reached), run.finished);
        Assert.Equal(ChapterRoad.Scenes(LAST_CHAPTER).Take(run.scenesEntered.Count), run.scenesEntered);
        Assert.Equal(0, run.deaths);
        var missing = ChapterRoad.Missing(LAST_CHAPTER);
        Assert.True(missing.Count == 0, $"the road ends after {(reached > 0 ? run.finished[^1] : "the title screen")}: the content lacks "
            + string.Join(", ", missing) + "\n" + run.story);
        Assert.Equal(stages, run.finished);
        Assert.Equal(Enumerable.Range(1, LAST_CHAPTER).Select(c => StageCatalogue.ChapterScenes(c)[^1]), run.chapterEnds);
    }

    /// <summary>The input the road was fed, written down as one replay and played into a fresh game by itself (as the
    /// desktop program plays it), lands on each chapter's next-chapter card on the same frame.</summary>
    [Fact]
    public void TheRoadsRecordedInputPlayedAsOneReplayReachesEachNextChapterCardOnTheSameFrame()
    {
        const int LAST_CHAPTER = 3;
        using var road = ChapterRoad.Play(LAST_CHAPTER);
        Assert.NotEmpty(road.chapterEnds);
        var replay = InputReplay.Parse(road.replayText, "the recorded road");
        Assert.Equal(road.frames, replay.totalFrames);

        using var again = new CampaignRun(SevenKeysGame.FIRST_SCENE);
        foreach (var stage in road.chapterEnds)
        {
            again.PlayUntil(replay, road.cardFrames[stage]);
            var engine = again.game.engine;
            Assert.Equal(stage, engine.Scenes.activeSceneName);
            Assert.True(engine.FindComponent<CanvasFinishStage>() != null, $"frame {again.frames}: no next-chapter card in {stage}");
        }
        Assert.Equal(road.gameLog, again.gameLog);
        Assert.Empty(again.logErrors);
    }
}
