namespace SevenKeys.Tools.World.Interiors;

/// <summary>
/// Fills the decoration slots of rows 2 to 5 with the props of a built world. The slots mean the same as outdoors
/// (tufts, small props, the floating hint at 36, railing, sign, hanging things, a wide prop, a tall prop), so the stage
/// tool's dressing works unchanged; what stands in them belongs to the prison, the kitchen or the castle.
/// </summary>
public sealed class InteriorDecorationPainter
{
    const int TILE = 16;

    readonly InteriorBiome biome;
    readonly Dictionary<char, uint> palette;

    public InteriorDecorationPainter(InteriorBiome biome)
    {
        this.biome = biome;
        palette = biome.colors.PropPalette();
    }

    /// <summary>What stands in slots 32 to 42, in order; 36 is always the candle, the hint that floats over hidden ground.</summary>
    string[][] SmallProps() => biome.colors.name switch
    {
        "prison" => new[] { InteriorPropArt.STRAW, InteriorPropArt.STRAW_TALL, InteriorPropArt.RUBBLE, InteriorPropArt.BONES, InteriorPropArt.CANDLE,
            InteriorPropArt.CHAINS, InteriorPropArt.SKULL, InteriorPropArt.BUCKET, InteriorPropArt.STONE_ROUND, InteriorPropArt.STONE_ROUND, InteriorPropArt.RUBBLE },
        "kitchen" => new[] { InteriorPropArt.JUG, InteriorPropArt.SACK, InteriorPropArt.POT, InteriorPropArt.BUCKET, InteriorPropArt.CANDLE,
            InteriorPropArt.CRATE_SMALL, InteriorPropArt.STRAW, InteriorPropArt.POT, InteriorPropArt.JUG, InteriorPropArt.SACK, InteriorPropArt.STONE_ROUND },
        _ => new[] { InteriorPropArt.STONE_ROUND, InteriorPropArt.BANNER_POLE, InteriorPropArt.RUBBLE, InteriorPropArt.POT, InteriorPropArt.CANDLE,
            InteriorPropArt.JUG, InteriorPropArt.CRATE_SMALL, InteriorPropArt.POT, InteriorPropArt.RUBBLE, InteriorPropArt.STONE_ROUND, InteriorPropArt.SKULL },
    };

    public void PaintAll(PixelImage image)
    {
        var small = SmallProps();
        for (int i = 0; i < small.Length; i++) Stand(image, i, 2, small[i]);
        var furniture = new FurniturePainter(biome);
        for (int p = 0; p < 3; p++) image.Blit(furniture.Railing(p), (11 + p) * TILE, 2 * TILE);
        image.Paint(14 * TILE, 2 * TILE, InteriorPropArt.SIGN_PLAQUE, palette);
        image.Paint(15 * TILE, 2 * TILE, InteriorPropArt.HANGING_CHAIN, palette);
        image.Blit(furniture.Wide(), 0, 3 * TILE);
        image.Blit(furniture.Tall(), 2 * TILE, 3 * TILE);
    }

    void Stand(PixelImage image, int column, int row, string[] art)
    {
        int width = art.Max(r => r.Length);
        image.Paint(column * TILE + (TILE - width) / 2, row * TILE + TILE - art.Length, art, palette);
    }
}
