/*
 * Composes a 36-bar, 144-beat piece and returns it as a Score of instrument tracks. Compose reads
 * the chord text into one ChordChart and the melody text into notes. The accompaniment takes its
 * pitches from the chart, so a chord edit reaches it while the tunes stay as written. Parts are
 * placed by beat or bar offsets built from the bar constants, so the chord strings, the melody
 * strings and those constants must agree on section lengths. TimpaniPart runs after the chart is
 * complete, because it looks up a chord for every bar. The sample rate is only handed on to the
 * instruments.
 */
using SevenKeys.Tools.Audio.Instruments;
using SevenKeys.Tools.Audio.Music;

namespace SevenKeys.Tools.Audio.Pieces;

/// <summary>
/// The castle, the last chapter: noble and driving, B-flat major, 120 bpm. Staccato strings and low strings saw
/// in eighths under a horn tune, timpani mark the bars and roll into every section, a side drum marches; in the
/// middle section the violins sing in G minor over held horn chords. Form: four bars of introduction, A, A', B,
/// A'' whose last bar leads back into the introduction.
/// </summary>
public sealed class CastleChapterMusic : IMusicPiece
{
    const double TEMPO_BPM = 120;
    const int BEATS_PER_BAR = 4;
    const int INTRO_BARS = 4;
    const int SECTION_BARS = 8;

    /// <summary>
    /// A bar line separates bars, and two chords between bar lines share one bar, as in "Cm F".
    /// Each section string holds eight bars to match SECTION_BARS, and this one holds four to match
    /// INTRO_BARS.
    /// </summary>
    const string CHORDS_INTRO = "Bb | Eb | Bb | F";
    const string CHORDS_A = "Bb | F | Gm | Eb | Bb | Eb | Cm F | Bb";
    const string CHORDS_A2 = "Bb | F | Gm | Eb | Cm | Bb | Eb F | Bb";
    const string CHORDS_B = "Gm | Eb | Bb | F | Gm | Eb | C | F";
    const string CHORDS_A3 = "Bb | F | Gm | Eb | Bb | Eb | Cm F | F";

    /// <summary>
    /// The first four bars shared by A, A' and A''; a four-bar close is joined on with " | " to
    /// fill the eight. An edit here changes all three sections, and the lengths in each bar must
    /// still add up to four beats.
    /// </summary>
    const string MELODY_OPENING = ">Bb4:1.5 F4:.5 Bb4:1 D5:1 | C5:1.5 A4:.5 F4:2 | G4:1 Bb4:1 >D5:1.5 C5:.5 | Bb4:1 G4:1 Eb4:2";
    const string MELODY_A_CLOSE = "F4:1 Bb4:1 D5:1 F5:1 | >G5:1.5 F5:.5 Eb5:1 Bb4:1 | C5:1 Eb5:1 D5:.5 C5:.5 A4:1 | Bb4:3 r:1";
    const string MELODY_A2_CLOSE = "Eb5:1 D5:.5 C5:.5 G4:1 C5:1 | D5:1.5 C5:.5 Bb4:1 F5:1 | >G5:1 Eb5:1 F5:1.5 Eb5:.5 | D5:.5 C5:.5 Bb4:2 r:1";
    const string MELODY_A3_CLOSE = "F4:1 Bb4:1 D5:1 F5:1 | >G5:1.5 F5:.5 Eb5:1 Bb4:1 | C5:1 Eb5:1 D5:.5 C5:.5 A4:1 | C5:2 r:2";
    const string MELODY_B =
        "D5:1 G5:1 >Bb5:1.5 A5:.5 | G5:1 Eb5:1 Bb4:2 | D5:1 F5:1 >Bb5:1.5 C6:.5 | A5:2 F5:2 | " +
        "Bb5:1 A5:.5 G5:.5 D5:1 G5:1 | Bb5:1 G5:.5 F5:.5 Eb5:1 G5:1 | E5:1 G5:1 >C6:1.5 Bb5:.5 | A5:2 C6:1 A5:.5 F5:.5";

    /// <summary>
    /// Sixteen characters at a quarter beat each make one 4/4 bar; ROLL is read on the same grid,
    /// while TAMBOURINE has eight characters at half a beat.
    /// </summary>
    const string SIDE_DRUM = "X.o.x.o.X.o.xoxo";
    const string ROLL = "xxxxxxxxXXXXXXXX";
    const string TAMBOURINE = "..x...x.";
    const int SIDE_DRUM_MIDI = 64;
    /// <summary>
    /// The lowest pitch a timpani note may take. 34 is a B flat, so the Bb root sits on the floor
    /// itself and an F root lands on 41.
    /// </summary>
    const int TIMPANI_LOW = 34;
    const int BASS_LOW = 34;

    public string FileName => "chapter_5.qoa";

    public string Description => "castle chapter: B-flat major, 120 bpm, horn tune over driving staccato strings, timpani and side drum, violins in G minor in the middle section; intro A A' B A''";

    public Score Compose(int sampleRate)
    {
        // 4 + 4 * 8 = 36 bars. The chart below is appended from five strings that add up to the
        // same count, so a new section has to be added in both places.
        int bars = INTRO_BARS + 4 * SECTION_BARS;
        var score = new Score(TEMPO_BPM, BEATS_PER_BAR, bars);
        score.mix.reverbRoomSize = 0.8;
        score.mix.reverbDamping = 0.45;
        score.mix.reverbPreDelaySeconds = 0.03;
        score.mix.reverbWet = 1.1f;
        score.mix.delayWet = 0f;

        var chart = new ChordChart(BEATS_PER_BAR)
            .Append(CHORDS_INTRO).Append(CHORDS_A).Append(CHORDS_A2).Append(CHORDS_B).Append(CHORDS_A3);
        var phrases = new PhraseReader(BEATS_PER_BAR);
        double section = SECTION_BARS * BEATS_PER_BAR;
        // Start beats follow from here: A at 16, A' at 48, B at 80 and A'' at 112, with the end at
        // 144.
        double aStart = INTRO_BARS * BEATS_PER_BAR;
        double a2Start = aStart + section;
        double bStart = a2Start + section;
        double a3Start = bStart + section;
        int firstBarOfB = INTRO_BARS + 2 * SECTION_BARS;

        // Kept in a variable because three tracks play it: the horn as written, the violins an
        // octave up at 0.6 of the level, and the glockenspiel an octave up.
        var lastTune = phrases.Read(MELODY_OPENING + " | " + MELODY_A3_CLOSE, a3Start, 0.9f);
        score.AddTrack("horn", new Horn(sampleRate, 0.05, 0.25, 1.1), 0.45f, 0.3f)
            .Add(phrases.Read(MELODY_OPENING + " | " + MELODY_A_CLOSE, aStart, 0.8f))
            .Add(phrases.Read(MELODY_OPENING + " | " + MELODY_A2_CLOSE, a2Start, 0.85f))
            .Add(lastTune);
        var violins = new StringPad(sampleRate, 0.12, 0.4, 2400);
        score.AddTrack("violins", violins, 0.34f, 0.45f)
            .Add(phrases.Read(MELODY_B, bStart, 0.8f))
            .Add(lastTune.Select(n => n.Transposed(12).Scaled(0.6f)));
        score.AddTrack("glockenspiel", new Bell(sampleRate, Bell.GLOCKENSPIEL_RATIOS, Bell.GLOCKENSPIEL_LEVELS, 0.6), 0.06f, 0.4f)
            .Add(lastTune.Select(n => n.Transposed(12)));

        // Held horn chords frame the introduction and carry the middle section under the violins.
        var hornChords = new SustainedChords(new ChordVoicer(53, 70, 3));
        score.AddTrack("horn section", new Horn(sampleRate, 0.12, 0.4, 0.7), 0.16f, 0.45f)
            .Add(hornChords.Play(chart.SpansInBars(0, INTRO_BARS), 0.6f))
            .Add(hornChords.Play(chart.SpansInBars(firstBarOfB, SECTION_BARS), 0.65f));

        // Eight steps of half a beat fill one bar, and the indices 0 to 2 pick among the three
        // voices of the voicer.
        var ostinato = new Arpeggiator(new ChordVoicer(55, 70, 3), new[] { 0, 0, 1, 0, 2, 0, 1, 0 },
            new[] { 0.75f, 0.4f, 0.55f, 0.4f }, 0.5);
        score.AddTrack("staccato strings", new StringPad(sampleRate, 0.012, 0.1, 1800), 0.2f, 0.35f)
            .Add(ostinato.Play(chart.spans, 0.4));

        var low = new List<Note>();
        foreach (var span in chart.spans)
        {
            int root = span.Chord.ToneAtOrAbove(0, BASS_LOW);
            // The small margin keeps rounding from adding a note at span.End, where the next
            // chord's first note already falls.
            for (double beat = span.Beat; beat < span.End - 1e-9; beat += 0.5)
            {
                // Eighths on a whole beat get 0.8 and those between get 0.5, which gives the
                // sawing its pulse.
                bool onBeat = Math.Abs(beat - Math.Round(beat)) < 1e-9;
                low.Add(new Note(beat, 0.4, root, onBeat ? 0.8f : 0.5f));
            }
        }
        score.AddTrack("low strings", new StringPad(sampleRate, 0.01, 0.08, 600), 0.3f, 0.2f).Add(low);
        // The bass reuses the low string notes on even beats, so it plays on beats one and three
        // of each bar, such as 0, 2, 4 and 6. The bars hold four beats from beat 0, which keeps
        // the even beats aligned with them.
        score.AddTrack("bass", new UprightBass(sampleRate, 0.2, 0.2), 0.25f, 0.05f)
            .Add(low.Where(n => n.Velocity > 0.6f && Math.Abs(n.Beat % 2) < 1e-9));

        var pad = new SustainedChords(new ChordVoicer(53, 72, 4));
        // Plays in bars 4 to 19 (A and A') and 28 to 35 (A''). The introduction and B are left out
        // because the horn section holds the chords there.
        score.AddTrack("strings", new StringPad(sampleRate, 0.5, 0.8, 1400), 0.1f, 0.55f)
            .Add(pad.Play(chart.SpansInBars(INTRO_BARS, 2 * SECTION_BARS), 0.7f))
            .Add(pad.Play(chart.SpansInBars(INTRO_BARS + 3 * SECTION_BARS, SECTION_BARS), 0.8f));

        score.AddTrack("timpani", new Timpani(sampleRate, 0.7), 0.42f, 0.3f).Add(TimpaniPart(chart, bars));
        // 3 * SECTION_BARS from A' runs to the end of the piece; the tambourine joins at B and
        // needs only two sections to reach the same end.
        score.AddTrack("side drum", new HandDrum(sampleRate, 0.05), 0.13f, 0.2f)
            .Add(new DrumPattern(0.25, SIDE_DRUM_MIDI).Read(SIDE_DRUM, a2Start, 3 * SECTION_BARS, BEATS_PER_BAR));
        score.AddTrack("tambourine", new Tambourine(sampleRate), 0.07f, 0.2f)
            .Add(new DrumPattern(0.5).Read(TAMBOURINE, bStart, 2 * SECTION_BARS, BEATS_PER_BAR));
        return score;
    }

    // The root on the first beat of every bar and the fifth on the third; the last bar of the introduction and of
    // every eight-bar section swells in a roll on its chord's root instead.
    static List<Note> TimpaniPart(ChordChart chart, int bars)
    {
        var notes = new List<Note>();
        for (int bar = 0; bar < bars; bar++)
        {
            double beat = bar * BEATS_PER_BAR;
            var chord = chart.At(beat);
            int root = chord.ToneAtOrAbove(0, TIMPANI_LOW);
            // With four introduction bars this picks bars 3, 11, 19, 27 and 35, counted from 0.
            // Bars 0 to 2 give remainders of -3 to -1, which are not zero, so they keep the plain
            // strokes.
            bool rollBar = (bar - INTRO_BARS + 1) % SECTION_BARS == 0 || bar == INTRO_BARS - 1;
            if (rollBar)
            {
                // ROLL has sixteen hits and no rests, so i runs from 0 to 15 and the factor climbs
                // from 0.3 to 0.9 across the bar.
                notes.AddRange(new DrumPattern(0.25, root).Read(ROLL, beat, 1, BEATS_PER_BAR)
                    .Select((n, i) => n.Scaled(0.3f + 0.04f * i)));
                // The roll replaces the two plain strokes of this bar.
                continue;
            }
            notes.Add(new Note(beat, 1, root, 0.85f));
            // The chord is looked up again at beat three because a bar may hold two. In "Cm F" the
            // first stroke is the root of Cm and this one the fifth of F, both a C at 36.
            notes.Add(new Note(beat + 2, 1, chart.At(beat + 2).ToneAtOrAbove(2, TIMPANI_LOW), 0.6f));
        }
        return notes;
    }
}
