/*
 * Adds two bell notes and a single-partial body tone to one buffer, then the reverb, which must
 * follow them to reach all three.
 */
using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Instruments;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>The confirming chime: two bell notes a fifth apart, rising, over a soft low partial, in a small room.</summary>
public sealed class UiHardChime : ISoundEffect
{
    const double LENGTH_SECONDS = 0.75;
    const double FIRST_HZ = 1318.5;
    const double SECOND_HZ = 1975.5;
    /// <summary>
    /// An octave below the first note, half of 1318.5 Hz.
    /// </summary>
    const double BODY_HZ = 659.25;
    const double SECOND_AT_SECONDS = 0.07;
    const int SEED = 921;

    public string FileName => "ui_hard.wav";

    public string Description => "UI hard: confirming two-note chime";

    public double LoudnessDb => -19;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        var chime = new Bell(sampleRate, Bell.CELESTA_RATIOS, Bell.CELESTA_LEVELS, 0.12);
        // Times become sample positions by truncation: at 44100 Hz, 0.001 s gives sample 44. The
        // body tone uses the same position, so both start together.
        chime.Play(buffer, (int)(0.001 * sampleRate), 0, FIRST_HZ, 0.5f, SEED);
        chime.Play(buffer, (int)(SECOND_AT_SECONDS * sampleRate), 0, SECOND_HZ, 0.45f, SEED + 1);
        new Bell(sampleRate, new[] { 1.0 }, new[] { 1.0 }, 0.1).Play(buffer, (int)(0.001 * sampleRate), 0, BODY_HZ, 0.25f, SEED + 2);
        new Reverb(sampleRate, 0.4, 0.5, 0.008).AddTo(buffer, 0.3f);
        return buffer;
    }
}
