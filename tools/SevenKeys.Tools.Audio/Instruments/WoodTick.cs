/*
 * Makes a fixed-length tick from two damped sines and a band-passed noise click, all tuned from
 * the note's frequency. The gate is ignored, so only pitch, velocity and seed change the sound.
 */
using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Instruments;

/// <summary>Small wood block or stick tick; the note's pitch sets the block's tone.</summary>
public sealed class WoodTick : IInstrument
{
    const double DECAY_SECONDS = 0.018;
    const double LENGTH_SECONDS = 0.12;

    readonly int sampleRate;

    public WoodTick(int sampleRate)
    {
        this.sampleRate = sampleRate;
    }

    public double TailSeconds => LENGTH_SECONDS;

    public void Play(SampleBuffer target, int startSample, double gateSeconds, double frequency, float velocity, int seed)
    {
        var noise = new NoiseSource(seed);
        var click = new StateVariableFilter(FilterMode.BandPass, sampleRate, frequency * 2.2, 2);
        var low = new DampedSine(sampleRate, frequency, 0.8, DECAY_SECONDS);
        // The upper sine decays in 0.6 of the lower one's time, 10.8 ms against 18 ms.
        var high = new DampedSine(sampleRate, frequency * 2.71, 0.3, DECAY_SECONDS * 0.6);
        int count = (int)(LENGTH_SECONDS * sampleRate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            float s = low.Next() + high.Next() + click.Process(noise.Next()) * 0.3f * (float)Math.Exp(-t / 0.003);
            // A 1 ms ramp softens the onset, and the linear fade reaches almost zero at the last
            // sample, so the cut at LENGTH_SECONDS makes no step.
            target.Add(startSample + i, s * (float)Math.Min(1, t / 0.001) * (1 - (float)i / count) * velocity);
        }
    }
}
