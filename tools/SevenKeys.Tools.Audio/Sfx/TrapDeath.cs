/*
 * Puts two thuds and a short metallic bell within the first few milliseconds, adds a sliding tone
 * from 0.1 s and finishes with reverb over everything. AddFallingTone writes into the buffer that
 * Render passes it and takes the sample rate from there.
 */
using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Instruments;
using SevenKeys.Tools.Audio.Sfx.Layers;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>Killed by a trap: a hard impact with the clank of the spikes, then a short tone sliding down.</summary>
public sealed class TrapDeath : ISoundEffect
{
    const double LENGTH_SECONDS = 1.15;
    const double TONE_START_SECONDS = 0.1;
    const double TONE_SECONDS = 0.85;
    const double TONE_FROM_HZ = 660;
    const double TONE_TO_HZ = 185;
    const double VIBRATO_HZ = 7;
    const double VIBRATO_DEPTH = 0.018;
    /// <summary>
    /// Uneven ratios give a clank rather than a clear note: on the 1230 Hz base they fall at about
    /// 1230, 2817 and 3998 Hz.
    /// </summary>
    static readonly double[] CLANK_RATIOS = { 1, 2.29, 3.25 };
    static readonly double[] CLANK_LEVELS = { 1, 0.6, 0.35 };
    const int SEED = 701;

    public string FileName => "death_trap.wav";

    public string Description => "death by trap: impact and clank, then a short descending tone";

    public double LoudnessDb => -15;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        new Thud(900, 85, 0.06).AddTo(buffer, 0.002, 1f, SEED);
        new Thud(3000, 160, 0.012).AddTo(buffer, 0.002, 0.5f, SEED + 1);
        new Bell(sampleRate, CLANK_RATIOS, CLANK_LEVELS, 0.09).Play(buffer, (int)(0.004 * sampleRate), 0, 1230, 0.18f, SEED + 2);
        AddFallingTone(buffer);
        new Reverb(sampleRate, 0.45, 0.5, 0.01).AddTo(buffer, 0.25f);
        return buffer;
    }

    void AddFallingTone(SampleBuffer buffer)
    {
        int sampleRate = buffer.sampleRate;
        var square = new Oscillator(Waveform.Square, sampleRate);
        var triangle = new Oscillator(Waveform.Triangle, sampleRate);
        var soften = new StateVariableFilter(FilterMode.LowPass, sampleRate, 1800, 0.7);
        var envelope = new Envelope(0.012, 0.3, 0.7, 0.2);
        int start = (int)(TONE_START_SECONDS * sampleRate);
        // The extra 0.2 s matches the envelope's release. With the 0.1 s start, the tone ends at
        // 1.15 s, exactly the buffer's length.
        int count = (int)((TONE_SECONDS + 0.2) * sampleRate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            // Holds the slide at its final pitch while the release plays out.
            double u = Math.Min(1, t / TONE_SECONDS);
            // The slide is even in pitch, passing about 349 Hz halfway. Vibrato depth grows with
            // u, from none to 1.8 percent, or about 3 Hz either side of 185.
            double f = TONE_FROM_HZ * Math.Pow(TONE_TO_HZ / TONE_FROM_HZ, u) * (1 + VIBRATO_DEPTH * u * Math.Sin(2 * Math.PI * VIBRATO_HZ * t));
            // The oscillators and the filter carry state from sample to sample, so each must
            // advance once per pass.
            float s = soften.Process(0.35f * square.Next(f) + 0.65f * triangle.Next(f));
            buffer.Add(start + i, s * (float)envelope.Level(t, TONE_SECONDS) * 0.45f);
        }
    }
}
