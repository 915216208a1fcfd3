namespace SevenKeys.Tools.Audio.Music;

/// <summary>
/// Oom-pah-pah in three: a bass note on the downbeat (root, or the fifth when a chord is held into the next bar) and short chords on
/// beats two and three.
/// </summary>
public sealed class WaltzAccompaniment
{
    const int BEATS_PER_BAR = 3;
    const double BASS_GATE = 1.6;
    const double CHORD_GATE = 0.42;
    const float BASS_VELOCITY = 0.85f;
    const float SECOND_BEAT_VELOCITY = 0.65f;
    const float THIRD_BEAT_VELOCITY = 0.5f;

    readonly int bassLow;
    readonly ChordVoicer voicer;

    public WaltzAccompaniment(int bassLow, ChordVoicer voicer)
    {
        this.bassLow = bassLow;
        this.voicer = voicer;
    }

    public List<Note> Bass(IEnumerable<ChordSpan> spans)
    {
        var notes = new List<Note>();
        string previousChord = null;
        bool lastWasRoot = false;
        foreach (var span in spans)
            for (double beat = span.Beat; beat < span.End - 1e-9; beat += BEATS_PER_BAR)
            {
                // A chord held into another bar alternates root and fifth.
                bool fifth = span.Chord.symbol == previousChord && lastWasRoot;
                notes.Add(new Note(beat, BASS_GATE, span.Chord.ToneAtOrAbove(fifth ? 2 : 0, bassLow), BASS_VELOCITY));
                previousChord = span.Chord.symbol;
                lastWasRoot = !fifth;
            }
        return notes;
    }

    public List<Note> Chords(IEnumerable<ChordSpan> spans)
    {
        var notes = new List<Note>();
        foreach (var span in spans)
        {
            var voicing = voicer.Next(span.Chord);
            for (double beat = span.Beat; beat < span.End - 1e-9; beat += BEATS_PER_BAR)
                foreach (int midi in voicing)
                {
                    notes.Add(new Note(beat + 1, CHORD_GATE, midi, SECOND_BEAT_VELOCITY));
                    notes.Add(new Note(beat + 2, CHORD_GATE, midi, THIRD_BEAT_VELOCITY));
                }
        }
        return notes;
    }
}
