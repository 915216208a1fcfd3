namespace SevenKeys.Tools.Audio.Music;

/// <summary>
/// Walks a bass line through a chord chart in quarter notes: the root on each new chord, then chord tones that
/// move toward the next root, and on the last beat before a change a half step into it. Each note is picked
/// close to the one before, so the line walks instead of leaping.
/// </summary>
public sealed class WalkingBassLine
{
    const double GATE = 0.85;
    const float DOWNBEAT_VELOCITY = 0.85f;
    const float WALK_VELOCITY = 0.7f;
    const int MAX_STEP = 7;

    readonly int lowMidi;
    readonly int highMidi;

    public WalkingBassLine(int lowMidi, int highMidi)
    {
        this.lowMidi = lowMidi;
        this.highMidi = highMidi;
    }

    public List<Note> Walk(IEnumerable<ChordSpan> spanList)
    {
        var spans = spanList.ToList();
        var notes = new List<Note>();
        int previous = (lowMidi + highMidi) / 2;
        for (int s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            var next = spans[(s + 1) % spans.Count].Chord;
            int beats = (int)Math.Round(span.Length);
            int root = InRange(span.Chord.ToneNear(0, previous));
            int nextRoot = InRange(next.ToneNear(0, root));
            // Over a repeated root, climb in even spans and fall in odd ones, so the line keeps moving.
            int direction = nextRoot > root ? 1 : nextRoot < root ? -1 : s % 2 == 0 ? 1 : -1;
            previous = root;
            notes.Add(new Note(span.Beat, GATE, root, DOWNBEAT_VELOCITY));
            for (int b = 1; b < beats; b++)
            {
                int midi = b == beats - 1 ? Approach(nextRoot, previous) : NextChordTone(span.Chord, previous, ref direction);
                notes.Add(new Note(span.Beat + b, GATE, midi, WALK_VELOCITY));
                previous = midi;
            }
        }
        return notes;
    }

    int NextChordTone(Chord chord, int from, ref int direction)
    {
        for (int attempt = 0; attempt < 2; attempt++)
        {
            for (int step = 1; step <= MAX_STEP; step++)
            {
                int midi = from + direction * step;
                if (midi >= lowMidi && midi <= highMidi && chord.Contains(midi))
                    return midi;
            }
            direction = -direction;
        }
        return from;
    }

    int Approach(int target, int from)
    {
        int midi = from < target ? target - 1 : target + 1;
        if (midi == from)
            midi = from < target ? target + 1 : target - 1;
        return InRange(midi);
    }

    int InRange(int midi)
    {
        while (midi < lowMidi)
            midi += 12;
        while (midi > highMidi)
            midi -= 12;
        return midi;
    }
}
