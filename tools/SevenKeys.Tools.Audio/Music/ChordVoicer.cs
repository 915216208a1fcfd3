namespace SevenKeys.Tools.Audio.Music;

/// <summary>
/// Picks close-position voicings inside a register, each as near as possible to the previous one, so the inner
/// voices of pads and arpeggios move by small steps instead of jumping with every root.
/// </summary>
public sealed class ChordVoicer
{
    readonly int lowMidi;
    readonly int highMidi;
    readonly int voices;
    List<int> previous;

    public ChordVoicer(int lowMidi, int highMidi, int voices)
    {
        this.lowMidi = lowMidi;
        this.highMidi = highMidi;
        this.voices = voices;
    }

    public List<int> Next(Chord chord)
    {
        List<int> best = null;
        double bestCost = double.MaxValue;
        double centre = (lowMidi + highMidi) / 2.0;
        for (int bottom = lowMidi; bottom < lowMidi + 12; bottom++)
        {
            if (!chord.Contains(bottom))
                continue;
            var candidate = chord.StackFrom(bottom, voices);
            if (candidate[^1] > highMidi)
                continue;
            double cost = previous == null
                ? Math.Abs(candidate.Average() - centre)
                : candidate.Zip(previous, (a, b) => Math.Abs(a - b)).Sum();
            if (cost < bestCost)
            {
                bestCost = cost;
                best = candidate;
            }
        }
        previous = best ?? chord.StackFrom(lowMidi, voices);
        return previous;
    }
}
