using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Backgrounds;

namespace SevenKeys.Tools.World.Tiles;

/// <summary>
/// The darkness of a pit, two tiles of every tileset that the maps lay behind the ground of a pit: the mouth,
/// a dithered fall from clear at its top edge into the dark at its bottom, and the depths below it, all dark but a few
/// faint flecks. A pit then reads as a hole going down, whatever the picture behind the stage shows at its foot.
/// </summary>
public static class PitShadePainter
{
    public const int MOUTH = 56, DEPTHS = 57;
    const int TILE = 16, COLUMNS = 16;
    /// <summary>How far the dark goes towards black from the biome's darkest soil.</summary>
    const float DARKEN = 0.45f;
    const float FLECK_CHANCE = 0.025f;

    public static void Paint(PixelImage sheet, BiomeColors c)
    {
        var dark = c.soilOutline.Lerp(Rgba.Hex(0x000000), DARKEN);
        var fleck = c.soilDeep.Lerp(dark, 0.5f);
        int mx = MOUTH % COLUMNS * TILE, my = MOUTH / COLUMNS * TILE;
        for (int y = 0; y < TILE; y++)
            for (int x = 0; x < TILE; x++)
            {
                // Clear in the top two rows, then the dither thickens to solid in the last four.
                float t = Math.Clamp((y - 1.5f) / (TILE - 6f), 0f, 1f);
                if (Dither.Second(x, y, t)) sheet[mx + x, my + y] = dark;
            }
        int dx = DEPTHS % COLUMNS * TILE, dy = DEPTHS / COLUMNS * TILE;
        var random = new Random((int)c.seed);
        for (int y = 0; y < TILE; y++)
            for (int x = 0; x < TILE; x++)
                sheet[dx + x, dy + y] = random.NextDouble() < FLECK_CHANCE ? fleck : dark;
    }
}
