/*
 * Builds a death sound from three layers added to one buffer: random rising sine bubbles, noise
 * through a wobbling band-pass filter, and a pair of detuned triangle voices falling an octave.
 * Render creates the buffer and each helper adds its layer to it, so their order does not shape
 * the sound. The bubbles and the gurgle use separate fixed seeds.
 */
using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>Killed by a poisonous plant: thick bubbling and gurgling, and a sickly, wilting tone that sags away.</summary>
public sealed class PlantDeath : ISoundEffect
{
    const double LENGTH_SECONDS = 1.45;
    const int BUBBLES = 16;
    const double BUBBLES_UNTIL_SECONDS = 0.9;
    const double GURGLE_LFO_HZ = 9;
    const double WILT_FROM_HZ = 440;
    const double WILT_SECONDS = 1.25;
    const double WILT_DETUNE = 1.03;
    const int SEED = 801;

    public string FileName => "death_plant.wav";

    public string Description => "death by poisonous plant: bubbling gurgle and a wilting tone";

    public double LoudnessDb => -16;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        AddBubbles(buffer);
        AddGurgle(buffer);
        AddWiltingTone(buffer);
        return buffer;
    }

    // A bubble is a short sine whose pitch rises as it shrinks toward the surface.
    void AddBubbles(SampleBuffer buffer)
    {
        var random = new NoiseSource(SEED);
        for (int b = 0; b < BUBBLES; b++)
        {
            double u = random.NextUnit();
            // Squaring u gathers the bubbles near the start: u = 0.5 gives 0.225 s rather than
            // 0.45 s. The same u makes later bubbles softer, down to half level.
            double at = BUBBLES_UNTIL_SECONDS * u * u;
            double f0 = random.Range(260, 720);
            double decay = random.Range(0.02, 0.05);
            float level = (float)random.Range(0.25, 0.6) * (float)(1 - 0.5 * u);
            int start = (int)(at * buffer.sampleRate);
            int count = (int)(decay * 5 * buffer.sampleRate);
            double phase = 0;
            for (int i = 0; i < count; i++)
            {
                double t = (double)i / buffer.sampleRate;
                // The phase is summed step by step because the frequency changes; multiplying the
                // current frequency by t would make the pitch climb too fast. A 500 Hz bubble
                // reaches 950 Hz after 0.1 s.
                phase += f0 * (1 + 9 * t) / buffer.sampleRate;
                double env = Math.Min(1, t / 0.002) * Math.Exp(-t / decay) * (1 - (double)i / count);
                buffer.Add(start + i, (float)(Math.Sin(2 * Math.PI * phase) * env) * level);
            }
        }
    }

    /// <summary>
    /// Sweeps a resonant band-pass between 250 and 630 Hz over steady noise, fading out over 1.1 s
    /// from the start of the buffer.
    /// </summary>
    void AddGurgle(SampleBuffer buffer)
    {
        var noise = new NoiseSource(SEED + 1);
        var filter = new StateVariableFilter(FilterMode.BandPass, buffer.sampleRate, 400, 5);
        int count = (int)(1.1 * buffer.sampleRate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / buffer.sampleRate;
            // The t inside the bracket slows the wobble as it runs, from 9 Hz at the start to
            // about 3 Hz at 1.1 s.
            double wobble = 0.5 + 0.5 * Math.Sin(2 * Math.PI * GURGLE_LFO_HZ * t * (1 - 0.3 * t));
            // The cutoff is refreshed every eighth sample, which is often enough for so slow a
            // wobble. Sample 0 is included, so the cutoff given at construction is replaced before
            // any noise passes.
            if ((i & 7) == 0)
                filter.SetCutoff(250 + 380 * wobble, 5);
            double env = Math.Min(1, t / 0.03) * Math.Pow(1 - (double)i / count, 1.5);
            buffer.Add(i, filter.Process(noise.Next()) * (float)env * 0.9f);
        }
    }

    // Two slightly clashing voices that sag in pitch like a stem going limp.
    void AddWiltingTone(SampleBuffer buffer)
    {
        int sampleRate = buffer.sampleRate;
        var a = new Oscillator(Waveform.Triangle, sampleRate);
        // The second voice runs 3% sharp, 453 Hz against 440 Hz at the start, so the pair beats
        // roughly. Its different third argument sets it apart from the first.
        var b = new Oscillator(Waveform.Triangle, sampleRate, 0.3);
        var soften = new StateVariableFilter(FilterMode.LowPass, sampleRate, 1400, 0.7);
        var envelope = new Envelope(0.08, 0.5, 0.6, 0.15);
        int start = (int)(0.05 * sampleRate);
        // With the 0.05 s start, the 1.4 s of tone ends right at LENGTH_SECONDS; lengthen one and
        // the other has to follow.
        int count = (int)((WILT_SECONDS + 0.15) * sampleRate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            // Progress stops at 1 after WILT_SECONDS, so the pitch stays at the bottom during the
            // last 0.15 s.
            double u = Math.Min(1, t / WILT_SECONDS);
            // The pitch falls one octave, slowly at first: 440 Hz, about 350 Hz half way, 220 Hz
            // at the end. A 4 Hz vibrato grows with u to 1.2%.
            double f = WILT_FROM_HZ * Math.Pow(2, -Math.Pow(u, 1.6)) * (1 + 0.012 * u * Math.Sin(2 * Math.PI * 4 * t));
            float s = soften.Process(a.Next(f) + 0.7f * b.Next(f * WILT_DETUNE));
            buffer.Add(start + i, s * (float)envelope.Level(t, WILT_SECONDS) * 0.3f);
        }
    }
}
