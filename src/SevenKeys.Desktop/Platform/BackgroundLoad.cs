using SevenKeys.Desktop.Drawing;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Platform;

/// <summary>
/// Finishes a frame that stopped at its scene load away from the drawing thread: a worker builds the next scene, runs
/// the rest of the frame and reads the pictures the new scene shows into memory, while the window goes on showing the last
/// complete picture and the music goes on playing. The engine is the worker's alone until it is done. Waiting frames
/// step nothing (no input is read, no clock moves, no frame is counted), so the game goes on as though the load had
/// taken no time, and a replay plays exactly as it does headless.
/// </summary>
public sealed class BackgroundLoad : IDisposable
{
    /// <summary>How long the drawing thread waits for the worker before it shows the last picture again: a load
    /// quicker than this shows no waiting frame at all, and a waiting frame stays well within a frame time.</summary>
    const int WAIT_SLICE_MS = 5;

    // One long-lived worker rather than any thread of the pool: the memory a load's native allocations leave with the
    // C library stays with one thread, instead of spreading over a new one each time.
    readonly Thread worker;
    readonly SemaphoreSlim workToDo = new(0);
    readonly ManualResetEventSlim workDone = new(false);
    Action work;
    Exception fault;
    bool disposed;

    public BackgroundLoad()
    {
        worker = new Thread(Work) { IsBackground = true, Name = "Scene load" };
        worker.Start();
    }

    /// <summary>Finishes the engine's waiting frame, calling <paramref name="showLastPicture"/> once for each waiting
    /// frame. A fault of the load reaches the caller as though the frame had run whole on this thread.</summary>
    public void Finish(GameEngine engine, ScenePainter painter, Action showLastPicture)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        work = () =>
        {
            engine.FinishFrame();
            painter.PreloadShown(engine);
        };
        fault = null;
        workDone.Reset();
        workToDo.Release();
        while (!workDone.Wait(WAIT_SLICE_MS)) showLastPicture();
        if (fault != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(fault);
    }

    void Work()
    {
        while (true)
        {
            workToDo.Wait();
            if (disposed) return;
            try { work(); }
            catch (Exception e) { fault = e; }
            work = null;
            workDone.Set();
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        workToDo.Release();
    }
}
