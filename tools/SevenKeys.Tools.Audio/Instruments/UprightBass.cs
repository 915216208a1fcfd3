/*
 * Builds a plucked note from three oscillators shaped by an envelope, plus a short noise burst,
 * all passed through one low-pass filter. Play creates its oscillators, filters and noise anew, so
 * notes share only the envelope and the sample rate.
 */
using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Instruments;

/// <summary>Round plucked bass for walking lines: sine and triangle body, a little second harmonic, a finger thump.</summary>
public sealed class UprightBass : IInstrument
{
    const double CUTOFF_HZ = 750;
    const double THUMP_SECONDS = 0.012;

    readonly int sampleRate;
    readonly Envelope envelope;

    public UprightBass(int sampleRate, double decaySeconds = 0.35, double sustain = 0.35)
    {
        this.sampleRate = sampleRate;
        envelope = new Envelope(0.006, decaySeconds, sustain, 0.08);
    }

    public double TailSeconds => envelope.ReleaseSeconds;

    public void Play(SampleBuffer target, int startSample, double gateSeconds, double frequency, float velocity, int seed)
    {
        var noise = new NoiseSource(seed);
        var body = new Oscillator(Waveform.Sine, sampleRate);
        var edge = new Oscillator(Waveform.Triangle, sampleRate, 0.25);
        var octave = new Oscillator(Waveform.Sine, sampleRate);
        var filter = new StateVariableFilter(FilterMode.LowPass, sampleRate, CUTOFF_HZ, 0.7);
        var thumpFilter = new StateVariableFilter(FilterMode.LowPass, sampleRate, 400, 0.7);
        // The note runs past its gate by the release time, which TailSeconds also reports so that
        // a caller can reserve room for it.
        int count = (int)((gateSeconds + envelope.ReleaseSeconds) * sampleRate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            float tone = body.Next(frequency) + 0.35f * edge.Next(frequency) + 0.2f * octave.Next(2 * frequency);
            // The thump falls by a factor of e every 12 ms, so about 5% is left after 36 ms.
            float thump = thumpFilter.Process(noise.Next()) * (float)Math.Exp(-t / THUMP_SECONDS) * 0.8f;
            float env = (float)envelope.Level(t, gateSeconds);
            // The thump joins after the envelope is applied, so the envelope's level does not
            // shape it; the 750 Hz filter still darkens both.
            target.Add(startSample + i, filter.Process(tone * env + thump) * velocity);
        }
    }
}
