using System.Diagnostics;

namespace SevenKeys.Bench;

/// <summary>
/// The time from process start to the first drawn frame of the game's Release build (published as a player gets
/// it), next to a bare window program that opens the same window and draws a like frame. Both are published afresh,
/// then started in turn, each told to quit after its first frame; the figure is the median time to its exit.
/// </summary>
public static class StartupBench
{
    const int RUNS = 21;
    const double RATIO_GOAL = 1.10;
    const string GAME_PROJECT = "src/SevenKeys.Desktop/SevenKeys.Desktop.csproj";
    internal const string BARE_PROJECT = "bench/SevenKeys.BareWindow/SevenKeys.BareWindow.csproj";
    const string ROOT_MARKER = "SevenKeys.slnx";

    public static void Run(TextWriter o)
    {
        string root = FindRoot();
        if (root == null)
        {
            o.WriteLine($"start-up: the source tree ({ROOT_MARKER}) is not above {AppContext.BaseDirectory}");
            return;
        }
        string folder = Path.Combine(Path.GetTempPath(), "sevenkeys-startup-" + Environment.ProcessId);
        try
        {
            string gameDir = Path.Combine(folder, "game"), bareDir = Path.Combine(folder, "bare");
            if (!Publish(o, root, GAME_PROJECT, gameDir) || !Publish(o, root, BARE_PROJECT, bareDir)) return;
            var game = new ProcessStartInfo(Path.Combine(gameDir, "SevenKeys.Desktop"));
            game.Environment["SEVENKEYS_DATA"] = Path.Combine(folder, "data");
            game.Environment["SEVENKEYS_QUIT_AFTER"] = "1";
            var bare = new ProcessStartInfo(Path.Combine(bareDir, "SevenKeys.BareWindow"));
            bare.ArgumentList.Add("1");
            bare.ArgumentList.Add(Path.Combine(root, "content"));

            // One start each first, so both read their files from the disk cache.
            Time(game, out _);
            Time(bare, out _);
            var gameTimes = new FrameTimes(RUNS);
            var bareTimes = new FrameTimes(RUNS);
            int gameFailures = 0, bareFailures = 0;
            for (int i = 0; i < RUNS; i++)
            {
                double g = Time(game, out int gameExit), b = Time(bare, out int bareExit);
                if (gameExit == 0) gameTimes.Add(g); else gameFailures++;
                if (bareExit == 0) bareTimes.Add(b); else bareFailures++;
            }
            double ratio = gameTimes.Median / bareTimes.Median;
            o.WriteLine($"start-up to the first frame (median of {RUNS}): game Release build {gameTimes.Median / 1000:F0} ms, " +
                        $"bare window program {bareTimes.Median / 1000:F0} ms: start-up ratio {ratio:F2}x (goal {RATIO_GOAL:F2}x or less)" +
                        (gameFailures + bareFailures > 0 ? $" ({gameFailures} game and {bareFailures} bare runs failed)" : ""));
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    static double Time(ProcessStartInfo start, out int exitCode)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(start);
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        clock.Stop();
        exitCode = p.ExitCode;
        return clock.Elapsed.TotalMicroseconds;
    }

    internal static bool Publish(TextWriter o, string root, string project, string output, params string[] more)
    {
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = root, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "publish", project, "-c", "Release", "-o", output, "--nologo", "-v", "q" }.Concat(more)) start.ArgumentList.Add(a);
        using var p = Process.Start(start);
        string text = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode == 0) return true;
        o.WriteLine($"start-up: dotnet publish {project} failed:\n{text}");
        return false;
    }

    /// <summary>The source tree above the benchmark program, or else above the current folder (for a published copy of
    /// the benchmark started from the tree).</summary>
    internal static string FindRoot()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
            for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, ROOT_MARKER))) return d.FullName;
        return null;
    }
}
