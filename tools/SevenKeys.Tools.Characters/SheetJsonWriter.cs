/*
 * Builds the JSON text piece by piece in memory and returns it as a string, so saving it is left
 * to the caller. The overload for a character sheet only passes that sheet's fixed sizes and its
 * clips to the general one, which alone decides the layout.
 */
using System.Globalization;
using System.Text;

namespace SevenKeys.Tools.Characters;

/// <summary>Writes a sheet's sidecar JSON: frame size, pivot, collider and the clip table, one clip a line.</summary>
public sealed class SheetJsonWriter
{
    public string Write(CharacterSheet sheet, string imageFileName) =>
        Write(imageFileName, FigureArtist.FRAME_SIZE, FigureArtist.FRAME_SIZE, CharacterSheet.PIVOT_X, CharacterSheet.PIVOT_Y,
            CharacterSheet.COLLIDER_WIDTH, CharacterSheet.COLLIDER_HEIGHT, sheet.clips);

    /// <summary>A sheet of any frame size; the small effect sheets take their whole frame as their collider.</summary>
    public string Write(string imageFileName, int frameWidth, int frameHeight, int pivotX, int pivotY,
        int colliderWidth, int colliderHeight, IReadOnlyList<Clip> clips)
    {
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append($"  \"image\": \"{imageFileName}\",\n");
        text.Append($"  \"frameWidth\": {frameWidth}, \"frameHeight\": {frameHeight},\n");
        text.Append($"  \"pivotX\": {pivotX}, \"pivotY\": {pivotY},\n");
        text.Append($"  \"colliderWidth\": {colliderWidth}, \"colliderHeight\": {colliderHeight},\n");
        text.Append("  \"clips\": [\n");
        for (int i = 0; i < clips.Count; i++)
        {
            Clip clip = clips[i];
            string frames = string.Join(",", clip.frames);
            string events = string.Join(", ", clip.events.Select(e => $"{{ \"frame\": {e.frame}, \"call\": \"{e.call}\" }}"));
            // The invariant culture keeps the decimal separator a point, since a comma would break
            // the JSON. One to three decimals are written: 1 gives 1.0 and 0.125 stays 0.125.
            string frameTime = clip.frameTime.ToString("0.0##", CultureInfo.InvariantCulture);
            text.Append($"    {{ \"name\": \"{clip.name}\", \"frames\": [{frames}], \"frameTime\": {frameTime}, ");
            text.Append($"\"loop\": {(clip.loop ? "true" : "false")}, \"events\": [{(events.Length > 0 ? " " + events + " " : "")}] }}");
            // JSON allows no comma after the last element, so the last clip ends with a bare
            // newline.
            text.Append(i < clips.Count - 1 ? ",\n" : "\n");
        }
        text.Append("  ]\n}\n");
        return text.ToString();
    }
}
