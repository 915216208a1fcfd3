using System.Numerics;
using SevenKeys.Desktop.Platform;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Drawing;

/// <summary>Draws the parallax layers, farthest first: each repeats sideways, moves with the camera by its factor and
/// stands on the bottom of the screen.</summary>
public sealed class BackgroundPainter
{
    readonly TextureStore textures;

    public BackgroundPainter(TextureStore textures) => this.textures = textures;

    public void Paint(ParallaxBackground background, WorldView view)
    {
        foreach (var layer in background.layers)
        {
            var t = textures.Get(layer.texture);
            if (!t.HasValue || t.Value.Width <= 0) continue;
            var tex = t.Value;
            int shift = (int)MathF.Round(view.cameraPixelX * layer.factor);
            int x = -(((shift % tex.Width) + tex.Width) % tex.Width);
            int y = Letterbox.VIRTUAL_HEIGHT - tex.Height;
            for (; x < Letterbox.VIRTUAL_WIDTH; x += tex.Width)
                Raylib_cs.Raylib.DrawTextureV(tex, new Vector2(x, y), Raylib_cs.Color.White);
        }
    }
}
