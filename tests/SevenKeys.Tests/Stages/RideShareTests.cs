using SevenKeys.Engine;
using SevenKeys.Level;
using SevenKeys.Player;
using SevenKeys.Save;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// A stage is played, not waited through: the run that finishes it spends at most a fifth of its frames standing on
/// lifts, measured by playing the stage's replay in the game.
/// </summary>
public sealed class RideShareTests
{
    const float MAX_RIDE_SHARE = 0.2f;
    /// <summary>How far the player's feet may be from a lift's top and still count as standing on it.</summary>
    const float STANDING_TOLERANCE = 0.1f;

    public static TheoryData<string> StagesWithLifts => new(StageMaps.Scenes
        .Where(s => StageMaps.Objects(StageMaps.Read(s)).Any(o => o.type == "Lift")));

    [Theory]
    [MemberData(nameof(StagesWithLifts))]
    public void TheFinishingRunSpendsAtMostAFifthOfItsFramesOnLifts(string scene)
    {
        var replay = InputReplay.Load(Path.Combine(ReplayFiles.Folder, $"{scene}.txt"));
        // The last stage ends the ordinary way once the game has been finished.
        using var run = new StageRun(scene, storedTrue: scene == "Chapter_5_6" ? [SavedValues.DidFinishGame] : null);
        var lifts = new List<CarryRider>();
        int riding = 0;

        run.Play(replay, afterFrame: () =>
        {
            lifts.Clear();
            run.game.engine.FindComponents(lifts);
            if (lifts.Any(l => StandsOn(run, l))) riding++;
        });

        Assert.True(run.finished, $"{scene}: the replay did not finish.\n{run.positions}");
        Assert.True(riding <= MAX_RIDE_SHARE * run.frames,
            $"{scene}: {riding} of {run.frames} frames ({100f * riding / run.frames:0}%) stand on lifts");
    }

    static bool StandsOn(StageRun run, CarryRider lift)
    {
        var feet = run.Feet();
        var player = run.game.engine.FindComponent<PlayerMovement>();
        if (feet == null || player == null) return false;
        var box = lift.GetComponent<BoxCollider>();
        var centre = lift.transform.position + box.offset;
        float top = centre.Y + box.size.Y / 2;
        float halfPlayer = player.GetComponent<BoxCollider>().size.X / 2;
        return MathF.Abs(feet.Value.Y - top) <= STANDING_TOLERANCE
               && feet.Value.X + halfPlayer > centre.X - box.size.X / 2
               && feet.Value.X - halfPlayer < centre.X + box.size.X / 2;
    }
}
