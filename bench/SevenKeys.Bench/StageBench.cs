using System.Diagnostics;
using SevenKeys.Engine;

namespace SevenKeys.Bench;

/// <summary>
/// Headless stages: frames per second with the player running and jumping under scripted input, bytes allocated per
/// frame after warm-up, the time to load a stage and to reload it after a death.
/// </summary>
public static class StageBench
{
    const int WARM_UP_FRAMES = 120;
    const int MEASURED_FRAMES = 1200;

    public static void Run(TextWriter o)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var scene in new[] { "Chapter_1_1", "Chapter_1_6" })
        {
            var data = Path.Combine(Path.GetTempPath(), "sevenkeys-bench", Guid.NewGuid().ToString("N"));
            var game = new SevenKeysGame(new GameOptions { contentRoot = content, persistentDataFolder = data, startScene = scene });
            if (game.engine.Scenes.IndexOf(scene) < 0) { o.WriteLine($"{scene}: no map"); continue; }
            var engine = game.engine;

            var load = Stopwatch.StartNew();
            game.Start();
            load.Stop();

            // Run right and jump every 40 frames.
            void Frame(int i)
            {
                var keys = engine.Input.raw.keys;
                keys[(int)Key.Right] = true;
                keys[(int)Key.Space] = i % 40 == 0;
                engine.Input.BeginFrame();
                engine.Step();
            }
            for (int i = 0; i < WARM_UP_FRAMES; i++) Frame(i);
            // Frames that reload the stage after a death build a whole scene; they are counted apart from the others.
            long steadyBytes = 0, reloadBytes = 0;
            int steadyFrames = 0, reloads = 0;
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < MEASURED_FRAMES; i++)
            {
                var sceneBefore = engine.Scenes.activeScene;
                long before = GC.GetAllocatedBytesForCurrentThread();
                Frame(i);
                long used = GC.GetAllocatedBytesForCurrentThread() - before;
                if (engine.Scenes.activeScene != sceneBefore) { reloads++; reloadBytes += used; }
                else { steadyFrames++; steadyBytes += used; }
            }
            sw.Stop();

            var reload = Stopwatch.StartNew();
            engine.Scenes.LoadScene(engine.Scenes.activeSceneIndex);
            engine.Step();
            reload.Stop();

            o.WriteLine($"{scene}: load {load.Elapsed.TotalMilliseconds:F1} ms, {MEASURED_FRAMES / sw.Elapsed.TotalSeconds:F0} frames/s headless " +
                        $"over {MEASURED_FRAMES} frames with {reloads} deaths and reloads; {steadyBytes / (double)Math.Max(1, steadyFrames):F1} bytes " +
                        $"allocated per frame between reloads, {reloadBytes / Math.Max(1, reloads) / 1024.0:F0} KiB per reload frame; " +
                        $"reload after a death {reload.Elapsed.TotalMilliseconds:F1} ms");
        }
    }
}
