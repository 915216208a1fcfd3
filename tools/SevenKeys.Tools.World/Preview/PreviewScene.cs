/*
 * Builds a fixed stage in a grid of solid cells and draws it with whatever tileset, layers and
 * sprites it is given. The constructor fills the grid once, and Render only reads it, so one scene
 * can be rendered for several themes. Render paints from back to front: layers, ground tiles,
 * hand-placed tiles, sprites, then the character. Layout rows are used in the calls, while the
 * grid itself holds rows already moved down by ROW_SHIFT.
 */
using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Sprites;

namespace SevenKeys.Tools.World.Preview;

/// <summary>
/// A small made-up stage, one screen (30 x 17 tiles), built from a tileset over its three parallax layers,
/// with the traps, the goal banner, the rune stone and a character standing on it.
/// </summary>
public sealed class PreviewScene
{
    public const int COLUMNS = 30, ROWS = 17, TILE = 16;
    const int FIRST_FILL_VARIATION = 16;
    const float FILL_VARIATION_CHANCE = 0.12f;
    /// <summary>The layout below is drawn this many rows lower, so the ground sits near the bottom of the screen.</summary>
    const int ROW_SHIFT = 1;

    readonly bool[,] ground = new bool[COLUMNS, ROWS];
    readonly HashNoise noise = new(77);

    public PreviewScene()
    {
        Solid(0, 12, 9, 5);
        Solid(9, 15, 3, 1);
        Solid(12, 11, 6, 6);
        Solid(18, 13, 2, 4);
        Solid(20, 12, 10, 5);
        Solid(5, 7, 3, 2);
        Solid(25, 6, 1, 1);
    }

    /// <summary>
    /// Marks a rectangle given in layout rows. It is cut at the bottom of the grid: the first block
    /// covers grid rows 13 to 16, though its height is 5. Columns are not cut, so they must lie
    /// within 0 to 29.
    /// </summary>
    void Solid(int x, int y, int w, int h)
    {
        for (int j = y + ROW_SHIFT; j < Math.Min(ROWS, y + h + ROW_SHIFT); j++)
            for (int i = x; i < x + w; i++) ground[i, j] = true;
    }

    /// <summary>
    /// Inside the grid this reads the cell. Past the sides or bottom it takes the nearest edge
    /// cell, so the ground there gets no border tiles; directly above the screen counts as empty.
    /// </summary>
    bool Ground(int x, int y) => x >= 0 && x < COLUMNS && y >= 0 && y < ROWS ? ground[x, y] : y >= ROWS || x < 0 || x >= COLUMNS ? GroundAtEdge(x, y) : false;

    /// <summary>The ground continues past the left, right and bottom edges of the screen.</summary>
    bool GroundAtEdge(int x, int y) => ground[Math.Clamp(x, 0, COLUMNS - 1), Math.Clamp(y, 0, ROWS - 1)];

    public PixelImage Render(PixelImage tileset, PixelImage[] layers, IReadOnlyDictionary<string, SpriteSheet> sprites, PixelImage character, int frameIndex)
    {
        // 17 rows make 272 pixels; two are dropped to get a 480 x 270 screen.
        var view = new PixelImage(COLUMNS * TILE, ROWS * TILE - 2);
        view.BlendOver(layers[0], 0, 0);
        // Parallax: the nearer layers are scrolled further, wrapping around.
        DrawWrapped(view, layers[1], 60);
        DrawWrapped(view, layers[2], 150);

        for (int y = 0; y < ROWS; y++)
            for (int x = 0; x < COLUMNS; x++)
            {
                if (!ground[x, y]) continue;
                // Each solid neighbour adds a bit: above 1, right 2, below 4, left 8. The sum is
                // the tile's index, so the tileset's first 16 tiles must follow this order. A
                // surface cell with ground on the other three sides gives 14.
                int mask = (Ground(x, y - 1) ? 1 : 0) + (Ground(x + 1, y) ? 2 : 0) + (Ground(x, y + 1) ? 4 : 0) + (Ground(x - 1, y) ? 8 : 0);
                int index = mask;
                // Some fully enclosed cells use a variation tile instead. The choice reads the
                // noise with x and y swapped, because the tested value is below 0.12 and four
                // times that would truncate to 0.
                if (mask == 15 && noise.At(x, y) < FILL_VARIATION_CHANCE) index = FIRST_FILL_VARIATION + (int)(noise.At(y, x) * 4);
                // Tile adds the shift again, so it is taken off the grid row here.
                Tile(view, tileset, index, x, y - ROW_SHIFT);
            }
        // Spikes at the bottom of the pit, planks, a brick ledge.
        for (int x = 9; x < 12; x++) Tile(view, tileset, 20, x, 14);
        Tile(view, tileset, 24, 13, 7); Tile(view, tileset, 25, 14, 7); Tile(view, tileset, 26, 15, 7);
        Tile(view, tileset, 27, 10, 9);
        Tile(view, tileset, 29, 19, 8); Tile(view, tileset, 30, 20, 8); Tile(view, tileset, 31, 21, 8);
        Tile(view, tileset, 21, 20, 9); Tile(view, tileset, 21, 21, 9);
        Tile(view, tileset, 28, 28, 10);
        Tile(view, tileset, 28, 28, 11);

        // Decorations standing on the ground.
        Tile(view, tileset, 43, 0, 11); Tile(view, tileset, 44, 1, 11); Tile(view, tileset, 45, 2, 11);
        Tile(view, tileset, 46, 7, 11);
        Tile(view, tileset, 32, 3, 11); Tile(view, tileset, 35, 4, 11); Tile(view, tileset, 38, 8, 11);
        Tile(view, tileset, 39, 6, 6); Tile(view, tileset, 33, 5, 6); Tile(view, tileset, 47, 6, 9);
        Tile(view, tileset, 48, 12, 10); Tile(view, tileset, 49, 13, 10);
        Tile(view, tileset, 36, 15, 10); Tile(view, tileset, 41, 17, 10);
        Tile(view, tileset, 34, 18, 12); Tile(view, tileset, 42, 19, 12);
        // A picture 2 tiles wide and 3 high; the tile below another in the tileset is 16 further
        // on, so the left column is 50, 66, 82.
        for (int j = 0; j < 3; j++) { Tile(view, tileset, 50 + j * 16, 22, 9 + j); Tile(view, tileset, 51 + j * 16, 23, 9 + j); }
        Tile(view, tileset, 37, 20, 11); Tile(view, tileset, 40, 24, 11); Tile(view, tileset, 32, 26, 11); Tile(view, tileset, 34, 29, 11);

        Sprite(view, sprites["plant_purple"], frameIndex, 16 * TILE, 10 * TILE);
        Sprite(view, sprites["plant_orange"], frameIndex + 1, 25 * TILE, 11 * TILE);
        Sprite(view, sprites["spike_block"], 0, 18 * TILE + 8, 12 * TILE);
        Sprite(view, sprites["unlock_stone"], frameIndex, 1 * TILE + 8, 11 * TILE);
        Sprite(view, sprites["finish_flag"], frameIndex, 27 * TILE, 10 * TILE);
        // Puts row 44 of the character's picture on the ground line at y = 208: 208 - 33 - 11 =
        // 164. Without a picture the scene is drawn without a character.
        if (character != null) view.Blit(character, 3 * TILE + 10, (12 + ROW_SHIFT) * TILE - 33 - 11);
        return view;
    }

    /// <summary>
    /// Draws the layer twice, side by side, so that the part scrolled off the left returns on the
    /// right. A layer 480 wide scrolled by 60 has its seam at x = 420.
    /// </summary>
    static void DrawWrapped(PixelImage view, PixelImage layer, int scroll)
    {
        view.BlendOver(layer, -scroll, 0);
        view.BlendOver(layer, layer.width - scroll, 0);
    }

    /// <summary>
    /// The tileset holds 16 tiles per row: index 50 is column 2, row 3, cut from pixel (32, 48).
    /// </summary>
    static void Tile(PixelImage view, PixelImage tileset, int index, int x, int y)
        => view.Blit(tileset.Crop((index % 16) * TILE, (index / 16) * TILE, TILE, TILE), x * TILE, (y + ROW_SHIFT) * TILE);

    /// <summary>
    /// Takes a position in layout pixels. The frame number wraps around, so callers need not know
    /// how many frames a sheet has.
    /// </summary>
    static void Sprite(PixelImage view, SpriteSheet sheet, int frame, int x, int y)
        => view.BlendOver(sheet.frames[frame % sheet.frames.Count], x, y + ROW_SHIFT * TILE);
}
