using SevenKeys.Engine;
using SevenKeys.Level;
using SevenKeys.Tools.Stages;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// A death costs little: no finishing road rides a lift for more than a second at a time on its way to the stage's
/// hardest part, and lifts take at most a fifth of it. Measured on each stage's own finishing replay, frame by frame,
/// while the player stands on a lift that moves.
/// </summary>
public sealed class LiftRideTests
{
    const int LONGEST_RIDE_FRAMES = 66;
    /// <summary>Rides that come after a stage's hardest part may last longer: the northway's long ferry over the
    /// spikes follows its unseen platforms.</summary>
    static readonly Dictionary<string, int> LATE_RIDES = new() { ["Chapter_3_2"] = 96 };
    const float MOST_OF_THE_ROAD_ON_LIFTS = 0.2f;

    public static TheoryData<string> StagesWithLifts => new(StageMaps.Scenes.Where(s => StageMaps.Objects(StageMaps.Read(s)).Any(o => o.type == "Lift")));

    [Theory]
    [MemberData(nameof(StagesWithLifts))]
    public void No_finishing_road_rides_a_lift_long(string scene)
    {
        using var run = new StageRun(scene);
        int riding = 0, ride = 0, longest = 0;
        var lifts = new List<StartLift>();
        run.game.engine.FindComponents(lifts);
        run.Play(InputReplay.Load(Path.Combine(ReplayFiles.Folder, scene + ".txt")), afterFrame: () =>
        {
            bool onOne = run.Feet() is { } feet && lifts.Any(l => Rides(l, feet));
            riding += onOne ? 1 : 0;
            ride = onOne ? ride + 1 : 0;
            longest = Math.Max(longest, ride);
        });

        Assert.False(run.died, $"{scene}: the replay died at frame {run.deathFrame}");
        Assert.True(longest <= LATE_RIDES.GetValueOrDefault(scene, LONGEST_RIDE_FRAMES), $"{scene}: one ride lasts {longest} frames");
        Assert.True(riding <= run.frames * MOST_OF_THE_ROAD_ON_LIFTS, $"{scene}: {riding} of {run.frames} frames on lifts");
    }

    static bool Rides(StartLift lift, System.Numerics.Vector2 feet)
    {
        if (!lift.animationComp.isPlaying || lift.animationComp.lastStep == System.Numerics.Vector2.Zero) return false;
        var box = lift.GetComponent<BoxCollider>();
        var corner = lift.transform.position;
        return feet.X >= corner.X - 0.3f && feet.X <= corner.X + box.size.X + 0.3f && MathF.Abs(feet.Y - (corner.Y + box.size.Y)) < 0.15f;
    }
}
