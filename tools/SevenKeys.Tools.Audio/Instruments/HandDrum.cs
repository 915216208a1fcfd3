/*
 * Builds a hit from two sine oscillators and a burst of band-passed noise, each with its own
 * decay, and adds it to the target. The gate is not read: a hit lasts five times decaySeconds.
 * Oscillators, filter and noise are created per call, so hits may overlap.
 */
using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Instruments;

/// <summary>Hand drum (frame drum, tabor): a tuned membrane that settles down in pitch plus the slap of the hand.</summary>
public sealed class HandDrum : IInstrument
{
    const double PITCH_DROP = 0.35;
    const double PITCH_SETTLE_SECONDS = 0.025;
    const double SLAP_SECONDS = 0.02;

    readonly int sampleRate;
    readonly double decaySeconds;

    public HandDrum(int sampleRate, double decaySeconds = 0.14)
    {
        this.sampleRate = sampleRate;
        this.decaySeconds = decaySeconds;
    }

    public double TailSeconds => decaySeconds * 5;

    public void Play(SampleBuffer target, int startSample, double gateSeconds, double frequency, float velocity, int seed)
    {
        var noise = new NoiseSource(seed);
        // The slap is centred at six times the note's frequency; the 3000 Hz cap takes over above
        // 500 Hz.
        var slap = new StateVariableFilter(FilterMode.BandPass, sampleRate, Math.Min(frequency * 6, 3000), 0.9);
        var membrane = new Oscillator(Waveform.Sine, sampleRate);
        var overtone = new Oscillator(Waveform.Sine, sampleRate);
        int count = (int)(TailSeconds * sampleRate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            // A 100 Hz note starts at 135 Hz and is down to about 113 Hz after 25 ms.
            double f = frequency * (1 + PITCH_DROP * Math.Exp(-t / PITCH_SETTLE_SECONDS));
            // The ramp avoids a click at the start, and the linear factor removes what the
            // exponential would leave at the end.
            double env = Math.Min(1, t / 0.0015) * Math.Exp(-t / decaySeconds) * (1 - (double)i / count);
            float tone = membrane.Next(f) + 0.3f * overtone.Next(f * 1.59) * (float)Math.Exp(-t / 0.04);
            // The slap bypasses env, so it sounds from the first sample while the membrane is
            // still ramping up.
            float hand = slap.Process(noise.Next()) * 0.6f * (float)Math.Exp(-t / SLAP_SECONDS);
            target.Add(startSample + i, (tone * (float)env + hand) * velocity);
        }
    }
}
