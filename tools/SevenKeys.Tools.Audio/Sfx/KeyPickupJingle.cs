using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Instruments;
using SevenKeys.Tools.Audio.Sfx.Layers;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>
/// A key is taken: the jingle of its ring, a quick bright glockenspiel run up a G major chord and a high chord
/// left ringing with a shimmer of glints, in a small hall.
/// </summary>
public sealed class KeyPickupJingle : ISoundEffect
{
    const double LENGTH_SECONDS = 1.5;
    const double TAIL_FADE_SECONDS = 0.45;
    static readonly double[] RUN_HZ = { 783.99, 987.77, 1174.66, 1567.98 };
    const double RUN_STEP_SECONDS = 0.055;
    static readonly double[] LANDING_HZ = { 1975.53, 2349.32, 3135.96 };
    const int GLINTS = 10;
    const int SEED = 1001;

    public string FileName => "key_pickup.wav";

    public string Description => "key taken: key-ring jingle, bright glockenspiel run up to a ringing high chord, glints";

    public double LoudnessDb => -17;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        new ChainRattle(60).AddTo(buffer, 0.0, 0.12, u => 1 - u, 0.6f, SEED);

        var glockenspiel = new Bell(sampleRate, Bell.GLOCKENSPIEL_RATIOS, Bell.GLOCKENSPIEL_LEVELS, 0.45);
        var celesta = new Bell(sampleRate, Bell.CELESTA_RATIOS, Bell.CELESTA_LEVELS, 0.35);
        for (int n = 0; n < RUN_HZ.Length; n++)
        {
            int at = (int)((0.01 + n * RUN_STEP_SECONDS) * sampleRate);
            glockenspiel.Play(buffer, at, 0, RUN_HZ[n], 0.3f, SEED + 10 + n);
            celesta.Play(buffer, at, 0, RUN_HZ[n] / 2, 0.18f, SEED + 20 + n);
        }
        double landing = 0.01 + RUN_HZ.Length * RUN_STEP_SECONDS;
        for (int n = 0; n < LANDING_HZ.Length; n++)
            glockenspiel.Play(buffer, (int)((landing + 0.012 * n) * sampleRate), 0, LANDING_HZ[n], 0.22f - 0.04f * n, SEED + 30 + n);

        var random = new NoiseSource(SEED + 40);
        var glint = new Bell(sampleRate, new[] { 1.0, 2.1 }, new[] { 1.0, 0.3 }, 0.03);
        for (int g = 0; g < GLINTS; g++)
        {
            double u = (double)g / GLINTS;
            double at = landing + 0.04 + 0.55 * u + random.Range(0, 0.03);
            glint.Play(buffer, (int)(at * sampleRate), 0, random.Range(4000, 8000), 0.1f * (float)(1 - u), SEED + 50 + g);
        }
        new Reverb(sampleRate, 0.6, 0.4, 0.015).AddTo(buffer, 0.4f);
        // The bells would ring on past the end of the file; let them die away instead of stopping.
        buffer.FadeOut(TAIL_FADE_SECONDS);
        return buffer;
    }
}
