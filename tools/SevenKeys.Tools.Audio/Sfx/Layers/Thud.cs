/*
 * Synthesises an impact sample by sample from two sources, low-passed noise and a sine body, under
 * one shared envelope, and adds it to what the target already holds. The caller sets the noise
 * cutoff, body pitch and decay.
 */
using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Sfx.Layers;

/// <summary>A dull impact: low-passed noise and a sine that sags in pitch, both dying quickly.</summary>
public sealed class Thud
{
    const double PITCH_DROP = 0.6;
    const double PITCH_SETTLE_SECONDS = 0.02;

    readonly double noiseCutoffHz;
    readonly double bodyHz;
    readonly double decaySeconds;

    public Thud(double noiseCutoffHz, double bodyHz, double decaySeconds)
    {
        this.noiseCutoffHz = noiseCutoffHz;
        this.bodyHz = bodyHz;
        this.decaySeconds = decaySeconds;
    }

    public void AddTo(SampleBuffer target, double startSeconds, float level, int seed)
    {
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter(FilterMode.LowPass, target.sampleRate, noiseCutoffHz, 0.8);
        var body = new Oscillator(Waveform.Sine, target.sampleRate);
        int start = (int)(startSeconds * target.sampleRate);
        int count = (int)(decaySeconds * 7 * target.sampleRate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / target.sampleRate;
            // A 2 ms attack avoids a click at the start, and the linear factor brings the
            // exponential tail down to zero at the last sample.
            double env = Math.Min(1, t / 0.002) * Math.Exp(-t / decaySeconds) * (1 - (double)i / count);
            // The pitch starts at 1.6 times bodyHz and settles onto it: a 65 Hz body begins at 104
            // Hz and is near 79 Hz after 20 ms.
            double f = bodyHz * (1 + PITCH_DROP * Math.Exp(-t / PITCH_SETTLE_SECONDS));
            float s = filter.Process(noise.Next()) * 1.5f + body.Next(f) * 0.6f;
            target.Add(start + i, s * (float)env * level);
        }
    }
}
