using System.Numerics;
using System.Reflection;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Save;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// Every stage can be finished: its replay runs from the start to the finish card without a death. The extra replays
/// beside them (Chapter_2_2_key.txt and the like) prove, each without a death, what their header names: a key taken,
/// the quest box broken by the Priest, a lift ridden to its end, or a quest place used with the saved values it needs.
/// </summary>
public sealed class StageReplayTests
{
    /// <summary>How near the player's feet must end to where the extra replay's goal line says.</summary>
    const float GOAL_NEAR_TILES = 1.5f;
    const string LAST_STAGE = "Chapter_5_6";

    public static TheoryData<string> Stages => new(StageMaps.Scenes);

    /// <summary>Every extra replay of every stage, by file name.</summary>
    public static TheoryData<string> Extras => new(StageMaps.Scenes.SelectMany(ReplayHeader.ExtrasOf).Select(Path.GetFileName));

    /// <summary>The last stage ends the ordinary way once the game has been finished; the first time, see below.</summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void ReplayReachesTheFinishWithoutDying(string scene)
    {
        var replay = InputReplay.Load(Path.Combine(ReplayHeader.ReplayFolder, $"{scene}.txt"));
        using var run = new StageRun(scene, storedTrue: scene == LAST_STAGE ? [SavedValues.DidFinishGame] : null);

        run.Play(replay);

        Assert.True(run.finished && !run.died,
            $"{scene}: {(run.died ? "the player died" : "no finish card")} after {run.frames} frames.\n{run.positions}");
    }

    [Theory]
    [MemberData(nameof(Extras))]
    public void ExtraReplayReachesItsGoalWithoutDying(string file)
    {
        string path = Path.Combine(ReplayHeader.ReplayFolder, file);
        var goal = ReplayHeader.Read(path);
        using var run = new StageRun(goal.scene, goal.priest, goal.needs.Select(ByName));

        run.Play(InputReplay.Load(path), toTheEnd: true);

        Assert.False(run.died, $"{file}: the player died after {run.frames} frames.\n{run.positions}");
        if (goal.kind == "key")
        {
            var flag = typeof(SavedValues).GetProperty("Has" + goal.keyType.Replace("KeyPickup", "") + "Key")!;
            Assert.True(run.Stored((SavedValue)flag.GetValue(null)!), $"{file}: {goal.keyType} was not taken.\n{run.positions}");
        }
        else if (goal.proves != null)
            Assert.True(run.Stored(ByName(goal.proves)), $"{file}: {goal.proves} is not stored as true.\n{run.positions}");
        else if (goal.kind == "questbox")
            Assert.True(run.Stored(SavedValues.IsBoxBroken), $"{file}: the quest box is not broken.\n{run.positions}");
        else
        {
            var feet = run.Feet();
            Assert.True(feet.HasValue && Vector2.Distance(feet.Value, goal.end) <= GOAL_NEAR_TILES,
                $"{file}: the player ends at {feet}, not near {goal.end}.\n{run.positions}");
        }
    }

    [Fact]
    public void FirstFinishOfTheLastStageFreezesThePlayerBeforeTheFinish()
    {
        var replay = InputReplay.Load(Path.Combine(ReplayHeader.ReplayFolder, $"{LAST_STAGE}.txt"));
        using var run = new StageRun(LAST_STAGE);

        run.Play(replay);

        var movement = run.game.engine.FindComponent<PlayerMovement>();
        Assert.False(run.died, $"the player died after {run.frames} frames.\n{run.positions}");
        Assert.False(run.finished, "the ordinary finish came before the first finish of the game");
        Assert.True(movement == null || !movement.enabled, $"the player was never stopped by the first finish.\n{run.positions}");
    }

    /// <summary>A saved value by the record member that holds it ("hasCellKey").</summary>
    static SavedValue ByName(string name) =>
        typeof(SavedValues).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(SavedValue))
            .Select(p => (SavedValue)p.GetValue(null)!)
            .FirstOrDefault(v => v.ValueMemberName == name)
        ?? throw new ArgumentException($"no saved value named {name}");
}
