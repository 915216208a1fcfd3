using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Instruments;

namespace SevenKeys.Tools.Audio.Sfx.Layers;

/// <summary>The halberdier's armour moving: plates knocking (short inharmonic rings) and the chink of mail.</summary>
public sealed class ArmourRattle
{
    static readonly double[] PLATE_RATIOS = { 1, 1.567, 2.223, 2.898 };
    static readonly double[] PLATE_LEVELS = { 1, 0.7, 0.5, 0.3 };
    const double PLATE_DECAY_SECONDS = 0.05;
    const double MAIL_HZ = 6500;

    readonly double plateHz;

    public ArmourRattle(double plateHz)
    {
        this.plateHz = plateHz;
    }

    /// <param name="knocks">Times of the plate knocks, seconds; each later knock is softer.</param>
    public void AddTo(SampleBuffer target, double[] knocks, double mailUntilSeconds, float level, int seed)
    {
        var random = new NoiseSource(seed);
        var plate = new Bell(target.sampleRate, PLATE_RATIOS, PLATE_LEVELS, PLATE_DECAY_SECONDS);
        for (int k = 0; k < knocks.Length; k++)
        {
            double hz = plateHz * random.Range(0.97, 1.03);
            float velocity = level * 0.25f / (1 + k);
            plate.Play(target, (int)(knocks[k] * target.sampleRate), 0, hz, velocity, seed + k);
        }
        new NoiseGrains(FilterMode.BandPass, MAIL_HZ, 0.9, 0.0025)
            .AddTo(target, 9, knocks[0], mailUntilSeconds, level * 0.3f, seed + 17);
    }
}
