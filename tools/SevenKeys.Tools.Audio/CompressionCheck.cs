using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio;

/// <summary>
/// Compares a piece as rendered with the same piece decoded from its compressed file, and prints one line: peak and
/// loudness of both, the level of the coding noise under the music and the step across the loop's join. A file that
/// decodes to another length, or whose noise comes near the music, fails: the loop would drift or sound changed.
/// </summary>
public sealed class CompressionCheck
{
    /// <summary>The coding noise must stay this far under the music (about the noise of 4-bit PCM).</summary>
    const double MIN_SIGNAL_TO_NOISE_DB = 24;
    const double JOIN_PERCENTILE = 0.99;

    public bool Check(string name, SampleBuffer rendered, SampleBuffer decoded)
    {
        if (decoded.Length != rendered.Length || decoded.sampleRate != rendered.sampleRate)
        {
            Console.WriteLine($"FAIL {name,-26} decodes to {decoded.Length} samples at {decoded.sampleRate} Hz, " +
                $"rendered {rendered.Length} at {rendered.sampleRate} Hz");
            return false;
        }
        double signal = 0, noise = 0;
        for (int i = 0; i < rendered.Length; i++)
        {
            double e = decoded.samples[i] - rendered.samples[i];
            signal += rendered.samples[i] * (double)rendered.samples[i];
            noise += e * e;
        }
        double snr = 10 * Math.Log10(signal / Math.Max(1e-12, noise));
        var meter = new LoudnessMeter();
        var s = decoded.samples;
        var steps = Enumerable.Range(1, s.Length - 1).Select(i => Math.Abs(s[i] - s[i - 1])).OrderBy(x => x).ToArray();
        float join = Math.Abs(s[^1] - s[0]), usual = steps[(int)(steps.Length * JOIN_PERCENTILE)];
        bool ok = snr >= MIN_SIGNAL_TO_NOISE_DB && join <= usual;
        Console.WriteLine($"{(ok ? "ok  " : "FAIL")} {name,-26} as played: peak {Db(rendered.Peak()),6:F2} -> {Db(decoded.Peak()),6:F2} dBFS  " +
            $"rms {Db(Rms(rendered)),6:F2} -> {Db(Rms(decoded)),6:F2} dBFS  loudest 50 ms {Db(meter.MaxWindowRms(rendered)),6:F2} -> " +
            $"{Db(meter.MaxWindowRms(decoded)),6:F2} dB  noise {-snr,6:F1} dB  join step {join:F5}");
        return ok;
    }

    static double Rms(SampleBuffer b) => Math.Sqrt(b.samples.Average(x => (double)x * x));

    static double Db(double level) => 20 * Math.Log10(Math.Max(1e-9, level));
}
