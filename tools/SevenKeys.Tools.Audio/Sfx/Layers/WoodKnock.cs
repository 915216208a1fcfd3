/*
 * Sums three decaying sine modes with a very short band-passed noise click and adds the result to
 * the target. One seeded stream serves both: the mode detunings are drawn first, then the click
 * noise.
 */
using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Sfx.Layers;

/// <summary>A hollow wooden knock: a few short body modes of a plank or a crate and the click of the contact.</summary>
public sealed class WoodKnock
{
    static readonly double[] MODE_RATIOS = { 1, 2.31, 3.93 };
    static readonly double[] MODE_LEVELS = { 1, 0.5, 0.22 };
    const double CLICK_SECONDS = 0.002;

    readonly double bodyHz;
    readonly double decaySeconds;

    public WoodKnock(double bodyHz, double decaySeconds)
    {
        this.bodyHz = bodyHz;
        this.decaySeconds = decaySeconds;
    }

    public void AddTo(SampleBuffer target, double atSeconds, float level, int seed)
    {
        int sampleRate = target.sampleRate;
        var random = new NoiseSource(seed);
        // Higher modes die sooner: a 0.07 s decay gives 0.07, 0.035 and 0.023 s. ToArray matters,
        // because a lazy query would build new modes and draw new detunings on every sample.
        var modes = MODE_RATIOS
            .Select((r, m) => new DampedSine(sampleRate, bodyHz * r * random.Range(0.97, 1.03), MODE_LEVELS[m], decaySeconds / (1 + m)))
            .ToArray();
        // The click follows the body's pitch, 700 Hz for a 140 Hz body, and is capped at 6000 Hz.
        var click = new StateVariableFilter(FilterMode.BandPass, sampleRate, Math.Min(bodyHz * 5, 6000), 1.0);
        int start = (int)(atSeconds * sampleRate);
        int count = (int)(decaySeconds * 6 * sampleRate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            float s = 0;
            foreach (var mode in modes)
                s += mode.Next();
            s += click.Process(random.Next()) * 0.8f * (float)Math.Exp(-t / CLICK_SECONDS);
            // The linear fade takes the remaining ring to zero, so the knock does not end in a
            // step.
            target.Add(start + i, s * (1 - (float)i / count) * level);
        }
    }
}
