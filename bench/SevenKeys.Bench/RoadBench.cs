using System.Diagnostics;
using SevenKeys.Desktop.Input;
using SevenKeys.Desktop.Platform;
using SevenKeys.Desktop.Testing;
using SevenKeys.Engine;
using SevenKeys.Stage;

namespace SevenKeys.Bench;

/// <summary>
/// What the whole road costs the player's machine, in the real window and the desktop program's own loop: every scene
/// a player passes, in the order he passes them (title and menu, each prologue and its chapter's six stages, the
/// ending, the menu again), each loaded and played for a few seconds. The game starts as the program starts it (the
/// first scene built and its pictures read ahead), then every frame is the loop's, unpaced, one fixed step each, its
/// time taken from one shown picture to the next, so the waiting frames of a load count as frames of their own. It
/// reports the longest frame of each scene and of the road against two frame times, and the resident memory after the
/// first scene, at its highest and at the end, against the bare window program's. The very first picture ends the
/// start, with no picture before it to hold: it is reported on its own. The player's build is compiled ahead of time
/// (ReadyToRun), so the road runs in a copy of the benchmark published the same way; with "--as-built" it runs in
/// this process instead, on code compiled as it first runs. With "--without-scene-memory" the program's giving back of
/// a left scene's memory (<see cref="SceneMemory"/>) is left out, allocator setting and all: the control for the memory
/// figures. Needs a display: under Xvfb, xvfb-run -a.
/// </summary>
public static class RoadBench
{
    const int FRAMES_PER_SCENE = 240;
    const double FRAME_MS = 1000.0 / 60;
    const int BARE_FRAMES = 240;
    const double MIB = 1024 * 1024;

    public const string AS_BUILT = "--as-built";
    public const string WITHOUT_SCENE_MEMORY = "--without-scene-memory";
    const string BENCH_PROJECT = "bench/SevenKeys.Bench/SevenKeys.Bench.csproj";

    /// <summary>The road in a published copy of the benchmark, its lines passed on.</summary>
    public static bool RunPublished(TextWriter o, bool withSceneMemory)
    {
        string root = StartupBench.FindRoot();
        if (root == null)
        {
            o.WriteLine($"road: the source tree is not above {AppContext.BaseDirectory}; run it {AS_BUILT}");
            return false;
        }
        string folder = Path.Combine(Path.GetTempPath(), "sevenkeys-road-" + Environment.ProcessId);
        try
        {
            if (!StartupBench.Publish(o, root, BENCH_PROJECT, folder)) return false;
            // Started from the tree, so that the copy finds the bare window program's project.
            var start = new ProcessStartInfo(Path.Combine(folder, "SevenKeys.Bench")) { WorkingDirectory = root, RedirectStandardOutput = true };
            start.ArgumentList.Add("road");
            start.ArgumentList.Add(AS_BUILT);
            if (!withSceneMemory) start.ArgumentList.Add(WITHOUT_SCENE_MEMORY);
            using var p = Process.Start(start);
            for (string line; (line = p.StandardOutput.ReadLine()) != null;) o.WriteLine(line);
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    public static bool Run(TextWriter o, bool withSceneMemory)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var data = Path.Combine(Path.GetTempPath(), "sevenkeys-bench", Guid.NewGuid().ToString("N"));
        var game = new SevenKeysGame(new GameOptions { contentRoot = content, persistentDataFolder = data });
        var engine = game.engine;
        // As the program does it: once, before any picture is unpacked.
        var memory = withSceneMemory ? SceneMemory.ForThisProcess(engine.Log) : null;
        using var rig = new WindowRig();
        if (!rig.Open(o, "road", engine, content)) return false;
        game.Start();
        rig.painter.Preload(engine);
        using var loop = new GameLoop(engine, rig.window, new DeviceInput(null), rig.painter,
            new FrameCapture(Array.Empty<ScreenshotRequest>(), engine.Log),
            new FrameStepper(engine.settings.fixedStep) { alwaysFixed = true }, 0, memory) { unpaced = true };

        double longest = 0, sceneLongest = 0, firstResident = 0, highest = 0, firstPicture = -1;
        int shown = 0, sceneLongestAt = 0;
        string longestScene = null;
        long last = 0;
        loop.presented = () =>
        {
            long now = Stopwatch.GetTimestamp();
            double ms = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
            if (firstPicture < 0) firstPicture = ms;
            else if (ms > sceneLongest) (sceneLongest, sceneLongestAt) = (ms, shown);
            shown++;
        };
        var road = Road();
        for (int s = 0; s < road.Count; s++)
        {
            string scene = road[s];
            // The first scene is up already, built at the start.
            if (s > 0) engine.Scenes.LoadScene(scene);
            (sceneLongest, sceneLongestAt, shown) = (0, 0, 0);
            last = Stopwatch.GetTimestamp();
            for (int i = 0; i < FRAMES_PER_SCENE; i++) loop.RunFrame();
            int waiting = shown - FRAMES_PER_SCENE;
            o.WriteLine($"road: {scene,-17} longest frame {sceneLongest,5:F1} ms (picture {sceneLongestAt} of {shown}" +
                        $"{(waiting > 0 ? $", {waiting} waiting for the load" : "")})");
            if (sceneLongest > longest) (longest, longestScene) = (sceneLongest, scene);
            double resident = Resident();
            if (firstResident == 0) firstResident = resident;
            highest = Math.Max(highest, resident);
        }
        double end = Resident();
        double bare = BareResident(o);
        o.WriteLine($"road: {road.Count} scenes, {(memory == null ? "left scenes' memory kept (control)" : memory.givesPagesBack ? "left scenes' memory given back" : "left scenes' garbage collected, the C library's pages kept")}, resident memory {firstResident / MIB:F0} MiB after the first, highest " +
                    $"{highest / MIB:F0} MiB, {end / MIB:F0} MiB at the end; bare window program {bare / MIB:F0} MiB " +
                    $"({highest / Math.Max(1, bare):F2}x)");
        o.WriteLine($"road: first picture after the start {firstPicture:F1} ms; longest frame after it {longest:F1} ms " +
                    $"({longest / FRAME_MS:F1} frame times), in {longestScene}");
        engine.Stop();
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        return true;
    }

    static List<string> Road()
    {
        var road = new List<string> { StageCatalogue.MAIN_MENU };
        for (int chapter = 1; chapter <= StageCatalogue.CHAPTERS; chapter++)
        {
            road.Add($"Prologue_{chapter}");
            road.AddRange(StageCatalogue.ChapterScenes(chapter));
        }
        road.Add(StageCatalogue.ENDING);
        road.Add(StageCatalogue.MAIN_MENU);
        return road;
    }

    static double Resident()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    /// <summary>The highest resident memory of the bare window program (published afresh) over a few seconds of its
    /// frames.</summary>
    static double BareResident(TextWriter o)
    {
        string root = StartupBench.FindRoot();
        string folder = Path.Combine(Path.GetTempPath(), "sevenkeys-road-bare-" + Environment.ProcessId);
        if (root == null || !StartupBench.Publish(o, root, StartupBench.BARE_PROJECT, folder)) return 0;
        try
        {
            var start = new ProcessStartInfo(Path.Combine(folder, "SevenKeys.BareWindow")) { RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(BARE_FRAMES.ToString());
            start.ArgumentList.Add(Path.Combine(root, "content"));
            using var p = Process.Start(start);
            double highest = 0;
            while (!p.WaitForExit(50))
            {
                p.Refresh();
                try { highest = Math.Max(highest, p.WorkingSet64); } catch (InvalidOperationException) { break; }
            }
            return highest;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
