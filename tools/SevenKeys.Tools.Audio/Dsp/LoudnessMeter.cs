namespace SevenKeys.Tools.Audio.Dsp;

/// <summary>
/// Short-term loudness of a sound: the highest RMS over a sliding window, after a high-pass that keeps rumble
/// from counting. Used to level the effects against each other rather than by their peaks.
/// </summary>
public sealed class LoudnessMeter
{
    const double WINDOW_SECONDS = 0.05;
    const double WEIGHTING_HIGHPASS_HZ = 150;

    public double MaxWindowRms(SampleBuffer buffer)
    {
        var weighting = new StateVariableFilter(FilterMode.HighPass, buffer.sampleRate, WEIGHTING_HIGHPASS_HZ);
        var weighted = buffer.samples.Select(s => (double)weighting.Process(s)).ToArray();
        int window = Math.Max(1, Math.Min(weighted.Length, (int)(WINDOW_SECONDS * buffer.sampleRate)));
        double sum = 0;
        for (int i = 0; i < window; i++)
            sum += weighted[i] * weighted[i];
        double best = sum;
        for (int i = window; i < weighted.Length; i++)
        {
            sum += weighted[i] * weighted[i] - weighted[i - window] * weighted[i - window];
            best = Math.Max(best, sum);
        }
        return Math.Sqrt(Math.Max(0, best) / window);
    }
}
