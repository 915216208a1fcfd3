using System.Numerics;
using Raylib_cs;
using SevenKeys.Desktop.Platform;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Drawing;

/// <summary>
/// Draws a hint written into the stage: centred on its object's x, its last line standing a little above the object's
/// position (hints are placed on the ground at a sign, and read above it), on a dark translucent backing with a dark
/// shadow, so it reads against leaves and trunks. Backing and shadow fade with the text's own alpha; a fully
/// transparent text and a text wholly off the screen draw nothing.
/// </summary>
public sealed class WorldTextPainter
{
    /// <summary>Pixels between the object's position and the bottom of the text: clear of a one-tile sign.</summary>
    const int RISE_PIXELS = 20;
    const int SHADOW_OFFSET = 1;
    /// <summary>Pixels of backing around the text, sideways and up and down.</summary>
    const int BACKING_PAD_X = 3, BACKING_PAD_Y = 2;
    /// <summary>How opaque the backing is under a fully opaque text.</summary>
    const float BACKING_ALPHA = 0.6f;
    static readonly SevenKeys.Engine.Color SHADOW_COLOR = new(0.06f, 0.05f, 0.09f);
    static readonly SevenKeys.Engine.Color BACKING_COLOR = new(0.06f, 0.05f, 0.09f);

    readonly PixelFont font;

    public WorldTextPainter(PixelFont font) => this.font = font;

    public void Paint(WorldText hint, WorldView view)
    {
        if (string.IsNullOrEmpty(hint.text) || !font.isAvailable) return;
        var tint = TintColor.From(hint.color);
        if (tint.A == 0) return;

        int lineHeight = font.LineHeight;
        int width = 0;
        foreach (var line in new TextLines(hint.text)) width = Math.Max(width, font.Measure(line));
        var at = view.ToScreen(hint.transform.position);
        if (hint.onBoard)
        {
            PaintOnBoard(hint, at, tint);
            return;
        }
        float top = at.Y - RISE_PIXELS - TextLines.Count(hint.text) * lineHeight;
        var backing = new Rectangle(MathF.Round(at.X - width / 2f) - BACKING_PAD_X, top - BACKING_PAD_Y,
            width + 2 * BACKING_PAD_X, at.Y - RISE_PIXELS - top + 2 * BACKING_PAD_Y);
        if (backing.X + backing.Width < 0 || backing.X > Letterbox.VIRTUAL_WIDTH
            || backing.Y + backing.Height < 0 || backing.Y > Letterbox.VIRTUAL_HEIGHT) return;

        Raylib.DrawRectangleRec(backing, TintColor.From(BACKING_COLOR.WithAlpha(BACKING_ALPHA * hint.color.a)));
        var shadow = TintColor.From(SHADOW_COLOR.WithAlpha(hint.color.a));
        int i = 0;
        foreach (var line in new TextLines(hint.text))
        {
            var topLeft = new Vector2(MathF.Round(at.X - font.Measure(line) / 2f), top + i++ * lineHeight);
            font.DrawLine(line, topLeft + new Vector2(SHADOW_OFFSET, SHADOW_OFFSET), 1, shadow, shadow: true);
            font.DrawLine(line, topLeft, 1, tint);
        }
    }

    /// <summary>A prompt on a board picture: its lines centred on the position, with the shadow and no backing.</summary>
    void PaintOnBoard(WorldText hint, Vector2 at, Raylib_cs.Color tint)
    {
        int lineHeight = font.LineHeight;
        float top = MathF.Round(at.Y - TextLines.Count(hint.text) * lineHeight / 2f);
        if (top > Letterbox.VIRTUAL_HEIGHT || top + TextLines.Count(hint.text) * lineHeight < 0) return;
        var shadow = TintColor.From(SHADOW_COLOR.WithAlpha(hint.color.a));
        int i = 0;
        foreach (var line in new TextLines(hint.text))
        {
            var topLeft = new Vector2(MathF.Round(at.X - font.Measure(line) / 2f), top + i++ * lineHeight);
            font.DrawLine(line, topLeft + new Vector2(SHADOW_OFFSET, SHADOW_OFFSET), 1, shadow, shadow: true);
            font.DrawLine(line, topLeft, 1, tint);
        }
    }
}
