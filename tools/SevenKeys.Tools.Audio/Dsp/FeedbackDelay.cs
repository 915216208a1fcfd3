namespace SevenKeys.Tools.Audio.Dsp;

/// <summary>Echo with feedback; each repeat passes a low-pass so the echoes get softer and darker. Returns the wet signal.</summary>
public sealed class FeedbackDelay
{
    readonly float[] line;
    readonly float feedback;
    readonly StateVariableFilter tone;
    int index;

    public FeedbackDelay(int sampleRate, double seconds, double feedback, double toneHz)
    {
        line = new float[Math.Max(1, (int)Math.Round(seconds * sampleRate))];
        this.feedback = (float)feedback;
        tone = new StateVariableFilter(FilterMode.LowPass, sampleRate, toneHz);
    }

    public float Process(float input)
    {
        float delayed = line[index];
        line[index] = input + tone.Process(delayed) * feedback;
        if (++index == line.Length)
            index = 0;
        return delayed;
    }
}
