using System.Globalization;
using System.Numerics;
using System.Reflection;
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// The stages of chapters 4 and 5 can be finished: each replay runs from the start to the finish card without a death.
/// Their key replays take their keys, and their quest replays (the Priest's cell, the four lockers, the bridge, the
/// Princess's door) use their place with the saved values their header asks for, proving what their header names.
/// </summary>
public sealed class CastleAndPrisonReplayTests
{
    const float GOAL_NEAR_TILES = 1.5f;

    public static readonly string[] SCENES =
    {
        "Chapter_4_1", "Chapter_4_2", "Chapter_4_3", "Chapter_4_4", "Chapter_4_5", "Chapter_4_6", "Chapter_5_1", "Chapter_5_2",
        "Chapter_5_3", "Chapter_5_4", "Chapter_5_5", "Chapter_5_6",
    };

    public static TheoryData<string> Stages => new(SCENES);

    /// <summary>The stage's extra replays: the key replays and the quest replays beside it.</summary>
    public static TheoryData<string> Extras => new(SCENES.SelectMany(scene =>
        Directory.GetFiles(Path.Combine(StageRun.ContentRoot, "replays"), scene + "_*.txt").Select(Path.GetFileName)).Order());

    /// <summary>The last stage ends the ordinary way once the game has been finished; the first time, see below.</summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void ReplayReachesTheFinishWithoutDying(string scene)
    {
        var replay = InputReplay.Load(Path.Combine(StageRun.ContentRoot, "replays", $"{scene}.txt"));
        using var run = new StageRun(scene, storedTrue: scene == LAST_STAGE ? [SavedValues.DidFinishGame] : null);

        run.Play(replay);

        Assert.True(run.finished && !run.died,
            $"{scene}: {(run.died ? "the player died" : "no finish card")} after {run.frames} frames.\n{run.positions}");
    }

    [Theory]
    [MemberData(nameof(Extras))]
    public void ExtraReplayReachesItsGoalWithoutDying(string file)
    {
        string path = Path.Combine(StageRun.ContentRoot, "replays", file);
        var header = File.ReadLines(path).TakeWhile(l => l.StartsWith('#')).ToList();
        string Line(string key) => header.FirstOrDefault(l => l.StartsWith($"# {key}: "))?.Substring($"# {key}: ".Length);
        var goal = Line("goal").Split(' ');
        var needs = (Line("needs") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ByName).ToList();
        string proves = Line("proves");
        int at = Array.IndexOf(goal, "at");
        var target = new Vector2(float.Parse(goal[at + 1], CultureInfo.InvariantCulture), float.Parse(goal[at + 2], CultureInfo.InvariantCulture));
        string scene = file[..file.IndexOf('_', "Chapter_4_1".Length)];
        using var run = new StageRun(scene, goal.Contains("priest"), needs);

        run.Play(InputReplay.Load(path), toTheEnd: true);

        Assert.False(run.died, $"{file}: the player died after {run.frames} frames.\n{run.positions}");
        if (goal[0] == "key")
        {
            var flag = typeof(SavedValues).GetProperty("Has" + goal[1].Replace("KeyPickup", "") + "Key")!;
            Assert.True(run.Stored((SavedValue)flag.GetValue(null)!), $"{file}: {goal[1]} was not taken.\n{run.positions}");
        }
        else if (proves != null)
            Assert.True(run.Stored(ByName(proves)), $"{file}: {proves} is not stored as true.\n{run.positions}");
        else
        {
            var feet = run.Feet();
            Assert.True(feet.HasValue && Vector2.Distance(feet.Value, target) <= GOAL_NEAR_TILES,
                $"{file}: the player ends at {feet}, not near {target}.\n{run.positions}");
        }
    }

    const string LAST_STAGE = "Chapter_5_6";

    [Fact]
    public void FirstFinishOfTheLastStageFreezesThePlayerBeforeTheFinish()
    {
        var replay = InputReplay.Load(Path.Combine(StageRun.ContentRoot, "replays", $"{LAST_STAGE}.txt"));
        using var run = new StageRun(LAST_STAGE);

        run.Play(replay);

        var movement = run.game.engine.FindComponent<SevenKeys.Player.PlayerMovement>();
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
