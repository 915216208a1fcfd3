namespace SevenKeys.Tools.Audio.Music;

/// <summary>
/// The harmony of a piece as a list of chord spans, read from text such as "D | G | Em A | D": bars are split by
/// '|', and the chords of one bar share it equally.
/// </summary>
public sealed class ChordChart
{
    public readonly List<ChordSpan> spans = new();
    public readonly int beatsPerBar;

    public ChordChart(int beatsPerBar)
    {
        this.beatsPerBar = beatsPerBar;
    }

    public double EndBeat => spans.Count == 0 ? 0 : spans[^1].End;

    public int BarCount => (int)Math.Round(EndBeat / beatsPerBar);

    /// <summary>Appends the bars of the text after the chart's current end.</summary>
    public ChordChart Append(string text)
    {
        double beat = EndBeat;
        foreach (string bar in text.Split('|'))
        {
            var symbols = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (symbols.Length == 0)
                throw new FormatException($"Empty bar in chord chart '{text}'");
            double length = (double)beatsPerBar / symbols.Length;
            foreach (string symbol in symbols)
            {
                spans.Add(new ChordSpan(beat, length, Chord.Parse(symbol)));
                beat += length;
            }
        }
        return this;
    }

    public Chord At(double beat)
    {
        foreach (var span in spans)
            if (beat >= span.Beat - 1e-9 && beat < span.End - 1e-9)
                return span.Chord;
        return spans[^1].Chord;
    }

    /// <summary>The spans that start inside the bar range [firstBar, firstBar + barCount).</summary>
    public IEnumerable<ChordSpan> SpansInBars(int firstBar, int barCount)
    {
        double from = firstBar * beatsPerBar - 1e-9;
        double to = (firstBar + barCount) * beatsPerBar - 1e-9;
        return spans.Where(s => s.Beat >= from && s.Beat < to);
    }
}
