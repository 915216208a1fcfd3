using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Tools.Stages;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// Every stage can be finished: its replay runs from the start to the finish card without a death. The detours beside
/// them (Chapter_2_2_key.txt and the like) prove, each without a death, what their header names: a key taken, the
/// quest box broken by the Priest, a lift ridden to its end, or a quest place used with the saved values it needs.
/// These are the proofs the stage tool's check command plays.
/// </summary>
public sealed class StageReplayTests
{
    static readonly ReplayProof proof = new(TestEngine.Game, StageRun.ContentRoot);

    public static TheoryData<string> Stages => new(StageMaps.Scenes);

    /// <summary>Every detour of every stage, by file name.</summary>
    public static TheoryData<string> Extras => new(StageMaps.Scenes.SelectMany(ReplayFiles.ExtrasOf).Select(Path.GetFileName));

    /// <summary>The last stage ends the ordinary way once the game has been finished; the first time, see below.</summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void ReplayReachesTheFinishWithoutDying(string scene) =>
        Assert.Null(proof.Failure(Path.Combine(ReplayFiles.Folder, $"{scene}.txt")));

    [Theory]
    [MemberData(nameof(Extras))]
    public void ExtraReplayReachesItsGoalWithoutDying(string file) =>
        Assert.Null(proof.Failure(Path.Combine(ReplayFiles.Folder, file)));

    [Fact]
    public void FirstFinishOfTheLastStageFreezesThePlayerBeforeTheFinish()
    {
        var replay = InputReplay.Load(Path.Combine(ReplayFiles.Folder, $"{ReplayProof.LAST_STAGE}.txt"));
        using var run = new StageRun(ReplayProof.LAST_STAGE);

        run.Play(replay);

        var movement = run.game.engine.FindComponent<PlayerMovement>();
        Assert.False(run.died, $"the player died after {run.frames} frames.\n{run.positions}");
        Assert.False(run.finished, "the ordinary finish came before the first finish of the game");
        Assert.True(movement == null || !movement.enabled, $"the player was never stopped by the first finish.\n{run.positions}");
    }
}
