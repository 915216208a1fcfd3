/*
 * Draws the decoration part of a tileset image in the colours of one BiomeColors. PaintAll is the
 * entry point: it places each text-row prop from DecorationArt in a fixed cell, then copies in the
 * bush and the tree, which Bush and Tree build as separate images with the help of FoliagePainter.
 * The cells reach column 15 and row 5, so the image has to cover 256 by 96 pixels. Cell positions
 * are written out in PaintAll, and moving one changes which tile holds that prop.
 */
using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Tiles;

/// <summary>Places the props of rows 2 to 5 of a tileset: tufts, flowers, mushrooms, rocks, fence, sign, vines, bush, tree
/// and the graves of those who fell.</summary>
public sealed class DecorationPainter
{
    const int TILE = 16;

    readonly BiomeColors c;
    readonly Dictionary<char, uint> palette;

    public DecorationPainter(BiomeColors colors)
    {
        c = colors;
        // Built once and reused for each prop, so later changes to the colour fields would reach
        // the bush and tree but not the text-row props.
        palette = colors.PropPalette();
    }

    /// <summary>Paints art standing on the bottom of the tile at (column, row), centred horizontally.</summary>
    void Stand(PixelImage image, int column, int row, string[] art)
    {
        int width = art.Max(r => r.Length);
        // TUFT_B is 13 by 8, so at column 1, row 2 it starts at x = 16 + 1 = 17 and y = 32 + 16 -
        // 8 = 40, and its last row lands on y = 47, the bottom of the tile.
        image.Paint(column * TILE + (TILE - width) / 2, row * TILE + TILE - art.Length, art, palette);
    }

    public void PaintAll(PixelImage image)
    {
        Stand(image, 0, 2, DecorationArt.TUFT_A);
        Stand(image, 1, 2, DecorationArt.TUFT_B);
        Stand(image, 2, 2, DecorationArt.TUFT_C);
        Stand(image, 3, 2, DecorationArt.FLOWER_TULIP);
        Stand(image, 4, 2, DecorationArt.FLOWER_BUTTERCUP);
        Stand(image, 5, 2, DecorationArt.FLOWER_BELL);
        Stand(image, 6, 2, DecorationArt.FLOWER_DAISY);
        Stand(image, 7, 2, DecorationArt.MUSHROOM_TOADSTOOL);
        Stand(image, 8, 2, DecorationArt.MUSHROOM_PAIR);
        Stand(image, 9, 2, DecorationArt.ROCK_ROUND);
        Stand(image, 10, 2, DecorationArt.ROCK_PILE);
        // True for Winter as well as Garden, since both set hedgeTop.
        bool garden = c.hedgeTop;
        image.Paint(11 * TILE, 2 * TILE, garden ? DecorationArt.PICKET_LEFT : DecorationArt.FENCE_LEFT, palette);
        image.Paint(12 * TILE, 2 * TILE, garden ? DecorationArt.PICKET_MIDDLE : DecorationArt.FENCE_MIDDLE, palette);
        image.Paint(13 * TILE, 2 * TILE, garden ? DecorationArt.PICKET_RIGHT : DecorationArt.FENCE_RIGHT, palette);
        image.Paint(14 * TILE, 2 * TILE, DecorationArt.SIGN, palette);
        image.Paint(15 * TILE, 2 * TILE, DecorationArt.HANGING_VINES, palette);
        image.Blit(Bush(), 0, 3 * TILE);
        // The tree is 32 by 48, so it takes columns 2 and 3 of rows 3 to 5. The graves in row 4
        // must stay clear of those two columns.
        image.Blit(Tree(), 2 * TILE, 3 * TILE);
        Stand(image, 15, 3, DecorationArt.GRAVESTONE);
        Stand(image, 0, 4, DecorationArt.GRAVE_CROSS);
        Stand(image, 1, 4, DecorationArt.GRAVE_SWORD);
    }

    /// <summary>A bush two tiles wide; the garden's is in bloom.</summary>
    public PixelImage Bush()
    {
        var blobs = new List<FoliagePainter.Blob>
        {
            new(8, 11, 6), new(15, 8, 7.5f), new(23, 10, 6.5f), new(27, 12.5f, 4), new(4, 13, 3.5f),
        };
        var painter = new FoliagePainter(c, c.seed + 7);
        var bush = c.hedgeTop
            ? painter.Paint(32, 16, blobs, c.flowerAMid, c.flowerALight)
            : painter.Paint(32, 16, blobs, c.flowerADark, c.flowerAMid);
        // Flat base so the bush sits on the ground line.
        for (int x = 0; x < 32; x++)
            if (bush[x, 15] != 0) bush[x, 15] = c.topOutline;
        return bush;
    }

    /// <summary>A small tree two tiles wide and three tall: a trunk with flared roots under a round crown.</summary>
    public PixelImage Tree()
    {
        var tree = new PixelImage(32, 48);
        // A separate palette in which 4, 5 and 6 mean lit, middle and shaded bark instead of fence
        // wood, so the trunk does not turn white with Garden's pickets.
        var bark = new Dictionary<char, uint> { ['o'] = c.ink, ['4'] = c.rootLight, ['5'] = c.woodDark.Lerp(c.rootDark, 0.5f), ['6'] = c.rootDark, ['3'] = c.soilDeep };
        if (c.hedgeTop) { bark['4'] = Rgba.Hex(0xB08A64); bark['5'] = Rgba.Hex(0x866446); bark['6'] = Rgba.Hex(0x5C4230); }
        tree.Paint(9, 24, new[]
        {
            "....o4556o....",
            "....o4556o....",
            "..oo45556o....",
            ".o4o455o6o.oo.",
            "..oo45556oo56o",
            "....o4556o6oo.",
            "....o45566o...",
            "....o4556o....",
            "....o4565o....",
            "....o4556o....",
            "....o4556o....",
            "....o4556o....",
            "....o45556o...",
            "....o45556o...",
            "...o455566o...",
            "...o455566o...",
            "..o4555666oo..",
            ".o45o5566o66o.",
            "o45oo566o.o6o.",
            "oooo.oooo..oo.",
        }, bark);
        var painter = new FoliagePainter(c, c.seed + 13);
        var blobs = c.hedgeTop
            ? new List<FoliagePainter.Blob> { new(16, 15, 12), new(10, 18, 7), new(22, 18, 7), new(16, 9, 8) }
            : new List<FoliagePainter.Blob> { new(16, 12, 10), new(8, 19, 7.5f), new(24, 18, 7.5f), new(16, 22, 8), new(11, 9, 6), new(22, 9, 6.5f), new(4, 24, 3.5f), new(28, 24, 3.5f) };
        var crown = c.hedgeTop
            ? painter.Paint(32, 34, blobs, c.flowerAMid, c.white)
            : painter.Paint(32, 34, blobs, c.capLight, c.flowerALight);
        // The crown covers y 0 to 33 and the trunk starts at y 24, so they share ten rows. The
        // crown has to go on second for its leaves to lie over the top of the trunk.
        tree.Blit(crown, 0, 0);
        return tree;
    }
}
