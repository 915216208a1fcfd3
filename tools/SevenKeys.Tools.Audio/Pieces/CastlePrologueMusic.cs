/*
 * Composes a twelve-bar piece, 48 beats long, and returns it as a Score. One chord string becomes
 * the chart that feeds harp, strings, cellos and timpani, and one melody string feeds the horn
 * and, in its last third, the violins. The score takes its length from the chart, so the melody
 * has to cover the same number of bars as the chords.
 */
using SevenKeys.Tools.Audio.Instruments;
using SevenKeys.Tools.Audio.Music;

namespace SevenKeys.Tools.Audio.Pieces;

/// <summary>
/// The castle chapter's prologue: noble and calm before the last climb, B-flat major, 80 bpm. A soft horn tells
/// the tune over harp and strings, violins join it for the last phrase, and a quiet timpani marks each phrase;
/// twelve bars.
/// </summary>
public sealed class CastlePrologueMusic : IMusicPiece
{
    const double TEMPO_BPM = 80;
    const int BEATS_PER_BAR = 4;
    /// <summary>
    /// Sets both where the violins enter and which bars the timpani marks.
    /// </summary>
    const int PHRASE_BARS = 4;

    const string CHORDS = "Bb | Eb | Bb | F | Gm | Eb | Cm | F | Bb | Eb | Cm F | F";
    const string MELODY =
        "F4:1.5 Bb4:.5 D5:2 | Eb5:1.5 D5:.5 Bb4:2 | D5:1 C5:1 Bb4:1 F4:1 | A4:3 r:1 | " +
        "Bb4:1.5 D5:.5 >G5:2 | G5:1 F5:1 Eb5:2 | Eb5:1 D5:1 C5:1 G4:1 | A4:2 C5:2 | " +
        "D5:1.5 Eb5:.5 >F5:2 | G5:1 Eb5:1 Bb4:2 | C5:1 Eb5:1 C5:1 A4:1 | F4:3 r:1";
    const int TIMPANI_LOW = 34;
    const int CELLO_LOW = 34;

    public string FileName => "prologue_5.qoa";

    public string Description => "castle prologue: noble and calm, B-flat major, 80 bpm, soft horn tune over harp and strings, violins in the last phrase, quiet timpani";

    public Score Compose(int sampleRate)
    {
        var chart = new ChordChart(BEATS_PER_BAR).Append(CHORDS);
        var score = new Score(TEMPO_BPM, BEATS_PER_BAR, chart.BarCount);
        score.mix.reverbRoomSize = 0.85;
        score.mix.reverbDamping = 0.45;
        score.mix.reverbPreDelaySeconds = 0.03;
        score.mix.reverbWet = 1.2f;
        score.mix.delayWet = 0f;
        score.mix.outputGainDb = -4;

        var phrases = new PhraseReader(BEATS_PER_BAR);
        var melody = phrases.Read(MELODY, 0, 0.7f);
        // Beat 32, the start of bar 8 counted from 0; the violins double the horn from there, an
        // octave higher and softer.
        double lastPhrase = 2 * PHRASE_BARS * BEATS_PER_BAR;
        score.AddTrack("horn", new Horn(sampleRate, 0.1, 0.35, 0.7), 0.4f, 0.4f).Add(melody);
        score.AddTrack("violins", new StringPad(sampleRate, 0.2, 0.6, 2200), 0.18f, 0.5f)
            .Add(melody.Where(n => n.Beat >= lastPhrase).Select(n => n.Transposed(12).Scaled(0.8f)));

        var harp = new Arpeggiator(new ChordVoicer(53, 77, 5), new[] { 0, 1, 2, 3, 4, 3, 2, 1 },
            new[] { 0.6f, 0.4f, 0.45f, 0.4f, 0.5f, 0.4f, 0.45f, 0.4f }, 0.5);
        score.AddTrack("harp", new PluckedString(sampleRate, 1.5, 0.45, 0.3, 0.3, 0.1f), 0.2f, 0.45f)
            .Add(harp.Play(chart.spans, 1.0));
        var pad = new SustainedChords(new ChordVoicer(50, 69, 4));
        score.AddTrack("strings", new StringPad(sampleRate, 0.9, 1.2, 1300), 0.12f, 0.55f).Add(pad.Play(chart.spans, 0.7f));
        // The floor is raised by an octave to 46, so the Bb root plays at 46 while the timpani has
        // it at 34. The extra 0.05 beat lets each note overlap the next, so the line has no gaps.
        score.AddTrack("cellos", new StringPad(sampleRate, 0.5, 1.0, 650), 0.2f, 0.35f)
            .Add(chart.spans.Select(s => new Note(s.Beat, s.Length + 0.05, s.Chord.ToneAtOrAbove(0, CELLO_LOW + 12), 0.65f)));
        // Keeps the chords that open bars 0, 4 and 8, which are Bb, Gm and Bb. Round sends halves
        // to the even number, so a chord starting mid-bar in a phrase's first bar, or in the bar
        // before it, would also pass. The split bar "Cm F" is bar 10, where 10.5 rounds to 10 and
        // is skipped.
        var timpani = chart.spans
            .Where(s => (int)Math.Round(s.Beat / BEATS_PER_BAR) % PHRASE_BARS == 0)
            .Select(s => new Note(s.Beat, 1, s.Chord.ToneAtOrAbove(0, TIMPANI_LOW), 0.5f));
        score.AddTrack("timpani", new Timpani(sampleRate, 1.0), 0.3f, 0.35f).Add(timpani);
        return score;
    }
}
