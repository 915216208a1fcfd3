/*
 * Layers a four-note arpeggio, a run of random glints and a low sine into one buffer, then adds
 * reverb to the sum. Arpeggio notes, the random source and glints use separate seed ranges from
 * SEED, SEED + 10 and SEED + 20, so a longer arpeggio must stay below ten notes to keep them
 * apart.
 */
using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Instruments;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>A gentle sparkle when a stage unlocks: a soft rising celesta arpeggio and a shimmer of glints.</summary>
public sealed class UnlockSparkle : ISoundEffect
{
    const double LENGTH_SECONDS = 1.4;
    static readonly double[] ARPEGGIO_HZ = { 1174.7, 1480.0, 1760.0, 2349.3 };
    const double ARPEGGIO_STEP_SECONDS = 0.07;
    const int GLINTS = 14;
    const double GLINTS_FROM_SECONDS = 0.12;
    const double GLINTS_UNTIL_SECONDS = 0.95;
    /// <summary>
    /// An octave below the first arpeggio note.
    /// </summary>
    const double WARMTH_HZ = 587.3;
    const int SEED = 941;

    public string FileName => "unlock.wav";

    public string Description => "stage unlocked: gentle rising sparkle";

    public double LoudnessDb => -20;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        var celesta = new Bell(sampleRate, Bell.CELESTA_RATIOS, Bell.CELESTA_LEVELS, 0.3);
        for (int n = 0; n < ARPEGGIO_HZ.Length; n++)
            celesta.Play(buffer, (int)((0.005 + n * ARPEGGIO_STEP_SECONDS) * sampleRate), 0, ARPEGGIO_HZ[n], 0.35f - 0.04f * n, SEED + n);

        var random = new NoiseSource(SEED + 10);
        var glint = new Bell(sampleRate, new[] { 1.0, 2.1 }, new[] { 1.0, 0.3 }, 0.025);
        for (int g = 0; g < GLINTS; g++)
        {
            double u = (double)g / GLINTS;
            // Glints are spaced about 0.059 s apart, more than the 0.04 s random shift, so they
            // keep their order. The last starts by about 0.93 s.
            double at = GLINTS_FROM_SECONDS + (GLINTS_UNTIL_SECONDS - GLINTS_FROM_SECONDS) * u + random.Range(0, 0.04);
            // Pitch is drawn after the time, from the same source, so swapping the draws changes
            // the sound. Level falls from 0.12 to under 0.01.
            glint.Play(buffer, (int)(at * sampleRate), 0, random.Range(3500, 7000), 0.12f * (float)(1 - u), SEED + 20 + g);
        }

        // A soft warm tone underneath keeps the sparkle from sounding thin.
        var warmth = new Envelope(0.12, 0.4, 0.0, 0.1);
        var tone = new Oscillator(Waveform.Sine, sampleRate);
        // The envelope rises for 0.12 s and decays to zero over the next 0.4 s, so the tone is
        // gone by about 0.52 s.
        for (int i = 0; i < buffer.Length; i++)
            buffer.samples[i] += tone.Next(WARMTH_HZ) * (float)warmth.Level((double)i / sampleRate, 1.0) * 0.08f;
        new Reverb(sampleRate, 0.7, 0.4, 0.02).AddTo(buffer, 0.45f);
        return buffer;
    }
}
