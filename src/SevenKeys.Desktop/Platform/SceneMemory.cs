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
    /// <summary>Blocks at least this large (an unpacked picture) get a mapping of their own from the C library, given
    /// back to the system the moment they are freed. Left to itself the library raises this bound to the largest block
    /// freed so far, and then keeps such blocks in the pool of the thread that made them: the scene loader's worker
    /// unpacks the pictures, and a worker's pool gives its last pages back to no trim.</summary>
    const int OWN_MAPPING_BYTES = 128 * 1024;
    const int M_MMAP_THRESHOLD = -3;

    public SceneMemory()
    {
        if (OperatingSystem.IsLinux()) mallopt(M_MMAP_THRESHOLD, OWN_MAPPING_BYTES);
    }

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

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int mallopt(int parameter, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int malloc_trim(nuint pad);
}
