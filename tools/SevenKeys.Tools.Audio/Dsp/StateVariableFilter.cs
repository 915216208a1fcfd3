namespace SevenKeys.Tools.Audio.Dsp;

/// <summary>
/// Trapezoidal state-variable filter: stable under per-sample cutoff changes, which the sweeps of whooshes and
/// brass rely on. The band-pass output is normalised to unit gain at its centre.
/// </summary>
public sealed class StateVariableFilter
{
    const double MAX_CUTOFF_FRACTION = 0.48;

    readonly FilterMode mode;
    readonly int sampleRate;
    double k;
    double a1;
    double a2;
    double a3;
    double ic1eq;
    double ic2eq;

    public StateVariableFilter(FilterMode mode, int sampleRate, double cutoffHz, double q = 0.707)
    {
        this.mode = mode;
        this.sampleRate = sampleRate;
        SetCutoff(cutoffHz, q);
    }

    public void SetCutoff(double cutoffHz, double q = 0.707)
    {
        double hz = Math.Clamp(cutoffHz, 10, sampleRate * MAX_CUTOFF_FRACTION);
        double g = Math.Tan(Math.PI * hz / sampleRate);
        k = 1 / Math.Max(0.05, q);
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float input)
    {
        double v3 = input - ic2eq;
        double v1 = a1 * ic1eq + a2 * v3;
        double v2 = ic2eq + a2 * ic1eq + a3 * v3;
        ic1eq = 2 * v1 - ic1eq;
        ic2eq = 2 * v2 - ic2eq;
        return mode switch
        {
            FilterMode.LowPass => (float)v2,
            FilterMode.BandPass => (float)(v1 * k),
            _ => (float)(input - k * v1 - v2),
        };
    }
}
