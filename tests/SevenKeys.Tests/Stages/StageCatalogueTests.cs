using SevenKeys.Save;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// The catalogue is the one home of the stage structure: it reads a scene name back into its chapter and stage (and
/// nothing else), gives each stage's default next scene, and the unlock classes and saved flags follow from it.
/// </summary>
public sealed class StageCatalogueTests
{
    [Theory]
    [InlineData("Chapter_3_2", 3, 2)]
    [InlineData("Chapter_5_6", 5, 6)]
    [InlineData("Chapter_6_1", 0, 0)]
    [InlineData("Chapter_1_7", 0, 0)]
    [InlineData("Chapter_0_1", 0, 0)]
    [InlineData("Chapter_01_1", 0, 0)]
    [InlineData("Chapter_1_1_key", 0, 0)]
    [InlineData("chapter_1_1", 0, 0)]
    [InlineData("Chapter_1", 0, 0)]
    [InlineData("Prologue_1", 0, 0)]
    [InlineData(null, 0, 0)]
    public void ASceneNameIsReadBackIntoItsChapterAndStageExactly(string scene, int chapter, int stage)
    {
        var entry = StageCatalogue.Find(scene);
        Assert.Equal((chapter, stage), entry is null ? (0, 0) : (entry.chapter, entry.stage));
        Assert.Equal(chapter, SevenKeys.Records.RecordKeeper.ChapterOf(scene));
    }

    [Theory]
    [InlineData("Chapter_1_1", "Chapter_1_2")]
    [InlineData("Chapter_1_6", "Chapter_2_1")]
    [InlineData("Chapter_4_5", "Chapter_4_6")]
    [InlineData("Chapter_5_6", StageCatalogue.MAIN_MENU)]
    [InlineData("Prologue_2", null)]
    public void AStagesNextSceneDefaultsToTheNextStageInPlayOrder(string scene, string next) =>
        Assert.Equal(next, StageCatalogue.DefaultNextScene(scene));

    /// <summary>Thirty stages in play order, each with its own unlock class holding its own saved flag.</summary>
    [Fact]
    public void EveryStageHasItsUnlockClassAndFlagByItsDigits()
    {
        Assert.Equal(StageCatalogue.CHAPTERS * StageCatalogue.STAGES_PER_CHAPTER, StageCatalogue.Stages.Count);
        foreach (var s in StageCatalogue.Stages)
        {
            var unlock = StagePrefabs.StageUnlockFor(s.scene);
            Assert.Equal($"StageUnlocked{s.chapter}{s.stage}", unlock.GetType().Name);
            Assert.Same(SavedValues.ForStage(s.chapter, s.stage), unlock.stageFlag);
            Assert.Equal($"is{s.chapter}{s.stage}Unlocked", unlock.stageFlag.ValueMemberName);
            Assert.Equal(StageCatalogue.ChapterTitles(s.chapter)[s.stage - 1], s.title);
        }
        Assert.Null(StagePrefabs.StageUnlockFor("Chapter_6_1"));
        Assert.Equal("Chapter_5_6", StageCatalogue.LastStage.scene);
    }
}
