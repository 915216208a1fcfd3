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

    public void PaintAll(PixelImage image)
    {
        var small = biome.smallProps;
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
