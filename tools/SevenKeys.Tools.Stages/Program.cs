namespace SevenKeys.Tools.Stages;

/// <summary>
/// Generates the stage maps (content/maps/*.tmj) and their replays (content/replays/*.txt) from the stage sources,
/// and checks every replay against its map with a rough model of the player. The finishing replay of a stage starts
/// with no key held, so it proves the main road needs none; the extra replays (&lt;scene&gt;_&lt;name&gt;.txt) prove each key,
/// the quest box and each lift can be reached and used, and the quest replays that each quest place can be used.
/// Run from the repository root: dotnet run -c Release --project tools/SevenKeys.Tools.Stages -- . [--overview &lt;folder&gt;]
/// [--verbose]; the overview folder receives a picture of every whole stage, and --verbose prints every route's trace,
/// not only the failing ones'. Exits 1 when a route does not reach its goal.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
        string overview = args.Length > 2 && args[1] == "--overview" ? args[2] : null;
        string content = Path.Combine(root, "content");
        bool verbose = args.Contains("--verbose");
        int failures = 0;
        foreach (var source in StageList.All())
        {
            var map = StageBuilder.Build(source);
            TmjWriter.Write(map, Path.Combine(content, "maps", $"{map.sceneName}.tmj"));

            var route = new Route();
            source.route(route);
            var simulator = new RouteSimulator(map);
            var result = simulator.Run(route);
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(content, "replays")).FullName, $"{map.sceneName}.txt"),
                Route.ToReplayText(result.frames,
                    $"{map.sceneName}: from the start to the finish without dying.\nWritten by tools/SevenKeys.Tools.Stages."));
            bool ok = result.finished && result.unlocked;
            if (!ok) failures++;
            Console.WriteLine($"{map.sceneName}: {map.width} x {map.height}, {result.frames.Count} frames, route check: {result.ending}" +
                $"{(result.unlocked ? "" : " (unlock trigger missed)")} at frame {result.frame}, x={result.x:0.00} y={result.y:0.00}" +
                (simulator.rideFrames > 0 ? $", {simulator.rideFrames} frames on rides ({100 * simulator.rideFrames / result.frame}%)" : ""));
            if (!ok || verbose) foreach (var line in result.trace) Console.WriteLine($"    {line}");

            failures += ExtraReplays.Write(source, map, content, verbose);
            failures += QuestReplays.Write(source, map, content, verbose);

            if (overview != null)
            {
                var tileset = PngReader.Read(Path.Combine(content, "tilesets", $"{source.tilesetName}.png"));
                Directory.CreateDirectory(overview);
                OverviewRenderer.Render(map, tileset, Path.Combine(overview, $"{map.sceneName}.png"));
            }
        }
        Console.WriteLine(failures == 0 ? "All routes finish." : $"{failures} route(s) do not finish.");
        return failures == 0 ? 0 : 1;
    }
}
