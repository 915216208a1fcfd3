namespace SevenKeys.Tools.World.Tiles;

/// <summary>
/// Four variations of the inner ground fill: the plain fill with stones and roots set into it.
/// Features stay one pixel away from the tile border so that the fill texture still meets its neighbours.
/// </summary>
public sealed class FillVariationPainter
{
    static readonly string[] STONE_BIG =
    {
        "..oooo..",
        ".o7778o.",
        "o777888o",
        "o778889o",
        "o788899o",
        ".o8999o.",
        "..oooo..",
    };

    static readonly string[] STONE_SMALL =
    {
        ".ooo.",
        "o778o",
        "o789o",
        ".ooo.",
    };

    static readonly string[] PEBBLE =
    {
        ".oo.",
        "o79o",
        ".oo.",
    };

    static readonly string[] ROOT_WIND =
    {
        "..............",
        "rr............",
        "Rrr...........",
        ".RRrr.........",
        "...RRrrr....r.",
        "......RRrrrrR.",
        "...r.....RRR..",
        "...Rr.........",
        "....R.........",
    };

    static readonly string[] ROOT_DROP =
    {
        "....r..",
        "....rR.",
        "...rR..",
        "...rR..",
        "..rR.r.",
        "..rRrR.",
        ".rR.R..",
        ".rR....",
        "..R....",
    };

    /// <summary>Cobbles laid close together, for the garden's paths under the soil.</summary>
    static readonly string[] COBBLES =
    {
        ".oooo..ooo...",
        "o7778oo778o..",
        "o7889oo889o..",
        ".oooo..ooo.oo",
        "..ooo.ooo.o78",
        ".o778o778oo89",
        ".o789o899o.oo",
        "..ooo.ooo....",
    };

    /// <summary>A cluster of glowing crystals grown out of a crack, for the bare rock of the cave.</summary>
    static readonly string[] CRYSTALS =
    {
        "....o....",
        "...oao...o",
        "...oabo.oao",
        ".o.oabo.obo",
        "oaooabcoobo",
        "oabobbcoabo",
        ".obcbccobco",
        "..ooooooooo",
    };

    const float STONE_DIM = 0.3f;

    readonly BiomeColors c;
    readonly GroundTilePainter ground;

    public FillVariationPainter(BiomeColors colors, GroundTilePainter groundPainter)
    {
        c = colors;
        ground = groundPainter;
    }

    public void Paint(PixelImage image, int ox, int oy, int variation)
    {
        ground.Paint(image, ox, oy, 15);
        var palette = c.PropPalette();
        palette['o'] = c.soilDeep;
        // Buried stones are dimmed towards the earth so they stay texture, not props.
        palette['7'] = c.stoneLight.Lerp(c.soilMid, STONE_DIM);
        palette['8'] = c.stoneMid.Lerp(c.soilMid, STONE_DIM);
        palette['9'] = c.stoneDark.Lerp(c.soilMid, STONE_DIM);
        switch (variation)
        {
            case 0 when c.bareRock:
                image.Paint(ox + 3, oy + 4, CRYSTALS, c.PropPalette());
                break;
            case 0:
                image.Paint(ox + 2, oy + 3, STONE_SMALL, palette);
                image.Paint(ox + 9, oy + 9, PEBBLE, palette);
                image.Paint(ox + 10, oy + 2, PEBBLE, palette);
                break;
            case 1:
                image.Paint(ox + 1, oy + 3, ROOT_WIND, palette);
                break;
            case 2:
                if (c.hedgeTop) image.Paint(ox + 1, oy + 3, COBBLES, palette);
                else
                {
                    image.Paint(ox + 4, oy + 4, STONE_BIG, palette);
                    image.Paint(ox + 1, oy + 12, PEBBLE, palette);
                }
                break;
            default:
                image.Paint(ox + 7, oy + 1, ROOT_DROP, palette);
                image.Paint(ox + 1, oy + 10, STONE_SMALL, palette);
                break;
        }
    }
}
