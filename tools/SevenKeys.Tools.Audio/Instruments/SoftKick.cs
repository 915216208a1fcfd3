/*
 * Adds a sine with a falling pitch and a short burst of low-passed noise to the target over a
 * fixed 0.55 s. Neither gate nor frequency is read; velocity scales the hit and the seed changes
 * only the click.
 */
using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Instruments;

/// <summary>Felt-beater bass drum: a sine that drops quickly in pitch and a muffled click; the note's pitch is ignored.</summary>
public sealed class SoftKick : IInstrument
{
    const double BASE_HZ = 48;
    const double SWEEP_HZ = 70;
    const double SWEEP_SECONDS = 0.035;
    const double DECAY_SECONDS = 0.16;
    const double LENGTH_SECONDS = 0.55;

    readonly int sampleRate;

    public SoftKick(int sampleRate)
    {
        this.sampleRate = sampleRate;
    }

    public double TailSeconds => LENGTH_SECONDS;

    public void Play(SampleBuffer target, int startSample, double gateSeconds, double frequency, float velocity, int seed)
    {
        var noise = new NoiseSource(seed);
        var click = new StateVariableFilter(FilterMode.LowPass, sampleRate, 1200, 0.7);
        var body = new Oscillator(Waveform.Sine, sampleRate);
        int count = (int)(LENGTH_SECONDS * sampleRate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            // Starts at 118 Hz, is near 74 Hz after 35 ms and then approaches 48 Hz.
            double f = BASE_HZ + SWEEP_HZ * Math.Exp(-t / SWEEP_SECONDS);
            // After 0.55 s the exponential still stands at about 3 %, so the linear factor is
            // needed to bring the end close to zero.
            double env = Math.Min(1, t / 0.002) * Math.Exp(-t / DECAY_SECONDS) * (1 - (double)i / count);
            // The click has its own 4 ms decay outside env, so it marks the onset while the body
            // is still in its 2 ms ramp.
            float s = body.Next(f) * (float)env + click.Process(noise.Next()) * 0.25f * (float)Math.Exp(-t / 0.004);
            target.Add(startSample + i, s * velocity);
        }
    }
}
