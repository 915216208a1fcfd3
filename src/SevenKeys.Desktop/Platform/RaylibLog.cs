using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Platform;

/// <summary>
/// Sends the window library's own messages, from warnings up, through the game's debug log instead of standard output.
/// Messages that come before the log is named (the window opens while the game is being put together) wait for it.
/// While a thread holds them (<see cref="Hold"/>), the messages of that thread's calls are kept back for it to report
/// in its own words; another thread's go on to the log.
/// </summary>
public static unsafe class RaylibLog
{
    static readonly object gate = new();
    static DebugLog log;
    static List<string> early;
    [ThreadStatic] static List<string> held;

    /// <summary>Takes the library's messages from now on; until <see cref="RouteTo"/> names the log, they wait.</summary>
    public static void Listen()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Routes the library's messages into the log, the waiting ones first.</summary>
    public static void RouteTo(DebugLog target)
    {
        List<string> waiting;
        lock (gate)
        {
            log = target;
            waiting = early;
            early = null;
        }
        if (waiting != null)
            foreach (var line in waiting) target.Write(line);
        Listen();
    }

    /// <summary>Keeps this thread's messages back from now until <see cref="Release"/>.</summary>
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
            if (held != null)
            {
                held.Add(line);
                return;
            }
            DebugLog target;
            lock (gate)
            {
                target = log;
                if (target == null) (early ??= new List<string>()).Add(line);
            }
            target?.Write(line);
        }
        catch (Exception)
        {
        }
    }
}
