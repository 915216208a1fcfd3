using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Backgrounds;

namespace SevenKeys.Tools.World.Interiors;

/// <summary>
/// The back wall of a room inside a stage: large blocks of the world's masonry, dimmed as if in shadow, so it reads as
/// the wall behind the player and never as ground to stand on. Painted as a block of tiles that repeats seamlessly.
/// </summary>
public sealed class BackWallPainter
{
    const int TILE = InteriorTileset.TILE;
    const int BRICK = 16, COURSE = 8;
    const float SHADOW = 0.55f;

    readonly InteriorBiome biome;

    public BackWallPainter(InteriorBiome biome) => this.biome = biome;

    public void Paint(PixelImage sheet, SceneryPieces.Piece block)
    {
        var c = biome.colors;
        var shade = Rgba.Hex(0x100C10);
        Rgba light = c.brickMid.Lerp(shade, SHADOW), body = c.brickDark.Lerp(shade, SHADOW),
            joint = c.brickOutline.Lerp(shade, 0.3f), stain = biome.stain.Lerp(shade, 0.7f);
        var noise = new HashNoise((uint)c.seed + 101);
        int w = block.width * TILE, h = block.height * TILE;
        int ox = block.column * TILE, oy = block.row * TILE;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int course = y / COURSE, bx = (x + (course % 2) * BRICK / 2) % BRICK;
                Rgba col = y % COURSE == COURSE - 1 || bx == BRICK - 1 ? joint : y % COURSE == 0 || bx == 0 ? light : body;
                if (col == body && noise.At(x, y) > 0.93f) col = stain;
                sheet[ox + x, oy + y] = Dither.Second(x, y, 0.25f) && col == body ? col.Lerp(shade, 0.2f) : col;
            }
    }
}
