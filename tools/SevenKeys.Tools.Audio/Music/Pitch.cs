namespace SevenKeys.Tools.Audio.Music;

/// <summary>A note of the equal-tempered scale as a MIDI number (A4 = 69 = 440 Hz).</summary>
public readonly record struct Pitch(int Midi)
{
    const double A4_HZ = 440;
    const int A4_MIDI = 69;
    static readonly int[] LETTER_SEMITONES = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    public static double FrequencyOf(int midi) => A4_HZ * Math.Pow(2, (midi - A4_MIDI) / 12.0);

    /// <summary>Pitch class (0 = C) of a name without octave, such as "F#" or "Bb".</summary>
    public static int ParseClass(string name)
    {
        char letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G')
            throw new FormatException($"Not a note name: '{name}'");
        int semitone = LETTER_SEMITONES[letter - 'A'];
        foreach (char c in name[1..])
            semitone += c == '#' ? 1 : c == 'b' ? -1 : throw new FormatException($"Not a note name: '{name}'");
        return ((semitone % 12) + 12) % 12;
    }

    /// <summary>Parses "C4", "F#5", "Bb3" (C4 = 60). Accidentals never carry into another octave: "B#3" is C4.</summary>
    public static Pitch Parse(string text)
    {
        int digits = text.Length;
        while (digits > 0 && char.IsDigit(text[digits - 1]))
            digits--;
        if (digits == text.Length || digits == 0)
            throw new FormatException($"Not a pitch: '{text}'");
        int octave = int.Parse(text[digits..]);
        string name = text[..digits];
        char letter = char.ToUpperInvariant(name[0]);
        int natural = letter >= 'A' && letter <= 'G' ? LETTER_SEMITONES[letter - 'A'] : throw new FormatException($"Not a pitch: '{text}'");
        int accidental = ParseClass(name) - natural;
        if (accidental > 6) accidental -= 12;
        if (accidental < -6) accidental += 12;
        return new Pitch(12 * (octave + 1) + natural + accidental);
    }
}
