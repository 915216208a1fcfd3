/*
 * Builds one biome's sheet by filling a single picture, painter by painter. The first two rows get
 * their pixel positions here. The pit, tell and wall painters work theirs out from their own tile
 * indices and column count, which must match COLUMNS.
 */
namespace SevenKeys.Tools.World.Tiles;

/// <summary>Lays out one 16 x 8 tileset picture from the tile painters.</summary>
public sealed class TilesetBuilder
{
    public const int TILE = 16;
    public const int COLUMNS = 16;
    public const int ROWS = 8;

    readonly BiomeColors c;

    public TilesetBuilder(BiomeColors colors) => c = colors;

    public PixelImage Build()
    {
        var sheet = new PixelImage(COLUMNS * TILE, ROWS * TILE);
        var ground = new GroundTilePainter(c);
        // The mask doubles as the tile index, which the terrain set in TilesetJson relies on: mask
        // 5, ground above and below, lands at x = 80.
        for (int mask = 0; mask < 16; mask++) ground.Paint(sheet, mask * TILE, 0, mask);

        var fills = new FillVariationPainter(c, ground);
        for (int v = 0; v < 4; v++) fills.Paint(sheet, v * TILE, TILE, v);

        PaintSpikesPlanksAndBricks(sheet, c);
        new DecorationPainter(c).PaintAll(sheet);
        PitShadePainter.Paint(sheet, c);
        new TellTilePainter(c).PaintAll(sheet);
        new WallFillPainter(c).PaintAll(sheet);
        return sheet;
    }

    /// <summary>Row 1 after the four fills: spikes pointing four ways, four planks and four bricks.</summary>
    public static void PaintSpikesPlanksAndBricks(PixelImage sheet, BiomeColors c)
    {
        var spikes = new SpikeTilePainter(c);
        // Direction d becomes tile 20 + d, so left (2) is tile 22, at pixel (96, 16).
        for (int d = 0; d < 4; d++) sheet.Blit(spikes.Pointing(d), (4 + d) * TILE, TILE);

        var planks = new PlankTilePainter(c);
        for (int p = 0; p < 4; p++) planks.Paint(sheet, (8 + p) * TILE, TILE, p);

        var bricks = new BrickTilePainter(c);
        for (int p = 0; p < 4; p++) bricks.Paint(sheet, (12 + p) * TILE, TILE, p);
    }
}
