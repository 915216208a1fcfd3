/*
 * Synthesises one drum stroke by summing four decaying sines with a burst of low-passed noise, and
 * adds it to the target sample by sample. The stroke lasts TailSeconds whatever the gate, so a
 * held note rings no longer than a short one.
 */
using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Instruments;

/// <summary>Kettle drum: tuned membrane partials with a long boom and a soft mallet thud.</summary>
public sealed class Timpani : IInstrument
{
    static readonly double[] RATIOS = { 1, 1.5, 1.98, 2.44 };
    static readonly double[] LEVELS = { 1, 0.55, 0.3, 0.16 };
    const double MALLET_SECONDS = 0.03;

    readonly int sampleRate;
    readonly double decaySeconds;

    public Timpani(int sampleRate, double decaySeconds = 0.9)
    {
        this.sampleRate = sampleRate;
        this.decaySeconds = decaySeconds;
    }

    public double TailSeconds => decaySeconds * 4;

    public void Play(SampleBuffer target, int startSample, double gateSeconds, double frequency, float velocity, int seed)
    {
        var noise = new NoiseSource(seed);
        var mallet = new StateVariableFilter(FilterMode.LowPass, sampleRate, 500, 0.7);
        // Higher partials die sooner: at the default 0.9 s, ratio 2.44 gets 0.9 / 2.44^1.3, about
        // 0.28 s.
        var partials = RATIOS.Select((r, p) => new DampedSine(sampleRate, frequency * r, LEVELS[p], decaySeconds / Math.Pow(r, 1.3))).ToArray();
        int count = (int)(TailSeconds * sampleRate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            float s = 0;
            foreach (var partial in partials)
                s += partial.Next();
            // The 3 ms ramp avoids a click at the start, and the linear fade brings the partials
            // to zero by the last sample.
            s = s * (float)(Math.Min(1, t / 0.003) * (1 - (double)i / count));
            s += mallet.Process(noise.Next()) * 1.2f * (float)Math.Exp(-t / MALLET_SECONDS);
            target.Add(startSample + i, s * 0.5f * velocity);
        }
    }
}
