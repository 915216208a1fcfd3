using System.Globalization;
using System.Numerics;
using System.Text;
using SevenKeys.Engine;

namespace SevenKeys.Tests.Campaign;

/// <summary>
/// Writes down the raw input of frame after frame as InputReplay text, equal frames run together on one line, so that
/// a run made of many replays, scripts and idle waits can be played again as one replay.
/// </summary>
internal sealed class InputRecording
{
    readonly StringBuilder text = new();
    string held;
    int count;

    /// <summary>False once something other than input changed the run (a scene loaded by the harness itself).</summary>
    public bool replayable = true;

    public int frames { get; private set; }

    public void Add(RawInput raw)
    {
        string now = Line(raw);
        frames++;
        if (now == held) { count++; return; }
        Flush();
        held = now;
        count = 1;
    }

    public string Text()
    {
        var all = new StringBuilder(text.ToString());
        if (count > 0) all.Append(count).Append(' ').Append(held).Append('\n');
        return all.ToString();
    }

    void Flush()
    {
        if (count > 0) text.Append(count).Append(' ').Append(held).Append('\n');
    }

    /// <summary>The buttons of one frame in the replay's letters ("-" for none), and the pointer when there is one.</summary>
    static string Line(RawInput raw)
    {
        var b = new StringBuilder();
        void Held(Key key, char letter) { if (raw.keys[(int)key]) b.Append(letter); }
        Held(Key.Left, 'L');
        Held(Key.Right, 'R');
        Held(Key.Space, 'J');
        Held(Key.J, 'A');
        Held(Key.Escape, 'E');
        Held(Key.Up, 'U');
        Held(Key.Down, 'D');
        Held(Key.Enter, 'N');
        if (raw.presses.Count > 0) b.Append('M');
        if (b.Length == 0) b.Append('-');
        if (raw.pointer is Vector2 p) b.Append(string.Create(CultureInfo.InvariantCulture, $" @{p.X},{p.Y}"));
        return b.ToString();
    }
}
