/*
 * Subtracts the previous input and feeds back the previous output scaled by the pole, so a
 * constant input decays to zero. State carries over between calls, so each signal needs its own
 * instance.
 */
namespace SevenKeys.Tools.Audio.Dsp;

/// <summary>First-order high-pass that removes any offset from zero without touching audible bass.</summary>
public sealed class DcBlocker
{
    readonly float pole;
    float lastInput;
    float lastOutput;

    public DcBlocker(int sampleRate, double cutoffHz = 18)
    {
        // At 44100 Hz and an 18 Hz cutoff the pole is about 0.9974; a lower cutoff moves it nearer
        // to 1.
        pole = (float)Math.Exp(-2 * Math.PI * cutoffHz / sampleRate);
    }

    public float Process(float input)
    {
        float output = input - lastInput + pole * lastOutput;
        lastInput = input;
        lastOutput = output;
        return output;
    }

    public void ProcessInPlace(SampleBuffer buffer)
    {
        for (int i = 0; i < buffer.Length; i++)
            buffer.samples[i] = Process(buffer.samples[i]);
    }
}
