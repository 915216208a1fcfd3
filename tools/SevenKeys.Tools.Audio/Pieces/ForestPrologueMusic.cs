/*
 * Composes a twelve-bar piece, 48 beats long, and returns it as a Score. The recorder plays a
 * melody read from text, and lute, strings and bass follow a chart that has one chord in each bar.
 * The chart also sets the length of the score, so the melody must fill as many bars as there are
 * chords. The closing A chord leads back to the opening D.
 */
using SevenKeys.Tools.Audio.Instruments;
using SevenKeys.Tools.Audio.Music;

namespace SevenKeys.Tools.Audio.Pieces;

/// <summary>
/// The forest chapter's prologue, under its story panels: gentle, D major, 80 bpm. A recorder tells the tune over
/// a softly broken lute chord, strings and a slow bass; twelve bars, the last leading back to the first.
/// </summary>
public sealed class ForestPrologueMusic : IMusicPiece
{
    const double TEMPO_BPM = 80;
    const int BEATS_PER_BAR = 4;

    const string CHORDS = "D | Bm | G | A | D | Bm | Em | A | G | D | Em | A";
    const string MELODY =
        "F#5:2 A5:1 F#5:1 | D5:2 B4:2 | D5:1 E5:1 G5:1.5 F#5:.5 | E5:3 r:1 | " +
        "A5:2 F#5:1 A5:1 | >B5:1.5 A5:.5 F#5:2 | G5:1 F#5:1 E5:1 B4:1 | C#5:3 r:1 | " +
        "B4:1 D5:1 G5:2 | F#5:1 E5:1 D5:2 | E5:1 G5:1 B5:1 A5:1 | A5:2 E5:1 C#5:1";
    /// <summary>
    /// The lowest bass pitch, a D, so the home chord's root lies on the floor. Other tones are
    /// raised to the first octave that reaches it, such as G to 43.
    /// </summary>
    const int BASS_LOW = 38;

    public string FileName => "prologue_1.qoa";

    public string Description => "forest prologue: gentle, D major, 80 bpm, recorder tune over a softly broken lute chord, strings and slow bass";

    public Score Compose(int sampleRate)
    {
        var chart = new ChordChart(BEATS_PER_BAR).Append(CHORDS);
        // Taking the length from the chart lets bars be added in CHORDS without a separate count,
        // as long as MELODY grows with it.
        var score = new Score(TEMPO_BPM, BEATS_PER_BAR, chart.BarCount);
        score.mix.reverbRoomSize = 0.75;
        score.mix.reverbDamping = 0.5;
        score.mix.reverbWet = 1.1f;
        score.mix.delayBeats = 1.5;
        score.mix.delayFeedback = 0.25;
        score.mix.delayWet = 0.2f;
        score.mix.outputGainDb = -4.5;

        var phrases = new PhraseReader(BEATS_PER_BAR);
        score.AddTrack("recorder", new Flute(sampleRate, 0.08, 0.25, 0.08f), 0.36f, 0.4f, 0.2f).Add(phrases.Read(MELODY, 0, 0.7f));

        // Eight half-beat steps cover one bar and use the four voices as indices 0 to 3.
        var broken = new Arpeggiator(new ChordVoicer(50, 74, 4), new[] { 0, 1, 2, 3, 2, 1, 3, 2 },
            new[] { 0.55f, 0.35f, 0.45f, 0.35f }, 0.5);
        score.AddTrack("lute", new PluckedString(sampleRate, 1.0, 0.4, 0.3, 0.2, 0.1f), 0.22f, 0.4f, 0.1f)
            .Add(broken.Play(chart.spans, 1.0));

        var pad = new SustainedChords(new ChordVoicer(50, 67, 3));
        score.AddTrack("strings", new StringPad(sampleRate, 0.9, 1.2, 1100), 0.1f, 0.55f).Add(pad.Play(chart.spans, 0.7f));
        // Each chord gives its root on beat one and its fifth on beat three: 38 and 45 for D, 47
        // and 42 for Bm. The second note is placed two beats after the chord starts, so this holds
        // only while every chord lasts a full bar. A length of 1.8 leaves a short breath before
        // the next note.
        score.AddTrack("bass", new UprightBass(sampleRate, 0.6, 0.4), 0.28f, 0.1f)
            .Add(chart.spans.SelectMany(s => new[]
            {
                new Note(s.Beat, 1.8, s.Chord.ToneAtOrAbove(0, BASS_LOW), 0.7f),
                new Note(s.Beat + 2, 1.8, s.Chord.ToneAtOrAbove(2, BASS_LOW), 0.55f),
            }));
        return score;
    }
}
