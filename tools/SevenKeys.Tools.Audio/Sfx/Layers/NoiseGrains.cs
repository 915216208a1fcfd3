/*
 * Writes decaying noise bursts into a scratch buffer, then filters that whole buffer once and
 * mixes it into the target. Bursts may overlap, and all of them share one filter and one random
 * stream, so changing the count or grain length alters the later draws too.
 */
using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Sfx.Layers;

/// <summary>
/// A scatter of tiny filtered noise bursts at seeded times: crunching earth, grit, the chink of mail rings.
/// </summary>
public sealed class NoiseGrains
{
    readonly FilterMode mode;
    readonly double centreHz;
    readonly double q;
    readonly double grainDecaySeconds;

    public NoiseGrains(FilterMode mode, double centreHz, double q, double grainDecaySeconds)
    {
        this.mode = mode;
        this.centreHz = centreHz;
        this.q = q;
        this.grainDecaySeconds = grainDecaySeconds;
    }

    /// <summary>Adds count grains between fromSeconds and toSeconds; later grains are softer.</summary>
    public void AddTo(SampleBuffer target, int count, double fromSeconds, double toSeconds, float level, int seed)
    {
        var random = new NoiseSource(seed);
        var layer = new SampleBuffer(target.sampleRate, target.Length);
        // Six decay times: the envelope is down to about 0.0025 there, so the cut is not heard.
        int grainLength = (int)(grainDecaySeconds * 6 * target.sampleRate);
        for (int g = 0; g < count; g++)
        {
            double u = random.NextUnit();
            // Squaring u crowds the grains toward the start: u = 0.5 lands a quarter of the way
            // in, and the next line scales that grain by 0.7.
            double at = fromSeconds + (toSeconds - fromSeconds) * u * u;
            float gain = (float)(random.Range(0.4, 1.0) * (1 - 0.6 * u));
            int start = (int)(at * target.sampleRate);
            for (int i = 0; i < grainLength; i++)
            {
                double t = (double)i / target.sampleRate;
                // The 0.8 ms ramp keeps a grain from starting with a step.
                double env = Math.Min(1, t / 0.0008) * Math.Exp(-t / grainDecaySeconds);
                layer.Add(start + i, random.Next() * (float)env * gain);
            }
        }
        var filter = new StateVariableFilter(mode, target.sampleRate, centreHz, q);
        for (int i = 0; i < layer.Length; i++)
            target.samples[i] += filter.Process(layer.samples[i]) * level;
    }
}
