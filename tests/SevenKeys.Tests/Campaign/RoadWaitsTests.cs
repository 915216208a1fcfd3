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
}
