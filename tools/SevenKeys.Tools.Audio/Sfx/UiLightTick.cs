/*
 * Computes the tick sample by sample from two decaying sines and a burst of filtered noise,
 * filling the whole buffer in one loop.
 */
using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>The tiny tick of the focus moving between buttons: a high, very short wooden-glassy click.</summary>
public sealed class UiLightTick : ISoundEffect
{
    const double LENGTH_SECONDS = 0.05;
    const double TONE_HZ = 2250;
    const int SEED = 901;

    public string FileName => "ui_light.wav";

    public string Description => "UI light: tiny tick when the focus moves";

    public double LoudnessDb => -27;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        var low = new DampedSine(sampleRate, TONE_HZ, 0.8, 0.007);
        // A weaker partial at 3330 Hz that dies sooner than the main tone, so the start is
        // brighter than the end.
        var high = new DampedSine(sampleRate, TONE_HZ * 1.48, 0.35, 0.004);
        var noise = new NoiseSource(SEED);
        var click = new StateVariableFilter(FilterMode.HighPass, sampleRate, 3000, 0.7);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = (double)i / sampleRate;
            // The noise fades with a 1.2 ms time constant, leaving under 2 percent after 5 ms.
            float s = low.Next() + high.Next() + click.Process(noise.Next()) * 0.3f * (float)Math.Exp(-t / 0.0012);
            buffer.samples[i] = s;
        }
        return buffer;
    }
}
