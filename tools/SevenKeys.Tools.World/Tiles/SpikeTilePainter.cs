using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Tiles;

/// <summary>
/// Steel spikes on an iron base plate: two tall blades per tile, pointing up, down, left or right.
/// Drawn once pointing up and turned for the other directions; the pattern repeats every 8 pixels along the plate.
/// </summary>
public sealed class SpikeTilePainter
{
    public static readonly string[] SPIKES_UP =
    {
        "................",
        "...o.......o....",
        "...w.......w....",
        "..owo.....owo...",
        "..olo.....olo...",
        "..old.....old...",
        ".owmdo...owmdo..",
        ".olmdo...olmdo..",
        ".olmdo...olmdo..",
        "owlmddo.owlmddo.",
        "olmmddo.olmmddo.",
        "olmmddo.olmmddo.",
        "oooooooooooooooo",
        "lllllllllllllllo",
        "mwmmmmmmwmmmmmmd",
        "oooooooooooooooo",
    };

    readonly BiomeColors c;

    public SpikeTilePainter(BiomeColors colors) => c = colors;

    public Dictionary<char, uint> Palette() => new()
    {
        ['o'] = c.steelOutline, ['w'] = c.steelWhite, ['l'] = c.steelLight, ['m'] = c.steelMid, ['d'] = c.steelDark,
    };

    public PixelImage Up()
    {
        var tile = new PixelImage(16, 16);
        tile.Paint(0, 0, SPIKES_UP, Palette());
        return tile;
    }

    /// <summary>0 up, 1 down, 2 left, 3 right.</summary>
    public PixelImage Pointing(int direction) => direction switch
    {
        0 => Up(),
        1 => Up().FlipVertical(),
        2 => Up().Rotate(3),
        _ => Up().Rotate(1),
    };
}
