/*
 * Averages three detuned saws with a common vibrato, runs them through two low-passes in series
 * and applies the envelope last. Oscillators and filters belong to one call of Play, so chords can
 * overlap in the same buffer. The seed sets the phases of the saws and of the vibrato.
 */
using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Instruments;

/// <summary>Warm string ensemble: three detuned saws under a fixed low-pass with a slow swell and a long release.</summary>
public sealed class StringPad : IInstrument
{
    /// <summary>
    /// The uneven offsets make the outer voices beat against the middle one at different rates: at
    /// 440 Hz, about 1.8 and 1.7 times a second.
    /// </summary>
    static readonly double[] DETUNE_CENTS = { -7, 0, 6.5 };
    const double VIBRATO_HZ = 5.5;
    const double VIBRATO_DEPTH = 0.0015;

    readonly int sampleRate;
    readonly Envelope envelope;
    readonly double cutoffHz;

    public StringPad(int sampleRate, double attackSeconds = 0.45, double releaseSeconds = 0.9, double cutoffHz = 1600)
    {
        this.sampleRate = sampleRate;
        envelope = new Envelope(attackSeconds, 1.0, 0.9, releaseSeconds);
        this.cutoffHz = cutoffHz;
    }

    public double TailSeconds => envelope.ReleaseSeconds;

    public void Play(SampleBuffer target, int startSample, double gateSeconds, double frequency, float velocity, int seed)
    {
        var noise = new NoiseSource(seed);
        // ToArray draws the three starting phases here, once and in order, before vibratoPhase
        // takes the next value; the same seed therefore gives the same note.
        var voices = DETUNE_CENTS.Select(_ => new Oscillator(Waveform.Saw, sampleRate, noise.NextUnit())).ToArray();
        var ratios = DETUNE_CENTS.Select(c => Math.Pow(2, c / 1200)).ToArray();
        // This cutoff rises with the note, so high notes keep some harmonics: 2040 Hz for 440 Hz
        // at the default setting. The second filter stays at 4000 Hz whatever the pitch.
        var filter = new StateVariableFilter(FilterMode.LowPass, sampleRate, cutoffHz + frequency, 0.6);
        var smooth = new StateVariableFilter(FilterMode.LowPass, sampleRate, cutoffHz * 2.5, 0.5);
        double vibratoPhase = noise.NextUnit();
        int count = (int)((gateSeconds + envelope.ReleaseSeconds) * sampleRate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            double f = frequency * (1 + VIBRATO_DEPTH * Math.Sin(2 * Math.PI * (VIBRATO_HZ * t + vibratoPhase)));
            float raw = 0;
            for (int v = 0; v < voices.Length; v++)
                raw += voices[v].Next(f * ratios[v]);
            float env = (float)envelope.Level(t, gateSeconds);
            // Dividing by the voice count keeps the mix at the level of a single saw.
            target.Add(startSample + i, smooth.Process(filter.Process(raw / voices.Length)) * env * velocity);
        }
    }
}
