/*
 * Plays the same click recipe twice, the second time higher and quieter. AddClick adds to what the
 * buffer already holds, which matters because the first click is still sounding when the second
 * begins at 0.028 s.
 */
using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>The soft two-part click of a view changing, like a small wooden latch.</summary>
public sealed class UiMedClick : ISoundEffect
{
    const double LENGTH_SECONDS = 0.11;
    const double FIRST_HZ = 1050;
    const double SECOND_HZ = 1420;
    const double SECOND_AT_SECONDS = 0.028;
    const int SEED = 911;

    public string FileName => "ui_med.wav";

    public string Description => "UI medium: soft click when a view changes";

    public double LoudnessDb => -23;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        AddClick(buffer, 0.001, FIRST_HZ, 1f, SEED);
        AddClick(buffer, SECOND_AT_SECONDS, SECOND_HZ, 0.6f, SEED + 1);
        return buffer;
    }

    static void AddClick(SampleBuffer buffer, double atSeconds, double hz, float level, int seed)
    {
        int sampleRate = buffer.sampleRate;
        var body = new DampedSine(sampleRate, hz, 0.8, 0.016);
        // Tied to the pitch, so it moves with the click: 1701 Hz for the first and about 2300 Hz
        // for the second.
        var overtone = new DampedSine(sampleRate, hz * 1.62, 0.3, 0.008);
        var noise = new NoiseSource(seed);
        var tap = new StateVariableFilter(FilterMode.LowPass, sampleRate, 3500, 0.7);
        int start = (int)(atSeconds * sampleRate);
        // Each click lasts 0.07 s, so the second ends at 0.098 s, inside the 0.11 s buffer.
        int count = (int)(0.07 * sampleRate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            float s = body.Next() + overtone.Next() + tap.Process(noise.Next()) * 0.5f * (float)Math.Exp(-t / 0.002);
            // The straight ramp takes the click down to almost nothing at its last sample, so the
            // cut there is not heard. The cast keeps the division from being done in integers.
            buffer.Add(start + i, s * level * (1 - (float)i / count));
        }
    }
}
