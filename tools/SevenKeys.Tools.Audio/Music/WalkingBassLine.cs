namespace SevenKeys.Tools.Audio.Music;

/// <summary>
/// Walks a bass line through a chord chart in quarter notes: the root on each new chord, chord tones in between,
/// and on the last beat before a change a chromatic or scale step into the next root.
/// </summary>
public sealed class WalkingBassLine
{
    const double GATE = 0.85;
    const float DOWNBEAT_VELOCITY = 0.85f;
    const float WALK_VELOCITY = 0.7f;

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
            for (int b = 0; b < beats; b++)
            {
                int midi;
                if (b == 0)
                    midi = root;
                else if (b == beats - 1)
                    midi = Approach(next, root, s);
                else
                    midi = InRange(span.Chord.ToneNear(b % 2 == 1 ? 1 : 2, root + 4));
                notes.Add(new Note(span.Beat + b, GATE, midi, b == 0 ? DOWNBEAT_VELOCITY : WALK_VELOCITY));
                previous = midi;
            }
        }
        return notes;
    }

    int Approach(Chord next, int from, int index)
    {
        int target = InRange(next.ToneNear(0, from));
        if (target == from)
            return InRange(next.ToneNear(2, from - 5));
        // Alternate between a half step from below and from above, keeping to the register.
        int step = index % 2 == 0 ? -1 : 1;
        int midi = target + step;
        return midi < lowMidi || midi > highMidi ? target - step : midi;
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
