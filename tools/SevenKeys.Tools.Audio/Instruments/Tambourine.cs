/*
 * Adds band-passed noise and a few high damped sines to the target over a fixed 0.35 s. Neither
 * gate nor frequency is read; the seed varies the noise and shifts each jingle by up to 1 %.
 */
using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Instruments;

/// <summary>Tambourine: band-passed noise for the skin and shimmering jingle partials; the note's pitch is ignored.</summary>
public sealed class Tambourine : IInstrument
{
    static readonly double[] JINGLE_HZ = { 4150, 5730, 7420, 9100 };
    const double DECAY_SECONDS = 0.07;
    const double LENGTH_SECONDS = 0.35;

    readonly int sampleRate;

    public Tambourine(int sampleRate)
    {
        this.sampleRate = sampleRate;
    }

    public double TailSeconds => LENGTH_SECONDS;

    public void Play(SampleBuffer target, int startSample, double gateSeconds, double frequency, float velocity, int seed)
    {
        var noise = new NoiseSource(seed);
        var skin = new StateVariableFilter(FilterMode.BandPass, sampleRate, 6500, 1.5);
        // Jingles too high for the sample rate are dropped: at 16000 Hz the limit is 7200 Hz and
        // two remain. ToArray is essential, as a lazy query would build new sines each time the
        // sample loop enumerates it.
        var jingles = JINGLE_HZ
            .Where(f => f < sampleRate * 0.45)
            .Select(f => new DampedSine(sampleRate, f * (1 + 0.01 * noise.Next()), 0.12, DECAY_SECONDS * 1.4))
            .ToArray();
        int count = (int)(LENGTH_SECONDS * sampleRate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            double env = Math.Min(1, t / 0.003) * Math.Exp(-t / DECAY_SECONDS) * (1 - (double)i / count);
            float s = skin.Process(noise.Next()) * (float)env;
            foreach (var jingle in jingles)
                s += jingle.Next() * (float)Math.Min(1, t / 0.003);
            // This fade is the only one the jingles get, while the skin already has one in env:
            // halfway through, the factors are 0.5 and 0.25.
            target.Add(startSample + i, s * velocity * (1 - (float)i / count));
        }
    }
}
