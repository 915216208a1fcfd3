/*
 * Assembles a 36-bar looping score: four bars of introduction and four sections of eight. Compose
 * turns the bar constants into start beats and places the written tunes and drum patterns at them,
 * while bass, stabs and low strings are worked out from the chord chart. SneakingBass turns the
 * chart's spans into a note list that serves two tracks, at pitch and an octave up. The last chord
 * leads back to the first, both in the harmony and in the bass, which looks ahead around the end
 * of the list.
 */
using SevenKeys.Tools.Audio.Instruments;
using SevenKeys.Tools.Audio.Music;

namespace SevenKeys.Tools.Audio.Pieces;

/// <summary>
/// The prison chapter (ruins, roofs and the castle kitchen): tense but playful, G minor, 126 bpm. A sneaking
/// dotted bass of plucked strings, two hand drums and wood ticks carry a lute tune with its little stops; the
/// kitchen section hands the tune to a flute over a tambourine. Form: four bars of drums and bass, A, A', B, A''
/// whose last bar leads back into the introduction.
/// </summary>
public sealed class PrisonChapterMusic : IMusicPiece
{
    const double TEMPO_BPM = 126;
    const int BEATS_PER_BAR = 4;
    const int INTRO_BARS = 4;
    const int SECTION_BARS = 8;

    const string CHORDS_INTRO = "Gm | Gm | Gm | D7";
    /// <summary>
    /// Eight bars; Am7b5 and D7 share the seventh at two beats each, which is the short-span case
    /// SneakingBass handles.
    /// </summary>
    const string CHORDS_A = "Gm | Gm | Cm | Cm | Gm | Eb | Am7b5 D7 | Gm";
    const string CHORDS_A2 = "Gm | Gm | Cm | Cm | Eb | D | Cm D7 | Gm";
    const string CHORDS_B = "Eb | Bb | Cm | Gm | Eb | Bb | Adim | D7";
    const string CHORDS_A3 = "Gm | Gm | Cm | Cm | Gm | Eb | Cm | D7";

    /// <summary>
    /// Four bars shared by the three A sections. Each close adds four more to fill SECTION_BARS,
    /// and the code that joins them supplies the bar line between.
    /// </summary>
    const string MELODY_OPENING =
        "r:.5 D5:.5 G5:.5 A5:.5 >Bb5:1 A5:.5 G5:.5 | F#5:.5 G5:.5 D5:1 r:2 | " +
        "r:.5 Eb5:.5 G5:.5 A5:.5 Bb5:.5 >C6:.5 Bb5:.5 G5:.5 | A5:.5 Bb5:.5 G5:1 r:2";
    const string MELODY_A_CLOSE =
        ">D6:1 Bb5:.5 G5:.5 D5:1 G5:1 | Eb5:.5 F5:.5 G5:.5 Bb5:.5 >Eb6:1 D6:.5 C6:.5 | " +
        "C6:.5 Bb5:.5 A5:1 F#5:.5 A5:.5 C6:1 | Bb5:.5 A5:.5 G5:1 r:2";
    const string MELODY_A2_CLOSE =
        "G5:1 Bb5:.5 G5:.5 Eb5:1 G5:1 | F#5:.5 G5:.5 A5:.5 F#5:.5 D5:2 | " +
        "Eb5:.5 G5:.5 C6:1 >D6:1 C6:.5 A5:.5 | G5:2 r:2";
    const string MELODY_A3_CLOSE =
        ">D6:1 Bb5:.5 G5:.5 D5:1 G5:1 | Eb5:.5 F5:.5 G5:.5 Bb5:.5 >Eb6:1 D6:.5 C6:.5 | " +
        "Eb5:.5 G5:.5 C6:1 Bb5:.5 A5:.5 G5:1 | F#5:.5 G5:.5 A5:.5 C6:.5 >D6:1 r:1";
    const string MELODY_B =
        "G5:1.5 F5:.5 Eb5:1 Bb4:1 | D5:1.5 C5:.5 Bb4:1 F5:1 | Eb5:.5 F5:.5 G5:1 C6:1 Bb5:.5 G5:.5 | >Bb5:2 D5:2 | " +
        "G5:1.5 Bb5:.5 >Eb6:1 D6:.5 C6:.5 | D6:1 Bb5:1 F5:1 D5:1 | Eb5:.5 C5:.5 A4:1 C5:.5 Eb5:.5 F#5:1 | " +
        "A5:1 F#5:.5 D5:.5 C5:1 r:1";

    /// <summary>
    /// Sixteen characters at a quarter beat each make one bar. The patterns of eight characters are
    /// read at half a beat, so they also last one bar.
    /// </summary>
    const string LOW_DRUM = "X.....x...X.....";
    const string HIGH_DRUM = "..x.o..ox...x.xo";
    const string TICKS = ".x.x.x.o";
    const string TAMBOURINE = "..x...x.";
    const int LOW_DRUM_MIDI = 50;
    const int HIGH_DRUM_MIDI = 62;
    const int TICK_MIDI = 76;
    const int BASS_LOW = 36;

    public string FileName => "chapter_4.qoa";

    public string Description => "prison chapter: G minor, 126 bpm, lute lead with little stops over a sneaking plucked bass, hand drums and wood ticks, flute in the kitchen section; intro A A' B A''";

    public Score Compose(int sampleRate)
    {
        int bars = INTRO_BARS + 4 * SECTION_BARS;
        var score = new Score(TEMPO_BPM, BEATS_PER_BAR, bars);
        score.mix.reverbRoomSize = 0.55;
        score.mix.reverbDamping = 0.55;
        score.mix.reverbWet = 0.8f;
        score.mix.delayBeats = 0.75;
        score.mix.delayFeedback = 0.25;
        score.mix.delayWet = 0.25f;

        var chart = new ChordChart(BEATS_PER_BAR)
            .Append(CHORDS_INTRO).Append(CHORDS_A).Append(CHORDS_A2).Append(CHORDS_B).Append(CHORDS_A3);
        var phrases = new PhraseReader(BEATS_PER_BAR);
        double section = SECTION_BARS * BEATS_PER_BAR;
        // In beats, the sections start at 16, 48, 80 and 112, and the piece ends at 144.
        double aStart = INTRO_BARS * BEATS_PER_BAR;
        double a2Start = aStart + section;
        double bStart = a2Start + section;
        double a3Start = bStart + section;

        var lute = new PluckedString(sampleRate, 0.7, 0.5, 0.18, 0.06, 0.3f);
        // Kept in a variable because lute and flute both play it; the flute takes it at 0.55 of
        // the lute's strength, so it stays behind.
        var lastTune = phrases.Read(MELODY_OPENING + " | " + MELODY_A3_CLOSE, a3Start, 0.85f);
        score.AddTrack("lute", lute, 0.5f, 0.2f, 0.2f)
            .Add(phrases.Read(MELODY_OPENING + " | " + MELODY_A_CLOSE, aStart, 0.8f))
            .Add(phrases.Read(MELODY_OPENING + " | " + MELODY_A2_CLOSE, a2Start, 0.8f))
            .Add(lastTune);
        var flute = new Flute(sampleRate, 0.03, 0.1, 0.12f);
        score.AddTrack("flute", flute, 0.36f, 0.3f, 0.2f)
            .Add(phrases.Read(MELODY_B, bStart, 0.8f))
            .Add(lastTune.Select(n => n.Scaled(0.55f)));

        var bassNotes = SneakingBass(chart.spans);
        score.AddTrack("bass", new UprightBass(sampleRate, 0.18, 0.15), 0.42f, 0.08f).Add(bassNotes);
        score.AddTrack("pizzicato", new PluckedString(sampleRate, 0.25, 0.4, 0.25, 0.04, 0.15f), 0.18f, 0.2f)
            .Add(bassNotes.Select(n => n.Transposed(12)));

        // Short offbeat chords, like a bassoon and violas stepping on tiptoe.
        var stabs = new List<Note>();
        // Each span gets one voicing, and the stabs within that span reuse it.
        var voicer = new ChordVoicer(55, 70, 3);
        foreach (var span in chart.spans)
        {
            var voicing = voicer.Next(span.Chord);
            // Starts one beat into the chord and moves on by two: a full bar gets stabs on its
            // second and fourth beats, a half-bar chord gets one. The small margin stops rounding
            // from adding a stab right at the chord's end. AddRange runs the lambda at once, so
            // each note takes the current beat before the loop advances it.
            for (double beat = span.Beat + 1; beat < span.End - 1e-9; beat += 2)
                stabs.AddRange(voicing.Select(m => new Note(beat, 0.3, m, 0.55f)));
        }
        score.AddTrack("stabs", new PluckedString(sampleRate, 0.3, 0.3, 0.3, 0.05, 0.08f), 0.16f, 0.3f).Add(stabs);

        // Low strings hold the harmony under the introduction and the kitchen section, where the tune is lightest.
        var pad = new SustainedChords(new ChordVoicer(43, 58, 3));
        // The second call covers bars 20 to 27 counted from zero, which is the B section, beats 80
        // to 112. Through both A sections before it, and the one after it, this track is silent.
        score.AddTrack("low strings", new StringPad(sampleRate, 0.5, 0.8, 700), 0.13f, 0.4f)
            .Add(pad.Play(chart.SpansInBars(0, INTRO_BARS), 0.7f))
            .Add(pad.Play(chart.SpansInBars(INTRO_BARS + 2 * SECTION_BARS, SECTION_BARS), 0.7f));

        var sixteenths = new DrumPattern(0.25, LOW_DRUM_MIDI);
        score.AddTrack("low drum", new HandDrum(sampleRate, 0.16), 0.34f, 0.12f).Add(sixteenths.Read(LOW_DRUM, 0, bars, BEATS_PER_BAR));
        score.AddTrack("high drum", new HandDrum(sampleRate, 0.07), 0.17f, 0.15f)
            .Add(new DrumPattern(0.25, HIGH_DRUM_MIDI).Read(HIGH_DRUM, 0, bars, BEATS_PER_BAR));
        // The ticks wait for the introduction to end, then run through the remaining 32 bars.
        score.AddTrack("ticks", new WoodTick(sampleRate), 0.06f, 0.2f)
            .Add(new DrumPattern(0.5, TICK_MIDI).Read(TICKS, aStart, bars - INTRO_BARS, BEATS_PER_BAR));
        score.AddTrack("tambourine", new Tambourine(sampleRate), 0.07f, 0.2f)
            .Add(new DrumPattern(0.5).Read(TAMBOURINE, bStart, SECTION_BARS, BEATS_PER_BAR));
        return score;
    }

    // Root, root again just before the second beat, the fifth, the octave and the fifth, then a half step into the
    // next chord's root; a chord that holds only half a bar keeps the first three.
    static List<Note> SneakingBass(List<ChordSpan> spans)
    {
        var notes = new List<Note>();
        for (int s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            int root = span.Chord.ToneAtOrAbove(0, BASS_LOW);
            // Searching upwards from the root puts the fifth above it: Gm gives 43 and 50. It is
            // the chord's own fifth, so Am7b5 gives 45 and the flattened 51.
            int fifth = span.Chord.ToneAtOrAbove(2, root);
            // The modulo makes the last chord look ahead to the first, so the bass also leads
            // smoothly across the loop point.
            int nextRoot = spans[(s + 1) % spans.Count].Chord.ToneAtOrAbove(0, BASS_LOW);
            // The half step comes from below when the next root lies above this chord's fifth, and
            // from above otherwise. From Gm (root 43, fifth 50) to Cm (root 36) the approach note
            // is 37.
            int approach = nextRoot > fifth ? nextRoot - 1 : nextRoot + 1;
            notes.Add(new Note(span.Beat, 0.4, root, 0.9f));
            notes.Add(new Note(span.Beat + 0.75, 0.2, root, 0.55f));
            // On a half-bar chord the approach note takes the fifth's place at 1.5 beats. The
            // later notes are skipped because they would fall inside the next chord.
            if (span.Length < BEATS_PER_BAR - 1e-9)
            {
                notes.Add(new Note(span.Beat + 1.5, 0.35, approach, 0.65f));
                continue;
            }
            notes.Add(new Note(span.Beat + 1.5, 0.35, fifth, 0.65f));
            notes.Add(new Note(span.Beat + 2, 0.4, root + 12, 0.75f));
            notes.Add(new Note(span.Beat + 3, 0.35, fifth, 0.65f));
            notes.Add(new Note(span.Beat + 3.5, 0.35, approach, 0.6f));
        }
        return notes;
    }
}
