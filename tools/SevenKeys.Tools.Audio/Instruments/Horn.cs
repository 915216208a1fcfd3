/*
 * Mixes two detuned saws, filters them and scales the result by a loudness envelope. A second
 * envelope drives the filter cutoff, so brightness and loudness move separately but share the
 * gate. Play creates oscillators and filter per note, and the seed sets only the starting phases
 * of the saws.
 */
using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Instruments;

/// <summary>
/// Soft brass: two slightly detuned saws through a low-pass whose cutoff opens with the attack and with the
/// velocity, the way a horn gets brighter when blown harder.
/// </summary>
public sealed class Horn : IInstrument
{
    const double DETUNE_CENTS = 4;
    const double VIBRATO_HZ = 4.8;
    const double VIBRATO_DEPTH = 0.003;
    const double VIBRATO_DELAY_SECONDS = 0.3;
    const double MAX_CUTOFF_HZ = 5000;

    readonly int sampleRate;
    readonly Envelope envelope;
    readonly Envelope brightnessEnvelope;
    readonly double brightness;

    public Horn(int sampleRate, double attackSeconds = 0.07, double releaseSeconds = 0.25, double brightness = 1.0)
    {
        this.sampleRate = sampleRate;
        envelope = new Envelope(attackSeconds, 0.4, 0.85, releaseSeconds);
        // The attack is half as long again as that of the loudness, so the tone goes on opening
        // after the note has reached full level: 0.105 s against 0.07 s by default.
        brightnessEnvelope = new Envelope(attackSeconds * 1.5, 0.35, 0.55, releaseSeconds);
        this.brightness = brightness;
    }

    public double TailSeconds => envelope.ReleaseSeconds;

    public void Play(SampleBuffer target, int startSample, double gateSeconds, double frequency, float velocity, int seed)
    {
        var noise = new NoiseSource(seed);
        // One saw goes up by this ratio and the other down, so they lie 8 cents apart: 440 Hz
        // becomes about 441.0 and 439.0 Hz, a slow beat of about 2 Hz.
        double detune = Math.Pow(2, DETUNE_CENTS / 1200);
        var a = new Oscillator(Waveform.Saw, sampleRate, noise.NextUnit());
        var b = new Oscillator(Waveform.Saw, sampleRate, noise.NextUnit());
        var filter = new StateVariableFilter(FilterMode.LowPass, sampleRate, frequency, 0.8);
        int count = (int)((gateSeconds + envelope.ReleaseSeconds) * sampleRate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            double vibrato = t > VIBRATO_DELAY_SECONDS ? VIBRATO_DEPTH * Math.Sin(2 * Math.PI * VIBRATO_HZ * t) : 0;
            double f = frequency * (1 + vibrato);
            float raw = 0.5f * (a.Next(f * detune) + b.Next(f / detune));
            // At brightness 1, velocity 1 and open 1 the cutoff is 5.2 times the frequency, so
            // 2288 Hz for 440 Hz, and the 5000 Hz cap applies from about 962 Hz. At open 0 it is
            // 1.2 times the frequency.
            double open = brightnessEnvelope.Level(t, gateSeconds);
            // Updating every 16th sample saves the tangent in SetCutoff. Sample 0 is included, so
            // the constructor's cutoff is replaced before any input is filtered.
            if ((i & 15) == 0)
                filter.SetCutoff(Math.Min(MAX_CUTOFF_HZ, frequency * (1.2 + brightness * (1 + 3 * velocity) * open)), 0.8);
            float env = (float)envelope.Level(t, gateSeconds);
            target.Add(startSample + i, filter.Process(raw) * env * velocity);
        }
    }
}
