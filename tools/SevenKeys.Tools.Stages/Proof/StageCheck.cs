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
            string replayFolder = Path.Combine(contentRoot, "replays"), main = Path.Combine(replayFolder, $"{scene}.txt");
            var detours = maps.DetoursOf(scene);
            var faults = maps.Failures(scene, detours);
            var routes = detours.Select(d => (path: Path.Combine(replayFolder, d.replayFileName), header: d)).ToList();
            if (File.Exists(main)) routes.Insert(0, (main, RouteHeader.ReadReplay(main)));
            else faults.Add($"{scene}.tmj: no recorded road ({scene}.txt): run record");
            foreach (var (path, header) in routes)
            {
                replays++;
                if (proof.Failure(path, header) is { } failure) faults.Add($"{scene}.tmj: route {header.name}: {failure}");
            }
            foreach (var fault in faults) output.WriteLine(fault);
            output.WriteLine($"{scene}: {(faults.Count == 0 ? "holds" : $"{faults.Count} failure(s)")}");
            failures += faults.Count;
        }
        output.WriteLine(failures == 0 ? $"All {scenes.Count} maps and {replays} replays hold." : $"{failures} failure(s).");
        return failures == 0 ? 0 : 1;
    }
}
