namespace SevenKeys.Tools.Audio.Music;

/// <summary>
/// Reads melodies written as "D5:1 E5:.5 F#5:.5 | r:2 A4:1/3 ...": a pitch or r (rest), a colon and a length in
/// beats (decimal or fraction). A leading '&gt;' accents the note, a trailing '~' holds it to its full length.
/// Bar lines '|' are checked: every bar must add up to the bar length, which catches slips in the writing.
/// </summary>
public sealed class PhraseReader
{
    const double LEGATO = 0.9;
    const float ACCENT = 0.18f;
    const double TOLERANCE = 1e-6;

    readonly int beatsPerBar;

    public PhraseReader(int beatsPerBar)
    {
        this.beatsPerBar = beatsPerBar;
    }

    public List<Note> Read(string text, double startBeat, float velocity)
    {
        var notes = new List<Note>();
        double beat = startBeat;
        double barStart = startBeat;
        int barNumber = 1;
        foreach (string token in text.Split((char[])null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                CheckBar(beat - barStart, barNumber, text);
                barStart = beat;
                barNumber++;
                continue;
            }
            string body = token;
            bool accent = body.StartsWith('>');
            if (accent)
                body = body[1..];
            bool held = body.EndsWith('~');
            if (held)
                body = body[..^1];
            int colon = body.IndexOf(':');
            if (colon < 0)
                throw new FormatException($"Missing length in '{token}'");
            double length = ParseLength(body[(colon + 1)..]);
            string name = body[..colon];
            if (name != "r")
            {
                int midi = Pitch.Parse(name).Midi;
                notes.Add(new Note(beat, length * (held ? 1.0 : LEGATO), midi, velocity + (accent ? ACCENT : 0)));
            }
            beat += length;
        }
        if (beat > barStart + TOLERANCE)
            CheckBar(beat - barStart, barNumber, text);
        return notes;
    }

    void CheckBar(double length, int barNumber, string text)
    {
        if (Math.Abs(length - beatsPerBar) > TOLERANCE)
            throw new FormatException($"Bar {barNumber} lasts {length} beats instead of {beatsPerBar} in '{text}'");
    }

    static double ParseLength(string text)
    {
        int slash = text.IndexOf('/');
        if (slash >= 0)
            return double.Parse(text[..slash], System.Globalization.CultureInfo.InvariantCulture)
                / double.Parse(text[(slash + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        return double.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
    }
}
