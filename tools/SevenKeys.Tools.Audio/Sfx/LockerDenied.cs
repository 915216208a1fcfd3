/*
 * Plays three pairs of clanks, a low one and a quieter, higher one 12 ms behind it, then adds a
 * light reverb over the finished mix.
 */
using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Sfx.Layers;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>The lock will not give: the shackle rattled against its bolt three times, short, dull and low.</summary>
public sealed class LockerDenied : ISoundEffect
{
    const double LENGTH_SECONDS = 0.42;
    static readonly double[] RATTLES_AT_SECONDS = { 0.003, 0.075, 0.14 };
    const int SEED = 1501;

    public string FileName => "locker_denied.wav";

    public string Description => "locked: short dull rattle of a shackle against its bolt";

    public double LoudnessDb => -20;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        for (int r = 0; r < RATTLES_AT_SECONDS.Length; r++)
        {
            // Each rattle is weaker, at 1, 0.75 and 0.5, while the low clank drops from 410 to 385
            // to 360 Hz.
            float level = 1f - 0.25f * r;
            new Clank(410 - 25 * r, 0.035, 600).AddTo(buffer, RATTLES_AT_SECONDS[r], level, 0.55f, SEED + 10 * r);
            // A Clank uses three consecutive seeds, so the offsets of 5 and 10 keep the streams
            // from overlapping.
            new Clank(1150 + 60 * r, 0.015, 1500).AddTo(buffer, RATTLES_AT_SECONDS[r] + 0.012, level * 0.35f, 0.5f, SEED + 10 * r + 5);
        }
        new Reverb(sampleRate, 0.3, 0.6, 0.005).AddTo(buffer, 0.15f);
        return buffer;
    }
}
