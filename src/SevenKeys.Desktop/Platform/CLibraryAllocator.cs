using System.Runtime.InteropServices;

namespace SevenKeys.Desktop.Platform;

/// <summary>The two calls to the C library's allocator that <see cref="SceneMemory"/> makes. Where the library lacks
/// one, calling it throws <see cref="EntryPointNotFoundException"/> (or <see cref="DllNotFoundException"/> where
/// there is no such library).</summary>
public interface IAllocatorCalls
{
    /// <summary>Blocks of at least this many bytes get a mapping of their own, given back to the system when freed;
    /// false when the library refuses the setting.</summary>
    bool SetOwnMappingThreshold(int bytes);

    /// <summary>Gives the freed pages of the allocator's pools back to the system.</summary>
    void Trim();
}

/// <summary>The GNU C library's allocator, through mallopt and malloc_trim.</summary>
public sealed class CLibraryAllocator : IAllocatorCalls
{
    const int M_MMAP_THRESHOLD = -3;

    public bool SetOwnMappingThreshold(int bytes) => mallopt(M_MMAP_THRESHOLD, bytes) != 0;

    public void Trim() => malloc_trim(0);

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int mallopt(int parameter, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int malloc_trim(nuint pad);
}
