namespace SevenKeys.Tools.Audio.Music;

/// <summary>
/// Reads a step grid such as "X.x. o.x." into hits: 'X' accent, 'x' normal, 'o' ghost, '.' rest; spaces and
/// bar lines are ignored. The grid repeats for the given number of bars.
/// </summary>
public sealed class DrumPattern
{
    const float ACCENT = 1.0f;
    const float NORMAL = 0.7f;
    const float GHOST = 0.4f;
    const double HIT_LENGTH = 0.1;

    readonly double stepBeats;
    readonly int midi;

    public DrumPattern(double stepBeats, int midi = 60)
    {
        this.stepBeats = stepBeats;
        this.midi = midi;
    }

    public List<Note> Read(string grid, double startBeat, int repeats, double repeatBeats)
    {
        var steps = grid.Where(c => c != ' ' && c != '|').ToArray();
        var notes = new List<Note>();
        for (int r = 0; r < repeats; r++)
        {
            for (int s = 0; s < steps.Length; s++)
            {
                float velocity = steps[s] switch { 'X' => ACCENT, 'x' => NORMAL, 'o' => GHOST, _ => 0f };
                if (velocity > 0)
                    notes.Add(new Note(startBeat + r * repeatBeats + s * stepBeats, HIT_LENGTH, midi, velocity));
            }
        }
        return notes;
    }
}
