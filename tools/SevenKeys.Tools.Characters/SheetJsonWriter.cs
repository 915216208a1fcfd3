/*
 * Builds the JSON text by hand in a StringBuilder: the values shared by all sheets first, then one
 * line for each clip in list order. Write returns the text and leaves saving it to the caller.
 */
using System.Globalization;
using System.Text;

namespace SevenKeys.Tools.Characters;

/// <summary>Writes a sheet's sidecar JSON: frame size, pivot, collider and the clip table, one clip a line.</summary>
public sealed class SheetJsonWriter
{
    public string Write(CharacterSheet sheet, string imageFileName)
    {
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append($"  \"image\": \"{imageFileName}\",\n");
        text.Append($"  \"frameWidth\": {FigureArtist.FRAME_SIZE}, \"frameHeight\": {FigureArtist.FRAME_SIZE},\n");
        text.Append($"  \"pivotX\": {CharacterSheet.PIVOT_X}, \"pivotY\": {CharacterSheet.PIVOT_Y},\n");
        text.Append($"  \"colliderWidth\": {CharacterSheet.COLLIDER_WIDTH}, \"colliderHeight\": {CharacterSheet.COLLIDER_HEIGHT},\n");
        text.Append("  \"clips\": [\n");
        for (int i = 0; i < sheet.clips.Count; i++)
        {
            Clip clip = sheet.clips[i];
            string frames = string.Join(",", clip.frames);
            string events = string.Join(", ", clip.events.Select(e => $"{{ \"frame\": {e.frame}, \"call\": \"{e.call}\" }}"));
            // 0.125 comes out as 0.125 and 1 as 1.0; the invariant culture keeps the decimal point
            // on machines whose local format has a comma, which would break the JSON.
            string frameTime = clip.frameTime.ToString("0.0##", CultureInfo.InvariantCulture);
            text.Append($"    {{ \"name\": \"{clip.name}\", \"frames\": [{frames}], \"frameTime\": {frameTime}, ");
            text.Append($"\"loop\": {(clip.loop ? "true" : "false")}, \"events\": [{(events.Length > 0 ? " " + events + " " : "")}] }}");
            // JSON allows no comma after the last element, so the final clip gets only the line
            // break.
            text.Append(i < sheet.clips.Count - 1 ? ",\n" : "\n");
        }
        text.Append("  ]\n}\n");
        return text.ToString();
    }
}
