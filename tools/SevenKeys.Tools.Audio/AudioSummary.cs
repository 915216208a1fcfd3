using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio;

/// <summary>
/// Prints a rough picture of a finished sound for checking it by eye: its level over time as a bar per window, and
/// how its energy splits between lows, mids and highs in each window.
/// </summary>
public sealed class AudioSummary
{
    const double LOW_MID_HZ = 250;
    const double MID_HIGH_HZ = 2000;
    const int BAR_WIDTH = 40;
    const double FLOOR_DB = -48;

    public void Print(string name, SampleBuffer buffer, double windowSeconds)
    {
        var low = new StateVariableFilter(FilterMode.LowPass, buffer.sampleRate, LOW_MID_HZ);
        var high = new StateVariableFilter(FilterMode.HighPass, buffer.sampleRate, MID_HIGH_HZ);
        int window = Math.Max(1, (int)(windowSeconds * buffer.sampleRate));
        Console.WriteLine($"     {name}: level per {windowSeconds:F2} s window, and low/mid/high shares of its energy");
        for (int from = 0; from < buffer.Length; from += window)
        {
            int to = Math.Min(buffer.Length, from + window);
            double all = 0, lows = 0, highs = 0;
            for (int i = from; i < to; i++)
            {
                float s = buffer.samples[i];
                float l = low.Process(s);
                float h = high.Process(s);
                all += s * s;
                lows += l * l;
                highs += h * h;
            }
            double db = 10 * Math.Log10(Math.Max(1e-12, all / (to - from)));
            int width = (int)Math.Round(BAR_WIDTH * Math.Clamp((db - FLOOR_DB) / -FLOOR_DB, 0, 1));
            double total = Math.Max(1e-12, all);
            double lowShare = Math.Min(1, lows / total);
            double highShare = Math.Min(1 - lowShare, highs / total);
            Console.WriteLine($"     {(double)from / buffer.sampleRate,7:F2} s {db,6:F1} dB {new string('#', width),-BAR_WIDTH} " +
                $"low {lowShare:P0} mid {1 - lowShare - highShare:P0} high {highShare:P0}");
        }
    }
}
