using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Instruments;

/// <summary>
/// Plucked string (lute, harp, pizzicato) by additive synthesis: harmonics weighted by the pluck position, the
/// upper ones dying faster, plus a short filtered noise for the pick. The string is damped when the gate ends.
/// </summary>
public sealed class PluckedString : IInstrument
{
    const double ATTACK_SECONDS = 0.002;
    const double PICK_DECAY_SECONDS = 0.004;
    const double INHARMONICITY = 0.0004;
    const double MAX_PARTIAL_FRACTION = 0.45;
    const double REFERENCE_HZ = 220;

    readonly int sampleRate;
    readonly double decaySeconds;
    readonly double brightness;
    readonly double pluckPosition;
    readonly double releaseSeconds;
    readonly float pickLevel;

    /// <param name="decaySeconds">Time constant of the fundamental at 220 Hz; higher notes ring shorter.</param>
    /// <param name="brightness">0..1: how strong and long-lived the upper harmonics are.</param>
    /// <param name="pluckPosition">Fraction of the string length where it is plucked (0.1 bright, 0.5 hollow).</param>
    public PluckedString(int sampleRate, double decaySeconds, double brightness, double pluckPosition,
        double releaseSeconds, float pickLevel)
    {
        this.sampleRate = sampleRate;
        this.decaySeconds = decaySeconds;
        this.brightness = brightness;
        this.pluckPosition = pluckPosition;
        this.releaseSeconds = releaseSeconds;
        this.pickLevel = pickLevel;
    }

    public double TailSeconds => releaseSeconds;

    public void Play(SampleBuffer target, int startSample, double gateSeconds, double frequency, float velocity, int seed)
    {
        double fundamentalDecay = decaySeconds * Math.Pow(REFERENCE_HZ / frequency, 0.35);
        var partials = new List<DampedSine>();
        double ampSum = 0;
        for (int k = 1; ; k++)
        {
            double fk = k * frequency * (1 + INHARMONICITY * k * k);
            if (fk > sampleRate * MAX_PARTIAL_FRACTION)
                break;
            double amp = Math.Abs(Math.Sin(Math.PI * k * pluckPosition)) / Math.Pow(k, 2.2 - 1.4 * brightness);
            double decay = fundamentalDecay / (1 + (k - 1) * (0.6 - 0.45 * brightness));
            partials.Add(new DampedSine(sampleRate, fk, amp, decay));
            ampSum += amp;
        }
        float norm = (float)(1 / Math.Max(1e-6, ampSum));

        var noise = new NoiseSource(seed);
        var pick = new StateVariableFilter(FilterMode.BandPass, sampleRate, Math.Min(frequency * 4, 4000), 1.2);
        int count = (int)((gateSeconds + releaseSeconds) * sampleRate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            float s = 0;
            foreach (var partial in partials)
                s += partial.Next();
            s *= norm;
            s += pick.Process(noise.Next()) * pickLevel * (float)Math.Exp(-t / PICK_DECAY_SECONDS);
            double env = Math.Min(1, t / ATTACK_SECONDS);
            if (t > gateSeconds)
            {
                double u = (t - gateSeconds) / releaseSeconds;
                env *= (1 - u) * (1 - u);
            }
            target.Add(startSample + i, s * (float)env * velocity);
        }
    }
}
