using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Instruments;
using SevenKeys.Tools.Audio.Sfx.Layers;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>
/// A key turns in a lock: it scrapes in, the wards click as it turns, the bolt goes back with a clunk, and a
/// small two-note chime says it worked.
/// </summary>
public sealed class LockerUse : ISoundEffect
{
    const double LENGTH_SECONDS = 1.45;
    const double TAIL_FADE_SECONDS = 0.45;
    static readonly double[] CLICKS_AT_SECONDS = { 0.17, 0.23, 0.29 };
    const double CLUNK_AT_SECONDS = 0.37;
    const double CHIME_AT_SECONDS = 0.5;
    const double CHIME_LOW_HZ = 1046.5;
    const double CHIME_HIGH_HZ = 1568.0;
    const int SEED = 1401;

    public string FileName => "locker_use.wav";

    public string Description => "key turning in a lock: scrape, ward clicks, bolt clunk and a small chime";

    public double LoudnessDb => -18;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        new NoiseSweep(u => 3200 + 1400 * u, u => Math.Sin(Math.PI * u), 3, 0.12).AddTo(buffer, 0.005, 0.35f, SEED);
        new Clank(3300, 0.02, 2500).AddTo(buffer, 0.125, 0.25f, 0.6f, SEED + 1);
        for (int c = 0; c < CLICKS_AT_SECONDS.Length; c++)
            new Clank(2600 + 300 * c, 0.012, 3000).AddTo(buffer, CLICKS_AT_SECONDS[c], 0.3f + 0.05f * c, 0.5f, SEED + 10 + c);
        new Clank(620, 0.07, 700).AddTo(buffer, CLUNK_AT_SECONDS, 1f, 0.7f, SEED + 20);

        var chime = new Bell(sampleRate, Bell.CELESTA_RATIOS, Bell.CELESTA_LEVELS, 0.35);
        chime.Play(buffer, (int)(CHIME_AT_SECONDS * sampleRate), 0, CHIME_LOW_HZ, 0.28f, SEED + 30);
        chime.Play(buffer, (int)((CHIME_AT_SECONDS + 0.09) * sampleRate), 0, CHIME_HIGH_HZ, 0.26f, SEED + 31);
        new Reverb(sampleRate, 0.5, 0.5, 0.01).AddTo(buffer, 0.3f);
        // The bells would ring on past the end of the file; let them die away instead of stopping.
        buffer.FadeOut(TAIL_FADE_SECONDS);
        return buffer;
    }
}
