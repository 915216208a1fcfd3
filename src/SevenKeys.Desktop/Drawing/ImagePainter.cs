using System.Numerics;
using Raylib_cs;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Drawing;

/// <summary>Draws a UI image in its rectangle: the sprite stretched, or nine-sliced so its border keeps its size, or a
/// plain rectangle of its colour when it has no sprite.</summary>
public sealed class ImagePainter
{
    readonly TextureStore textures;

    public ImagePainter(TextureStore textures) => this.textures = textures;

    public void Paint(UIImage image, SevenKeys.Engine.Color tint)
    {
        var (x, y, w, h) = image.ScreenRect();
        var dest = new Rectangle(MathF.Round(x), MathF.Round(y), MathF.Round(w), MathF.Round(h));
        var color = TintColor.From(tint);
        var sprite = image.sprite;
        if (sprite == null)
        {
            Raylib.DrawRectangleRec(dest, color);
            return;
        }
        var tex = textures.Get(sprite.texture);
        if (!tex.HasValue) return;
        var source = new Rectangle(sprite.x, sprite.y, sprite.width, sprite.height);
        if (image.sliceBorder > 0)
        {
            int b = image.sliceBorder;
            var patch = new NPatchInfo { Source = source, Left = b, Top = b, Right = b, Bottom = b, Layout = NPatchLayout.NinePatch };
            Raylib.DrawTextureNPatch(tex.Value, patch, dest, Vector2.Zero, 0f, color);
        }
        else
        {
            if (image.preserveAspect) dest = Fit(dest, sprite.width, sprite.height);
            Raylib.DrawTexturePro(tex.Value, source, dest, Vector2.Zero, 0f, color);
        }
    }

    /// <summary>The largest rectangle of the picture's proportions inside the given one, centred and whole-pixel.</summary>
    static Rectangle Fit(Rectangle r, int width, int height)
    {
        float k = MathF.Min(r.Width / width, r.Height / height);
        float w = MathF.Round(width * k), h = MathF.Round(height * k);
        return new Rectangle(MathF.Round(r.X + (r.Width - w) / 2), MathF.Round(r.Y + (r.Height - h) / 2), w, h);
    }
}
