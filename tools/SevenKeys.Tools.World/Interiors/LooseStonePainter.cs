using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Interiors;

/// <summary>
/// The loose stone of a built world, in the slot the outdoor sheets give thin ice (55): the world's flagstone
/// over open air on both sides, tilted, stained dark and split by cracks, so the one stone that sinks never
/// passes for the stones that hold.
/// </summary>
public sealed class LooseStonePainter
{
    public const int INDEX = 55;
    const int TILE = InteriorTileset.TILE;
    /// <summary>The ground tile it is made from: ground on its left and right, open above and below.</summary>
    const int MASK = 10;
    const float DARKEN = 0.35f;
    /// <summary>How many pixels the right end sits lower than the left: a stone that has already started to give.</summary>
    const int TILT = 2;

    static readonly string[] CRACKS =
    {
        "...o...........o",
        "...o..........o.",
        "....o........o..",
        "....oo......o...",
        ".....o.....oo...",
        "......o...o.....",
        "......o..o......",
        ".......oo.......",
    };

    readonly InteriorBiome biome;

    public LooseStonePainter(InteriorBiome biome) => this.biome = biome;

    public void Paint(PixelImage sheet, MasonryGroundPainter ground)
    {
        int ox = INDEX % InteriorTileset.COLUMNS * TILE, oy = INDEX / InteriorTileset.COLUMNS * TILE;
        var stone = new PixelImage(TILE, TILE);
        ground.Paint(stone, 0, 0, MASK);
        var shade = Rgba.Hex(0x1A1410);
        for (int y = 0; y < TILE; y++)
            for (int x = 0; x < TILE; x++)
            {
                int sy = y - x * TILT / TILE;
                if (sy < 0) continue;
                uint p = stone[x, sy];
                if (p != 0) sheet[ox + x, oy + y] = new Rgba(p).Lerp(shade, DARKEN);
            }
        var c = biome.colors;
        sheet.Paint(ox, oy + 4, CRACKS, new Dictionary<char, uint> { ['o'] = c.soilOutline });
    }
}
