/*
 * Mixes a short thud and two noise sweeps into a fresh buffer and returns it dry, so the last
 * sweep must end inside the 0.44 s length.
 */
using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Sfx.Layers;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>The priest leaps: a light push off and the swish of a robe rising.</summary>
public sealed class PriestJump : ISoundEffect
{
    const double LENGTH_SECONDS = 0.44;
    const double SWISH_FROM_HZ = 600;
    const double SWISH_TO_HZ = 2300;
    const double SWISH_SECONDS = 0.34;
    const int SEED = 401;

    public string FileName => "priest_jump.wav";

    public string Description => "priest jump: light push-off, robe swish rising";

    public double LoudnessDb => -21;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        new Thud(420, 115, 0.022).AddTo(buffer, 0.003, 0.7f, SEED);
        // The ratio power makes equal steps in pitch: halfway through, the sweep is at about 1175
        // Hz, not 1450. Raising u to 0.7 moves the loudest point forward to about u = 0.37.
        new NoiseSweep(u => SWISH_FROM_HZ * Math.Pow(SWISH_TO_HZ / SWISH_FROM_HZ, u),
                u => Math.Pow(Math.Sin(Math.PI * Math.Pow(u, 0.7)), 2), 0.9, SWISH_SECONDS)
            .AddTo(buffer, 0.015, 1f, SEED + 1);
        // A second, later flutter of the hem.
        new NoiseSweep(u => 1800 + 600 * u, u => Math.Pow(Math.Sin(Math.PI * u), 2), 1.0, 0.12)
            .AddTo(buffer, 0.2, 0.35f, SEED + 2);
        return buffer;
    }
}
