using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Prologue;

/// <summary>
/// Paints the story panels of the prologues, 480 x 270 each, over the parallax backgrounds already written: the
/// kingdom's castle on its hill, the seven keys laid out (those already found bright, the one the chapter seeks
/// glowing, the rest dim), and the road the chapter takes.
/// </summary>
public sealed class StoryPainter
{
    public const int WIDTH = 480, HEIGHT = 270;

    public enum KeyLook { Dim, Found, Sought }

    /// <summary>The seven keys in the gallery's order, each in its metal's colours (light, body, dark).</summary>
    public static readonly (string name, Rgba light, Rgba body, Rgba dark)[] Keys =
    {
        ("forest", Rgba.Hex(0xA8F080), Rgba.Hex(0x4EA83A), Rgba.Hex(0x24602A)),
        ("poison", Rgba.Hex(0xE2A0FF), Rgba.Hex(0x9A48D0), Rgba.Hex(0x502478)),
        ("frozen", Rgba.Hex(0xE8FCFF), Rgba.Hex(0x8ED4F4), Rgba.Hex(0x3C84B8)),
        ("silver", Rgba.Hex(0xFFFFFF), Rgba.Hex(0xC4CCD8), Rgba.Hex(0x6E7888)),
        ("cell", Rgba.Hex(0xB0B0A8), Rgba.Hex(0x70706C), Rgba.Hex(0x3A3A38)),
        ("royal", Rgba.Hex(0xFFF4A8), Rgba.Hex(0xF2C440), Rgba.Hex(0xA07018)),
        ("rusted", Rgba.Hex(0xF0A060), Rgba.Hex(0xB0602C), Rgba.Hex(0x643018)),
    };

    static readonly Rgba INK = Rgba.Hex(0x140E16);
    readonly string content;
    readonly HashNoise noise = new(0x51081);

    public StoryPainter(string contentFolder) => content = contentFolder;

    /// <summary>The three layers of a background theme, far to near, over each other.</summary>
    public PixelImage Backdrop(string theme, int nearLayers = 3)
    {
        var image = new PixelImage(WIDTH, HEIGHT);
        image.Fill(0, 0, WIDTH, HEIGHT, Rgba.Hex(0x101018));
        for (int i = 0; i < nearLayers; i++)
        {
            var layer = PngReader.TryRead(Path.Combine(content, "backgrounds", $"{theme}_{i}.png"));
            if (layer != null) image.BlendOver(layer, 0, 0);
        }
        return image;
    }

    /// <summary>The royal castle on a hill in the middle distance, with lit windows and banners.</summary>
    public void Castle(PixelImage image, int cx, int baseY, int scale, Rgba stone, Rgba shade, Rgba window)
    {
        // Hill.
        for (int x = 0; x < WIDTH; x++)
        {
            // A broad, flat-crowned hill: the castle stands on level ground.
            float d = (x - cx) / (95f * scale);
            int top = baseY - (int)(18 * scale * MathF.Exp(-d * d * d * d));
            for (int y = top; y < HEIGHT && y < baseY + 40 * scale; y++) image[x, y] = shade.Lerp(INK, 0.3f);
        }
        int hillTop = baseY - 18 * scale;
        // Hide the few pixels where the broad crown falls away under the outer towers.
        for (int x = cx - 42 * scale; x < cx + 42 * scale; x++)
            for (int y = hillTop; y < hillTop + 3 * scale; y++) image[x, y] = shade.Lerp(INK, 0.3f);
        void Block(int x, int y, int w, int h, Rgba c) => image.Fill(cx + x * scale, hillTop - y * scale, w * scale, h * scale, c);
        // Curtain wall, keep and four towers with pointed roofs.
        Block(-34, 16, 68, 16, stone);
        for (int i = -34; i < 34; i += 6) Block(i, 19, 3, 3, stone);
        Block(-12, 40, 24, 40, stone);
        Block(-12, 40, 4, 40, shade);
        foreach (var (tx, th) in new[] { (-40, 30), (34, 30), (-20, 50), (14, 50) })
        {
            Block(tx, th, 6, th, stone);
            Block(tx + 4, th, 2, th, shade);
            for (int r = 0; r < 8; r++) Block(tx + 3 - r * 4 / 8 - 1, th + 8 - r, 2 + r * 8 / 8, 1, shade.Lerp(INK, 0.4f));
            Block(tx + 2, th + 14, 1, 6, INK);
            Block(tx + 3, th + 14, 4, 3, Rgba.Hex(0xC82C42));
            Block(tx + 2, th - 8, 2, 3, window);
        }
        for (int w = -8; w <= 6; w += 7) Block(w, 30, 2, 4, window);
        Block(-4, 10, 8, 10, INK);
        Block(-3, 10, 6, 9, Rgba.Hex(0x3A2418));
    }

    /// <summary>A dirt road winding from the bottom edge to a point on the horizon.</summary>
    public void Road(PixelImage image, int horizonY, int vanishX, Rgba light, Rgba body, Rgba edge)
    {
        for (int y = horizonY; y < HEIGHT; y++)
        {
            float t = (y - horizonY) / (float)(HEIGHT - horizonY);
            float centre = vanishX + MathF.Sin(t * 3.2f) * 60 * t + (WIDTH / 2 - vanishX) * t * t;
            float half = 3 + t * t * 150;
            for (int x = (int)(centre - half); x <= (int)(centre + half); x++)
            {
                if (x < 0 || x >= WIDTH) continue;
                float across = MathF.Abs(x - centre) / half;
                Rgba c = across > 0.88f ? edge : noise.At(x / 2, y) > 0.78f ? light : body;
                // Cart ruts.
                if (t > 0.2f && MathF.Abs(across - 0.45f) < 0.05f) c = edge;
                image[x, y] = c;
            }
        }
    }

    /// <summary>Flowers along the bottom of a garden panel, the two poisonous colours among them.</summary>
    public void Flowers(PixelImage image, int fromY)
    {
        var colours = new[] { Rgba.Hex(0xB050E0), Rgba.Hex(0xF08A30), Rgba.Hex(0xF4E2F0), Rgba.Hex(0xF2D040) };
        for (int i = 0; i < 90; i++)
        {
            int x = (int)(noise.At(i, 7) * WIDTH), y = fromY + (int)(noise.At(i, 8) * (HEIGHT - fromY - 4));
            var c = colours[i % colours.Length];
            int h = 3 + (y - fromY) / 12;
            image.Fill(x, y - h, 1, h, Rgba.Hex(0x2E6A2A));
            int r = 1 + (y - fromY) / 30;
            image.Fill(x - r, y - h - r, 2 * r + 1, 2 * r + 1, c);
            image[x, y - h] = Rgba.Hex(0xFFF4A0);
        }
    }

    /// <summary>Snow falling across the whole panel.</summary>
    public void Snowfall(PixelImage image)
    {
        for (int i = 0; i < 260; i++)
        {
            int x = (int)(noise.At(i, 11) * WIDTH), y = (int)(noise.At(i, 12) * HEIGHT);
            image.BlendPixel(x, y, Rgba.Hex(0xFFFFFF).WithAlpha((byte)(140 + noise.At(i, 13) * 115)));
            if (i % 4 == 0) image.BlendPixel(x + 1, y, Rgba.Hex(0xFFFFFF).WithAlpha(120));
        }
    }

    /// <summary>The seven keys on a dark velvet cloth, each looking as the chapter has them.</summary>
    public PixelImage KeysPanel(Func<int, KeyLook> look, Rgba cloth, bool frozenInIce = false)
    {
        var image = new PixelImage(WIDTH, HEIGHT);
        for (int y = 0; y < HEIGHT; y++)
            for (int x = 0; x < WIDTH; x++)
            {
                float dx = (x - WIDTH / 2) / (float)WIDTH, dy = (y - HEIGHT / 2) / (float)HEIGHT;
                float light = 1 - MathF.Min(1, (dx * dx + dy * dy) * 3.2f);
                // Folds in the cloth.
                float fold = 0.08f * MathF.Sin(x * 0.045f + MathF.Sin(y * 0.02f) * 2);
                image[x, y] = INK.Lerp(cloth, Math.Clamp(light * 0.9f + fold, 0, 1));
            }
        for (int k = 0; k < Keys.Length; k++)
        {
            int cx = 60 + k * 60, cy = 150 - (int)(24 * MathF.Sin(k / 6f * MathF.PI));
            var kind = look(k);
            if (kind == KeyLook.Sought) Glow(image, cx, cy - 10, 44, Keys[k].light);
            var picture = Key(Keys[k], kind).Scale(2);
            image.BlendOver(picture, cx - picture.width / 2, cy - picture.height / 2);
            if (kind == KeyLook.Sought && frozenInIce) IceBlock(image, cx, cy - 4);
        }
        return image;
    }

    static void Glow(PixelImage image, int cx, int cy, int radius, Rgba colour)
    {
        for (int y = cy - radius; y <= cy + radius; y++)
            for (int x = cx - radius; x <= cx + radius; x++)
            {
                float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / radius;
                if (d >= 1 || !image.Inside(x, y)) continue;
                // Banded, so the glow stays pixel art rather than a smooth blur.
                float band = MathF.Floor((1 - d) * 4) / 4;
                image.BlendPixel(x, y, colour.WithAlpha((byte)(band * 110)));
            }
    }

    static void IceBlock(PixelImage image, int cx, int cy)
    {
        for (int y = cy - 44; y < cy + 40; y++)
            for (int x = cx - 22; x < cx + 22; x++)
            {
                bool edge = y == cy - 44 || y == cy + 39 || x == cx - 22 || x == cx + 21;
                image.BlendPixel(x, y, edge ? Rgba.Hex(0xE8FCFF).WithAlpha(230) : Rgba.Hex(0xA6DCF2).WithAlpha(90));
            }
        for (int k = 0; k < 14; k++) image.BlendPixel(cx - 18 + k, cy - 40 + k / 2, Rgba.Hex(0xFFFFFF).WithAlpha(200));
    }

    /// <summary>One key, 20 x 44: a ring bow with a jewel, a long shaft and a toothed bit.</summary>
    static PixelImage Key((string name, Rgba light, Rgba body, Rgba dark) metal, KeyLook look)
    {
        var k = new PixelImage(20, 44);
        Rgba light = metal.light, body = metal.body, dark = metal.dark;
        if (look == KeyLook.Dim)
        {
            var grey = Rgba.Hex(0x4A4452);
            (light, body, dark) = (light.Lerp(grey, 0.7f), body.Lerp(grey, 0.75f), dark.Lerp(INK, 0.6f));
        }
        // Bow: a ring of outer radius 8 around (10, 9).
        for (int y = 0; y < 19; y++)
            for (int x = 0; x < 20; x++)
            {
                float d = MathF.Sqrt((x - 9.5f) * (x - 9.5f) + (y - 9f) * (y - 9f));
                if (d <= 8.5f && d >= 4) k[x, y] = d > 7.5f ? dark : x + y < 16 ? light : body;
            }
        k[9, 9] = look == KeyLook.Dim ? dark : Rgba.Hex(0xFFFFFF);
        // Shaft and bit.
        k.Fill(8, 17, 4, 24, body);
        k.Fill(8, 17, 1, 24, light);
        k.Fill(11, 17, 1, 24, dark);
        k.Fill(12, 30, 5, 3, body);
        k.Fill(12, 36, 6, 3, body);
        k.Fill(12, 32, 3, 1, dark);
        k.Fill(12, 38, 6, 1, dark);
        k.Fill(7, 41, 6, 2, dark);
        k.Outline(INK);
        return k;
    }

    /// <summary>Darkens the panel towards its corners and frames it, so every panel reads as a picture of a story.</summary>
    public static void Frame(PixelImage image)
    {
        for (int y = 0; y < HEIGHT; y++)
            for (int x = 0; x < WIDTH; x++)
            {
                float dx = (x - WIDTH / 2f) / (WIDTH / 2f), dy = (y - HEIGHT / 2f) / (HEIGHT / 2f);
                float v = MathF.Max(0, dx * dx * 0.5f + dy * dy * 0.6f - 0.35f);
                if (v > 0) image.BlendPixel(x, y, INK.WithAlpha((byte)Math.Min(200, MathF.Floor(v * 16) * 14)));
            }
        // A band at the bottom where the caption is written.
        for (int y = HEIGHT - 46; y < HEIGHT; y++)
            for (int x = 0; x < WIDTH; x++)
                image.BlendPixel(x, y, INK.WithAlpha((byte)Math.Min(190, (y - (HEIGHT - 46)) * 12)));
    }
}
