using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Sfx.Layers;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>
/// A jump pressed with nothing below to push from: a short kick of air that falls away in pitch, under a soft hollow
/// two-note drop, low and muffled, so it tells "no footing" without sounding like a fault or a hit.
/// </summary>
public sealed class NoFooting : ISoundEffect
{
    const double LENGTH_SECONDS = 0.3;
    const double WHIFF_FROM_HZ = 1500;
    const double WHIFF_TO_HZ = 260;
    const double WHIFF_SECONDS = 0.2;
    const double FIRST_NOTE_HZ = 392;
    const double SECOND_NOTE_HZ = 262;
    const double SECOND_NOTE_AT_SECONDS = 0.065;
    const double NOTE_DECAY_SECONDS = 0.045;
    const double MUFFLE_HZ = 1800;
    const int SEED = 2601;

    public string FileName => "no_footing.wav";

    public string Description => "no footing: falling kick of air and a soft hollow two-note drop";

    public double LoudnessDb => -22;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        new NoiseSweep(u => WHIFF_FROM_HZ * Math.Pow(WHIFF_TO_HZ / WHIFF_FROM_HZ, u),
                u => Math.Pow(Math.Sin(Math.PI * Math.Pow(u, 0.35)), 2), 1.4, WHIFF_SECONDS)
            .AddTo(buffer, 0.0, 0.8f, SEED);

        AddNote(buffer, FIRST_NOTE_HZ, 0.004, 0.5f);
        AddNote(buffer, SECOND_NOTE_HZ, SECOND_NOTE_AT_SECONDS, 0.6f);

        // Muffled, and faded to silence at the end so it stops without a click.
        var muffle = new StateVariableFilter(FilterMode.LowPass, sampleRate, MUFFLE_HZ, 0.7);
        int fade = sampleRate / 50;
        for (int i = 0; i < buffer.Length; i++)
        {
            float s = muffle.Process(buffer.samples[i]);
            int left = buffer.Length - 1 - i;
            buffer.samples[i] = left < fade ? s * left / fade : s;
        }
        return buffer;
    }

    /// <summary>A hollow note: a sine with a quieter fifth above it, both dying fast.</summary>
    static void AddNote(SampleBuffer buffer, double hz, double atSeconds, float level)
    {
        var body = new DampedSine(buffer.sampleRate, hz, level, NOTE_DECAY_SECONDS);
        var fifth = new DampedSine(buffer.sampleRate, hz * 1.5, level * 0.25, NOTE_DECAY_SECONDS * 0.6);
        int start = (int)(atSeconds * buffer.sampleRate);
        int count = (int)(NOTE_DECAY_SECONDS * 7 * buffer.sampleRate);
        for (int i = 0; i < count; i++) buffer.Add(start + i, body.Next() + fifth.Next());
    }
}
