namespace SevenKeys.Tools.Audio.Dsp;

/// <summary>
/// A sine partial that dies away exponentially, computed by rotating a phasor (no trigonometry per sample).
/// It starts at zero, so a sum of them starts without a click.
/// </summary>
public sealed class DampedSine
{
    readonly double cosStep;
    readonly double sinStep;
    readonly double decayStep;
    double re;
    double im;

    public DampedSine(int sampleRate, double frequency, double amplitude, double decaySeconds)
    {
        double w = 2 * Math.PI * frequency / sampleRate;
        cosStep = Math.Cos(w);
        sinStep = Math.Sin(w);
        decayStep = Math.Exp(-1.0 / (Math.Max(1e-4, decaySeconds) * sampleRate));
        re = amplitude;
        im = 0;
    }

    public float Next()
    {
        float value = (float)im;
        double nextRe = (re * cosStep - im * sinStep) * decayStep;
        im = (re * sinStep + im * cosStep) * decayStep;
        re = nextRe;
        return value;
    }
}
