using SevenKeys.Desktop.Drawing;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Platform;

/// <summary>
/// Finishes a frame that stopped at its scene load away from the drawing thread: a worker builds the next scene, runs
/// the rest of the frame and reads the pictures the new scene shows into memory, while the window goes on showing the last
/// complete picture and the music goes on playing. The engine is the worker's alone until it is done. Waiting frames
/// step nothing (no input is read, no clock moves, no frame is counted), so the game goes on as though the load had
/// taken no time, and a replay plays exactly as it does headless. A load that never ends (a fault of the build) cannot keep
/// the window from closing: a close asked for during a waiting frame leaves the load behind.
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
    bool disposed, abandoned;

    public BackgroundLoad()
    {
        worker = new Thread(Work) { IsBackground = true, Name = "Scene load" };
        worker.Start();
    }

    /// <summary>Finishes the engine's waiting frame, calling <paramref name="showLastPicture"/> once for each waiting
    /// frame. A fault of the load reaches the caller as though the frame had run whole on this thread. False when
    /// <paramref name="leave"/> said so after a waiting frame (the window was asked to close): the load is left to
    /// itself, the engine is still the worker's, and the program ends without it.</summary>
    public bool Finish(GameEngine engine, ScenePainter painter, Action showLastPicture, Func<bool> leave) =>
        Finish(() =>
        {
            engine.FinishFrame();
            painter.PreloadShown(engine);
        }, showLastPicture, leave);

    /// <summary>Runs the work on the worker, showing the last picture while it lasts; see the other overload.</summary>
    public bool Finish(Action load, Action showLastPicture, Func<bool> leave)
    {
        ObjectDisposedException.ThrowIf(disposed || abandoned, this);
        work = load;
        fault = null;
        workDone.Reset();
        workToDo.Release();
        while (!workDone.Wait(WAIT_SLICE_MS))
        {
            showLastPicture();
            if (!leave()) continue;
            abandoned = true;
            return false;
        }
        if (fault != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(fault);
        return true;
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
