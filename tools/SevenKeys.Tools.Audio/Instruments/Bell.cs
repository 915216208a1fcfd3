/*
 * Renders a struck tone by summing one DampedSine per partial into the target buffer. Play builds
 * new partials for each note, skips those too close to half the sample rate, then shapes the sum
 * with a short strike ramp and a closing linear fade. Gate and seed are not read, so the length of
 * a note follows from decaySeconds alone.
 */
using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Instruments;

/// <summary>
/// Struck metal (glockenspiel, celesta, chimes) as a set of damped partials at fixed ratios to the fundamental;
/// the higher partials die faster. Bells ring out their own decay whatever the gate.
/// </summary>
public sealed class Bell : IInstrument
{
    const double MAX_PARTIAL_FRACTION = 0.45;
    const double STRIKE_SECONDS = 0.0015;
    const double RING_TIME_CONSTANTS = 5;

    public static readonly double[] GLOCKENSPIEL_RATIOS = { 1, 2.76, 5.40, 8.93 };
    public static readonly double[] GLOCKENSPIEL_LEVELS = { 1, 0.45, 0.22, 0.1 };
    public static readonly double[] CELESTA_RATIOS = { 1, 2, 3, 4.2 };
    public static readonly double[] CELESTA_LEVELS = { 1, 0.35, 0.12, 0.05 };

    readonly int sampleRate;
    readonly double[] ratios;
    readonly double[] levels;
    readonly double decaySeconds;

    /// <summary>
    /// Keeps references to both arrays. Play reads levels with the index of ratios, so levels needs
    /// an entry for each ratio that is played.
    /// </summary>
    public Bell(int sampleRate, double[] ratios, double[] levels, double decaySeconds)
    {
        this.sampleRate = sampleRate;
        this.ratios = ratios;
        this.levels = levels;
        this.decaySeconds = decaySeconds;
    }

    public double TailSeconds => decaySeconds * RING_TIME_CONSTANTS;

    public void Play(SampleBuffer target, int startSample, double gateSeconds, double frequency, float velocity, int seed)
    {
        var partials = new List<DampedSine>();
        for (int p = 0; p < ratios.Length; p++)
        {
            double f = frequency * ratios[p];
            // Partials above half the sample rate would alias, so the cut is at 45 %: 19845 Hz at
            // 44100 Hz, which drops the 8.93 ratio for fundamentals from about 2223 Hz up.
            // Dividing by ratio^0.8 makes the 5.40 partial decay about 3.9 times as fast as the
            // fundamental.
            if (f < sampleRate * MAX_PARTIAL_FRACTION)
                partials.Add(new DampedSine(sampleRate, f, levels[p], decaySeconds / Math.Pow(ratios[p], 0.8)));
        }
        int count = (int)(TailSeconds * sampleRate);
        // The last 20 ms (882 samples at 44100 Hz) fade linearly, because after five time
        // constants about 0.7 % of the fundamental is left and cutting it there would leave a
        // step.
        int fadeStart = count - sampleRate / 50;
        for (int i = 0; i < count; i++)
        {
            float s = 0;
            foreach (var partial in partials)
                s += partial.Next();
            double t = (double)i / sampleRate;
            double env = Math.Min(1, t / STRIKE_SECONDS);
            if (i > fadeStart)
                env *= (double)(count - i) / (count - fadeStart);
            target.Add(startSample + i, s * (float)env * velocity);
        }
    }
}
