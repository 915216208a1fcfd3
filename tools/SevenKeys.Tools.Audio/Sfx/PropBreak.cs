/*
 * Layers the blow, the crack and the splinters near the start of the buffer, then scatters nine
 * wood knocks after them and puts the whole mix through a reverb. One noise source, seeded from
 * SEED, supplies the scatter, so the order of its draws is part of the sound.
 */
using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Sfx.Layers;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>A wooden prop smashed: the blow, the crack of the boards splitting, splinters, and the pieces falling and bouncing.</summary>
public sealed class PropBreak : ISoundEffect
{
    const double LENGTH_SECONDS = 0.95;
    const int PIECES = 9;
    const double PIECES_FROM_SECONDS = 0.06;
    const double PIECES_UNTIL_SECONDS = 0.7;
    const int SEED = 1101;

    public string FileName => "prop_break.wav";

    public string Description => "wooden prop smashed: blow, cracking boards, splinters, falling pieces";

    public double LoudnessDb => -15;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        new Thud(800, 90, 0.05).AddTo(buffer, 0.002, 1f, SEED);
        new WoodKnock(260, 0.05).AddTo(buffer, 0.002, 0.7f, SEED + 1);
        // The crack: a sharp burst, then the boards tearing a moment longer.
        new NoiseSweep(u => 2200 - 900 * u, u => Math.Pow(1 - u, 3), 0.9, 0.05).AddTo(buffer, 0.004, 1.2f, SEED + 2);
        new NoiseGrains(FilterMode.BandPass, 1500, 1.2, 0.004).AddTo(buffer, 10, 0.01, 0.12, 0.9f, SEED + 3);
        new NoiseGrains(FilterMode.BandPass, 3600, 1.0, 0.002).AddTo(buffer, 16, 0.01, 0.3, 0.5f, SEED + 4);

        var random = new NoiseSource(SEED + 5);
        for (int p = 0; p < PIECES; p++)
        {
            double u = (double)p / PIECES;
            // The power of 1.4 widens the gaps as the pieces settle: before the random shift, the
            // first gap is about 0.03 s and the last about 0.09 s.
            double at = PIECES_FROM_SECONDS + (PIECES_UNTIL_SECONDS - PIECES_FROM_SECONDS) * Math.Pow(u, 1.4) + random.Range(0, 0.03);
            // Draws pitch, then decay, then level. Level falls with u, from at most 0.45 for the
            // first piece to about 0.17 for the last. Seeds start at SEED + 10 to stay clear of
            // the layers above.
            new WoodKnock(random.Range(420, 1300), random.Range(0.012, 0.025))
                .AddTo(buffer, at, (float)(0.45 * (1 - 0.7 * u) * random.Range(0.6, 1.0)), SEED + 10 + p);
        }
        new Reverb(sampleRate, 0.4, 0.55, 0.008).AddTo(buffer, 0.25f);
        return buffer;
    }
}
