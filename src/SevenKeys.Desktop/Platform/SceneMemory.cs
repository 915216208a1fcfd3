using System.Runtime.InteropServices;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Platform;

/// <summary>
/// Gives the memory of a left scene back to the system, so a long road through many scenes stays as small as the
/// scene at hand: a few frames after a new scene is up (the load frame itself is busy enough), the garbage the old
/// scene left is collected and, on Linux, the C library hands its freed pages back (the pictures the painter let go
/// of live there).
/// </summary>
public sealed class SceneMemory
{
    /// <summary>Frames after a scene change at which the memory is given back: past the load and first frames.</summary>
    const int FRAMES_AFTER_LOAD = 3;

    Scene seenScene;
    int framesToTrim = -1;

    /// <summary>Called once after each drawn frame.</summary>
    public void AfterFrame(GameEngine engine)
    {
        if (engine.Scenes.activeScene != seenScene)
        {
            seenScene = engine.Scenes.activeScene;
            framesToTrim = FRAMES_AFTER_LOAD;
        }
        if (framesToTrim < 0 || framesToTrim-- > 0) return;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        if (OperatingSystem.IsLinux()) malloc_trim(0);
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int malloc_trim(nuint pad);
}
