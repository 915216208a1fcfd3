using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Sfx.Layers;

/// <summary>
/// Band-passed noise whose centre and loudness follow curves over its length: the whoosh of a swing, the swish
/// of cloth, the rush of a jump.
/// </summary>
public sealed class NoiseSweep
{
    readonly Func<double, double> centreHz;
    readonly Func<double, double> envelope;
    readonly double q;
    readonly double seconds;

    /// <param name="centreHz">Centre frequency for progress 0..1.</param>
    /// <param name="envelope">Level for progress 0..1; should be 0 at both ends.</param>
    public NoiseSweep(Func<double, double> centreHz, Func<double, double> envelope, double q, double seconds)
    {
        this.centreHz = centreHz;
        this.envelope = envelope;
        this.q = q;
        this.seconds = seconds;
    }

    public void AddTo(SampleBuffer target, double startSeconds, float level, int seed)
    {
        var noise = new NoiseSource(seed);
        var first = new StateVariableFilter(FilterMode.BandPass, target.sampleRate, centreHz(0), q);
        var second = new StateVariableFilter(FilterMode.BandPass, target.sampleRate, centreHz(0), q);
        int start = (int)(startSeconds * target.sampleRate);
        int count = (int)(seconds * target.sampleRate);
        for (int i = 0; i < count; i++)
        {
            double u = (double)i / count;
            if ((i & 7) == 0)
            {
                double hz = centreHz(u);
                first.SetCutoff(hz, q);
                second.SetCutoff(hz, q);
            }
            float s = second.Process(first.Process(noise.Next()));
            target.Add(start + i, s * (float)envelope(u) * level);
        }
    }
}
