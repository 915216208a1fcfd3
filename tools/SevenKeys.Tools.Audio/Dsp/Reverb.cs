namespace SevenKeys.Tools.Audio.Dsp;

/// <summary>
/// Mono room reverb: a pre-delay, eight parallel damped combs and four series all-passes. Returns the wet signal
/// only; the caller mixes it with the dry one. The structure is linear and time-invariant, which the seamless
/// music loops depend on.
/// </summary>
public sealed class Reverb
{
    const int REFERENCE_RATE = 44100;
    const float INPUT_GAIN = 0.03f;
    static readonly int[] COMB_LENGTHS = { 1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617 };
    static readonly int[] ALLPASS_LENGTHS = { 556, 441, 341, 225 };

    readonly CombFilter[] combs;
    readonly AllpassFilter[] allpasses;
    readonly float[] preDelay;
    int preDelayIndex;

    /// <param name="roomSize">0..1; larger gives a longer tail.</param>
    /// <param name="damping">0..1; larger gives a darker tail.</param>
    public Reverb(int sampleRate, double roomSize, double damping, double preDelaySeconds)
    {
        double scale = (double)sampleRate / REFERENCE_RATE;
        float feedback = (float)(0.7 + 0.28 * Math.Clamp(roomSize, 0, 1));
        combs = COMB_LENGTHS.Select(n => new CombFilter((int)(n * scale), feedback, (float)damping)).ToArray();
        allpasses = ALLPASS_LENGTHS.Select(n => new AllpassFilter((int)(n * scale))).ToArray();
        preDelay = new float[Math.Max(1, (int)(preDelaySeconds * sampleRate))];
    }

    public float Process(float input)
    {
        float delayed = preDelay[preDelayIndex];
        preDelay[preDelayIndex] = input;
        if (++preDelayIndex == preDelay.Length)
            preDelayIndex = 0;

        float x = delayed * INPUT_GAIN;
        float sum = 0;
        foreach (var comb in combs)
            sum += comb.Process(x);
        foreach (var allpass in allpasses)
            sum = allpass.Process(sum);
        return sum;
    }

    /// <summary>Adds the wet signal of the whole buffer back into it at the given level.</summary>
    public void AddTo(SampleBuffer buffer, float wet)
    {
        for (int i = 0; i < buffer.Length; i++)
            buffer.samples[i] += Process(buffer.samples[i]) * wet;
    }
}
