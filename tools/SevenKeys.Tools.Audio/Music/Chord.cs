namespace SevenKeys.Tools.Audio.Music;

/// <summary>A chord read from a symbol such as "D", "Bm", "A7", "F#dim", "Gsus4", "Cmaj7".</summary>
public sealed class Chord
{
    static readonly (string suffix, int[] intervals)[] QUALITIES =
    {
        ("maj7", new[] { 0, 4, 7, 11 }),
        ("m7b5", new[] { 0, 3, 6, 10 }),
        ("sus4", new[] { 0, 5, 7 }),
        ("sus2", new[] { 0, 2, 7 }),
        ("dim", new[] { 0, 3, 6 }),
        ("m7", new[] { 0, 3, 7, 10 }),
        ("m6", new[] { 0, 3, 7, 9 }),
        ("7", new[] { 0, 4, 7, 10 }),
        ("m", new[] { 0, 3, 7 }),
        ("", new[] { 0, 4, 7 }),
    };

    public readonly string symbol;
    public readonly int rootClass;
    public readonly int[] intervals;

    Chord(string symbol, int rootClass, int[] intervals)
    {
        this.symbol = symbol;
        this.rootClass = rootClass;
        this.intervals = intervals;
    }

    public static Chord Parse(string symbol)
    {
        int rootLength = symbol.Length > 1 && (symbol[1] == '#' || symbol[1] == 'b') ? 2 : 1;
        int root = Pitch.ParseClass(symbol[..rootLength]);
        string quality = symbol[rootLength..];
        foreach (var (suffix, intervals) in QUALITIES)
            if (quality == suffix)
                return new Chord(symbol, root, intervals);
        throw new FormatException($"Unknown chord quality in '{symbol}'");
    }

    public bool Contains(int midi) => intervals.Any(i => (rootClass + i) % 12 == ((midi % 12) + 12) % 12);

    /// <summary>The chord tone with the given index (0 root, 1 third, 2 fifth, 3 seventh) at or above lowMidi.</summary>
    public int ToneAtOrAbove(int index, int lowMidi)
    {
        int pitchClass = (rootClass + intervals[index % intervals.Length]) % 12;
        int midi = lowMidi + ((pitchClass - lowMidi % 12) + 12) % 12;
        return midi;
    }

    /// <summary>The chord tone with the given index nearest to the target note.</summary>
    public int ToneNear(int index, int targetMidi)
    {
        int above = ToneAtOrAbove(index, targetMidi);
        int below = above - 12;
        return above - targetMidi <= targetMidi - below ? above : below;
    }

    /// <summary>The first count chord tones from lowMidi upward, in close position.</summary>
    public List<int> StackFrom(int lowMidi, int count)
    {
        var tones = new List<int>();
        for (int m = lowMidi; tones.Count < count; m++)
            if (Contains(m))
                tones.Add(m);
        return tones;
    }
}
