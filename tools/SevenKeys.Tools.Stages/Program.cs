using System.Diagnostics;

namespace SevenKeys.Tools.Stages;

/// <summary>
/// The stage tool, run from the repository root:
/// <c>dotnet run --project tools/SevenKeys.Tools.Stages -- record [--prune] [scene ...]</c> drives the real game through
/// each stage's routes (content/maps/&lt;scene&gt;.routes) and writes their replays (content/replays); --prune removes
/// the replays no route records any longer.
/// <c>check [--trace] [scene ...]</c> checks each stage's routes file and map and plays every replay of it in the real
/// game; --trace writes each run's path beside the map for Tiled (<see cref="TraceFile"/>).
/// <c>play scene</c> starts the game on the stage with the developer switch, playing from this content folder.
/// A scene may be given by its name or its map's path (content/maps/Chapter_1_1.tmj, as the Tiled project's commands
/// pass it). Without scenes record and check take every stage. Exits 0 when all is well, 1 when a route, a map or a
/// replay fails, 2 on a wrong command line.
/// </summary>
public static class Program
{
    const string USAGE = "usage: SevenKeys.Tools.Stages record [--prune] [scene ...] | check [--trace] [scene ...] | play scene [x,y]  (run from the repository root)";
    const string CONTENT = "content";
    const string PRUNE = "--prune", TRACE = "--trace";

    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is not ("record" or "check" or "play"))
        {
            Console.Error.WriteLine(USAGE);
            return 2;
        }
        string verb = args[0];
        var options = args[1..].Where(a => a.StartsWith("--", StringComparison.Ordinal)).ToHashSet();
        var named = args[1..].Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToList();
        var known = verb switch { "record" => new[] { PRUNE }, "check" => new[] { TRACE }, _ => [] };
        if (options.Except(known).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"{verb} takes no option {unknown}");
            Console.Error.WriteLine(USAGE);
            return 2;
        }
        if (verb == "play") return Play(named);

        var scenes = named.Count > 0 ? named.Select(SceneOf).ToList() : AllStages(CONTENT);
        Func<string, string> needed = verb == "record" ? RoutesOf : MapOf;
        var missing = scenes.Where(s => !File.Exists(needed(s))).ToList();
        if (missing.Count > 0)
        {
            Console.Error.WriteLine($"no {(verb == "record" ? "routes file" : "map")} {string.Join(", ", missing.Select(needed))}");
            Console.Error.WriteLine(USAGE);
            return 2;
        }
        try
        {
            return verb == "record" ? Record(scenes, options.Contains(PRUNE))
                : new StageCheck(HeadlessGame.New, CONTENT, Console.Out) { trace = options.Contains(TRACE) }.Run(scenes);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>A scene by its name or by the path of its map.</summary>
    static string SceneOf(string argument) =>
        argument.EndsWith(".tmj", StringComparison.Ordinal) || argument.EndsWith(RouteFile.EXTENSION, StringComparison.Ordinal)
            ? Path.GetFileNameWithoutExtension(argument) : argument;

    static string RoutesOf(string scene) => Path.Combine(CONTENT, "maps", scene + RouteFile.EXTENSION);
    static string MapOf(string scene) => Path.Combine(CONTENT, "maps", scene + ".tmj");

    /// <summary>Every stage map and every routes file of the content folder, by scene name.</summary>
    static List<string> AllStages(string content)
    {
        string folder = Path.Combine(content, "maps");
        if (!Directory.Exists(folder)) return [];
        return Directory.GetFiles(folder, "*.tmj").Concat(Directory.GetFiles(folder, "*" + RouteFile.EXTENSION))
            .Select(Path.GetFileNameWithoutExtension).Distinct().Order(StringComparer.Ordinal).ToList()!;
    }

    static int Record(IReadOnlyList<string> scenes, bool prune)
    {
        int failures = new Recorder(HeadlessGame.New, CONTENT, Console.Out).Record(scenes, prune);
        Console.WriteLine(failures == 0 ? "Every route recorded." : $"{failures} route(s) failed; their replays are left as they were.");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>The desktop game on the scene, with the developer switch, from this content folder; the optional
    /// place x,y (tiles, y up) puts the player there at the start.</summary>
    static int Play(IReadOnlyList<string> named)
    {
        if (named.Count is < 1 or > 2)
        {
            Console.Error.WriteLine(USAGE);
            return 2;
        }
        var start = new ProcessStartInfo("dotnet", ["run", "--project", Path.Combine("src", "SevenKeys.Desktop")]) { UseShellExecute = false };
        start.Environment["SEVENKEYS_DEVELOPER"] = "1";
        start.Environment["SEVENKEYS_CONTENT"] = CONTENT;
        start.Environment["SEVENKEYS_SCENE"] = SceneOf(named[0]);
        if (named.Count == 2) start.Environment["SEVENKEYS_START_AT"] = named[1];
        using var game = Process.Start(start);
        game!.WaitForExit();
        return game.ExitCode;
    }
}
