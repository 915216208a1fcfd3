using System.Numerics;
using System.Reflection;
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Tools.Stages;

/// <summary>
/// Plays a recorded replay in the real headless game and says whether it proves what its header names: the main road
/// reaches the finish card without a death; a detour, each without a death, takes its key, breaks the quest box as the
/// Priest, leaves its saved value true, or ends where its goal line says (a lift ridden to its end).
/// </summary>
public sealed class ReplayProof(Func<GameOptions, SevenKeysGame> newGame, string contentRoot)
{
    /// <summary>How near the player's feet must end to where the goal line says.</summary>
    public const float GOAL_NEAR_TILES = 1.5f;
    /// <summary>The last stage ends the ordinary way only once the game has been finished: its road is played so.</summary>
    public static readonly string LAST_STAGE = Stage.StageCatalogue.LastStage.scene;

    /// <summary>Null when the replay proves its goal; else what went wrong, with the frame and the player's track.</summary>
    public string Failure(string replayPath) => Failure(replayPath, RouteHeader.ReadReplay(replayPath));

    /// <param name="goal">The replay's header, read already.</param>
    /// <param name="played">Given the run once the replay has played (its path, for a trace).</param>
    public string Failure(string replayPath, RouteHeader goal, Action<StagePlay> played = null)
    {
        string file = Path.GetFileName(replayPath);
        var needs = goal.needs.Select(SavedValueNamed).ToList();
        if (goal.isMain && goal.scene == LAST_STAGE) needs.Add(SavedValues.DidFinishGame);
        using var run = new StagePlay(newGame, contentRoot, goal.scene, goal.priest, needs);

        run.Play(InputReplay.Load(replayPath), toTheEnd: !goal.isMain);
        played?.Invoke(run);

        if (run.died) return $"{file}: the player died at frame {run.deathFrame}, {Killer.Of(run)}.\n{run.positions}";
        if (goal.isMain)
            return run.finished ? null : $"{file}: no finish card after {run.frames} frames.\n{run.positions}";
        if (goal.kind == "key")
        {
            var flag = typeof(SavedValues).GetProperty("Has" + goal.keyType.Replace("KeyPickup", "") + "Key")
                ?? throw new FormatException($"{file}: no saved value holds the key {goal.keyType}");
            return run.Stored((SavedValue)flag.GetValue(null)!) ? null
                : $"{file}: {goal.keyType} was not taken by frame {run.frames}.\n{run.positions}";
        }
        if (goal.proves != null)
            return run.Stored(SavedValueNamed(goal.proves)) ? null
                : $"{file}: {goal.proves} is not stored as true at frame {run.frames}.\n{run.positions}";
        if (goal.kind == "questbox")
            return run.Stored(SavedValues.IsBoxBroken) ? null : $"{file}: the quest box is not broken at frame {run.frames}.\n{run.positions}";
        if (goal.end is not { } end) return $"{file}: its goal line says nowhere to end (\"at x y\")";
        var feet = run.Feet();
        return feet.HasValue && Vector2.Distance(feet.Value, end) <= GOAL_NEAR_TILES ? null
            : $"{file}: the player ends at {feet} at frame {run.frames}, not near {end}.\n{run.positions}";
    }

    /// <summary>A saved value by the record member that holds it ("hasCellKey").</summary>
    public static SavedValue SavedValueNamed(string name) =>
        typeof(SavedValues).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(SavedValue))
            .Select(p => (SavedValue)p.GetValue(null)!)
            .FirstOrDefault(v => v.ValueMemberName == name)
        ?? throw new FormatException($"no saved value named {name}");
}
