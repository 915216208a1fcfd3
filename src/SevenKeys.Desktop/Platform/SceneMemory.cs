using SevenKeys.Engine;

namespace SevenKeys.Desktop.Platform;

/// <summary>
/// Gives the memory of a left scene back to the system, so a long road through many scenes stays as small as the
/// scene at hand: a few frames after another scene is up (the load frame itself is busy enough), the garbage the old
/// scene left is collected and, on Linux, the C library hands its freed pages back (the pictures the painter let go
/// of live there). A reload of the same scene (a death, a restart) keeps its pictures, so it gives nothing back and
/// costs nothing. Where the C library lacks a call, that part is switched off with one line in the log; the garbage is
/// still collected.
/// </summary>
public sealed class SceneMemory
{
    /// <summary>Frames after a scene change at which the memory is given back: past the load and first frames.</summary>
    const int FRAMES_AFTER_LOAD = 3;
    /// <summary>Blocks at least this large (an unpacked picture) get a mapping of their own from the C library, given
    /// back to the system the moment they are freed. Left to itself the library raises this bound to the largest block
    /// freed so far, and then keeps such blocks in the pool of the thread that made them: the scene loader's worker
    /// unpacks the pictures, and a worker's pool gives its last pages back to no trim.</summary>
    public const int OWN_MAPPING_BYTES = 128 * 1024;

    readonly DebugLog log;
    IAllocatorCalls allocator;
    string seenScene;
    int framesToTrim = -1;

    /// <summary>The scene memory of this process: with the C library's allocator on Linux, with the collector alone
    /// elsewhere. Made once, at the program's start, before any picture is unpacked: it changes a setting of the
    /// whole process's allocator.</summary>
    public static SceneMemory ForThisProcess(DebugLog log) => new(OperatingSystem.IsLinux() ? new CLibraryAllocator() : null, log);

    /// <summary>Sets the allocator's bound for blocks of their own (see <see cref="OWN_MAPPING_BYTES"/>); a null
    /// allocator leaves the C library alone.</summary>
    public SceneMemory(IAllocatorCalls allocator, DebugLog log)
    {
        this.allocator = allocator;
        this.log = log;
        Use("mallopt", a => a.SetOwnMappingThreshold(OWN_MAPPING_BYTES));
    }

    /// <summary>Whether the C library's pages are given back (false without it, or once a call was missing).</summary>
    public bool givesPagesBack => allocator != null;

    /// <summary>Called once after each drawn frame.</summary>
    public void AfterFrame(GameEngine engine)
    {
        string scene = engine.Scenes.activeSceneName;
        if (scene != seenScene)
        {
            seenScene = scene;
            framesToTrim = FRAMES_AFTER_LOAD;
        }
        if (framesToTrim < 0 || framesToTrim-- > 0) return;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Use("malloc_trim", a =>
        {
            a.Trim();
            return true;
        });
    }

    void Use(string call, Func<IAllocatorCalls, bool> step)
    {
        if (allocator == null) return;
        try
        {
            if (step(allocator)) return;
            log.Write($"The C library refuses {call}: the memory of a left scene stays with the game; only its garbage is collected");
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            log.Write($"The C library has no {call}: the memory of a left scene stays with the game; only its garbage is collected");
        }
        allocator = null;
    }
}
