namespace SevenKeys.Tools.Stages;

/// <summary>
/// The check command: every map check of each scene, then every recorded replay of it played in the real game, each
/// failure printed naming the map, the route and the frame. Returns the exit code: 0 when all holds, 1 else.
/// </summary>
public static class StageCheck
{
    public static int Run(string contentRoot, IReadOnlyList<string> scenes, TextWriter output)
    {
        var maps = new MapCheck(HeadlessGame.New, contentRoot);
        var proof = new ReplayProof(HeadlessGame.New, contentRoot);
        int failures = 0, replays = 0;
        foreach (var scene in scenes)
        {
            var faults = maps.Failures(scene);
            string main = Path.Combine(contentRoot, "replays", $"{scene}.txt");
            var files = (File.Exists(main) ? [main] : new List<string>()).Concat(maps.DetoursOf(scene).Select(d => Path.Combine(contentRoot, "replays", d.replayFileName)));
            if (!File.Exists(main)) faults.Add($"{scene}.tmj: no recorded road ({scene}.txt): run record");
            foreach (var replay in files)
            {
                replays++;
                if (proof.Failure(replay) is { } failure) faults.Add($"{scene}.tmj: route {RouteHeader.ReadReplay(replay).name}: {failure}");
            }
            foreach (var fault in faults) output.WriteLine(fault);
            output.WriteLine($"{scene}: {(faults.Count == 0 ? "holds" : $"{faults.Count} failure(s)")}");
            failures += faults.Count;
        }
        output.WriteLine(failures == 0 ? $"All {scenes.Count} maps and {replays} replays hold." : $"{failures} failure(s).");
        return failures == 0 ? 0 : 1;
    }
}
