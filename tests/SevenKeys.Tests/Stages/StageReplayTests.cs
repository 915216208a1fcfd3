using SevenKeys.Engine;

namespace SevenKeys.Tests.Stages;

/// <summary>Every stage can be finished: its replay runs from the start to the finish card without a death.</summary>
public sealed class StageReplayTests
{
    /// <summary>The stages that have maps and replays so far, in play order.</summary>
    public static readonly string[] SCENES =
    {
        "Chapter_1_1", "Chapter_1_2", "Chapter_1_3", "Chapter_1_4", "Chapter_1_5", "Chapter_1_6", "Chapter_2_1",
    };

    public static TheoryData<string> Stages => new(SCENES);

    [Theory]
    [MemberData(nameof(Stages))]
    public void ReplayReachesTheFinishWithoutDying(string scene)
    {
        var replay = InputReplay.Load(Path.Combine(StageRun.ContentRoot, "replays", $"{scene}.txt"));
        using var run = new StageRun(scene);

        run.Play(replay);

        Assert.True(run.finished && !run.died,
            $"{scene}: {(run.died ? "the player died" : "no finish card")} after {run.frames} frames.\n{run.positions}");
    }
}
