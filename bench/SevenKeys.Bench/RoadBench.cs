using System.Diagnostics;
using SevenKeys.Desktop.Input;
using SevenKeys.Desktop.Platform;
using SevenKeys.Engine;
using SevenKeys.Stage;

namespace SevenKeys.Bench;

/// <summary>
/// What the whole road costs the player's machine, in the real window: every scene a player passes, in the order he
/// passes them (title and menu, each prologue and its chapter's six stages, the ending, the menu again), each loaded
/// and played for a few seconds. It reports the resident memory after the first scene, at its highest and at the end,
/// against the bare window program's, and the longest frame with the scene it loaded, against two frame times.
/// Needs a display: under Xvfb, xvfb-run -a.
/// </summary>
public static class RoadBench
{
    const int FRAMES_PER_SCENE = 240;
    const double FRAME_MS = 1000.0 / 60;
    const int BARE_FRAMES = 240;
    const double MIB = 1024 * 1024;

    public static bool Run(TextWriter o)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var data = Path.Combine(Path.GetTempPath(), "sevenkeys-bench", Guid.NewGuid().ToString("N"));
        var game = new SevenKeysGame(new GameOptions { contentRoot = content, persistentDataFolder = data });
        var engine = game.engine;
        using var rig = new WindowRig();
        if (!rig.Open(o, "road", engine, content)) return false;
        var input = new DeviceInput(null);
        var memory = new SceneMemory();
        game.Start();

        double longest = 0, firstResident = 0, highest = 0;
        string longestScene = null;
        foreach (string scene in Road())
        {
            engine.Scenes.LoadScene(scene);
            for (int i = 0; i < FRAMES_PER_SCENE; i++)
            {
                long start = Stopwatch.GetTimestamp();
                input.Read(engine.Input.raw, rig.letterbox);
                engine.Input.BeginFrame(engine.FindComponent<TouchControls>());
                engine.Step();
                engine.Audio.output.Update();
                rig.Paint(engine);
                memory.AfterFrame(engine);
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (ms > longest) (longest, longestScene) = (ms, scene);
            }
            double resident = Resident();
            if (firstResident == 0) firstResident = resident;
            highest = Math.Max(highest, resident);
        }
        double last = Resident();
        double bare = BareResident(o);
        o.WriteLine($"road: {Road().Count} scenes, resident memory {firstResident / MIB:F0} MiB after the first, highest " +
                    $"{highest / MIB:F0} MiB, {last / MIB:F0} MiB at the end; bare window program {bare / MIB:F0} MiB " +
                    $"({highest / Math.Max(1, bare):F2}x)");
        o.WriteLine($"road: longest frame {longest:F1} ms ({longest / FRAME_MS:F1} frame times), loading {longestScene}");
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
