using System.Diagnostics;
using System.Text;
using SevenKeys.Desktop.Input;
using SevenKeys.Desktop.Platform;
using SevenKeys.Engine;

namespace SevenKeys.Bench;

/// <summary>
/// A stage in the real window, frame by frame as the desktop loop runs it: the bytes the engine's side of a frame
/// (devices read, engine frame, audio) and the painting side (the scenes drawn and shown) allocate, over a long run of
/// steady frames, and the frame times. The player runs right and jumps from a recorded input; frames of a dead player,
/// of a save file written and of scene builds are counted apart. Needs a display: under Xvfb, xvfb-run -a.
/// </summary>
public static class WindowBench
{
    public const string DEFAULT_SCENE = "Chapter_1_6";
    /// <summary>Long enough for two lives on the stage: the physics library's contact pool and the engine's lists have
    /// grown to what the stage needs by then.</summary>
    const int WARM_UP_FRAMES = 2_000;
    const int MEASURED_FRAMES = 10_000;
    const int JUMP_EVERY_FRAMES = 40;

    public static bool Run(TextWriter o, string scene = DEFAULT_SCENE)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var data = Path.Combine(Path.GetTempPath(), "sevenkeys-bench", Guid.NewGuid().ToString("N"));
        var game = new SevenKeysGame(new GameOptions { contentRoot = content, persistentDataFolder = data, startScene = scene });
        var engine = game.engine;
        using var rig = new WindowRig();
        if (!rig.Open(o, "window", engine, content)) return false;
        var input = new DeviceInput(InputReplay.Parse(RunAndJump(WARM_UP_FRAMES + MEASURED_FRAMES + 1), "run and jump"));
        var cursor = new CursorControl();
        game.Start();

        var kinds = new FrameKinds(engine);
        var times = new FrameTimes(MEASURED_FRAMES);
        long engineBytes = 0, paintBytes = 0;
        long sequenceBytes = 0;
        int steady = 0, dying = 0, sequences = 0, saves = 0, loads = 0;
        for (int i = 0; i < WARM_UP_FRAMES + MEASURED_FRAMES; i++)
        {
            if (engine.Scenes.activeSceneName != scene) engine.Scenes.LoadScene(scene);
            kinds.Before();
            long start = Stopwatch.GetTimestamp();
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            input.Read(engine.Input.raw, rig.letterbox);
            engine.Input.BeginFrame(engine.FindComponent<TouchControls>());
            engine.Step();
            engine.Audio.output.Update();
            cursor.Apply(engine.Input);
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            rig.Paint(engine);
            long b2 = GC.GetAllocatedBytesForCurrentThread();
            long end = Stopwatch.GetTimestamp();
            var kind = kinds.After();
            if (i < WARM_UP_FRAMES) continue;
            switch (kind)
            {
                case FrameKind.Steady:
                    steady++;
                    engineBytes += b1 - b0;
                    paintBytes += b2 - b1;
                    times.Add(Stopwatch.GetElapsedTime(start, end).TotalMicroseconds);
                    break;
                case FrameKind.Dying: dying++; break;
                case FrameKind.Sequence:
                    sequences++;
                    sequenceBytes += b2 - b0;
                    break;
                case FrameKind.Save: saves++; break;
                default: loads++; break;
            }
        }

        o.WriteLine($"window: {scene}, {MEASURED_FRAMES} frames uncapped after {WARM_UP_FRAMES} of warm-up: {steady} steady, " +
                    $"{dying} of a dead player, {sequences} starting a timed sequence ({sequenceBytes / (double)Math.Max(1, sequences):F0} bytes " +
                    $"each), {saves} writing a save, {loads} building a scene");
        o.WriteLine($"window: bytes per steady frame: painting {paintBytes / (double)Math.Max(1, steady):F2}, " +
                    $"engine {engineBytes / (double)Math.Max(1, steady):F2}; frame median {times.Median:F0} us, " +
                    $"p99 {times.Percentile(0.99):F0} us, {times.FramesPerSecond:F0} frames/s");
        engine.Stop();
        return true;
    }

    static string RunAndJump(int frames)
    {
        var text = new StringBuilder();
        for (int i = 0; i < frames; i += JUMP_EVERY_FRAMES) text.Append("1 RJ\n").Append(JUMP_EVERY_FRAMES - 1).Append(" R\n");
        return text.ToString();
    }
}
