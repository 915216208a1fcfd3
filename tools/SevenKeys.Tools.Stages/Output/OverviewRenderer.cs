/*
 * Composes the stage into one in-memory image: sky first, then the tile layers in list order, then
 * the object marks, so later things cover earlier ones. Render saves that image as a PNG and
 * afterwards cuts it into narrower pieces saved beside it. Mark and Shade draw straight into the
 * image they are given, and Shade mixes with whatever is already there, so it has to run after the
 * pixels it tints.
 */
namespace SevenKeys.Tools.Stages;

/// <summary>
/// Draws a whole stage at 1x for the designer to look at: sky, every tile layer from the tileset picture (hidden and
/// never-drawn layers tinted so they can be seen), and the objects as coloured marks and outlines.
/// </summary>
public static class OverviewRenderer
{
    const int T = StageMap.TILE_PIXELS;
    const uint SKY = 0xFF9CC8E8;
    const int PART_TILES = 64;
    const uint HIDDEN_TINT = 0x80FF40FF;
    const uint FALLING_TINT = 0x60FFA000;

    public static void Render(StageMap map, PixelImage tileset, string path)
    {
        var image = new PixelImage(map.width * T, map.height * T);
        image.Fill(0, 0, image.width, image.height, SKY);
        int columns = tileset.width / T;
        foreach (var layer in map.layers)
        {
            var components = layer.Property("components") ?? "";
            // Invisible is tested first, so a layer with both components gets the hidden tint; 0
            // means no tint.
            uint tint = components.Contains("Invisible") ? HIDDEN_TINT : components.Contains("FakeForeground") ? FALLING_TINT : 0;
            for (int i = 0; i < layer.gids.Length; i++)
            {
                if (layer.gids[i] == 0) continue;
                // Gid 0 is an empty cell, so gid 1 is tile 0 of the tileset. With a map 100 tiles
                // wide and 16-pixel tiles, cell 205 lands at x 80, y 32.
                int id = (int)layer.gids[i] - 1, x = i % map.width * T, y = i / map.width * T;
                for (int j = 0; j < T; j++)
                    for (int k = 0; k < T; k++)
                    {
                        uint p = tileset[id % columns * T + k, id / columns * T + j];
                        // Only fully transparent pixels are skipped, which lets lower layers show
                        // through; a half-transparent one replaces the pixel unblended.
                        if (p >> 24 != 0) image[x + k, y + j] = p;
                    }
                if (tint != 0) Shade(image, x, y, T, T, tint);
            }
        }
        foreach (var o in map.objects) Mark(image, o);
        image.SavePng(path);

        // The whole stage is too wide to look at in one go: also in parts of a few screens each.
        int partWidth = PART_TILES * T;
        // The last part takes only what is left: 150 tiles give parts of 64, 64 and 22 tiles.
        for (int part = 0; part * partWidth < image.width; part++)
        {
            var piece = new PixelImage(Math.Min(partWidth, image.width - part * partWidth), image.height);
            for (int y = 0; y < piece.height; y++)
                for (int x = 0; x < piece.width; x++) piece[x, y] = image[part * partWidth + x, y];
            piece.SavePng(Path.ChangeExtension(path, null) + $"_part{part + 1}.png");
        }
    }

    static void Mark(PixelImage image, MapObject o)
    {
        int x = (int)o.x, y = (int)o.y;
        uint colour = o.type switch
        {
            "Player" => 0xFF2060FF,
            "PlantPurple" => 0xFFB020E0,
            "PlantOrange" => 0xFFFF8000,
            "Spike" => 0xFF606060,
            "Sign" => 0xFFFFFFFF,
            "DeathFall" => 0xFFFF0000,
            "Finish" => 0xFFFFE000,
            "StageUnlock" => 0xFF00E060,
            "CameraStop" => 0xFF00C0FF,
            "HiddenBlock" => 0xFFFF40FF,
            _ => 0xFF000000,
        };
        // A point has no size to outline, so it gets a 6 x 8 block centred on x with its bottom
        // edge at y.
        if (o.point)
        {
            image.Fill(x - 3, y - 8, 6, 8, colour);
            return;
        }
        int w = (int)o.width, h = (int)o.height;
        image.Fill(x, y, w, 1, colour);
        image.Fill(x, y + h - 1, w, 1, colour);
        image.Fill(x, y, 1, h, colour);
        image.Fill(x + w - 1, y, 1, h, colour);
        if (o.type == "HiddenBlock") Shade(image, x, y, w, h, HIDDEN_TINT);
    }

    /// <summary>
    /// Blends the tint over each pixel by the tint's alpha and leaves the result opaque. The cast
    /// drops the fraction: the sky's red 156 under HIDDEN_TINT (alpha 128/255, red 255) becomes
    /// 205.
    /// </summary>
    static void Shade(PixelImage image, int x, int y, int w, int h, uint argb)
    {
        float a = (argb >> 24) / 255f;
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
            {
                uint p = image[i, j];
                uint Mix(int shift) => (uint)((p >> shift & 0xFF) * (1 - a) + (argb >> shift & 0xFF) * a);
                image[i, j] = 0xFF000000 | Mix(16) << 16 | Mix(8) << 8 | Mix(0);
            }
    }
}
