namespace SevenKeys.Tools.Audio.Dsp;

/// <summary>Feedback comb with a one-pole low-pass in its loop, so high frequencies die away faster (a soft room).</summary>
public sealed class CombFilter
{
    readonly float[] line;
    readonly float feedback;
    readonly float damping;
    float filterStore;
    int index;

    public CombFilter(int length, float feedback, float damping)
    {
        line = new float[Math.Max(1, length)];
        this.feedback = feedback;
        this.damping = damping;
    }

    public float Process(float input)
    {
        float output = line[index];
        filterStore = output * (1 - damping) + filterStore * damping;
        line[index] = input + filterStore * feedback;
        if (++index == line.Length)
            index = 0;
        return output;
    }
}
