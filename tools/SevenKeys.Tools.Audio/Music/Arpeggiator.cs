namespace SevenKeys.Tools.Audio.Music;

/// <summary>Breaks chords into a repeating figure over a voice-led voicing, restarting the figure on each chord.</summary>
public sealed class Arpeggiator
{
    const double GATE = 0.95;

    readonly ChordVoicer voicer;
    readonly int[] figure;
    readonly float[] accents;
    readonly double stepBeats;

    /// <param name="figure">Indices into the voicing, lowest note 0.</param>
    /// <param name="accents">Velocity of each step of the figure, cycled.</param>
    public Arpeggiator(ChordVoicer voicer, int[] figure, float[] accents, double stepBeats)
    {
        this.voicer = voicer;
        this.figure = figure;
        this.accents = accents;
        this.stepBeats = stepBeats;
    }

    public List<Note> Play(IEnumerable<ChordSpan> spans, double noteBeats)
    {
        var notes = new List<Note>();
        foreach (var span in spans)
        {
            var voicing = voicer.Next(span.Chord);
            int steps = (int)Math.Round(span.Length / stepBeats);
            for (int i = 0; i < steps; i++)
            {
                int midi = voicing[figure[i % figure.Length] % voicing.Count];
                notes.Add(new Note(span.Beat + i * stepBeats, noteBeats * GATE, midi, accents[i % accents.Length]));
            }
        }
        return notes;
    }
}
