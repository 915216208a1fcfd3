/*
 * Composes a 64-bar piece in 3/4, 192 beats long, and returns it as a Score. The full flute melody
 * is gathered in one list first, because the celesta and a glockenspiel pick their doublings out
 * of it by beat. Bass, pizzicato, pad and glints come from the chord chart instead. Sections last
 * 48 beats and the A tunes are stored in halves of 24, so every offset depends on the strings
 * keeping their bar counts.
 */
using SevenKeys.Tools.Audio.Instruments;
using SevenKeys.Tools.Audio.Music;

namespace SevenKeys.Tools.Audio.Pieces;

/// <summary>
/// The garden chapter: a playful, slightly mysterious waltz in E minor. A flute melody over oom-pah-pah bass and
/// pizzicato chords, a dim pad and a glockenspiel that glints now and then. Form A A' B A'' of sixteen bars.
/// </summary>
public sealed class GardenChapterMusic : IMusicPiece
{
    const double TEMPO_BPM = 138;
    /// <summary>
    /// WaltzAccompaniment steps through chords in its own fixed bar of three beats, so this value
    /// has to stay at 3 for the bass and pizzicato to fit.
    /// </summary>
    const int BEATS_PER_BAR = 3;
    const int SECTION_BARS = 16;
    const int SECTIONS = 4;
    const int GLINT_EVERY_BARS = 4;

    const string CHORDS_A = "Em | Em | Am | Am | D | D | G | G | C | C | Am | Am | F#dim | B7 | Em | Em";
    const string CHORDS_B = "G | G | C | C | D | D | G | G | Em | Em | C | C | Am | Am | B7 | B7";

    /// <summary>
    /// Eight bars used in all three A sections. The last half beat, B4, is a pickup into whichever
    /// second half follows.
    /// </summary>
    const string MELODY_A_FIRST =
        "E5:1 G5:.5 F#5:.5 E5:1 | B4:1 r:.5 B4:.5 E5:.5 G5:.5 | >A5:1 C6:.5 B5:.5 A5:1 | E5:2 r:1 | " +
        "F#5:1 A5:.5 G5:.5 F#5:1 | D5:1 r:.5 D5:.5 F#5:.5 A5:.5 | >B5:1 D6:.5 C6:.5 B5:.5 A5:.5 | G5:2 r:.5 B4:.5";
    const string MELODY_A_SECOND =
        "C5:.5 E5:.5 G5:1 E5:.5 C5:.5 | B4:.5 C5:.5 E5:1 G5:1 | A5:.5 G5:.5 F#5:.5 E5:.5 C5:1 | E5:2 r:1 | " +
        ">A5:1 C6:1 A5:.5 F#5:.5 | D#5:1 F#5:.5 A5:.5 B5:1 | G5:.5 F#5:.5 E5:1 B4:1 | E5:2 r:1";
    /// <summary>
    /// Replaces the second half in A' only; A'' goes back to the plain one.
    /// </summary>
    const string MELODY_A_SECOND_VARIED =
        ">E6:1 D6:.5 C6:.5 G5:1 | E5:.5 G5:.5 C6:2 | B5:.5 A5:.5 G5:.5 F#5:.5 E5:1 | C5:1 E5:1 A5:1 | " +
        ">C6:1.5 A5:.5 F#5:.5 D#5:.5 | B4:.5 D#5:.5 F#5:.5 A5:.5 G5:.5 F#5:.5 | E5:1.5 G5:.5 F#5:.5 D#5:.5 | E5:2 r:1";
    const string MELODY_B =
        "D5:.5 G5:.5 >B5:1 A5:.5 G5:.5 | D5:1.5 r:.5 D5:.5 E5:.5 | G5:1 E5:.5 C5:.5 E5:.5 G5:.5 | >C6:2 r:.5 B5:.5 | " +
        "A5:1 F#5:.5 D5:.5 F#5:.5 A5:.5 | >C6:1 B5:.5 A5:.5 F#5:1 | G5:.5 A5:.5 B5:.5 D6:.5 B5:1 | G5:2 r:1 | " +
        ">B5:1.5 A5:.5 G5:1 | E5:1 F#5:.5 G5:.5 B5:1 | >C6:1 B5:.5 A5:.5 G5:1 | E5:2 r:1 | " +
        "A5:.5 B5:.5 C6:.5 B5:.5 A5:.5 G5:.5 | F#5:1 E5:1 C5:1 | D#5:1 E5:.5 F#5:.5 A5:1 | B5:1 A5:.5 F#5:.5 D#5:.5 B4:.5";

    /// <summary>
    /// Three characters, one for each beat. SHAKER has six because it is read in half beats, so
    /// both patterns last one bar.
    /// </summary>
    const string KICK = "X..";
    const string TICKS = ".xo";
    const string SHAKER = "x.oxo.";
    const int TICK_MIDI = 79;

    public string FileName => "chapter_2.qoa";

    public string Description => "garden chapter: E minor waltz, 138 bpm, flute lead, pizzicato and bass oom-pah-pah, glockenspiel glints; A A' B A''";

    public Score Compose(int sampleRate)
    {
        int bars = SECTION_BARS * SECTIONS;
        var score = new Score(TEMPO_BPM, BEATS_PER_BAR, bars);
        score.mix.reverbRoomSize = 0.75;
        score.mix.reverbDamping = 0.4;
        score.mix.reverbWet = 1.1f;
        score.mix.delayBeats = 1.5;
        score.mix.delayFeedback = 0.3;
        score.mix.delayWet = 0.3f;

        // CHORDS_A is used for three sections, so the varied tune in A' has to fit the same
        // harmony as the plain one.
        var chart = new ChordChart(BEATS_PER_BAR).Append(CHORDS_A).Append(CHORDS_A).Append(CHORDS_B).Append(CHORDS_A);
        var phrases = new PhraseReader(BEATS_PER_BAR);
        double section = SECTION_BARS * BEATS_PER_BAR;
        // 24 beats, or eight bars: the point where the second half of an A tune begins.
        double half = section / 2;

        var melody = new List<Note>();
        melody.AddRange(phrases.Read(MELODY_A_FIRST, 0, 0.75f));
        melody.AddRange(phrases.Read(MELODY_A_SECOND, half, 0.75f));
        melody.AddRange(phrases.Read(MELODY_A_FIRST, section, 0.78f));
        melody.AddRange(phrases.Read(MELODY_A_SECOND_VARIED, section + half, 0.8f));
        melody.AddRange(phrases.Read(MELODY_B, 2 * section, 0.8f));
        melody.AddRange(phrases.Read(MELODY_A_FIRST, 3 * section, 0.8f));
        melody.AddRange(phrases.Read(MELODY_A_SECOND, 3 * section + half, 0.78f));
        score.AddTrack("flute", new Flute(sampleRate), 0.42f, 0.3f, 0.2f).Add(melody);

        // A celesta shadows the melody an octave down in the second A, a glockenspiel doubles it in the last.
        var celesta = new Bell(sampleRate, Bell.CELESTA_RATIOS, Bell.CELESTA_LEVELS, 0.5);
        // Takes beats 48 up to but not including 96. The upper bound keeps out the first note of
        // B.
        score.AddTrack("celesta", celesta, 0.16f, 0.35f, 0.15f)
            .Add(melody.Where(n => n.Beat >= section && n.Beat < 2 * section).Select(n => n.Transposed(-12)));
        // One instrument feeds two tracks, the doubling here and the glints below, so a change to
        // its sound affects both while their levels stay separate.
        var glockenspiel = new Bell(sampleRate, Bell.GLOCKENSPIEL_RATIOS, Bell.GLOCKENSPIEL_LEVELS, 0.7);
        score.AddTrack("glockenspiel doubling", glockenspiel, 0.07f, 0.4f, 0.2f)
            .Add(melody.Where(n => n.Beat >= 3 * section));

        // Now and then a glint: the chord's fifth and root high up, on the last beats of every fourth bar.
        var glints = new List<Note>();
        // Only chords that begin in a chosen bar give a glint, so the chart must have a span
        // starting in that bar.
        foreach (var span in chart.spans)
        {
            // Turns the start beat into a bar number counted from 0; rounding first keeps a value
            // just under a whole number from being cut down by the cast.
            int bar = (int)Math.Round(span.Beat / BEATS_PER_BAR);
            // Lets through bars 3, 7, 11 and so on, the last bar of each group of four.
            if (bar % GLINT_EVERY_BARS != GLINT_EVERY_BARS - 1)
                continue;
            // The root below has a higher floor than this fifth. For the Am in bar 3 the fifth is
            // E at 88 on beat 10 and the root is A at 93 on beat 11.
            glints.Add(new Note(span.Beat + 1, 0.5, span.Chord.ToneAtOrAbove(2, 84), 0.5f));
            glints.Add(new Note(span.Beat + 2, 0.5, span.Chord.ToneAtOrAbove(0, 88), 0.4f));
        }
        score.AddTrack("glockenspiel glints", glockenspiel, 0.11f, 0.5f, 0.35f).Add(glints);

        var waltz = new WaltzAccompaniment(40, new ChordVoicer(55, 71, 3));
        // With a floor of 40, the two opening bars of Em play E at 40 and then its fifth, B at 47;
        // the Am bars that follow play 45 and then 40.
        score.AddTrack("bass", new UprightBass(sampleRate, 0.45, 0.3), 0.55f, 0.1f).Add(waltz.Bass(chart.spans));
        score.AddTrack("pizzicato", new PluckedString(sampleRate, 0.25, 0.35, 0.25, 0.05, 0.1f), 0.2f, 0.3f)
            .Add(waltz.Chords(chart.spans));

        var pad = new SustainedChords(new ChordVoicer(52, 67, 3));
        score.AddTrack("dim pad", new StringPad(sampleRate, 0.8, 1.0, 800), 0.08f, 0.6f).Add(pad.Play(chart.spans, 0.7f));

        var quarters = new DrumPattern(1);
        score.AddTrack("kick", new SoftKick(sampleRate), 0.3f, 0.05f).Add(quarters.Read(KICK, 0, bars, BEATS_PER_BAR));
        score.AddTrack("ticks", new WoodTick(sampleRate), 0.07f, 0.25f)
            .Add(new DrumPattern(1, TICK_MIDI).Read(TICKS, 0, bars, BEATS_PER_BAR));
        // Enters at B and keeps on through A'', beats 96 to 192, so the second half of the piece
        // has more motion.
        score.AddTrack("shaker", new Shaker(sampleRate), 0.08f, 0.2f)
            .Add(new DrumPattern(0.5).Read(SHAKER, 2 * section, SECTION_BARS, BEATS_PER_BAR))
            .Add(new DrumPattern(0.5).Read(SHAKER, 3 * section, SECTION_BARS, BEATS_PER_BAR));
        return score;
    }
}
