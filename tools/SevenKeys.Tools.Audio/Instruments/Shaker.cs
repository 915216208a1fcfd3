/*
 * Passes seeded noise through a high-pass and a fixed 0.16 s envelope into the target. Neither
 * gate nor frequency is read, so holding the note longer changes nothing.
 */
using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Instruments;

/// <summary>Seed shaker: high-passed noise with a short swell and fall; the note's pitch is ignored.</summary>
public sealed class Shaker : IInstrument
{
    const double HIGHPASS_HZ = 5200;
    const double ATTACK_SECONDS = 0.012;
    const double DECAY_SECONDS = 0.03;
    const double LENGTH_SECONDS = 0.16;

    readonly int sampleRate;

    public Shaker(int sampleRate)
    {
        this.sampleRate = sampleRate;
    }

    public double TailSeconds => LENGTH_SECONDS;

    public void Play(SampleBuffer target, int startSample, double gateSeconds, double frequency, float velocity, int seed)
    {
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter(FilterMode.HighPass, sampleRate, HIGHPASS_HZ, 0.7);
        int count = (int)(LENGTH_SECONDS * sampleRate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            // Both branches give 1 at 12 ms, so the rise joins the fall without a step.
            double env = t < ATTACK_SECONDS ? t / ATTACK_SECONDS : Math.Exp(-(t - ATTACK_SECONDS) / DECAY_SECONDS);
            // The exponential alone would still be at about 0.7 % when the loop ends; the linear
            // factor takes it almost to zero, so the cut makes no click.
            env *= 1 - (double)i / count;
            target.Add(startSample + i, filter.Process(noise.Next()) * (float)env * velocity);
        }
    }
}
