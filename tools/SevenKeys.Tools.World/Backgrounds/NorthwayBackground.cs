using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Backgrounds;

/// <summary>
/// The northway: the winter mountains with a trodden road zigzagging up their face to a pass, staked all the way with
/// little marker poles; near, tall waymarks banded red and white and a signpost pointing north stand in the drifts.
/// </summary>
public sealed class NorthwayBackground
{
    const int W = WinterBackgrounds.WIDTH, H = WinterBackgrounds.HEIGHT;

    readonly HashNoise noise = new(3109);
    readonly WinterBackgrounds winter = new();

    static int Wrap(int x) => ((x % W) + W) % W;

    public PixelImage[] Paint()
    {
        var middle = winter.Mountains();
        Road(middle);
        return new[] { winter.Sky(false), middle, Waymarks() };
    }

    /// <summary>The road: legs that climb left and right across the face, each a pale band with a stake at every bend.</summary>
    static void Road(PixelImage layer)
    {
        Rgba trodden = Rgba.Hex(0xF6F8FC), edge = Rgba.Hex(0xA8B4C8), stake = Rgba.Hex(0x4A3A34), flag = Rgba.Hex(0xC8403A);
        (int x, int y)[] bends = { (60, 214), (170, 196), (110, 178), (200, 162), (150, 146), (236, 128) };
        for (int leg = 0; leg + 1 < bends.Length; leg++)
        {
            var (x0, y0) = bends[leg];
            var (x1, y1) = bends[leg + 1];
            int steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
            for (int k = 0; k <= steps; k++)
            {
                int x = x0 + (x1 - x0) * k / steps, y = y0 + (y1 - y0) * k / steps;
                layer[Wrap(x), y - 1] = edge;
                layer[Wrap(x), y] = trodden;
                layer[Wrap(x), y + 1] = trodden;
                layer[Wrap(x), y + 2] = edge;
                if (k % 14 == 7) { layer[Wrap(x), y - 2] = stake; layer[Wrap(x), y - 3] = stake; layer[Wrap(x), y - 4] = flag; }
            }
        }
    }

    PixelImage Waymarks()
    {
        var layer = winter.FewNearFirs();
        Rgba wood = Rgba.Hex(0x5A4434), woodDark = Rgba.Hex(0x3A2C24), red = Rgba.Hex(0xC8403A), white = Rgba.Hex(0xF0F2F6), snowCap = Rgba.Hex(0xFFFFFF);
        for (int p = 0; p < 5; p++)
        {
            int cx = 30 + p * (W / 5) + (int)(noise.At(p, 1) * 30), top = 150 + (int)(noise.At(p, 2) * 30);
            for (int y = top; y < H; y++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int band = (y - top) / 8;
                    layer[Wrap(cx + dx), y] = y - top > 40 ? (dx == 1 ? woodDark : wood) : band % 2 == 0 ? (dx == 1 ? Rgba.Hex(0x9A3028) : red) : (dx == 1 ? Rgba.Hex(0xC8CCD8) : white);
                }
            for (int dx = -2; dx <= 2; dx++) layer[Wrap(cx + dx), top - 1] = snowCap;
            layer[Wrap(cx), top - 2] = snowCap;
        }
        // A signpost with two arms, the upper one pointing on to the north (to the right).
        const int SX = 372, ST = 176;
        for (int y = ST; y < H; y++) { layer[SX, y] = wood; layer[SX + 1, y] = woodDark; }
        for (int arm = 0; arm < 2; arm++)
        {
            int ay = ST + 6 + arm * 14, dir = arm == 0 ? 1 : -1;
            for (int k = 0; k < 22; k++)
                for (int r = 0; r < 6; r++)
                {
                    int tip = k > 17 ? k - 17 : 0;
                    if (r < tip || r >= 6 - tip) continue;
                    layer[Wrap(SX + dir * (k + 1)), ay + r] = r == 0 ? Rgba.Hex(0x8A6A4A) : r == 5 ? woodDark : Rgba.Hex(0x6E523A);
                }
            for (int k = 2; k < 20; k++) layer[Wrap(SX + dir * (k + 1)), ay - 1] = snowCap;
        }
        return layer;
    }
}
