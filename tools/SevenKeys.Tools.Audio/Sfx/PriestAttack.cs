/*
 * Builds the sound by adding a noise swing, two chime notes and a quiet shimmer into one buffer,
 * then feeding that mix to the reverb. Each layer gets its own seed offset from SEED. The reverb
 * goes last, because a layer added after it would stay dry.
 */
using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Instruments;
using SevenKeys.Tools.Audio.Sfx.Layers;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>A holy swing: a lighter, airier whoosh crowned by a small bright chime (a fifth) in a little hall.</summary>
public sealed class PriestAttack : ISoundEffect
{
    const double LENGTH_SECONDS = 0.95;
    const double SWING_SECONDS = 0.38;
    const double CHIME_LOW_HZ = 880;
    const double CHIME_HIGH_HZ = 1318.5;
    const double CHIME_AT_SECONDS = 0.13;
    const int SEED = 601;

    public string FileName => "priest_attack.wav";

    public string Description => "priest attack: airy holy swing with a bright chime";

    public double LoudnessDb => -17;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        // The sweep rises from 500 Hz to 1900 Hz at its midpoint and returns, while the squared
        // sine brings its level to zero at both ends.
        new NoiseSweep(u => 500 + 1400 * Math.Pow(Math.Sin(Math.PI * u), 1.5), u => Math.Pow(Math.Sin(Math.PI * u), 2), 1.1, SWING_SECONDS)
            .AddTo(buffer, 0.01, 1f, SEED);
        var chime = new Bell(sampleRate, Bell.CELESTA_RATIOS, Bell.CELESTA_LEVELS, 0.3);
        chime.Play(buffer, (int)(CHIME_AT_SECONDS * sampleRate), 0, CHIME_LOW_HZ, 0.3f, SEED + 1);
        chime.Play(buffer, (int)((CHIME_AT_SECONDS + 0.045) * sampleRate), 0, CHIME_HIGH_HZ, 0.25f, SEED + 2);
        var shimmer = new Bell(sampleRate, Bell.GLOCKENSPIEL_RATIOS, Bell.GLOCKENSPIEL_LEVELS, 0.2);
        // Enters 0.09 s after the first note, an octave above the second, at 2637 Hz.
        shimmer.Play(buffer, (int)((CHIME_AT_SECONDS + 0.09) * sampleRate), 0, CHIME_HIGH_HZ * 2, 0.08f, SEED + 3);
        new Reverb(sampleRate, 0.5, 0.5, 0.01).AddTo(buffer, 0.35f);
        return buffer;
    }
}
