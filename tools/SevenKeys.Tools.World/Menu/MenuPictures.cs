/*
 * Paints the menu's images pixel by pixel in code. TitleScreen and Backdrop build full-size
 * pictures from back to front: Sky creates the image, then Stars, Hills and the other helpers draw
 * over it in place, so the order of the calls decides what hides what. Platform, Button and
 * FadeFrames make small images that don't depend on those two. The one instance field is the star
 * noise, which both large pictures sample; the other noise is made where it is used, from a fixed
 * seed.
 */
using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Backgrounds;
using SevenKeys.Tools.World.Ui;
using WorldFont = SevenKeys.Tools.World.Font.PixelFont;

namespace SevenKeys.Tools.World.Menu;

/// <summary>
/// The main menu's pictures: the title screen with the game's name over a castle at dusk (the keys beneath the name
/// are drawn by the menu scene from the save), the menu backdrop (a moonlit forest clearing), the stone platforms the
/// two characters stand on, the menu's button frame, and the frames of the black fade that covers every scene change.
/// </summary>
public sealed class MenuPictures
{
    /// <summary>
    /// Sky, Stars, Hills and Trees loop over these constants and not over the size of the image
    /// they are given, so they only suit a picture of this full size.
    /// </summary>
    public const int WIDTH = 480, HEIGHT = 270;
    public const string GAME_NAME = "SevenKeys";
    const int NAME_SCALE = 5;
    public const int FADE_FRAMES = 8, FADE_SIZE = 4;

    static readonly Rgba SkyTop = Rgba.Hex(0x120E26), SkyLow = Rgba.Hex(0x6A3A5E), Horizon = Rgba.Hex(0xE08A5A);
    static readonly Rgba FarHill = Rgba.Hex(0x3A2A4C), NearHill = Rgba.Hex(0x22182E), Castle = Rgba.Hex(0x140E1C);
    static readonly Rgba Window = Rgba.Hex(0xFFD27A);
    static readonly Rgba Gold = Rgba.Hex(0xFFDB73), GoldDeep = Rgba.Hex(0xC88A2C), Ink = Rgba.Hex(0x16121A);

    readonly HashNoise stars = new(71);

    public PixelImage TitleScreen()
    {
        var image = Sky(SkyTop, SkyLow, Horizon, 150);
        Stars(image, 130);
        Hills(image, new Ridge(185, (2, 10, 0.3f), (5, 4, 1.1f)), FarHill);
        // The castle must come between the two ranges: it stands in front of the far hills, and
        // the near ridge, painted next, covers whatever of it reaches that low.
        CastleSilhouette(image, WIDTH / 2, 200);
        Hills(image, new Ridge(228, (3, 8, 2.1f), (7, 3, 0.4f)), NearHill);
        DrawName(image, 38);
        // The seven keys under the name are the menu scene's own pictures, lit or faint by the save.
        return image;
    }

    public PixelImage Backdrop()
    {
        var image = Sky(Rgba.Hex(0x0E1630), Rgba.Hex(0x2E4468), Rgba.Hex(0x6A7AA0), 170);
        Stars(image, 150);
        Moon(image, 380, 52);
        Hills(image, new Ridge(170, (2, 12, 1.3f), (6, 4, 0.2f)), Rgba.Hex(0x1E2C46));
        Trees(image, new Ridge(196, (3, 6, 0.8f)), Rgba.Hex(0x14203A), 17);
        Hills(image, new Ridge(232, (2, 5, 2.6f), (9, 2, 0.7f)), Rgba.Hex(0x101A2A));
        return image;
    }

    /// <summary>A slab of grey stone with a mossy top edge, 64 x 14, for a character to stand on.</summary>
    public PixelImage Platform()
    {
        const int w = 64, h = 14;
        var image = new PixelImage(w, h);
        var noise = new HashNoise(5);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // The lowest four rows step in by one pixel more each, from 1 at y 10 to 4 at y
                // 13, so the slab tapers from 64 pixels to 56.
                int inset = y < 10 ? 0 : y - 9;
                if (x < inset || x >= w - inset) continue;
                bool edge = x == inset || x == w - 1 - inset || y == h - 1 || y == 0;
                // The first match wins, so the outline beats moss and joints, and moss shows on
                // rows 1 and 2 only. Each four-row course shifts its upright joints by 7 pixels:
                // they fall at x 9, 25, 41 and 57 in rows 4 to 7, but at 2, 18, 34 and 50 in the
                // next course.
                Rgba c = edge ? Ink
                    : y <= 2 ? (noise.At(x, y) > 0.35f ? Rgba.Hex(0x5EA84A) : Rgba.Hex(0x3E7A36))
                    : (x + (y / 4) * 7) % 16 == 0 ? Rgba.Hex(0x3A3A46)
                    : y % 4 == 3 ? Rgba.Hex(0x4E4E5C)
                    : noise.At(x, y) > 0.8f ? Rgba.Hex(0x8A8A98) : Rgba.Hex(0x6E6E7C);
                image[x, y] = c;
            }
        return image;
    }

    /// <summary>The menu's button, 48 x 16: the card button with a gold rim, light for the game to tint.</summary>
    public PixelImage Button()
    {
        var image = new ButtonPainter().Paint();
        // The rim lies one pixel inside the border and stops three pixels short of the corners;
        // its left side is lighter than its right, as if lit from the left.
        for (int x = 3; x < image.width - 3; x++) image[x, 1] = Rgba.Hex(0xFFF4C8);
        for (int y = 3; y < image.height - 3; y++)
        {
            image[1, y] = Rgba.Hex(0xE8C878);
            image[image.width - 2, y] = Rgba.Hex(0xB89048);
        }
        return image;
    }

    /// <summary>Black at eight strengths, from clear to solid: the frames of the covering fade.</summary>
    public List<PixelImage> FadeFrames()
    {
        var frames = new List<PixelImage>();
        for (int i = 0; i < FADE_FRAMES; i++)
        {
            var f = new PixelImage(FADE_SIZE, FADE_SIZE);
            // Dividing by one less than the frame count makes the first frame fully clear and the
            // last fully solid: the alphas run 0, 36, 73, 109, 146, 182, 219, 255.
            byte alpha = (byte)Math.Round(255f * i / (FADE_FRAMES - 1));
            f.Fill(0, 0, FADE_SIZE, FADE_SIZE, Rgba.Hex(0x06040A).WithAlpha(alpha));
            frames.Add(f);
        }
        return frames;
    }

    static PixelImage Sky(Rgba top, Rgba low, Rgba horizon, int horizonY)
    {
        var image = new PixelImage(WIDTH, HEIGHT);
        for (int y = 0; y < HEIGHT; y++)
        {
            float t = Math.Clamp(y / (float)horizonY, 0, 1);
            for (int x = 0; x < WIDTH; x++)
            {
                // The blend is cut into six bands, and the fraction within a band sets how far
                // dithering mixes in the next colour. With horizonY 150, row 85 gives steps 3.4,
                // so band 3 is mixed with band 4 at 0.4. Rows from horizonY down are clamped to t
                // = 1.
                float steps = t * 6;
                int band = (int)steps;
                Rgba a = Shade(top, low, horizon, band / 6f), b = Shade(top, low, horizon, (band + 1) / 6f);
                image[x, y] = Dither.Second(x, y, steps - band) ? b : a;
            }
        }
        return image;
    }

    /// <summary>
    /// The two blends meet at the low colour at t = 0.7, so the sky has no jump there; the horizon
    /// colour is confined to the last 30 percent.
    /// </summary>
    static Rgba Shade(Rgba top, Rgba low, Rgba horizon, float t) => t < 0.7f ? top.Lerp(low, t / 0.7f) : low.Lerp(horizon, (t - 0.7f) / 0.3f);

    void Stars(PixelImage image, int belowY)
    {
        for (int y = 0; y < belowY; y++)
            for (int x = 0; x < WIDTH; x++)
            {
                float n = stars.At(x, y);
                // The brighter star is tested first because its values also pass the lower
                // threshold.
                if (n > 0.9975f) image[x, y] = Rgba.Hex(0xFFFFFF);
                else if (n > 0.994f) image[x, y] = Rgba.Hex(0xB8B0D8);
            }
    }

    static void Moon(PixelImage image, int cx, int cy)
    {
        for (int y = -12; y <= 12; y++)
            for (int x = -12; x <= 12; x++)
            {
                float d = MathF.Sqrt(x * x + y * y);
                if (d > 11.5f) continue;
                // The second circle sits 5 right and 3 up and reaches past the disc's rim, which
                // leaves the brighter colour as a crescent at the lower left.
                bool shadow = MathF.Sqrt((x - 5) * (x - 5) + (y + 3) * (y + 3)) < 9f;
                image[cx + x, cy + y] = shadow ? Rgba.Hex(0xC8CCE0) : Rgba.Hex(0xF4F2E4);
            }
    }

    static void Hills(PixelImage image, Ridge ridge, Rgba colour)
    {
        for (int x = 0; x < WIDTH; x++)
            for (int y = (int)ridge.At(x); y < HEIGHT; y++)
                if (y >= 0) image[x, y] = colour;
    }

    static void Trees(PixelImage image, Ridge ground, Rgba colour, int spacing)
    {
        var noise = new HashNoise(23);
        for (int i = 0; i * spacing < WIDTH + spacing; i++)
        {
            int cx = i * spacing + (int)(noise.At(i, 0) * 8);
            int height = 24 + (int)(noise.At(i, 1) * 26);
            int baseY = (int)ground.At(cx);
            for (int y = 0; y < height; y++)
            {
                // The half-width grows from 1 at the tip to 7 at the foot, so a tree widens from 3
                // pixels to 15. Trees near the sides spread past the picture, hence the Inside
                // test.
                int half = (int)((y / (float)height) * 7) + 1;
                for (int x = -half; x <= half; x++)
                    if (image.Inside(cx + x, baseY - height + y)) image[cx + x, baseY - height + y] = colour;
            }
            for (int y = baseY; y < HEIGHT; y++)
                if (image.Inside(cx, y)) image[cx, y] = colour;
        }
        for (int x = 0; x < WIDTH; x++)
            for (int y = (int)ground.At(x); y < HEIGHT; y++) image[x, y] = colour;
    }

    static void CastleSilhouette(PixelImage image, int cx, int groundY)
    {
        // Clips to the picture, unlike the window and gate pixels further down, which are written
        // directly and need a position that keeps them inside.
        void Block(int x, int y, int w, int h)
        {
            for (int j = y; j < y + h; j++)
                for (int i = x; i < x + w; i++)
                    if (image.Inside(i, j)) image[i, j] = Castle;
        }
        void Battlements(int x, int y, int w)
        {
            for (int i = 0; i < w; i += 4) Block(x + i, y - 3, 2, 3);
        }
        Block(cx - 70, groundY - 30, 140, 40);
        Battlements(cx - 70, groundY - 30, 140);
        foreach (var (tx, th, tw) in new[] { (cx - 78, 58, 16), (cx + 62, 58, 16), (cx - 14, 72, 28) })
        {
            // The extra 10 rows end the towers level with the wall, 10 pixels below groundY, so
            // the base is sunk into the hill behind.
            Block(tx, groundY - th, tw, th + 10);
            Battlements(tx, groundY - th, tw);
        }
        // Lit windows.
        foreach (var (wx, wy) in new[] { (cx - 72, groundY - 44), (cx + 68, groundY - 40), (cx - 4, groundY - 60), (cx + 2, groundY - 60), (cx - 40, groundY - 18), (cx + 30, groundY - 20) })
        {
            image[wx, wy] = Window;
            image[wx, wy + 1] = Window;
        }
        // The gate.
        Block(cx - 8, groundY - 16, 16, 16);
        for (int y = groundY - 15; y < groundY + 6; y++)
            for (int x = cx - 6; x <= cx + 5; x++)
                if (y > groundY - 12 || Math.Abs(x + 0.5f - cx) < 4) image[x, y] = Rgba.Hex(0x3A2418);
    }

    static void DrawName(PixelImage image, int top)
    {
        var font = new WorldFont();
        int w = font.Measure(GAME_NAME);
        // The one-pixel margin becomes a border of NAME_SCALE pixels after scaling, which leaves
        // room around the letters for the outline.
        var small = new PixelImage(w + 2, WorldFont.CELL_HEIGHT + 2);
        font.Draw(small, 1, 1, GAME_NAME, Gold);
        var big = small.Scale(NAME_SCALE);
        // A gold ramp from light at the top to deep at the foot of the letters, a dark outline and a drop shadow.
        var name = new PixelImage(big.width, big.height);
        for (int y = 0; y < big.height; y++)
            for (int x = 0; x < big.width; x++)
                if (big[x, y] != 0) name[x, y] = Gold.Lerp(GoldDeep, y / (float)big.height);
        name.Outline(Ink);
        int x0 = (WIDTH - name.width) / 2;
        for (int y = 0; y < name.height; y++)
            for (int x = 0; x < name.width; x++)
                if (name[x, y] != 0 && image.Inside(x0 + x + 3, top + y + 3)) image[x0 + x + 3, top + y + 3] = Rgba.Hex(0x0A0610);
        image.BlendOver(name, x0, top);
    }
}
