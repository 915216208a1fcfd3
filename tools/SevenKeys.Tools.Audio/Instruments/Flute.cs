/*
 * Synthesises a note sample by sample from three sine harmonics on one shared phase plus
 * band-passed noise, both shaped by the same Envelope. The instance holds only settings; Play
 * creates the noise, filter and phase for each call, so overlapping notes do not disturb each
 * other. The seed fixes both the breath noise and the point where the vibrato starts.
 */
using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Instruments;

/// <summary>
/// Breathy wooden flute: a few soft harmonics, a breath noise around the second harmonic, a chiff at the start
/// and a vibrato that grows in once the note has settled.
/// </summary>
public sealed class Flute : IInstrument
{
    const double VIBRATO_HZ = 5.2;
    const double VIBRATO_DEPTH = 0.0045;
    const double VIBRATO_DELAY_SECONDS = 0.18;
    const double VIBRATO_RISE_SECONDS = 0.35;
    const double CHIFF_SECONDS = 0.025;
    const float SECOND_HARMONIC = 0.22f;
    const float THIRD_HARMONIC = 0.07f;

    readonly int sampleRate;
    readonly Envelope envelope;
    readonly float breathLevel;

    public Flute(int sampleRate, double attackSeconds = 0.045, double releaseSeconds = 0.12, float breathLevel = 0.1f)
    {
        this.sampleRate = sampleRate;
        envelope = new Envelope(attackSeconds, 0.25, 0.82, releaseSeconds);
        this.breathLevel = breathLevel;
    }

    public double TailSeconds => envelope.ReleaseSeconds;

    public void Play(SampleBuffer target, int startSample, double gateSeconds, double frequency, float velocity, int seed)
    {
        var noise = new NoiseSource(seed);
        var breath = new StateVariableFilter(FilterMode.BandPass, sampleRate, frequency * 2, 2.0);
        double phase = 0;
        // Uses up the first noise value, so moving this draw would change the breath of every
        // note.
        double vibratoPhase = noise.NextUnit();
        int count = (int)((gateSeconds + envelope.ReleaseSeconds) * sampleRate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            // Stays 0 until 0.18 s, then rises linearly to 1 at 0.53 s; at 0.355 s it is 0.5.
            double vibratoAmount = Math.Clamp((t - VIBRATO_DELAY_SECONDS) / VIBRATO_RISE_SECONDS, 0, 1);
            double f = frequency * (1 + VIBRATO_DEPTH * vibratoAmount * Math.Sin(2 * Math.PI * (VIBRATO_HZ * t + vibratoPhase)));
            // The phase is accumulated rather than computed from t, so a changing frequency bends
            // the pitch without a jump in the wave.
            phase += f / sampleRate;
            // Wrapping to one turn is inaudible because the harmonics are whole multiples: a full
            // turn of the phase is also a whole number of turns for 2p and 3p.
            phase -= Math.Floor(phase);
            double p = 2 * Math.PI * phase;
            float tone = (float)(Math.Sin(p) + SECOND_HARMONIC * Math.Sin(2 * p) + THIRD_HARMONIC * Math.Sin(3 * p));
            // With the default breathLevel the noise gain starts at 0.45 and is about 0.23 after
            // 25 ms, settling toward 0.1; the envelope then scales it together with the tone.
            float air = breath.Process(noise.Next()) * (breathLevel + 0.35f * (float)Math.Exp(-t / CHIFF_SECONDS));
            float env = (float)envelope.Level(t, gateSeconds);
            target.Add(startSample + i, (tone * 0.8f + air) * env * velocity);
        }
    }
}
