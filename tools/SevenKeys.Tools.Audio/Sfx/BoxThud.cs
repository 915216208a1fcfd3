/*
 * Renders a dull blow on a box by adding a thud, two wood knocks and a few noise grains to one
 * buffer, then reverb over the sum.
 */
using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Sfx.Layers;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>A blow on a stout box that holds: a dull thud and the short hollow boom of the crate.</summary>
public sealed class BoxThud : ISoundEffect
{
    const double LENGTH_SECONDS = 0.36;
    const int SEED = 1201;

    public string FileName => "box_thud.wav";

    public string Description => "dull hit on a box that does not break: thud and a short hollow boom";

    public double LoudnessDb => -19;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        // Each layer takes its own seed, counted up from SEED, and the seeds are fixed.
        new Thud(420, 95, 0.045).AddTo(buffer, 0.002, 1f, SEED);
        new WoodKnock(165, 0.06).AddTo(buffer, 0.002, 0.8f, SEED + 1);
        new WoodKnock(390, 0.025).AddTo(buffer, 0.003, 0.3f, SEED + 2);
        new NoiseGrains(FilterMode.BandPass, 1200, 1.0, 0.003).AddTo(buffer, 3, 0.004, 0.03, 0.25f, SEED + 3);
        // Reverb comes last because it works on what the buffer already holds; a layer added
        // afterwards would stay dry.
        new Reverb(sampleRate, 0.3, 0.6, 0.005).AddTo(buffer, 0.2f);
        return buffer;
    }
}
