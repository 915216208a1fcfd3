namespace SevenKeys.Tools.Audio.Music;

/// <summary>Holds every chord of a chart as a voice-led block, for pads and string beds.</summary>
public sealed class SustainedChords
{
    const double OVERLAP_BEATS = 0.05;

    readonly ChordVoicer voicer;

    public SustainedChords(ChordVoicer voicer)
    {
        this.voicer = voicer;
    }

    public List<Note> Play(IEnumerable<ChordSpan> spans, float velocity)
    {
        var notes = new List<Note>();
        foreach (var span in spans)
            foreach (int midi in voicer.Next(span.Chord))
                notes.Add(new Note(span.Beat, span.Length + OVERLAP_BEATS, midi, velocity));
        return notes;
    }
}
