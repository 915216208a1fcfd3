namespace SevenKeys.Bench;

/// <summary>Frame times of a run in microseconds, and their median and high percentiles.</summary>
public sealed class FrameTimes
{
    readonly List<double> microseconds;

    public FrameTimes(int capacity) => microseconds = new List<double>(capacity);

    public int Count => microseconds.Count;

    public void Add(double us) => microseconds.Add(us);

    public double Total => microseconds.Sum();

    /// <summary>The time that the given share of the frames stay within (0.5 the median, 0.99 the 99th percentile).</summary>
    public double Percentile(double share)
    {
        if (microseconds.Count == 0) return double.NaN;
        var sorted = microseconds.ToArray();
        Array.Sort(sorted);
        int index = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    public double Median => Percentile(0.5);

    /// <summary>Frames per second over the frames measured.</summary>
    public double FramesPerSecond => Count == 0 ? 0 : Count / (Total / 1e6);
}
