using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SevenKeys.Desktop.Audio;

/// <summary>
/// The Linux sound library prints every step of a failed device search straight to standard error, dozens of lines on
/// a machine without a sound card. Its error handler is replaced by one that says nothing; the game reports the
/// outcome itself, in one line.
/// </summary>
public static unsafe class AlsaMessages
{
    const string LIBRARY = "libasound.so.2";
    const string SET_HANDLER = "snd_lib_error_set_handler";

    /// <summary>True when the library was found and silenced; false where there is none (not Linux, not installed).</summary>
    public static bool Silence()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (!NativeLibrary.TryLoad(LIBRARY, out IntPtr library)) return false;
        if (!NativeLibrary.TryGetExport(library, SET_HANDLER, out IntPtr setHandler)) return false;
        delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> ignore = &Ignore;
        return ((delegate* unmanaged[Cdecl]<IntPtr, int>)setHandler)((IntPtr)ignore) == 0;
    }

    // The handler is variadic in C; the trailing arguments are never read, which is safe in the C calling conventions.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
