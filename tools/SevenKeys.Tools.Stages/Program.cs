namespace SevenKeys.Tools.Stages;

/// <summary>
/// The stage tool, run from the repository root:
/// <c>dotnet run --project tools/SevenKeys.Tools.Stages -- record [scene ...]</c> drives the real game through each
/// stage's routes (content/maps/&lt;scene&gt;.routes) and writes their replays (content/replays);
/// <c>check [scene ...]</c> plays every replay of the stages and checks that each proves its goal. Without scenes
/// both take every stage that has a routes file. Exits 0 when all is well, 1 when a route or a replay fails, 2 on a
/// wrong command line.
/// </summary>
public static class Program
{
    const string USAGE = "usage: SevenKeys.Tools.Stages record|check [scene ...]  (run from the repository root)";

    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is not ("record" or "check"))
        {
            Console.Error.WriteLine(USAGE);
            return 2;
        }
        const string content = "content";
        var scenes = args.Length > 1 ? args[1..] : AllStages(content);
        var missing = scenes.Where(s => !File.Exists(RoutesOf(content, s))).ToList();
        if (missing.Count > 0)
        {
            Console.Error.WriteLine($"no routes file for {string.Join(", ", missing.Select(s => RoutesOf(content, s)))}");
            Console.Error.WriteLine(USAGE);
            return 2;
        }
        try
        {
            return args[0] == "record" ? Record(content, scenes) : Check(content, scenes, Console.Out);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    static string RoutesOf(string content, string scene) => Path.Combine(content, "maps", scene + RouteFile.EXTENSION);

    static string[] AllStages(string content) =>
        Directory.Exists(Path.Combine(content, "maps"))
            ? Directory.GetFiles(Path.Combine(content, "maps"), "*" + RouteFile.EXTENSION)
                .Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToArray()!
            : [];

    static int Record(string content, IReadOnlyList<string> scenes)
    {
        int failures = new Recorder(HeadlessGame.New, content, Console.Out).Record(scenes);
        Console.WriteLine(failures == 0 ? "Every route recorded." : $"{failures} route(s) failed; their replays are left as they were.");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Every map check and every replay of the scenes; each failure printed, 1 when any fails.</summary>
    static int Check(string content, IReadOnlyList<string> scenes, TextWriter output) =>
        StageCheck.Run(content, scenes, output);
}
