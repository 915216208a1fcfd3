using System.Text;

namespace SevenKeys.Tools.World.Tiles;

/// <summary>
/// The Tiled external tileset file (.tsj) of a sheet of 16 x 16 px tiles with no margin or spacing. Every sheet starts
/// with the sixteen ground tiles, index = above + 2 right + 4 below + 8 left for the sides that touch more ground, so
/// the file gives Tiled a terrain set "Ground" of those sides: painted with Tiled's terrain brush, ground picks the
/// right tile of the sixteen by itself as it is laid or rubbed out.
/// </summary>
public static class TilesetJson
{
    const int TILE = 16;
    const int GROUND_TILES = 16;
    const string GROUND_COLOR = "#7a5230";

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
        s.Append("  \"margin\": 0,\n  \"spacing\": 0,\n");
        AppendGroundTerrain(s);
        s.Append("}\n");
        return s.ToString();
    }

    // An edge terrain set: a tile's wang id gives its sides top, right, bottom, left (Tiled's order, corners between
    // them left 0), each 1 where the side touches more ground.
    static void AppendGroundTerrain(StringBuilder s)
    {
        s.Append("  \"wangsets\": [\n    {\n      \"name\": \"Ground\",\n      \"type\": \"edge\",\n      \"tile\": 15,\n");
        s.Append($"      \"colors\": [ {{ \"name\": \"Ground\", \"color\": \"{GROUND_COLOR}\", \"tile\": 15, \"probability\": 1 }} ],\n");
        s.Append("      \"wangtiles\": [\n");
        for (int index = 0; index < GROUND_TILES; index++)
        {
            int Side(int bit) => (index & bit) != 0 ? 1 : 0;
            s.Append($"        {{ \"tileid\": {index}, \"wangid\": [{Side(1)}, 0, {Side(2)}, 0, {Side(4)}, 0, {Side(8)}, 0] }}");
            s.Append(index < GROUND_TILES - 1 ? ",\n" : "\n");
        }
        s.Append("      ]\n    }\n  ]\n");
    }
}
