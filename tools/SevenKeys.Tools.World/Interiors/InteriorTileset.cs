using SevenKeys.Tools.World.Tiles;

namespace SevenKeys.Tools.World.Interiors;

/// <summary>
/// Lays out the tileset of a built world. Rows 0 to 5 keep the outdoor layout (ground autotile, fills, spikes, planks,
/// bricks, then decorations in the same places), so the maps dress these worlds as they do the outdoor ones;
/// rows 8 to 15 hold the <see cref="SceneryPieces"/>.
/// </summary>
public sealed class InteriorTileset
{
    public const int TILE = 16;
    public const int COLUMNS = SceneryPieces.COLUMNS;
    public const int ROWS = 16;

    readonly InteriorBiome biome;

    public InteriorTileset(InteriorBiome biome) => this.biome = biome;

    public PixelImage Build()
    {
        var sheet = new PixelImage(COLUMNS * TILE, ROWS * TILE);
        var ground = new MasonryGroundPainter(biome);
        for (int mask = 0; mask < 16; mask++) ground.Paint(sheet, mask * TILE, 0, mask);
        for (int v = 0; v < 4; v++) PaintFillVariant(sheet, ground, v);

        TilesetBuilder.PaintSpikesPlanksAndBricks(sheet, biome.colors);
        new InteriorDecorationPainter(biome).PaintAll(sheet);
        PitShadePainter.Paint(sheet, biome.colors);

        var scenery = new SceneryPainter(biome);
        foreach (var piece in SceneryPieces.All)
        {
            var art = piece.name switch
            {
                "millstone" => scenery.Millstone(),
                "hearth" => scenery.Hearth(),
                "pots" => scenery.Pots(),
                "shelves" => scenery.Shelves(),
                "wall banner" => scenery.WallBanner(),
                "warning banner" => scenery.WarningBanner(),
                "torch" => scenery.Torch(),
                "gate" => scenery.Gate(),
                "flour heaps" => scenery.FlourHeaps(),
                "lost soul" => scenery.LostSoul(),
                _ => scenery.BarredWindow(),
            };
            // Pieces stand on the bottom of their block of tiles.
            sheet.Blit(art, piece.column * TILE + (piece.width * TILE - art.width) / 2, (piece.row + piece.height) * TILE - art.height);
        }
        if (biome.roomWalls) new BackWallPainter(biome).Paint(sheet, SceneryPieces.BackWall);
        if (biome.looseStone) new LooseStonePainter(biome).Paint(sheet, ground);
        return sheet;
    }

    /// <summary>The plain fill with a crack, a stain, an iron ring or a little grate set into it.</summary>
    void PaintFillVariant(PixelImage sheet, MasonryGroundPainter ground, int variant)
    {
        var c = biome.colors;
        int ox = variant * TILE, oy = TILE;
        ground.Paint(sheet, ox, oy, 15);
        var pal = new Dictionary<char, uint>
        {
            ['o'] = c.soilOutline, ['d'] = c.soilDeep, ['s'] = biome.stain, ['S'] = biome.stainLight,
            ['i'] = c.steelLight, ['k'] = c.steelDark, ['m'] = c.steelMid,
        };
        string[] art = variant switch
        {
            0 => new[] { "....o.....", "....oo....", ".....o....", ".....do...", "......o...", "......oo..", ".......o..", "......o...", "......o..." },
            1 => new[] { ".sS..Ss...", "sSSssSSss.", ".sSs.sSs..", "..s...s...", "..s.......", ".........." },
            2 => new[] { "..okko..", ".ok..ko.", "ok....ko", "om....mo", ".om..mo.", "..ommo..", "...oo...", "..oiio..", "..ommo.." },
            _ => new[] { "oooooooooo", "oikikikiko", "okdkdkdkdo", "oikikikiko", "okdkdkdkdo", "oooooooooo" },
        };
        int w = art.Max(r => r.Length);
        sheet.Paint(ox + (TILE - w) / 2, oy + (variant == 1 ? 1 : (TILE - art.Length) / 2), art, pal);
    }
}
