using Xunit.Abstractions;

namespace SevenKeys.Tests.Campaign;

/// <summary>The waits of the road (the loads, the fades, the cards) always show something: never a dead screen.</summary>
public class RoadWaitsTests
{
    /// <summary>The longest a player may look at one flat colour, anywhere from the title screen to the ending and back.</summary>
    const int MAX_FLAT_FRAMES = 60;

    readonly ITestOutputHelper output;

    public RoadWaitsTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void NoFrameOfTheWholeRoadIsOneFlatColourForMoreThanASecond()
    {
        var screen = new FlatScreen();
        int start = 0, longest = 0;
        string longestAt = "none";
        var stretches = new List<string>();
        using var run = WholeRoad.Play((r, frame) =>
        {
            if (screen.IsFlat(r.game.engine))
            {
                if (start == 0) start = frame;
                return;
            }
            if (start == 0) return;
            int length = frame - start;
            string where = $"frames {start}..{frame - 1} ({length}), until {r.game.engine.Scenes.activeSceneName} shows {screen.Detail}";
            if (length > 30) stretches.Add(where);
            if (length > longest) (longest, longestAt) = (length, where);
            start = 0;
        });
        output.WriteLine($"longest flat stretch: {longestAt}\n" + string.Join("\n", stretches));
        Assert.True(longest <= MAX_FLAT_FRAMES, $"the longest flat stretch is {longestAt}; the others over half a second:\n"
            + string.Join("\n", stretches) + "\n" + run.story);
    }

    /// <summary>Off the road: a prologue skipped at once goes black for its two seconds before the stage.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ASkippedProloguesBlackCarriesTheLoadingFigureUntilItsStageLoads(int chapter)
    {
        using var run = new CampaignRun("Prologue_" + chapter);
        var engine = run.game.engine;
        var screen = new FlatScreen();
        run.Play("30 -\n1 N", "the skip");
        for (int i = 0; engine.Scenes.activeSceneName.StartsWith("Prologue_"); i++)
        {
            Assert.True(i < 4 * 60, "the stage loads after the skip");
            Assert.False(screen.IsFlat(engine), $"frame {i} after the skip is one flat colour");
            run.Play("1 -", "the wait");
        }
    }
}
