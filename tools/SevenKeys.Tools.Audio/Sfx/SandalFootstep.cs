/*
 * Renders one footstep from four quiet layers, with the constructor's values making the left and
 * right feet differ. Render changes none of the fields, so an instance can be rendered again.
 */
using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Sfx.Layers;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>A soft sandal on earth: a padded thump, the flap of the leather sole and a light scuff.</summary>
public sealed class SandalFootstep : ISoundEffect
{
    const double LENGTH_SECONDS = 0.26;
    const double THUMP_CUTOFF_HZ = 380;
    const double THUMP_BODY_HZ = 110;
    const double THUMP_DECAY_SECONDS = 0.022;
    const double FLAP_HZ = 750;
    const double SCUFF_HZ = 1300;

    readonly string fileName;
    readonly string side;
    /// <summary>
    /// Render uses seed to seed + 3, so two instances need seeds at least four apart to share no
    /// layer's noise.
    /// </summary>
    readonly int seed;
    /// <summary>
    /// Scales the frequencies but not the times: at 0.92 the flap drops from 750 to 690 Hz and
    /// still lasts 0.03 s.
    /// </summary>
    readonly double tuning;

    public SandalFootstep(string fileName, string side, int seed, double tuning)
    {
        this.fileName = fileName;
        this.side = side;
        this.seed = seed;
        this.tuning = tuning;
    }

    public string FileName => fileName;

    public string Description => $"soft sandal footstep, {side} foot";

    public double LoudnessDb => -24;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        new Thud(THUMP_CUTOFF_HZ * tuning, THUMP_BODY_HZ * tuning, THUMP_DECAY_SECONDS).AddTo(buffer, 0.003, 0.8f, seed);
        new NoiseSweep(_ => FLAP_HZ * tuning, u => Math.Sin(Math.PI * u), 1.2, 0.03).AddTo(buffer, 0.014, 0.6f, seed + 1);
        // The scuff climbs by 30 percent, from 1300 to 1690 Hz at a tuning of 1, and outlasts the
        // flap.
        new NoiseSweep(u => SCUFF_HZ * tuning * (1 + 0.3 * u), u => Math.Pow(Math.Sin(Math.PI * u), 2), 0.7, 0.09)
            .AddTo(buffer, 0.01, 0.25f, seed + 2);
        new NoiseGrains(FilterMode.BandPass, 2600 * tuning, 1.0, 0.003).AddTo(buffer, 4, 0.01, 0.06, 0.2f, seed + 3);
        return buffer;
    }
}
