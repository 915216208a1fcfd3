using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Instruments;

namespace SevenKeys.Tools.Audio.Sfx.Layers;

/// <summary>Struck iron (a bolt, a lock, a bar): inharmonic plate partials that ring briefly over a dull knock.</summary>
public sealed class Clank
{
    static readonly double[] IRON_RATIOS = { 1, 1.61, 2.37, 3.13, 4.05 };
    static readonly double[] IRON_LEVELS = { 1, 0.75, 0.5, 0.3, 0.18 };

    readonly double ringHz;
    readonly double ringSeconds;
    readonly double knockCutoffHz;

    public Clank(double ringHz, double ringSeconds, double knockCutoffHz)
    {
        this.ringHz = ringHz;
        this.ringSeconds = ringSeconds;
        this.knockCutoffHz = knockCutoffHz;
    }

    /// <param name="ringLevel">How much the metal rings against the knock.</param>
    public void AddTo(SampleBuffer target, double atSeconds, float level, float ringLevel, int seed)
    {
        var random = new NoiseSource(seed);
        var plate = new Bell(target.sampleRate, IRON_RATIOS, IRON_LEVELS, ringSeconds);
        int start = (int)(atSeconds * target.sampleRate);
        plate.Play(target, start, 0, ringHz * random.Range(0.98, 1.02), level * ringLevel * 0.3f, seed);
        plate.Play(target, start + 2, 0, ringHz * 1.007, level * ringLevel * 0.15f, seed + 1);
        new Thud(knockCutoffHz, knockCutoffHz / 5, 0.012).AddTo(target, atSeconds, level, seed + 2);
    }
}
