using System.Diagnostics;
using System.Globalization;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Records;
using SevenKeys.Stage;

namespace SevenKeys.Bench;

/// <summary>
/// Every scene the game registers, headless: the time to load it, the median and 99th-percentile frame times and the
/// frames per second over a long steady run, the bytes allocated per frame between deaths and reloads, and the median
/// time of a reload. In a stage the player runs right and jumps under scripted input; other scenes run untouched. A
/// map or scene file the game does not register is reported too, and so is the slowest stage of each chapter.
/// </summary>
public static partial class StageBench
{
    /// <summary>Long enough for a life or two on a stage: the physics library's contact pool and the engine's lists have
    /// grown to what the scene needs by then.</summary>
    const int WARM_UP_FRAMES = 2_000;
    const int MEASURED_FRAMES = 10_000;
    const int JIT_ROUNDS = 3, JIT_ROUND_FRAMES = 500, JIT_PAUSE_MS = 300;
    const int RELOADS = 40;
    const int JUMP_EVERY_FRAMES = 40;
    static readonly string[] SCENE_FOLDERS = { "maps", "scenes" };

    sealed record Row(string scene, double loadMs, FrameTimes times, double bytesPerFrame, int allocating, int dying, int sequences, int saves, int loads, double reloadMs);

    public static void Run(TextWriter o)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var registered = ListRegistered(content);
        foreach (var missing in UnregisteredFiles(content, registered))
            o.WriteLine($"{missing}: a scene file the game does not register");

        o.WriteLine($"{"scene",-22} {"load ms",8} {"median us",10} {"p99 us",9} {"frames/s",9} {"B/frame",8} {"alloc",6} {"dying",6} {"seqs",5} {"saves",6} {"loads",6} {"reload ms",10}");
        // Shorter rounds over every scene first, with pauses, let the runtime finish compiling the game's code to its
        // final, profiled form (it does so in steps, in the background): the first scenes measured are then timed on the
        // same code as the last, as in a game that has been played for a while.
        for (int round = 0; round < JIT_ROUNDS; round++)
        {
            foreach (var scene in registered)
            {
                try { Measure(content, scene, JIT_ROUND_FRAMES); }
                catch (Exception) { }
            }
            Thread.Sleep(JIT_PAUSE_MS);
        }
        var rows = new List<Row>();
        foreach (var scene in registered)
        {
            Row row;
            try { row = Measure(content, scene, MEASURED_FRAMES); }
            catch (Exception e)
            {
                o.WriteLine($"{scene,-22} failed: {e.GetType().Name}: {e.Message}");
                continue;
            }
            rows.Add(row);
            o.WriteLine($"{row.scene,-22} {row.loadMs,8:F1} {row.times.Median,10:F1} {row.times.Percentile(0.99),9:F1} " +
                        $"{row.times.FramesPerSecond,9:F0} {row.bytesPerFrame,8:F2} {row.allocating,6} {row.dying,6} {row.sequences,5} {row.saves,6} {row.loads,6} {row.reloadMs,10:F2}");
        }
        o.WriteLine($"({MEASURED_FRAMES} frames a scene after {WARM_UP_FRAMES} of warm-up; times of steady frames; B/frame: bytes " +
                    $"allocated per steady frame; alloc: steady frames that allocated at all; dying, seqs, saves and loads: frames of a dead player, of a timed sequence started, of a save file written and of scene builds, counted apart; " +
                    $"reload: median of {RELOADS})");

        foreach (var chapter in rows.Where(r => ChapterOf(r.scene) != null).GroupBy(r => ChapterOf(r.scene)))
        {
            var slowest = chapter.MaxBy(r => r.times.Percentile(0.99));
            o.WriteLine($"chapter {chapter.Key}: slowest stage {slowest.scene} (p99 {slowest.times.Percentile(0.99):F1} us, " +
                        $"median {slowest.times.Median:F1} us)");
        }
    }

    /// <summary>Death marks and the best run's ghost on, and a best run of the longest kept length for the ghost to run
    /// all through the measured frames.</summary>
    static void WithMarksAndGhost(string data, string scene)
    {
        var log = new DebugLog();
        var store = new RecordStore(new SaveLibrary(data, log), log);
        store.WriteSettings(new RecordSettings { deathMarks = true, ghost = true });
        var run = new RunTrace();
        for (int i = 0; i < RunTrace.MAX_STEPS; i++) run.Add(new System.Numerics.Vector2(3 + i * 0.05f, 4), 0, RunTrace.RIGHT);
        var record = new StageRecord { attempts = 1, clears = 1, bestSteps = RunTrace.MAX_STEPS, bestRun = run };
        store.WriteStage(scene, new[] { record, record });
    }

    /// <summary>The scenes of the game's own build list, in its order.</summary>
    static List<string> ListRegistered(string content)
    {
        var game = new SevenKeysGame(new GameOptions { contentRoot = content, persistentDataFolder = NewDataFolder() });
        var names = new List<string>();
        for (int i = 0; i < game.engine.Scenes.Count; i++) names.Add(game.engine.Scenes.NameOf(i));
        return names;
    }

    static IEnumerable<string> UnregisteredFiles(string content, List<string> registered)
    {
        foreach (var folder in SCENE_FOLDERS)
        {
            var path = Path.Combine(content, folder);
            if (!Directory.Exists(path)) continue;
            foreach (var file in Directory.GetFiles(path, "*.tmj").Order(StringComparer.Ordinal))
                if (!registered.Contains(Path.GetFileNameWithoutExtension(file))) yield return Path.Combine(folder, Path.GetFileName(file));
        }
    }

    static Row Measure(string content, string scene, int measuredFrames)
    {
        var data = NewDataFolder();
        WithMarksAndGhost(data, scene);
        var game = new SevenKeysGame(new GameOptions { contentRoot = content, persistentDataFolder = data, startScene = scene });
        // Each scene is measured in a game of its own, stopped at the end, so that no scene meets the single instances
        // (the records keeper, the music player) of the game before it.
        try
        {
            return Measure(game, scene, measuredFrames);
        }
        finally
        {
            game.engine.Stop();
        }
    }

    static Row Measure(SevenKeysGame game, string scene, int measuredFrames)
    {
        var engine = game.engine;
        var load = Stopwatch.StartNew();
        game.Start();
        load.Stop();
        bool isStage = engine.FindComponent<PlayerMovement>() != null;

        void Frame(int i)
        {
            var keys = engine.Input.raw.keys;
            keys[(int)Key.Right] = isStage;
            keys[(int)Key.Space] = isStage && i % JUMP_EVERY_FRAMES == 0;
            engine.Input.BeginFrame();
            engine.Step();
        }

        for (int i = 0; i < WARM_UP_FRAMES; i++) Frame(i);
        var kinds = new FrameKinds(engine);
        var times = new FrameTimes(measuredFrames);
        long steadyBytes = 0;
        int allocating = 0, dying = 0, sequences = 0, saves = 0, loads = 0;
        for (int i = 0; i < measuredFrames; i++)
        {
            // A stage finished (or a scene moved on) leads to another scene: the measured one is loaded again.
            if (engine.Scenes.activeSceneName != scene) engine.Scenes.LoadScene(scene);
            kinds.Before();
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            Frame(i);
            long end = Stopwatch.GetTimestamp();
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            switch (kinds.After())
            {
                case FrameKind.Steady:
                    steadyBytes += used;
                    if (used > 0) allocating++;
                    times.Add(Stopwatch.GetElapsedTime(start, end).TotalMicroseconds);
                    break;
                case FrameKind.Dying: dying++; break;
                case FrameKind.Sequence: sequences++; break;
                case FrameKind.Save: saves++; break;
                default: loads++; break;
            }
        }

        // A reload after a death: the frame that rebuilds the scene and the new scene's first frame.
        var reloads = new FrameTimes(RELOADS);
        for (int i = 0; i < RELOADS; i++)
        {
            engine.Scenes.LoadScene(scene);
            long start = Stopwatch.GetTimestamp();
            engine.Step();
            engine.Step();
            reloads.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }

        return new Row(scene, load.Elapsed.TotalMilliseconds, times, steadyBytes / (double)Math.Max(1, times.Count), allocating, dying, sequences, saves, loads,
            reloads.Median / 1000);
    }

    static string ChapterOf(string scene) => StageCatalogue.Find(scene)?.chapter.ToString(CultureInfo.InvariantCulture);

    static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "sevenkeys-bench", Guid.NewGuid().ToString("N"));
}
