using System.Text;

namespace SevenKeys.Tools.World.Tiles;

/// <summary>The Tiled external tileset file (.tsj) of a sheet of 16 x 16 px tiles with no margin or spacing.</summary>
public static class TilesetJson
{
    const int TILE = 16;

    public static string Write(string name, int columns, int rows)
    {
        var s = new StringBuilder();
        s.Append("{\n");
        s.Append($"  \"name\": \"{name}\",\n");
        s.Append("  \"type\": \"tileset\",\n");
        s.Append("  \"version\": \"1.10\",\n  \"tiledversion\": \"1.10.2\",\n");
        s.Append($"  \"tilewidth\": {TILE},\n  \"tileheight\": {TILE},\n");
        s.Append($"  \"tilecount\": {columns * rows},\n  \"columns\": {columns},\n");
        s.Append($"  \"image\": \"{name}.png\",\n");
        s.Append($"  \"imagewidth\": {columns * TILE},\n  \"imageheight\": {rows * TILE},\n");
        s.Append("  \"margin\": 0,\n  \"spacing\": 0\n");
        s.Append("}\n");
        return s.ToString();
    }
}
