using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Backgrounds;

/// <summary>
/// The elder tree of the garden at sunset: its huge gnarled trunk rises out of the hedges past the top of the view,
/// bare of any ladder (the stage's planks are the ladder the player climbs); near, its leafy boughs with pale
/// elderflower umbels hang in.
/// </summary>
public sealed class ElderTreeBackground
{
    const int W = GardenBackgrounds.WIDTH, H = GardenBackgrounds.HEIGHT;
    const int TRUNK_X = 240, TRUNK_HALF = 34;
    /// <summary>The highest a bough starts: under the stage title and its line in the title band.</summary>
    const int BOUGH_TOP = 52;

    readonly HashNoise noise = new(2417);
    readonly GardenBackgrounds garden = new();

    static int Wrap(int x) => ((x % W) + W) % W;

    public PixelImage[] Paint()
    {
        var sky = new PixelImage(W, H);
        new SkyPainter((0, Rgba.Hex(0x3C4A8A)), (80, Rgba.Hex(0x6A6AA8)), (150, Rgba.Hex(0xC888A0)), (210, Rgba.Hex(0xF0B088)), (270, Rgba.Hex(0xF8D49A))).Paint(sky);
        new CloudPainter(Rgba.Hex(0xFFD8B0), Rgba.Hex(0xE0A0A0), Rgba.Hex(0x9A7090), true)
            .Paint(sky, new CloudPainter.Puff[] { new(80, 120, 40, 7), new(110, 114, 26, 8), new(390, 90, 36, 6), new(414, 86, 22, 7) });
        var middle = garden.Hedges();
        Trunk(middle);
        return new[] { sky, middle, Boughs() };
    }

    void Trunk(PixelImage layer)
    {
        Rgba bark = Rgba.Hex(0x6A5444), barkLight = Rgba.Hex(0x8A7058), barkDark = Rgba.Hex(0x4A3A30), groove = Rgba.Hex(0x3A2C24);
        for (int y = 0; y < H; y++)
        {
            // The trunk swells into roots at its foot and twists a little on the way up.
            int flare = y > 200 ? (y - 200) * (y - 200) / 90 : 0;
            int sway = (int)(MathF.Sin(y * 0.02f) * 5);
            int half = TRUNK_HALF + flare;
            for (int dx = -half; dx <= half; dx++)
            {
                int x = Wrap(TRUNK_X + sway + dx);
                float u = (dx + half) / (float)(2 * half);
                float n = noise.Smooth(x * 3, y, 9, W * 3);
                bool furrow = MathF.Abs(MathF.Sin((dx + sway * 2) * 0.45f + n * 3f)) < 0.18f;
                layer[x, y] = furrow ? groove : u < 0.18f ? barkLight : u > 0.75f ? barkDark : n > 0.7f ? barkLight : bark;
            }
        }
        // A knot hole, dark, with a lip of light bark.
        for (int y = 130; y < 146; y++)
            for (int dx = -6; dx <= 6; dx++)
            {
                float d = (dx * dx) / 36f + (y - 138) * (y - 138) / 64f;
                if (d <= 1f) layer[Wrap(TRUNK_X - 14 + dx), y] = d > 0.7f ? barkLight : Rgba.Hex(0x1E1612);
            }
    }

    PixelImage Boughs()
    {
        var layer = new PixelImage(W, H);
        Rgba branch = Rgba.Hex(0x3E3028), leaf = Rgba.Hex(0x2E5A36), leafLight = Rgba.Hex(0x4A7A44), leafDark = Rgba.Hex(0x224630);
        Rgba flower = Rgba.Hex(0xF4F0DC), flowerShade = Rgba.Hex(0xCCC8B0);
        for (int b = 0; b < 7; b++)
        {
            int x0 = b * (W / 7) + (int)(noise.At(b, 1) * 30);
            int dir = b % 2 == 0 ? 1 : -1;
            // The boughs hang in below the title band, so a fading title never shows through them.
            float y = BOUGH_TOP + noise.At(b, 2) * 10;
            for (int k = 0; k < 90; k++)
            {
                int x = Wrap(x0 + dir * k);
                y += 0.25f + (k % 10 == 0 ? 0.4f : 0);
                layer[x, (int)y] = branch; layer[x, (int)y + 1] = branch;
                // Pinnate leaves: pairs of small pointed leaflets along the twigs, hanging thick from the bough.
                if (k % 3 == 0)
                    for (int j = 1; j <= 9; j++)
                    {
                        int ly = (int)y + j + 1, spread = j / 2 + (k / 3) % 2;
                        int lx1 = Wrap(x + spread), lx2 = Wrap(x - spread);
                        layer[lx1, ly] = j < 4 ? leafLight : leaf;
                        layer[lx2, ly] = j < 4 ? leaf : leafDark;
                        if (j > 2 && j < 8) { layer[Wrap(lx1 + 1), ly] = leaf; layer[Wrap(lx2 - 1), ly] = leafDark; }
                    }
                // Flat umbels of tiny cream flowers here and there.
                if (k % 13 == 6)
                    for (int dy = 0; dy < 5; dy++)
                        for (int dx = -5 + dy; dx <= 5 - dy; dx++)
                            if (noise.At(x + dx, (int)y + dy + 40) > 0.3f) layer[Wrap(x + dx), (int)y + 10 + dy] = dy < 2 ? flower : flowerShade;
            }
        }
        return layer;
    }
}
