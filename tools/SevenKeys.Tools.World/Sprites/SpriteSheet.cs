using System.Text;

namespace SevenKeys.Tools.World.Sprites;

/// <summary>
/// A sprite sheet with clips: frames of one size laid left to right in a single row, and the sidecar JSON
/// that gives the frame size, the pivot, the collider and the clips.
/// </summary>
public sealed class SpriteSheet
{
    /// <summary>A clip; its events call an operation of the animated object's components when the clip reaches the
    /// frame (an index into the clip's frames).</summary>
    public readonly record struct Clip(string name, int[] frames, float frameTime, bool loop, (int frame, string call)[] events = null);

    public readonly string name;
    public readonly List<PixelImage> frames = new();
    public readonly List<Clip> clips = new();
    public int pivotX, pivotY, colliderWidth, colliderHeight;

    public SpriteSheet(string name) => this.name = name;

    public int FrameWidth => frames[0].width;
    public int FrameHeight => frames[0].height;

    public PixelImage Sheet()
    {
        var sheet = new PixelImage(FrameWidth * frames.Count, FrameHeight);
        for (int i = 0; i < frames.Count; i++) sheet.Blit(frames[i], i * FrameWidth, 0);
        return sheet;
    }

    public void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        Sheet().SavePng(Path.Combine(folder, name + ".png"));
        var s = new StringBuilder();
        s.Append("{\n");
        s.Append($"  \"image\": \"{name}.png\",\n");
        s.Append($"  \"frameWidth\": {FrameWidth}, \"frameHeight\": {FrameHeight},\n");
        s.Append($"  \"pivotX\": {pivotX}, \"pivotY\": {pivotY},\n");
        s.Append($"  \"colliderWidth\": {colliderWidth}, \"colliderHeight\": {colliderHeight},\n");
        s.Append("  \"clips\": [\n");
        for (int i = 0; i < clips.Count; i++)
        {
            var c = clips[i];
            string frameTime = c.frameTime.ToString("0.0##", System.Globalization.CultureInfo.InvariantCulture);
            s.Append($"    {{ \"name\": \"{c.name}\", \"frames\": [{string.Join(",", c.frames)}], \"frameTime\": {frameTime}, ");
            var events = string.Join(", ", (c.events ?? []).Select(e => $"{{ \"frame\": {e.frame}, \"call\": \"{e.call}\" }}"));
            s.Append($"\"loop\": {(c.loop ? "true" : "false")}, \"events\": [{(events.Length > 0 ? $" {events} " : "")}] }}");
            s.Append(i < clips.Count - 1 ? ",\n" : "\n");
        }
        s.Append("  ]\n}\n");
        File.WriteAllText(Path.Combine(folder, name + ".json"), s.ToString());
    }
}
