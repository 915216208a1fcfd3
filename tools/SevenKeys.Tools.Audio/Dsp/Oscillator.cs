namespace SevenKeys.Tools.Audio.Dsp;

/// <summary>
/// Phase-accumulating oscillator. Saw and square are band-limited with PolyBLEP corrections so high notes stay
/// free of aliasing hiss; the frequency may change every sample (vibrato, sweeps).
/// </summary>
public sealed class Oscillator
{
    readonly Waveform waveform;
    readonly int sampleRate;
    double phase;

    public Oscillator(Waveform waveform, int sampleRate, double startPhase = 0)
    {
        this.waveform = waveform;
        this.sampleRate = sampleRate;
        phase = startPhase - Math.Floor(startPhase);
    }

    public float Next(double frequency)
    {
        double dt = Math.Clamp(frequency / sampleRate, 0, 0.5);
        double value = waveform switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * phase),
            Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
            Waveform.Saw => 2 * phase - 1 - PolyBlep(phase, dt),
            _ => (phase < 0.5 ? 1 : -1) + PolyBlep(phase, dt) - PolyBlep((phase + 0.5) % 1, dt),
        };
        phase += dt;
        if (phase >= 1)
            phase -= 1;
        return (float)value;
    }

    static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
            return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
