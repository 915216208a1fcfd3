using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// Every stage can be finished: its replay runs from the start to the finish card without a death. The extra replays
/// beside them (Chapter_2_2_key.txt and the like) prove that a key can be taken, the quest box broken by the Priest
/// or a lift ridden to its end, each without a death.
/// </summary>
public sealed class StageReplayTests
{
    /// <summary>How near the player's feet must end to where the extra replay's goal line says.</summary>
    const float GOAL_NEAR_TILES = 1.5f;

    /// <summary>The stages that have maps and replays so far, in play order.</summary>
    public static readonly string[] SCENES =
    {
        "Chapter_1_1", "Chapter_1_2", "Chapter_1_3", "Chapter_1_4", "Chapter_1_5", "Chapter_1_6", "Chapter_2_1",
        "Chapter_2_2", "Chapter_2_3", "Chapter_2_4", "Chapter_2_5", "Chapter_2_6",
        "Chapter_3_1", "Chapter_3_2", "Chapter_3_3", "Chapter_3_4", "Chapter_3_5", "Chapter_3_6",
    };

    public static TheoryData<string> Stages => new(SCENES);

    /// <summary>Every extra replay of the stages above, by file name.</summary>
    public static TheoryData<string> Extras => new(SCENES.SelectMany(ReplayGoal.ExtrasOf).Select(Path.GetFileName));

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

    [Theory]
    [MemberData(nameof(Extras))]
    public void ExtraReplayReachesItsGoalWithoutDying(string file)
    {
        string path = Path.Combine(StageRun.ContentRoot, "replays", file);
        var goal = ReplayGoal.Read(path);
        string scene = file[..file.IndexOf('_', "Chapter_1_1".Length)];
        using var run = new StageRun(scene, goal.priest);

        run.Play(InputReplay.Load(path), toTheEnd: true);

        Assert.False(run.died, $"{file}: the player died after {run.frames} frames.\n{run.positions}");
        switch (goal.kind)
        {
            case "key":
                var flag = typeof(SavedValues).GetProperty("Has" + goal.keyType.Replace("KeyPickup", "") + "Key")!;
                Assert.True(run.Stored((SavedValue)flag.GetValue(null)!), $"{file}: {goal.keyType} was not taken.\n{run.positions}");
                break;
            case "questbox":
                Assert.True(run.Stored(SavedValues.IsBoxBroken), $"{file}: the quest box is not broken.\n{run.positions}");
                break;
            default:
                var feet = run.Feet();
                Assert.True(feet.HasValue && Vector2.Distance(feet.Value, goal.end) <= GOAL_NEAR_TILES,
                    $"{file}: the player ends at {feet}, not near {goal.end}.\n{run.positions}");
                break;
        }
    }
}
