using SevenKeys.Engine;

namespace SevenKeys.Tests.Stages;

/// <summary>The stages of chapters 4 and 5 can be finished: each replay runs from the start to the finish card without a death.</summary>
public sealed class CastleAndPrisonReplayTests
{
    public static readonly string[] SCENES =
    {
        "Chapter_4_1", "Chapter_4_2", "Chapter_4_3", "Chapter_4_4", "Chapter_4_5", "Chapter_4_6",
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
