using SevenKeys.Save;

namespace SevenKeys.Tools.Stages;

/// <summary>
/// Records the replays of stages from their routes files: each route is driven through the real game (one fresh game
/// a route, its needed saved values stored first, as the Priest when its goal says so) and written to
/// content/replays as &lt;scene&gt;.txt (the main road) or &lt;scene&gt;_&lt;name&gt;.txt. Played back, a replay makes the
/// same run: the same game fed the same buttons. Writes nothing but replays.
/// </summary>
public sealed class Recorder(Func<GameOptions, SevenKeysGame> newGame, string contentRoot, TextWriter output)
{
    readonly ReplayProof proof = new(newGame, contentRoot);

    /// <summary>Records every route of the scenes and plays each replay back; returns how many failed (a route that fails keeps its old replay).</summary>
    /// <param name="prune">Deletes the scenes' replays that no route records any longer; without it they are named.</param>
    public int Record(IEnumerable<string> scenes, bool prune = false)
    {
        int failures = 0;
        foreach (var scene in scenes)
        {
            string path = Path.Combine(contentRoot, "maps", scene + RouteFile.EXTENSION);
            string map = Path.Combine(contentRoot, "maps", scene + ".tmj");
            var routes = RouteFile.Load(path);
            // A map the game cannot build fails every route the same way: its loader's message says why, once.
            using (var probe = new StagePlay(newGame, contentRoot, scene))
                if (probe.loadFault != null)
                {
                    failures += routes.Count;
                    output.WriteLine($"FAILED {probe.loadFault.Message}");
                    continue;
                }
            foreach (var orphan in Orphans(contentRoot, scene, routes))
            {
                if (prune) File.Delete(orphan);
                output.WriteLine(prune ? $"Removed {orphan}: no route records it." : $"{orphan}: no route of {path} records it; record --prune removes it.");
            }
            foreach (var route in routes)
            {
                var run = Drive(route);
                if (run.failure != null)
                {
                    failures++;
                    output.WriteLine($"FAILED {run.failure}");
                    continue;
                }
                string replay = Path.Combine(contentRoot, "replays", route.header.replayFileName);
                File.WriteAllText(replay, ReplayOf(route, run, scene, ReplaySources.Of(map, route)));
                // Played back, the replay must prove the same: anything else is a game that does not repeat itself.
                if (proof.Failure(replay) is { } playedBack)
                {
                    failures++;
                    output.WriteLine($"FAILED {route.where}: recorded, but its replay played back fails: {playedBack}");
                    continue;
                }
                output.WriteLine(FormattableString.Invariant($"{route.header.replayFileName}: {run.frames.Count} frames, ends at x={run.end.X:0.00} y={run.end.Y:0.00}") +
                    (run.liftFrames > 0 ? $", {100 * run.liftFrames / run.frames.Count}% of frames on a lift" : ""));
            }
        }
        return failures;
    }

    /// <summary>Plays one route in a fresh game and gives the run: its frames, where it ended, or what went wrong.</summary>
    public RouteDriver Drive(StageRoute route)
    {
        var h = route.header;
        var needs = h.needs.Select(ReplayProof.SavedValueNamed).ToList();
        if (h.isMain && h.scene == ReplayProof.LAST_STAGE) needs.Add(SavedValues.DidFinishGame);
        using var play = new StagePlay(newGame, contentRoot, h.scene, h.priest, needs);
        RouteDriver driver = null;
        driver = new RouteDriver(play, route, Goal(play, h, () => driver));
        return driver.Run();
    }

    /// <summary>The replay text of a recorded run: a line saying where it comes from, then the route's header with its end.</summary>
    /// <summary>The replays of a scene in the replay folder that none of its routes records.</summary>
    public static IEnumerable<string> Orphans(string contentRoot, string scene, IReadOnlyList<StageRoute> routes)
    {
        string folder = Path.Combine(contentRoot, "replays");
        if (!Directory.Exists(folder)) return [];
        var recorded = routes.Select(r => r.header.replayFileName).ToHashSet();
        return Directory.GetFiles(folder, scene + "*.txt").Order(StringComparer.Ordinal)
            .Where(f => RouteHeader.SceneOfReplay(Path.GetFileNameWithoutExtension(f)) == scene && !recorded.Contains(Path.GetFileName(f)));
    }

    /// <param name="sources">What the run was recorded from (<see cref="ReplaySources"/>), written into its header.</param>
    public static string ReplayOf(StageRoute route, RouteDriver run, string scene, string sources = null) =>
        ReplayText.Of(run.frames, route.header.ReplayLines(run.end, sources)
            .Prepend($"Recorded by `record` from content/maps/{scene}{RouteFile.EXTENSION}; do not edit by hand, record it again."));

    /// <summary>Whether a detour has done what its goal line and "proves:" line say.</summary>
    static Func<bool> Goal(StagePlay play, RouteHeader h, Func<RouteDriver> driver)
    {
        if (h.isMain) return () => play.finished;
        var checks = new List<Func<bool>>();
        if (h.proves != null)
        {
            var proved = ReplayProof.SavedValueNamed(h.proves);
            checks.Add(() => play.Stored(proved));
        }
        switch (h.kind)
        {
            case "key":
                var held = KeyHeld(h.keyType);
                checks.Add(() => play.Stored(held));
                break;
            case "questbox":
                checks.Add(() => play.Stored(SavedValues.IsBoxBroken));
                break;
            case "lift":
                checks.Add(() => driver().restsAtTheEndOfALift);
                break;
            default:
                if (h.end is { } end)
                    checks.Add(() => play.Feet() is { } feet && System.Numerics.Vector2.Distance(feet, end) <= ReplayProof.GOAL_NEAR_TILES);
                break;
        }
        if (checks.Count == 0)
            throw new FormatException($"{h.scene}{RouteFile.EXTENSION}: route {h.name}: the goal \"{h.kind}\" proves nothing: give it a \"proves:\" line or \"at x y\"");
        return () => checks.All(c => c());
    }

    /// <summary>The saved value that holds a key once taken ("ForestKeyPickup": hasForestKey).</summary>
    static SavedValue KeyHeld(string keyType) =>
        typeof(SavedValues).GetProperty("Has" + keyType.Replace("KeyPickup", "") + "Key")?.GetValue(null) as SavedValue
        ?? throw new FormatException($"no saved value holds the key {keyType}");
}
