namespace SevenKeys.Tools.Audio.Dsp;

/// <summary>A mono run of float samples at a known rate; the unit every voice, effect and mix works on.</summary>
public sealed class SampleBuffer
{
    public readonly float[] samples;
    public readonly int sampleRate;

    public SampleBuffer(int sampleRate, int length)
    {
        this.sampleRate = sampleRate;
        samples = new float[Math.Max(0, length)];
    }

    public SampleBuffer(int sampleRate, double seconds) : this(sampleRate, (int)Math.Ceiling(seconds * sampleRate)) { }

    public int Length => samples.Length;

    public double Seconds => (double)samples.Length / sampleRate;

    /// <summary>Adds a value at an index; indices outside the buffer are ignored so voices may run past the end.</summary>
    public void Add(int index, float value)
    {
        if ((uint)index < (uint)samples.Length)
            samples[index] += value;
    }

    public void Mix(SampleBuffer other, int offset, float gain)
    {
        int from = Math.Max(0, -offset);
        int to = Math.Min(other.Length, samples.Length - offset);
        for (int i = from; i < to; i++)
            samples[i + offset] += other.samples[i] * gain;
    }

    public float Peak()
    {
        float peak = 0f;
        foreach (float s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public double Mean()
    {
        double sum = 0;
        foreach (float s in samples)
            sum += s;
        return samples.Length == 0 ? 0 : sum / samples.Length;
    }

    public void Scale(float gain)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>Raised-cosine fade from silence over the first seconds.</summary>
    public void FadeIn(double seconds)
    {
        int n = Math.Min(samples.Length, (int)(seconds * sampleRate));
        for (int i = 0; i < n; i++)
            samples[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / n));
    }

    /// <summary>Raised-cosine fade to silence over the last seconds; the final sample is exactly zero.</summary>
    public void FadeOut(double seconds)
    {
        int n = Math.Min(samples.Length, (int)(seconds * sampleRate));
        for (int i = 0; i < n; i++)
        {
            int index = samples.Length - 1 - i;
            samples[index] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / n));
        }
    }

    public SampleBuffer Slice(int start, int length)
    {
        var slice = new SampleBuffer(sampleRate, length);
        Array.Copy(samples, start, slice.samples, 0, Math.Min(length, samples.Length - start));
        return slice;
    }
}
