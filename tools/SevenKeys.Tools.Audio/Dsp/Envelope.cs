namespace SevenKeys.Tools.Audio.Dsp;

/// <summary>
/// Attack-decay-sustain-release shape. The attack is a smooth ramp, the decay falls exponentially toward the
/// sustain level, and the release is a quadratic fall that reaches exactly zero, so a voice never ends on a step.
/// </summary>
public sealed class Envelope
{
    readonly double attack;
    readonly double decay;
    readonly double sustain;
    readonly double release;

    public Envelope(double attack, double decay, double sustain, double release)
    {
        this.attack = Math.Max(1e-4, attack);
        this.decay = Math.Max(1e-4, decay);
        this.sustain = sustain;
        this.release = Math.Max(1e-4, release);
    }

    public double ReleaseSeconds => release;

    /// <summary>Level at t seconds after the note starts, the key being held for gate seconds.</summary>
    public double Level(double t, double gate)
    {
        if (t < 0)
            return 0;
        if (t <= gate)
            return Held(t);
        double u = (t - gate) / release;
        if (u >= 1)
            return 0;
        return Held(gate) * (1 - u) * (1 - u);
    }

    double Held(double t)
    {
        if (t < attack)
        {
            double x = t / attack;
            return x * x * (3 - 2 * x);
        }
        return sustain + (1 - sustain) * Math.Exp(-(t - attack) / decay);
    }
}
