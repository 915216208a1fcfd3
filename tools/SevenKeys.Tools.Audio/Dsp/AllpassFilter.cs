namespace SevenKeys.Tools.Audio.Dsp;

/// <summary>Schroeder all-pass diffuser: smears the comb echoes into a dense tail without colouring it.</summary>
public sealed class AllpassFilter
{
    const float GAIN = 0.5f;

    readonly float[] line;
    int index;

    public AllpassFilter(int length)
    {
        line = new float[Math.Max(1, length)];
    }

    public float Process(float input)
    {
        float delayed = line[index];
        line[index] = input + delayed * GAIN;
        if (++index == line.Length)
            index = 0;
        return delayed - input;
    }
}
