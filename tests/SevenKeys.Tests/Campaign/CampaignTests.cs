using SevenKeys.Save;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Campaign;

/// <summary>The game played through from an empty data folder, stage after stage, as a player goes through it.</summary>
public class CampaignTests
{
    [Fact]
    public void ChapterOnePlaysThroughFromAFreshStartToItsNextChapterCardAndStoresItsProgress()
    {
        using var run = new CampaignRun();
        run.PlayThrough("Chapter_1_6");

        var chapter = StageCatalogue.ChapterScenes(1);
        Assert.Equal(chapter, run.finished);
        Assert.Equal(new[] { "Chapter_1_6" }, run.chapterEnds);
        Assert.Equal(0, run.deaths);
        var titles = StageCatalogue.ChapterTitles(1);
        for (int i = 0; i < chapter.Count; i++) Assert.Equal(titles[i], run.titleCards[chapter[i]]);

        var engine = run.game.engine;
        var stored = new SaveObject();
        SavedValues.DeathCount.Load(engine.Saves, stored);
        Assert.Equal(0, stored.deathCount);
        foreach (var flag in new[] { SavedValues.Is12Unlocked, SavedValues.Is13Unlocked, SavedValues.Is14Unlocked, SavedValues.Is15Unlocked, SavedValues.Is16Unlocked })
        {
            flag.Load(engine.Saves, stored);
            Assert.True(flag.GetBool(stored), $"{flag} is not stored as unlocked\n{run.story}");
        }
        SavedValues.Is22Unlocked.Load(engine.Saves, stored);
        Assert.False(stored.is22Unlocked);
    }
}
