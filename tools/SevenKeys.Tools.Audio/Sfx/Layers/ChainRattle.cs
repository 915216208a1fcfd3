/*
 * Scatters short bell strikes of random pitch over a time span, then lays a bed of band-passed
 * noise grains under them. The caller's envelope shapes the strikes alone; the grains take just
 * the overall level.
 */
using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Instruments;

namespace SevenKeys.Tools.Audio.Sfx.Layers;

/// <summary>A chain running over a wheel or shaking: many small links striking each other, with the grit of their rub.</summary>
public sealed class ChainRattle
{
    static readonly double[] LINK_RATIOS = { 1, 2.42, 3.71 };
    static readonly double[] LINK_LEVELS = { 1, 0.45, 0.2 };
    const double LINK_LOW_HZ = 1900;
    const double LINK_HIGH_HZ = 4600;
    const double LINK_DECAY_SECONDS = 0.025;

    readonly double linksPerSecond;

    public ChainRattle(double linksPerSecond)
    {
        this.linksPerSecond = linksPerSecond;
    }

    /// <param name="envelope">Loudness for progress 0..1 between fromSeconds and toSeconds.</param>
    public void AddTo(SampleBuffer target, double fromSeconds, double toSeconds, Func<double, double> envelope, float level, int seed)
    {
        var random = new NoiseSource(seed);
        var link = new Bell(target.sampleRate, LINK_RATIOS, LINK_LEVELS, LINK_DECAY_SECONDS);
        // Truncated to whole links: 0.12 s at 60 per second gives 7. At zero the loop is skipped,
        // so the division by links is never reached.
        int links = (int)((toSeconds - fromSeconds) * linksPerSecond);
        for (int k = 0; k < links; k++)
        {
            // One link falls at a random point in each equal slot, which keeps the rattle
            // irregular without long gaps or clumps.
            double u = (k + random.NextUnit()) / links;
            double at = fromSeconds + (toSeconds - fromSeconds) * u;
            float velocity = (float)(envelope(u) * random.Range(0.3, 1.0)) * level * 0.2f;
            link.Play(target, (int)(at * target.sampleRate), 0, random.Range(LINK_LOW_HZ, LINK_HIGH_HZ), velocity, seed + 1 + k);
        }
        new NoiseGrains(FilterMode.BandPass, 3800, 0.9, 0.003)
            .AddTo(target, links / 2, fromSeconds, toSeconds, level * 0.3f, seed + links + 7);
    }
}
