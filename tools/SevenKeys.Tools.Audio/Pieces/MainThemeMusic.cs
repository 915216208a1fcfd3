/*
 * Assembles a 26-bar score in four stretches: introduction, A, B and A again with another ending.
 * Section starts are computed in beats from the bar constants, and melodies, drums and chord
 * filters are placed by them. The score's length also comes from those constants and not from the
 * chart, so each chord and melody string must keep its section's bar count. The flute and horn
 * tracks read written tunes, while harp, strings, cellos and most timpani strokes follow the
 * chart.
 */
using SevenKeys.Tools.Audio.Instruments;
using SevenKeys.Tools.Audio.Music;

namespace SevenKeys.Tools.Audio.Pieces;

/// <summary>
/// The main menu theme: heroic and a little melancholic, D minor, 80 bpm. A two-bar harp introduction, a flute
/// sings the theme (A), horns answer in F major over timpani and frame drum (B), and flute and horn together
/// bring the theme back with a higher ending (A') that falls back into the introduction.
/// </summary>
public sealed class MainThemeMusic : IMusicPiece
{
    const double TEMPO_BPM = 80;
    const int BEATS_PER_BAR = 4;
    const int INTRO_BARS = 2;
    const int SECTION_BARS = 8;

    const string CHORDS_INTRO = "Dm | Bb C";
    /// <summary>
    /// Eight bars, although nine chords are named: Gm and A share the seventh bar. The string is
    /// appended twice, so an edit changes both A sections.
    /// </summary>
    const string CHORDS_A = "Dm | Bb | F | C | Gm | Dm | Gm A | Dm";
    const string CHORDS_B = "F | C | Dm | Bb | F | C | Bb | A";

    /// <summary>
    /// Six bars that need a two-bar close to fill a section. The string has no bar line at its end,
    /// so each join adds " | " itself.
    /// </summary>
    const string MELODY_A_OPENING =
        "D5:1.5 E5:.5 F5:1 A5:1 | >G5:1.5 F5:.5 D5:2 | C5:1 F5:1 >A5:1.5 G5:.5 | E5:1 C5:1 G4:2 | " +
        "Bb4:1 D5:1 >G5:1.5 F5:.5 | F5:1 E5:.5 D5:.5 A4:2";
    const string MELODY_A_CLOSE = "Bb4:1 G5:1 E5:1 C#5:1 | D5:3 r:1";
    const string MELODY_A_HIGH_CLOSE = ">Bb5:1 A5:1 G5:1 E5:1 | D5:4~";
    const string MELODY_B =
        ">C4:1 F4:1 A4:1 C5:1 | Bb4:1.5 A4:.5 G4:2 | F4:1 A4:1 >D5:1.5 C5:.5 | Bb4:1 A4:.5 G4:.5 F4:2 | " +
        ">A4:1.5 Bb4:.5 C5:1 A4:1 | G4:1 E4:1 C4:1 G4:1 | F4:1 G4:.5 A4:.5 Bb4:1 D5:1 | >C#5:2 A4:1 E4:1";

    const string FRAME_DRUM = "X..xX.x.";
    const string TIMPANI_ROLL = "xxxxxxxxxxxxXXXX";
    const int FRAME_DRUM_MIDI = 45;
    const int TIMPANI_LOW = 38;

    public string FileName => "main_theme.qoa";

    public string Description => "main theme: D minor, 80 bpm, harp intro, flute theme, horn answer in F over timpani, theme returns with flute and horn";

    public Score Compose(int sampleRate)
    {
        // 2 + 3 * 8 = 26 bars, which must match the bars appended to the chart below.
        int bars = INTRO_BARS + 3 * SECTION_BARS;
        var score = new Score(TEMPO_BPM, BEATS_PER_BAR, bars);
        score.mix.reverbRoomSize = 0.85;
        score.mix.reverbDamping = 0.45;
        score.mix.reverbPreDelaySeconds = 0.03;
        score.mix.reverbWet = 1.2f;
        score.mix.delayWet = 0f;

        var chart = new ChordChart(BEATS_PER_BAR).Append(CHORDS_INTRO).Append(CHORDS_A).Append(CHORDS_B).Append(CHORDS_A);
        var phrases = new PhraseReader(BEATS_PER_BAR);
        // With four beats to the bar, A starts at beat 8, B at 40 and the return at 72; the piece
        // ends at beat 104.
        double aStart = INTRO_BARS * BEATS_PER_BAR;
        double section = SECTION_BARS * BEATS_PER_BAR;
        double bStart = aStart + section;
        double a2Start = bStart + section;
        int firstBarOfB = INTRO_BARS + SECTION_BARS;

        var flute = new Flute(sampleRate, 0.07, 0.2, 0.09f);
        score.AddTrack("flute", flute, 0.45f, 0.35f)
            .Add(phrases.Read(MELODY_A_OPENING + " | " + MELODY_A_CLOSE, aStart, 0.75f))
            .Add(phrases.Read(MELODY_A_OPENING + " | " + MELODY_A_HIGH_CLOSE, a2Start, 0.8f));

        var horn = new Horn(sampleRate);
        // In the return the horn plays the flute's notes an octave down and softer, 0.6 against
        // 0.8, so it supports the flute there after leading in B.
        score.AddTrack("horn", horn, 0.42f, 0.35f)
            .Add(phrases.Read(MELODY_B, bStart, 0.8f))
            .Add(phrases.Read(MELODY_A_OPENING + " | " + MELODY_A_HIGH_CLOSE, a2Start, 0.6f).Select(n => n.Transposed(-12)));
        // Strings take the horn call an octave up, quietly, to lift the heroic section.
        score.AddTrack("violins", new StringPad(sampleRate, 0.15, 0.4, 2200), 0.14f, 0.5f)
            .Add(phrases.Read(MELODY_B, bStart, 0.6f).Select(n => n.Transposed(12)));

        // The eight indices climb through the five voices and come back without repeating the top
        // or bottom one. Half-beat steps make the figure last one bar, and index 4 needs the
        // voicer's fifth voice.
        var harp = new Arpeggiator(new ChordVoicer(50, 77, 5), new[] { 0, 1, 2, 3, 4, 3, 2, 1 },
            new[] { 0.7f, 0.45f, 0.5f, 0.45f, 0.6f, 0.45f, 0.5f, 0.45f }, 0.5);
        score.AddTrack("harp", new PluckedString(sampleRate, 1.6, 0.5, 0.3, 0.3, 0.12f), 0.26f, 0.45f)
            .Add(harp.Play(chart.spans, 1.0));

        var strings = new SustainedChords(new ChordVoicer(50, 69, 4));
        // The spans are split by start beat, so each chord is played once: at 0.5 before B and at
        // 0.8 from B onwards.
        score.AddTrack("strings", new StringPad(sampleRate, 0.7, 1.2, 1400), 0.16f, 0.55f)
            .Add(strings.Play(chart.spans.Where(s => s.Beat < bStart), 0.5f))
            .Add(strings.Play(chart.spans.Where(s => s.Beat >= bStart), 0.8f));
        // The extra 0.05 beat lets each root run slightly into the next one, so the line has no
        // gap at chord changes.
        score.AddTrack("cellos", new StringPad(sampleRate, 0.4, 1.0, 700), 0.24f, 0.35f)
            .Add(chart.spans.Select(s => new Note(s.Beat, s.Length + 0.05, s.Chord.ToneAtOrAbove(0, TIMPANI_LOW), 0.7f)));

        var timpaniNotes = new List<Note>();
        // Covers B and the return. The remainder test keeps chords that start on a bar line, so in
        // the bar "Gm A" the drum strikes G and skips A; the tolerance absorbs rounding in the
        // beat values.
        foreach (var span in chart.SpansInBars(firstBarOfB, 2 * SECTION_BARS))
            if (Math.Abs(span.Beat % BEATS_PER_BAR) < 1e-9)
                timpaniNotes.Add(new Note(span.Beat, 1, span.Chord.ToneAtOrAbove(0, TIMPANI_LOW), 0.8f));
        // A roll on the dominant swells into the return of the theme.
        int dominant = Chord.Parse("A").ToneAtOrAbove(0, TIMPANI_LOW);
        // Sixteen quarter-beat steps fill the last bar of B, beats 68 to 72. The scale factor
        // rises from 0.35 on the first stroke to 0.35 + 0.04 * 15 = 0.95 on the last. That bar's
        // chord is also A, so its ordinary strike falls on the same pitch as the roll.
        timpaniNotes.AddRange(new DrumPattern(0.25, dominant).Read(TIMPANI_ROLL, a2Start - BEATS_PER_BAR, 1, BEATS_PER_BAR)
            .Select((n, i) => n.Scaled(0.35f + 0.04f * i)));
        score.AddTrack("timpani", new Timpani(sampleRate), 0.5f, 0.3f).Add(timpaniNotes);

        score.AddTrack("frame drum", new HandDrum(sampleRate, 0.22), 0.22f, 0.3f)
            .Add(new DrumPattern(0.5, FRAME_DRUM_MIDI).Read(FRAME_DRUM, bStart, 2 * SECTION_BARS, BEATS_PER_BAR));
        return score;
    }
}
