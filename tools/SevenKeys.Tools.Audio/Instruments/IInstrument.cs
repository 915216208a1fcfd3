using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Instruments;

/// <summary>A voice that renders one note at a time, adding it into a buffer.</summary>
public interface IInstrument
{
    /// <summary>How long a note may keep sounding after its gate ends.</summary>
    double TailSeconds { get; }

    /// <param name="gateSeconds">How long the key is held.</param>
    /// <param name="seed">Varies the noise of this one note, so repeated notes are not identical copies.</param>
    void Play(SampleBuffer target, int startSample, double gateSeconds, double frequency, float velocity, int seed);
}
