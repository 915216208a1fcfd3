using SevenKeys.Engine.Tiled;

namespace SevenKeys.Tools.Stages;

/// <summary>
/// A pit is a column with no ground in the map's bottom row: each one has a death fall under it, and reads as a hole
/// (the lowest cell behind the ground holds a dark tile, so a pit is not mistaken for lower ground).
/// </summary>
public static class PitRules
{
    const float T = StageMap.T;
    /// <summary>Stages whose pits are a lake that their backgrounds draw: the water shows what a fall there means.</summary>
    static readonly string[] WATER_PITS = ["Chapter_2_2", "Chapter_3_4"];
    const float PIT_DARK_LUMINANCE = 0.15f;
    /// <summary>Trick layers that stay ground: what stands on them never falls.</summary>
    static readonly string[] PERMANENT_TRICKS = ["InvisibleWall", "TilemapInvisibleJumping"];

    public static IEnumerable<string> EveryPitHasADeathFall(StageMap m)
    {
        var falls = m.OfType("DeathFall").ToList();
        int bottom = m.map.height - 1;
        var uncaught = Pits(m).Where(x => !falls.Any(f => f.x <= x * T && (x + 1) * T <= f.x + f.width && f.y >= bottom * T)).ToList();
        if (uncaught.Count > 0) yield return m.Fault($"no DeathFall under the pit columns {string.Join(", ", uncaught)}");
    }

    public static IEnumerable<string> EveryPitIsDark(StageMap m)
    {
        if (WATER_PITS.Contains(m.scene) || m.ground is not { } tileset) yield break;
        var picture = tileset.imagePath == null ? null : PngReader.TryRead(tileset.imagePath);
        if (picture == null) yield break;
        var decor = m.map.layers.OfType<TiledTileLayer>().Where(l => !l.properties.GetBool("collider")).ToList();
        int bottom = m.map.height - 1;
        var light = Pits(m).Where(x => !decor.Any(l => l.TileGidAt(x, bottom) is var gid and not 0
            && Luminance(picture, tileset, gid) < PIT_DARK_LUMINANCE)).ToList();
        if (light.Count > 0) yield return m.Fault($"the pit columns {string.Join(", ", light)} show the backgrounds at their foot (no dark tile behind them)");
    }

    /// <summary>The columns whose bottom cell has no lasting ground and no hidden block.</summary>
    static IEnumerable<int> Pits(StageMap m)
    {
        var map = m.map;
        var floors = map.layers.OfType<TiledTileLayer>().Where(IsPermanentGround).ToList();
        var blocks = m.OfType("HiddenBlock").ToList();
        int bottom = map.height - 1;
        for (int x = 0; x < map.width; x++)
        {
            float centre = (x + 0.5f) * T;
            bool floored = floors.Any(l => l.TileGidAt(x, bottom) != 0)
                || blocks.Any(b => b.x < centre && centre < b.x + b.width && b.y + b.height >= map.height * T);
            if (!floored) yield return x;
        }
    }

    static bool IsPermanentGround(TiledTileLayer layer)
    {
        var p = layer.properties;
        if (!p.GetBool("collider") || p.GetString("layer") != "Ground") return false;
        var components = p.GetString("components", "");
        return components.Length == 0 || PERMANENT_TRICKS.Any(components.Contains);
    }

    /// <summary>The mean luminance of a tile's picture, its clear pixels counted as white (they show the sky).</summary>
    static float Luminance(PixelImage picture, TiledTileset tileset, uint gid)
    {
        int id = (int)(gid - tileset.firstGid), tx = id % tileset.columns * tileset.tileWidth, ty = id / tileset.columns * tileset.tileHeight;
        float sum = 0;
        for (int y = 0; y < tileset.tileHeight; y++)
            for (int x = 0; x < tileset.tileWidth; x++)
            {
                uint argb = picture[tx + x, ty + y];
                float a = (argb >> 24) / 255f;
                float l = (0.3f * ((argb >> 16) & 0xFF) + 0.59f * ((argb >> 8) & 0xFF) + 0.11f * (argb & 0xFF)) / 255f;
                sum += l * a + (1 - a);
            }
        return sum / (tileset.tileWidth * tileset.tileHeight);
    }
}
