/*
 * Renders a half-second jump by adding four layers into one buffer: a low thud and a burst of
 * noise grains at the push-off, a rising noise sweep, and armour knocks. Each layer gets its own
 * seed, so their random streams differ.
 */
using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Sfx.Layers;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>The halberdier leaps: a hard push off the ground, a rising rush of air and the armour jolting.</summary>
public sealed class HalberdierJump : ISoundEffect
{
    const double LENGTH_SECONDS = 0.5;
    const double RUSH_FROM_HZ = 350;
    const double RUSH_TO_HZ = 1600;
    const double RUSH_SECONDS = 0.38;
    const int SEED = 301;

    public string FileName => "halberdier_jump.wav";

    public string Description => "halberdier jump: push-off thud, rising air rush, armour jolt";

    public double LoudnessDb => -20;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        new Thud(300, 65, 0.035).AddTo(buffer, 0.003, 1f, SEED);
        new NoiseGrains(FilterMode.BandPass, 1600, 0.8, 0.006).AddTo(buffer, 6, 0.0, 0.04, 0.45f, SEED + 1);
        // The exponential curve rises by equal ratios, passing about 750 Hz at half way. The 0.6
        // power pulls the loudness peak forward to u = 0.31, about 0.14 s into the sound.
        new NoiseSweep(u => RUSH_FROM_HZ * Math.Pow(RUSH_TO_HZ / RUSH_FROM_HZ, u),
                u => Math.Pow(Math.Sin(Math.PI * Math.Pow(u, 0.6)), 2), 1.2, RUSH_SECONDS)
            .AddTo(buffer, 0.02, 0.9f, SEED + 2);
        new ArmourRattle(2050).AddTo(buffer, new[] { 0.02, 0.08, 0.16 }, 0.24, 0.7f, SEED + 3);
        return buffer;
    }
}
