namespace SevenKeys.Engine;

/// <summary>
/// A recorded input sequence, played frame by frame into the raw input. The text form is one run a line:
/// the number of frames, then the buttons held during them: L (left), R (right), J (jump), A (attack), E (ESC),
/// U and D (up and down), N (Enter), T (R: the instant restart), S (the pad's south button), M (the left mouse button); "-" or nothing holds no button. A third part "@x,y"
/// puts the mouse pointer at that game-screen pixel for the run. '#' starts a comment.
/// <code>
/// 90 R      # run right for 1.5 seconds
/// 1  RJ     # jump while running
/// 40 R
/// 2  M @90,81   # click at (90, 81)
/// </code>
/// </summary>
public sealed class InputReplay
{
    readonly List<(int frames, string buttons, System.Numerics.Vector2? pointer)> runs = new();
    int run, frameInRun;

    public string name;

    public static InputReplay Parse(string text, string name = "replay")
    {
        var r = new InputReplay { name = name };
        int lineNo = 0;
        foreach (var rawLine in text.Split('\n'))
        {
            lineNo++;
            var line = rawLine;
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            var parts = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
            if (!int.TryParse(parts[0], out int frames) || frames < 0)
                throw new FormatException($"{name} line {lineNo}: \"{parts[0]}\" is not a frame count");
            string buttons = parts.Length > 1 ? parts[1].ToUpperInvariant() : "";
            foreach (char c in buttons)
                if ("LRJAEUDNTSM-".IndexOf(c) < 0) throw new FormatException($"{name} line {lineNo}: unknown button '{c}'");
            System.Numerics.Vector2? at = null;
            if (parts.Length > 2)
            {
                var xy = parts[2].TrimStart('@').Split(',');
                if (!parts[2].StartsWith('@') || xy.Length != 2 || !float.TryParse(xy[0], System.Globalization.CultureInfo.InvariantCulture, out float x)
                    || !float.TryParse(xy[1], System.Globalization.CultureInfo.InvariantCulture, out float y))
                    throw new FormatException($"{name} line {lineNo}: \"{parts[2]}\" is not a pointer position \"@x,y\"");
                at = new System.Numerics.Vector2(x, y);
            }
            r.runs.Add((frames, buttons, at));
        }
        return r;
    }

    public static InputReplay Load(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));

    public int totalFrames
    {
        get
        {
            int n = 0;
            foreach (var (f, _, _) in runs) n += f;
            return n;
        }
    }

    public bool isFinished => run >= runs.Count;

    /// <summary>Writes the next frame's buttons into the raw input; false once the replay has ended.</summary>
    public bool Apply(RawInput raw)
    {
        while (run < runs.Count && frameInRun >= runs[run].frames) { run++; frameInRun = 0; }
        if (run >= runs.Count)
        {
            // Past the end every button is up; the pointer stays where the last line left it.
            Hold(raw, "", raw.pointer);
            return false;
        }
        Hold(raw, runs[run].buttons, runs[run].pointer);
        frameInRun++;
        return true;
    }

    /// <summary>Holds exactly the buttons given in replay letters ("RJ", "-") for one frame, the pointer at
    /// <paramref name="pointer"/>: the replay's keys not named are up.</summary>
    public static void Hold(RawInput raw, string buttons, System.Numerics.Vector2? pointer)
    {
        // A click lasts the frames its line gives, as a held key does; the frame after, the button is up again.
        raw.anyMouseButton = raw.pointerDown = false;
        raw.presses.Clear();
        raw.keys[(int)Key.Left] = buttons.Contains('L');
        raw.keys[(int)Key.Right] = buttons.Contains('R');
        raw.keys[(int)Key.Space] = buttons.Contains('J');
        raw.keys[(int)Key.J] = buttons.Contains('A');
        raw.keys[(int)Key.Escape] = buttons.Contains('E');
        raw.keys[(int)Key.Up] = buttons.Contains('U');
        raw.keys[(int)Key.Down] = buttons.Contains('D');
        raw.keys[(int)Key.Enter] = buttons.Contains('N');
        raw.keys[(int)Key.R] = buttons.Contains('T');
        raw.padButtons[(int)PadButton.South] = buttons.Contains('S');
        raw.pointer = pointer;
        if (buttons.Contains('M') && pointer.HasValue)
        {
            raw.anyMouseButton = raw.pointerDown = true;
            raw.presses.Add(pointer.Value);
        }
    }
}
