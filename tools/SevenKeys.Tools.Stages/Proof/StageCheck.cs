namespace SevenKeys.Tools.Stages;

/// <summary>
/// The check command, for each scene: its routes file is read (a line that does not parse fails with its line), its
/// map is checked (<see cref="MapCheck"/>: the loader's message for a map the game cannot build, else every map rule),
/// and each route's replay is looked at: missing, older than its map or route, or played in the real game to its goal.
/// A replay that fails is explained by driving its route again, which names the move's line and what killed the
/// player. Replays that no route records any longer are named. Every failure is printed; returns the exit code, 0 when
/// all holds, 1 else.
/// </summary>
public sealed class StageCheck(Func<GameOptions, SevenKeysGame> newGame, string contentRoot, TextWriter output)
{
    /// <summary>Writes each played replay's path beside its map (<see cref="TraceFile"/>).</summary>
    public bool trace { get; init; }

    readonly MapCheck maps = new(newGame, contentRoot);
    readonly ReplayProof proof = new(newGame, contentRoot);
    readonly Recorder recorder = new(newGame, contentRoot, TextWriter.Null);

    public int Run(IReadOnlyList<string> scenes)
    {
        int failures = 0, replays = 0;
        foreach (var scene in scenes)
        {
            var faults = Faults(scene, ref replays);
            foreach (var fault in faults) output.WriteLine(fault);
            output.WriteLine($"{scene}: {(faults.Count == 0 ? "holds" : $"{faults.Count} failure(s)")}");
            failures += faults.Count;
        }
        output.WriteLine(failures == 0 ? $"All {scenes.Count} maps and {replays} replays hold." : $"{failures} failure(s).");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Every failure of one scene, each a line (or a few) naming the file.</summary>
    public List<string> Faults(string scene, ref int replays)
    {
        var faults = new List<string>();
        string mapFile = $"{scene}.tmj", mapPath = Path.Combine(contentRoot, "maps", mapFile);
        string routesPath = Path.Combine(contentRoot, "maps", scene + RouteFile.EXTENSION);
        IReadOnlyList<StageRoute> routes = null;
        if (!File.Exists(routesPath)) faults.Add($"{mapFile}: no routes file {routesPath}: a stage needs its main road at least");
        else
        {
            try { routes = RouteFile.Load(routesPath); }
            catch (FormatException e) { faults.Add(e.Message); }
        }
        List<RouteHeader> detours;
        try { detours = maps.DetoursOf(scene); }
        catch (FormatException e)
        {
            faults.Add(e.Message);
            return faults;
        }
        faults.AddRange(maps.Failures(scene, detours, out bool built));
        if (!built || routes == null) return faults;

        foreach (var orphan in Recorder.Orphans(contentRoot, scene, routes))
            faults.Add($"{Path.GetFileName(orphan)}: no route of {routesPath} records it: `record --prune` removes it");
        foreach (var route in routes)
        {
            string replay = Path.Combine(contentRoot, "replays", route.header.replayFileName);
            if (!File.Exists(replay))
            {
                faults.Add($"{route.where}: no recorded replay {route.header.replayFileName}: run `record {scene}`");
                continue;
            }
            RouteHeader header;
            try { header = RouteHeader.ReadReplay(replay); }
            catch (FormatException e) { faults.Add(e.Message); continue; }
            if (ReplaySources.Staleness(header, mapPath, route) is { } stale)
            {
                faults.Add($"{route.header.replayFileName}: {stale}: run `record {scene}` to record it again");
                continue;
            }
            replays++;
            var failure = proof.Failure(replay, header, trace ? run => TraceFile.Write(mapPath, route.header.name, run.path, run.died) : null);
            if (failure != null) faults.Add($"{mapFile}: route {route.header.name}: {failure}\n    {Explained(route)}");
        }
        return faults;
    }

    /// <summary>The route driven again: where it fails now, or that it passes (so the replay is what is out of date).</summary>
    string Explained(StageRoute route)
    {
        var run = recorder.Drive(route);
        return run.failure != null ? $"driven again, the route fails: {run.failure}"
            : $"driven again, the route reaches its goal: run `record {route.header.scene}` to record it again";
    }
}
