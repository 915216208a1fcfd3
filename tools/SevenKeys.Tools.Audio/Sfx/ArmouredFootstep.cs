/*
 * Renders one armoured footstep by adding three layers, a thud, noise grains and an armour rattle,
 * into a single short buffer. The constructor's values set the file name, the described side, the
 * random seed and the tuning, so one class serves for several steps.
 */
using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Sfx.Layers;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>An armoured boot on earth: a heavy thud, crunching soil and the armour shaking. Left and right differ in seed and tuning.</summary>
public sealed class ArmouredFootstep : ISoundEffect
{
    const double LENGTH_SECONDS = 0.34;
    const double THUD_CUTOFF_HZ = 260;
    const double THUD_BODY_HZ = 72;
    const double THUD_DECAY_SECONDS = 0.028;
    const double EARTH_HZ = 1700;
    const double PLATE_HZ = 2150;

    readonly string fileName;
    readonly string side;
    readonly int seed;
    readonly double tuning;

    public ArmouredFootstep(string fileName, string side, int seed, double tuning)
    {
        this.fileName = fileName;
        this.side = side;
        this.seed = seed;
        this.tuning = tuning;
    }

    public string FileName => fileName;

    public string Description => $"armoured footstep on earth, {side} foot";

    public double LoudnessDb => -22;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        // Tuning multiplies the frequencies but leaves the decay alone. The layers use seed, seed
        // + 1 and seed + 2, so steps whose seeds are less than three apart share one.
        new Thud(THUD_CUTOFF_HZ * tuning, THUD_BODY_HZ * tuning, THUD_DECAY_SECONDS).AddTo(buffer, 0.004, 1f, seed);
        new NoiseGrains(FilterMode.BandPass, EARTH_HZ * tuning, 0.8, 0.006).AddTo(buffer, 7, 0.0, 0.05, 0.5f, seed + 1);
        // The second rattle moves slightly with the tuning: 0.06 s at 1.0, 0.061 s at 1.1.
        new ArmourRattle(PLATE_HZ * tuning).AddTo(buffer, new[] { 0.012, 0.05 + 0.01 * tuning }, 0.11, 0.55f, seed + 2);
        return buffer;
    }
}
