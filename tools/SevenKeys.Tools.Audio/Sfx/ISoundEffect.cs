using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>A one-shot sound, written to content/audio/sfx/FileName.</summary>
public interface ISoundEffect
{
    string FileName { get; }

    string Description { get; }

    /// <summary>Target short-term loudness in dB relative to full scale, so the sounds sit well together.</summary>
    double LoudnessDb { get; }

    SampleBuffer Render(int sampleRate);
}
