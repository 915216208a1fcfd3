using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio;

/// <summary>
/// Measures a finished sound before it is written and prints one line about it: length, peak, RMS, offset, the
/// step at each edge and, for loops, the step across the join compared to the steps inside the piece.
/// </summary>
public sealed class AudioCheck
{
    const float PEAK_LIMIT = 0.891f; // -1 dBFS
    const double DC_LIMIT = 0.002;
    const float EDGE_LIMIT = 0.002f;
    const double JOIN_PERCENTILE = 0.99;

    public bool Check(string name, SampleBuffer buffer, bool loops)
    {
        var s = buffer.samples;
        float peak = buffer.Peak();
        double rms = Math.Sqrt(s.Average(x => (double)x * x));
        double dc = buffer.Mean();
        bool ok = peak < PEAK_LIMIT && Math.Abs(dc) < DC_LIMIT;
        string edges;
        if (loops)
        {
            float join = Math.Abs(s[^1] - s[0]);
            var steps = Enumerable.Range(1, s.Length - 1).Select(i => Math.Abs(s[i] - s[i - 1])).OrderBy(x => x).ToArray();
            float usual = steps[(int)(steps.Length * JOIN_PERCENTILE)];
            // The join must look like any other step of the piece, not like a click.
            ok &= join <= usual;
            edges = $"join step {join:F5} (99% of steps below {usual:F5})";
        }
        else
        {
            ok &= Math.Abs(s[0]) < EDGE_LIMIT && Math.Abs(s[^1]) < EDGE_LIMIT;
            edges = $"first {s[0]:F5} last {s[^1]:F5}";
        }
        Console.WriteLine($"{(ok ? "ok  " : "FAIL")} {name,-26} {buffer.Seconds,6:F2} s  peak {Db(peak),6:F1} dBFS  " +
            $"rms {Db(rms),6:F1} dBFS  dc {dc,8:F5}  {edges}");
        return ok;
    }

    static double Db(double level) => 20 * Math.Log10(Math.Max(1e-9, level));
}
