using System.Numerics;
using Raylib_cs;
using SevenKeys.Desktop.Platform;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Drawing;

/// <summary>Draws a sprite renderer: the sprite's pivot on its object's position, mirrored when the renderer flips or
/// the object is scaled negatively, tinted by the renderer's colour; one wholly off the screen is skipped.</summary>
public sealed class SpritePainter
{
    readonly TextureStore textures;

    public SpritePainter(TextureStore textures) => this.textures = textures;

    public void Paint(SpriteRenderer renderer, WorldView view)
    {
        var sprite = renderer.sprite;
        if (sprite == null) return;
        var tex = textures.Get(sprite.texture);
        if (!tex.HasValue) return;
        var scale = renderer.transform.lossyScale;
        bool mirrored = renderer.flipX || scale.X < 0;
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
        var at = view.ToScreen(renderer.transform.position);
        float pivotX = mirrored ? sprite.width - sprite.pivot.X : sprite.pivot.X;
        var source = new Rectangle(sprite.x, sprite.y, mirrored ? -sprite.width : sprite.width, sprite.height);
        var dest = new Rectangle(MathF.Round(at.X - pivotX * sx), MathF.Round(at.Y - sprite.pivot.Y * sy), sprite.width * sx, sprite.height * sy);
        if (dest.X + dest.Width < 0 || dest.X > Letterbox.VIRTUAL_WIDTH || dest.Y + dest.Height < 0 || dest.Y > Letterbox.VIRTUAL_HEIGHT) return;
        Raylib.DrawTexturePro(tex.Value, source, dest, Vector2.Zero, 0f, TintColor.From(renderer.color));
    }
}
