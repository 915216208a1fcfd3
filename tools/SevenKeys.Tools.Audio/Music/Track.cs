using SevenKeys.Tools.Audio.Instruments;

namespace SevenKeys.Tools.Audio.Music;

/// <summary>One instrument's notes in a score, with its level and its sends to the shared reverb and echo.</summary>
public sealed class Track
{
    public readonly string name;
    public readonly IInstrument instrument;
    public readonly List<Note> notes = new();
    public readonly float gain;
    public readonly float reverbSend;
    public readonly float delaySend;

    public Track(string name, IInstrument instrument, float gain, float reverbSend, float delaySend)
    {
        this.name = name;
        this.instrument = instrument;
        this.gain = gain;
        this.reverbSend = reverbSend;
        this.delaySend = delaySend;
    }

    public Track Add(IEnumerable<Note> more)
    {
        notes.AddRange(more);
        return this;
    }
}
