using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Backgrounds;

namespace SevenKeys.Tools.World.Interiors;

/// <summary>
/// Shared drawing steps of the parallax layers of the built worlds: towers and walls against the sky, rows of
/// arches, pillars and things hanging from above. Everything wraps at the picture's width, so each layer tiles.
/// </summary>
public sealed class InteriorBackdrops
{
    public const int WIDTH = 480;
    public const int HEIGHT = 270;

    readonly HashNoise noise;

    public InteriorBackdrops(uint seed) => noise = new HashNoise(seed);

    public static int Wrap(int x) => ((x % WIDTH) + WIDTH) % WIDTH;

    public void Stars(PixelImage sky, int below, float chance, Rgba star, Rgba dim)
    {
        for (int y = 0; y < below; y++)
            for (int x = 0; x < WIDTH; x++)
                if (noise.At(x, y) < chance * (1.3f - y / (float)below))
                    sky[x, y] = noise.At(x + 1, y) > 0.5f ? star : dim;
    }

    public static void Moon(PixelImage sky, int cx, int cy, int r, Rgba face, Rgba shade, Rgba glow)
    {
        for (int y = cy - r * 2; y <= cy + r * 2; y++)
            for (int x = cx - r * 2; x <= cx + r * 2; x++)
            {
                float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                float crater = MathF.Sqrt((x - cx - 3) * (x - cx - 3) + (y - cy + 2) * (y - cy + 2));
                if (d <= r) sky[x, y] = crater < 3 || (x - cx) + (y - cy) > r * 0.9f ? shade : face;
                else if (d <= r * 1.8f && Dither.Second(x, y, 0.5f - (d - r) / (r * 1.6f))) sky[x, y] = new Rgba(sky[x, y]).Lerp(glow, 0.4f);
            }
    }

    /// <summary>
    /// A skyline of walls and towers: from the line <paramref name="wallTop"/> down, with towers of battlements or
    /// pointed roofs rising above it, small lit windows, and a lit rim on the left of every tower.
    /// </summary>
    public void Skyline(PixelImage layer, int wallTop, int towers, int towerWidth, int towerRise, bool pointedRoofs,
        Rgba rim, Rgba body, Rgba shade, Rgba window, Rgba roof)
    {
        var top = new int[WIDTH];
        for (int x = 0; x < WIDTH; x++) top[x] = wallTop - ((x / 6) % 2 == 0 ? 4 : 0);
        int spacing = WIDTH / towers;
        var towerOf = new int[WIDTH];
        for (int x = 0; x < WIDTH; x++) towerOf[x] = -1;
        for (int t = 0; t < towers; t++)
        {
            int cx = t * spacing + spacing / 2 + (int)((noise.At(t, 1) - 0.5f) * spacing * 0.4f);
            int w = towerWidth + (int)(noise.At(t, 2) * towerWidth * 0.5f);
            int rise = towerRise + (int)(noise.At(t, 3) * towerRise * 0.6f);
            for (int dx = -w / 2; dx < w / 2; dx++)
            {
                int x = Wrap(cx + dx);
                int crenel = pointedRoofs ? 0 : ((dx + w / 2) / 4) % 2 == 0 ? 4 : 0;
                top[x] = Math.Min(top[x], wallTop - rise - crenel);
                towerOf[x] = t;
            }
            if (pointedRoofs)
                for (int dx = -w / 2 - 2; dx < w / 2 + 2; dx++)
                {
                    int x = Wrap(cx + dx);
                    int peak = wallTop - rise - (int)((w / 2 + 2 - Math.Abs(dx + 0.5f)) * 1.6f);
                    for (int y = peak; y < wallTop - rise; y++) layer[x, y] = dx < 0 ? roof : roof.Lerp(shade, 0.4f);
                }
            // Windows: a column of small lit slits.
            for (int k = 0; k < 3; k++)
            {
                int wy = wallTop - rise + 8 + k * 14;
                if (wy > HEIGHT - 10) break;
                for (int y = wy; y < wy + 5; y++) { layer[Wrap(cx), y] = window; layer[Wrap(cx - 1), y] = window; }
            }
        }
        for (int x = 0; x < WIDTH; x++)
            for (int y = top[x]; y < HEIGHT; y++)
            {
                if (layer[x, y] == window) continue;
                bool lit = towerOf[x] >= 0 && towerOf[Wrap(x - 2)] != towerOf[x];
                layer[x, y] = y - top[x] < 1 || lit ? rim : Dither.Second(x, y, (y - wallTop) / 120f) ? shade : body;
            }
        // Little lit windows along the curtain wall.
        for (int i = 0; i < WIDTH / 24; i++)
        {
            int x = i * 24 + (int)(noise.At(i, 9) * 10), y = wallTop + 12 + (int)(noise.At(i, 10) * 30);
            if (noise.At(i, 11) > 0.55f && layer[x, y - 2] != 0 && towerOf[x] < 0)
                for (int dy = 0; dy < 3; dy++) { layer[x, y + dy] = window; layer[Wrap(x + 1), y + dy] = window; }
        }
    }

    /// <summary>A row of round arches: solid wall with openings from <paramref name="springY"/> down to <paramref name="floorY"/>.</summary>
    public void Arcade(PixelImage layer, int wallTop, int springY, int floorY, int arches, int halfWidth, Rgba light, Rgba body, Rgba dark, Rgba opening)
    {
        int spacing = WIDTH / arches;
        for (int y = wallTop; y < HEIGHT; y++)
            for (int x = 0; x < WIDTH; x++)
            {
                int ax = (x % spacing) - spacing / 2;
                float archY = springY - MathF.Sqrt(Math.Max(0, halfWidth * halfWidth - ax * ax));
                bool inside = Math.Abs(ax) < halfWidth && y >= archY && y < floorY;
                if (inside) { if (opening.A != 0) layer[x, y] = opening; continue; }
                bool rim = Math.Abs(ax) < halfWidth + 3 && y >= archY - 3 && y < floorY;
                int course = (y - wallTop) / 8, bx = (x + (course % 2) * 10) % 20;
                Rgba col = y - wallTop < 2 ? light : (y - wallTop) % 8 == 7 || bx == 19 ? dark : body;
                if (rim) col = ax < 0 ? light : dark;
                layer[x, y] = col;
            }
    }

    /// <summary>Square pillars from the top to the bottom, lit on the left.</summary>
    public void Pillars(PixelImage layer, int count, int halfWidth, int offset, Rgba light, Rgba body, Rgba dark)
    {
        int spacing = WIDTH / count;
        for (int p = 0; p < count; p++)
        {
            int cx = p * spacing + offset;
            for (int y = 0; y < HEIGHT; y++)
                for (int dx = -halfWidth; dx <= halfWidth; dx++)
                {
                    int x = Wrap(cx + dx);
                    bool capital = y % 90 < 5;
                    int w = capital ? halfWidth : halfWidth - 2;
                    if (Math.Abs(dx) > w) continue;
                    layer[x, y] = dx < -w + 3 ? light : dx > w - 3 ? dark : (y / 12) % 2 == 0 && dx == 0 ? dark : body;
                }
        }
    }

    /// <summary>Chains (or strings of herbs) hanging from the top at a few places, with a weight at the end.</summary>
    public void Hangings(PixelImage layer, int count, int minLength, int maxLength, Rgba link, Rgba linkDark, Rgba end, Rgba endDark, bool herbs)
    {
        for (int i = 0; i < count; i++)
        {
            int x = (int)((i + noise.At(i, 20) * 0.6f) * WIDTH / count);
            int length = minLength + (int)(noise.At(i, 21) * (maxLength - minLength));
            for (int y = 0; y < length; y++)
            {
                layer[Wrap(x), y] = y % 4 < 2 ? link : linkDark;
                if (y % 4 == 1) { layer[Wrap(x - 1), y] = linkDark; layer[Wrap(x + 1), y] = linkDark; }
                if (herbs && y > 6 && y % 7 == 0)
                    for (int k = 1; k <= 3; k++) { layer[Wrap(x - k), y + k] = end; layer[Wrap(x + k), y + k] = endDark; }
            }
            int r = herbs ? 4 : 3;
            for (int dy = -r; dy <= r; dy++)
                for (int dx = -r; dx <= r; dx++)
                    if (dx * dx + dy * dy <= r * r) layer[Wrap(x + dx), length + r + dy] = dx + dy < 0 ? end : endDark;
        }
    }

    /// <summary>A band of rubble or a low wall along the bottom, on a wavy top line.</summary>
    public void GroundBand(PixelImage layer, Ridge top, Rgba light, Rgba body, Rgba dark)
    {
        for (int x = 0; x < WIDTH; x++)
        {
            int t = (int)top.At(x);
            for (int y = t; y < HEIGHT; y++)
                layer[x, y] = y - t < 1 ? light : noise.At(x, y + 700) > 0.75f ? dark : body;
        }
    }
}
