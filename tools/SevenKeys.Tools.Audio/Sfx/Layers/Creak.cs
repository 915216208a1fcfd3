using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Sfx.Layers;

/// <summary>
/// Stick-slip friction: a train of little slips whose rate follows a curve, each one ringing the resonances of
/// the body that rubs. Slow rates give the groan of wood and rope, fast ones the squeal of an iron hinge.
/// </summary>
public sealed class Creak
{
    const float SLIP_NOISE = 0.02f;
    const double SMOOTH_ABOVE_MODES = 2;

    readonly Func<double, double> rateHz;
    readonly Func<double, double> envelope;
    readonly double[] resonanceHz;
    readonly double q;
    readonly double jitter;
    readonly double seconds;

    /// <param name="rateHz">Slips per second for progress 0..1.</param>
    /// <param name="envelope">Level for progress 0..1; should be 0 at both ends.</param>
    /// <param name="resonanceHz">The body's modes; each slip rings all of them.</param>
    /// <param name="jitter">0..1: how unevenly the slips come, and how unequal they are.</param>
    public Creak(Func<double, double> rateHz, Func<double, double> envelope, double[] resonanceHz, double q,
        double jitter, double seconds)
    {
        this.rateHz = rateHz;
        this.envelope = envelope;
        this.resonanceHz = resonanceHz;
        this.q = q;
        this.jitter = jitter;
        this.seconds = seconds;
    }

    public void AddTo(SampleBuffer target, double startSeconds, float level, int seed)
    {
        var random = new NoiseSource(seed);
        var modes = resonanceHz.Select(hz => new StateVariableFilter(FilterMode.BandPass, target.sampleRate, hz, q)).ToArray();
        // A narrow mode rings only faintly from one slip; scale each so that a slip rings it at about full level.
        var modeGains = resonanceHz.Select(hz => (float)(q * target.sampleRate / (2 * Math.PI * hz) / resonanceHz.Length)).ToArray();
        // The slips are clicks; above the body's highest mode only their edge would be heard, so it is rounded off.
        var smooth = new StateVariableFilter(FilterMode.LowPass, target.sampleRate, SMOOTH_ABOVE_MODES * resonanceHz.Max(), 0.7);
        int start = (int)(startSeconds * target.sampleRate);
        int count = (int)(seconds * target.sampleRate);
        double phase = 0;
        double step = 1;
        for (int i = 0; i < count; i++)
        {
            double u = (double)i / count;
            phase += rateHz(u) * step / target.sampleRate;
            float slip = random.Next() * SLIP_NOISE;
            if (phase >= 1)
            {
                phase -= 1;
                step = 1 + jitter * random.Next() * 0.5;
                slip += (float)(1 - jitter * random.NextUnit() * 0.8);
            }
            float s = 0;
            for (int m = 0; m < modes.Length; m++)
                s += modes[m].Process(slip) * modeGains[m];
            target.Add(start + i, smooth.Process(s) * (float)envelope(u) * level);
        }
    }
}
