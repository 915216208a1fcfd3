/*
 * Paints one of four wooden platform pieces from character art, coloured by the biome's prop
 * palette. The art is eight rows high, six of board and two for the brackets under the ends, so
 * the lower half of the tile is left untouched.
 */
namespace SevenKeys.Tools.World.Tiles;

/// <summary>A wooden plank platform, six pixels thick at the top of the tile: left end, middle, right end and single.</summary>
public sealed class PlankTilePainter
{
    static readonly string[] LEFT =
    {
        ".OOOOOOOOOOOOOOO",
        "O44444444444444O",
        "O4oO55555455555O",
        "O55555555556555O",
        "O66666666666666O",
        ".OOOOOOOOOOOOOOO",
        "..O6O...........",
        "..OO............",
    };

    /// <summary>
    /// Has no outline at its sides, so copies laid next to each other run on as one board; the
    /// upright line in column 7 is the joint between planks.
    /// </summary>
    static readonly string[] MIDDLE =
    {
        "OOOOOOOOOOOOOOOO",
        "4444444O44444444",
        "5554555O55565555",
        "5655555O55555545",
        "6666666O66666666",
        "OOOOOOOOOOOOOOOO",
        "................",
        "................",
    };

    static readonly string[] RIGHT =
    {
        "OOOOOOOOOOOOOOO.",
        "O44444444444444O",
        "O55565555555Oo5O",
        "O55555545555555O",
        "O66666666666666O",
        "OOOOOOOOOOOOOOO.",
        "...........O6O..",
        "............OO..",
    };

    static readonly string[] SINGLE =
    {
        ".OOOOOOOOOOOOOO.",
        "O44444444444444O",
        "O4oO555545555OoO",
        "O55555655555555O",
        "O66666666666666O",
        ".OOOOOOOOOOOOOO.",
        "..O6O......O6O..",
        "..OO........OO..",
    };

    readonly BiomeColors c;

    public PlankTilePainter(BiomeColors colors) => c = colors;

    /// <summary>0 left end, 1 middle, 2 right end, 3 single.</summary>
    public void Paint(PixelImage image, int ox, int oy, int piece)
    {
        var palette = c.PropPalette();
        // Lowercase 'o' marks the nails and turns to steel here, while uppercase 'O' is a separate
        // key and keeps the palette's own colour for the outline.
        palette['o'] = c.steelMid;
        image.Paint(ox, oy, piece switch { 0 => LEFT, 1 => MIDDLE, 2 => RIGHT, _ => SINGLE }, palette);
    }
}
