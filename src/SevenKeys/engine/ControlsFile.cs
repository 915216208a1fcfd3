/*
 * Turns key and pad bindings plus a window placement into text and back. Decoding runs in two
 * passes: ReadLine parses the lines into arrays indexed by action, then Apply looks for clashes
 * across the whole file and only then changes the bindings. Faults travel as strings, null meaning
 * success, and the first one ends the decoding with no file returned. ControlsStore then falls
 * back to the defaults, so a half-read file never reaches the game.
 */
using System.Globalization;
using System.Text;

namespace SevenKeys.Engine;

/// <summary>
/// The controls file's text: a first line naming it, one line per action with its keys and pad button, and the window's
/// placement. An action left out keeps its default; anything else that does not read is a fault of the whole file.
/// <code>
/// SevenKeys controls 1
/// Jump = Space, W ; South
/// Pause = Escape ; Start
/// Window = windowed 1440x810 on 0
/// </code>
/// </summary>
public sealed class ControlsFile
{
    /// <summary>
    /// Compared exactly once the line is trimmed, so changing this text makes files already stored
    /// unreadable and their players get the defaults.
    /// </summary>
    public const string HEADER = "SevenKeys controls 1";
    const string WINDOW = "Window";
    const string FULLSCREEN = "fullscreen", WINDOWED = "windowed";
    /// <summary>Longest file read: far above what the lines can hold.</summary>
    public const int MAX_BYTES = 4096;

    public readonly InputBindings bindings = new();
    public WindowPlacement window;

    /// <summary>
    /// An action without keys or pad button is still written, as "Jump =  ; ". Leaving it out would
    /// bring its defaults back at the next load.
    /// </summary>
    public string Encode()
    {
        var text = new StringBuilder(HEADER).Append('\n');
        for (int a = 0; a < InputBindings.ACTIONS; a++)
        {
            var action = (GameAction)a;
            var keys = new List<string>();
            // Empty slots are skipped because ReadLine refuses the name None.
            for (int s = 0; s < InputBindings.KEY_SLOTS; s++)
                if (bindings.KeyOf(action, s) != Key.None) keys.Add(bindings.KeyOf(action, s).ToString());
            text.Append(action).Append(" = ").Append(string.Join(", ", keys)).Append(" ; ")
                .Append(bindings.PadOf(action)?.ToString() ?? "").Append('\n');
        }
        if (window != null)
            text.Append(WINDOW).Append(" = ").Append(window.fullscreen ? FULLSCREEN : WINDOWED).Append(' ')
                .Append(window.width.ToString(CultureInfo.InvariantCulture)).Append('x')
                .Append(window.height.ToString(CultureInfo.InvariantCulture)).Append(" on ")
                .Append(window.monitor.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return text.ToString();
    }

    /// <summary>The file's settings, or null with what is wrong.</summary>
    public static ControlsFile Decode(string text, out string problem)
    {
        var file = new ControlsFile();
        // Dropping "\r" lets files with Windows line ends read. Empty lines vanish here, so the
        // number in a fault message counts only the lines kept, the header being 1.
        var lines = text.Replace("\r", "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0 || lines[0].Trim() != HEADER)
        {
            problem = $"it does not begin with \"{HEADER}\"";
            return null;
        }
        // A null entry means the file left the action out; an empty array means it was given with
        // no keys. Apply treats the two differently.
        var keys = new Key[InputBindings.ACTIONS][];
        var pads = new PadButton?[InputBindings.ACTIONS];
        for (int i = 1; i < lines.Length; i++)
        {
            problem = file.ReadLine(lines[i], keys, pads);
            if (problem != null)
            {
                problem = $"line {i + 1}: {problem}";
                return null;
            }
        }
        problem = file.Apply(keys, pads);
        return problem == null ? file : null;
    }

    string ReadLine(string line, Key[][] keys, PadButton?[] pads)
    {
        int eq = line.IndexOf('=');
        if (eq < 0) return $"\"{line}\" is not \"name = value\"";
        string name = line[..eq].Trim(), value = line[(eq + 1)..].Trim();
        if (name == WINDOW) return ReadWindow(value);
        // Enum.TryParse also accepts numbers, so "0" could pass as an action; comparing with the
        // value's own name refuses it. Keys and pad buttons get the same test below.
        if (!Enum.TryParse(name, out GameAction action) || !Enum.IsDefined(action) || name != action.ToString()) return $"\"{name}\" is no action";
        if (keys[(int)action] != null) return $"{action} is given twice";
        var parts = value.Split(';');
        if (parts.Length != 2) return $"\"{value}\" is not \"keys ; pad button\"";
        var names = parts[0].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (names.Length > InputBindings.KEY_SLOTS) return $"{action} has more than {InputBindings.KEY_SLOTS} keys";
        var these = new Key[names.Length];
        // None and Count are members of the enum but not keys, so they are refused by hand.
        for (int s = 0; s < names.Length; s++)
            if (!Enum.TryParse(names[s], out these[s]) || !Enum.IsDefined(these[s]) || these[s] is Key.None or Key.Count || names[s] != these[s].ToString())
                return $"\"{names[s]}\" is no key";
        string padName = parts[1].Trim();
        if (padName.Length > 0)
        {
            if (!Enum.TryParse(padName, out PadButton b) || !Enum.IsDefined(b) || b == PadButton.Count || padName != b.ToString())
                return $"\"{padName}\" is no pad button";
            pads[(int)action] = b;
        }
        keys[(int)action] = these;
        return null;
    }

    /// <summary>The actions the file gives take its keys; the others keep their defaults, less any key the file gave
    /// to another action.</summary>
    string Apply(Key[][] keys, PadButton?[] pads)
    {
        // Clashes are sought over all actions before anything is assigned, because the second loop
        // must know the keys given to later actions too. "Space, Space" on one line also counts as
        // bound twice.
        var givenKeys = new HashSet<Key>();
        var givenPads = new HashSet<PadButton>();
        for (int a = 0; a < InputBindings.ACTIONS; a++)
        {
            if (keys[a] == null) continue;
            foreach (var k in keys[a])
                if (!givenKeys.Add(k)) return $"{k} is bound twice";
            if (pads[a] is PadButton b && !givenPads.Add(b)) return $"{b} is bound twice";
        }
        for (int a = 0; a < InputBindings.ACTIONS; a++)
        {
            var action = (GameAction)a;
            if (keys[a] != null)
            {
                bindings.Assign(action, keys[a], pads[a]);
                continue;
            }
            // An action with defaults Space and W, left out of a file that gives Space elsewhere,
            // keeps only W.
            var kept = new List<Key>();
            for (int s = 0; s < InputBindings.KEY_SLOTS; s++)
                if (bindings.KeyOf(action, s) is var k && k != Key.None && !givenKeys.Contains(k)) kept.Add(k);
            var pad = bindings.PadOf(action);
            bindings.Assign(action, kept.ToArray(), pad.HasValue && givenPads.Contains(pad.Value) ? null : pad);
        }
        return null;
    }

    string ReadWindow(string value)
    {
        var parts = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4 || parts[0] is not (FULLSCREEN or WINDOWED) || parts[2] != "on") return $"\"{value}\" is not \"windowed WIDTHxHEIGHT on MONITOR\"";
        var size = parts[1].Split('x');
        // NumberStyles.None takes digits only, so signs and inner spaces fail, as do numbers too
        // large for an int. Monitor 0 is valid, while a width or height of 0 is not.
        if (size.Length != 2 || !int.TryParse(size[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(size[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || !int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out int monitor) || w <= 0 || h <= 0)
            return $"\"{value}\" does not give a window size and monitor";
        window = new WindowPlacement(parts[0] == FULLSCREEN, w, h, monitor);
        return null;
    }
}
