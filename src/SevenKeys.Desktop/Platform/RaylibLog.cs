using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Platform;

/// <summary>
/// Sends the window library's own messages, from warnings up, through the game's debug log instead of standard output.
/// While a caller holds them (<see cref="Hold"/>), they are kept back for it to report in its own words.
/// </summary>
public static unsafe class RaylibLog
{
    static DebugLog log;
    static List<string> held;

    /// <summary>Routes the library's messages into the log; call before the window opens.</summary>
    public static void RouteTo(DebugLog target)
    {
        log = target;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Keeps the messages back from now until <see cref="Release"/>.</summary>
    public static void Hold() => held = new List<string>();

    /// <summary>The messages kept back since <see cref="Hold"/>; they are not logged.</summary>
    public static List<string> Release()
    {
        var messages = held ?? new List<string>();
        held = null;
        return messages;
    }

    /// <summary>One message as the log shows it: "Raylib warning: AUDIO: ...".</summary>
    public static string Line(TraceLogLevel level, string message) =>
        $"Raylib {level.ToString().ToLowerInvariant()}: {message.TrimEnd()}";

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        // Nothing may be thrown back into native code.
        try
        {
            if (level < (int)TraceLogLevel.Warning) return;
            string line = Line((TraceLogLevel)level, Logging.GetLogMessage(new IntPtr(text), new IntPtr(args)));
            if (held != null) held.Add(line);
            else log?.Write(line);
        }
        catch (Exception)
        {
        }
    }
}
