using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Drawing;

/// <summary>Draws a hint written into the stage: centred on its object's x, its last line standing a little above the
/// object's position (hints are placed on the ground at a sign, and read above it), with a dark shadow.</summary>
public sealed class WorldTextPainter
{
    /// <summary>Pixels between the object's position and the bottom of the text: clear of a one-tile sign.</summary>
    const int RISE_PIXELS = 20;
    const int SHADOW_OFFSET = 1;
    static readonly Color SHADOW_COLOR = new(0.06f, 0.05f, 0.09f);

    readonly PixelFont font;

    public WorldTextPainter(PixelFont font) => this.font = font;

    public void Paint(WorldText hint, WorldView view)
    {
        if (string.IsNullOrEmpty(hint.text) || !font.isAvailable) return;
        var lines = hint.text.Replace("\r", "").Split('\n');
        var at = view.ToScreen(hint.transform.position);
        float top = at.Y - RISE_PIXELS - lines.Length * font.LineHeight;
        var tint = TintColor.From(hint.color);
        var shadow = TintColor.From(SHADOW_COLOR.WithAlpha(hint.color.a));
        for (int i = 0; i < lines.Length; i++)
        {
            var topLeft = new Vector2(MathF.Round(at.X - font.Measure(lines[i]) / 2f), top + i * font.LineHeight);
            font.DrawLine(lines[i], topLeft + new Vector2(SHADOW_OFFSET, SHADOW_OFFSET), 1, shadow);
            font.DrawLine(lines[i], topLeft, 1, tint);
        }
    }
}
