using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Instruments;
using SevenKeys.Tools.Audio.Sfx.Layers;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>
/// A heavy halberd swing: a deep whoosh that rises and falls with the blade's speed, a low rush beneath it and a
/// metallic edge, the steel singing as it cuts the air.
/// </summary>
public sealed class HalberdierAttack : ISoundEffect
{
    const double LENGTH_SECONDS = 0.85;
    const double SWING_SECONDS = 0.46;
    const double SWING_LOW_HZ = 260;
    const double SWING_HIGH_HZ = 1350;
    const double SWING_PEAK = 0.55;
    const double EDGE_HZ = 3900;
    const double RING_HZ = 1870;
    static readonly double[] BLADE_RATIOS = { 1, 1.583, 2.357, 3.011 };
    static readonly double[] BLADE_LEVELS = { 1, 0.6, 0.4, 0.25 };
    const int SEED = 501;

    public string FileName => "halberdier_attack.wav";

    public string Description => "halberdier attack: heavy whoosh with a metallic edge";

    public double LoudnessDb => -16;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        double swingStart = 0.01;
        new NoiseSweep(u => SWING_LOW_HZ + (SWING_HIGH_HZ - SWING_LOW_HZ) * Math.Pow(Math.Sin(Math.PI * u), 1.5),
                Swell, 1.4, SWING_SECONDS)
            .AddTo(buffer, swingStart, 1f, SEED);
        new NoiseSweep(_ => 140, Swell, 0.8, SWING_SECONDS).AddTo(buffer, swingStart, 0.7f, SEED + 1);
        new NoiseSweep(u => EDGE_HZ * (0.9 + 0.2 * u), u => Math.Pow(Swell(u), 3), 6, SWING_SECONDS)
            .AddTo(buffer, swingStart, 0.35f, SEED + 2);
        var blade = new Bell(sampleRate, BLADE_RATIOS, BLADE_LEVELS, 0.16);
        double peakTime = swingStart + SWING_SECONDS * SWING_PEAK;
        blade.Play(buffer, (int)((peakTime - 0.04) * sampleRate), 0, RING_HZ, 0.05f, SEED + 3);
        blade.Play(buffer, (int)((peakTime - 0.035) * sampleRate), 0, RING_HZ * 1.006, 0.04f, SEED + 4);
        return buffer;
    }

    // Loudness of the swing: a quick build, a peak a little past the middle, then a falling tail.
    static double Swell(double u)
    {
        double shaped = u < SWING_PEAK ? u / SWING_PEAK : 1 - (u - SWING_PEAK) / (1 - SWING_PEAK);
        return Math.Pow(Math.Sin(Math.PI / 2 * shaped), 2);
    }
}
