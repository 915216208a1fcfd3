namespace SevenKeys.Engine;

/// <summary>
/// The game's debug log. Progress messages and errors go here and are never shown to the player.
/// Tests read <see cref="Lines"/>; the desktop build adds a sink that writes each line to a log file
/// and to standard error.
/// </summary>
public sealed class DebugLog
{
    const int MAX_KEPT_LINES = 4096;

    readonly List<string> lines = new();

    /// <summary>Called with every line as it is written (the desktop build's file and stderr writer).</summary>
    public Action<string> Sink;

    /// <summary>The most recent lines, oldest first; older lines are dropped past a few thousand.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Writes one line. Lines may come from more than one thread (the first scene is built while the window
    /// opens); each is written whole, one at a time.</summary>
    public void Write(string line)
    {
        lock (lines)
        {
            if (lines.Count >= MAX_KEPT_LINES) lines.RemoveRange(0, MAX_KEPT_LINES / 2);
            lines.Add(line);
            Sink?.Invoke(line);
        }
    }

    public bool Contains(string fragment)
    {
        lock (lines) return lines.Exists(l => l.Contains(fragment, StringComparison.Ordinal));
    }

    public void Clear()
    {
        lock (lines) lines.Clear();
    }
}
