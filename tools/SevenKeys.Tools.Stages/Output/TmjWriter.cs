/*
 * Builds the JSON text by hand in one StringBuilder, which fixes the layout and keeps the keys of
 * each object in alphabetical order. ToJson writes the map's own keys and calls a helper for each
 * layer; Write puts the result on disk. The helpers share a comma rule: the two layer writers end
 * without a comma and leave it to the caller, while WriteProperties ends with one, so another key
 * must follow it.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace SevenKeys.Tools.Stages;

/// <summary>
/// Writes a stage map as Tiled JSON (.tmj): orthogonal, finite, 16 x 16 tiles, CSV tile data (one map row a line),
/// an external tileset at firstgid 1 and one object layer "Objects".
/// </summary>
public static class TmjWriter
{
    const string TILED_VERSION = "1.10.2";
    const string FORMAT_VERSION = "1.10";
    const string OBJECT_LAYER = "Objects";

    public static void Write(StageMap map, string path)
    {
        // GetFullPath comes first so that a bare file name also yields a folder; creating a folder
        // that exists does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, ToJson(map));
    }

    public static string ToJson(StageMap map)
    {
        var s = new StringBuilder();
        s.Append("{\n");
        s.Append(" \"compressionlevel\": -1,\n");
        s.Append($" \"height\": {map.height},\n");
        s.Append(" \"infinite\": false,\n");
        s.Append(" \"layers\": [\n");
        int layerId = 1;
        foreach (var layer in map.layers)
        {
            WriteTileLayer(s, layer, layerId++, map);
            // The comma is right even after the last tile layer, because the object layer always
            // follows.
            s.Append(",\n");
        }
        // The increment here leaves layerId at the next free id: three tile layers take 1 to 3,
        // the objects take 4, and nextlayerid becomes 5.
        WriteObjectLayer(s, map, layerId++);
        s.Append("\n ],\n");
        s.Append($" \"nextlayerid\": {layerId},\n");
        // Object ids are written as the map holds them, so this is the next free id only while
        // they run from 1 to the count without gaps.
        s.Append($" \"nextobjectid\": {map.objects.Count + 1},\n");
        s.Append(" \"orientation\": \"orthogonal\",\n");
        WriteProperties(s, map.properties, " ");
        s.Append(" \"renderorder\": \"right-down\",\n");
        s.Append($" \"tiledversion\": \"{TILED_VERSION}\",\n");
        s.Append($" \"tileheight\": {StageMap.TILE_PIXELS},\n");
        s.Append($" \"tilesets\": [\n  {{\n   \"firstgid\": 1,\n   \"source\": {Quote(map.tilesetSource)}\n  }}\n ],\n");
        s.Append($" \"tilewidth\": {StageMap.TILE_PIXELS},\n");
        s.Append(" \"type\": \"map\",\n");
        s.Append($" \"version\": \"{FORMAT_VERSION}\",\n");
        s.Append($" \"width\": {map.width}\n");
        s.Append("}\n");
        return s.ToString();
    }

    static void WriteTileLayer(StringBuilder s, TileLayer layer, int id, StageMap map)
    {
        s.Append("  {\n");
        s.Append("   \"data\": [\n");
        for (int y = 0; y < map.height; y++)
        {
            s.Append("    ");
            for (int x = 0; x < map.width; x++)
            {
                s.Append(layer.gids[y * map.width + x].ToString(CultureInfo.InvariantCulture));
                // Every cell but the very last gets a comma, row ends included: a 2 x 2 layer
                // reads "1,2," and then "3,4". The gids are indexed row by row, so the array must
                // hold at least width times height entries.
                if (x < map.width - 1 || y < map.height - 1) s.Append(',');
            }
            s.Append('\n');
        }
        s.Append("   ],\n");
        s.Append($"   \"height\": {map.height},\n");
        s.Append($"   \"id\": {id},\n");
        s.Append($"   \"name\": {Quote(layer.name)},\n");
        s.Append("   \"opacity\": 1,\n");
        WriteProperties(s, layer.properties, "   ");
        s.Append("   \"type\": \"tilelayer\",\n");
        s.Append($"   \"visible\": {(layer.visible ? "true" : "false")},\n");
        s.Append($"   \"width\": {map.width},\n");
        s.Append("   \"x\": 0,\n");
        s.Append("   \"y\": 0\n");
        s.Append("  }");
    }

    static void WriteObjectLayer(StringBuilder s, StageMap map, int id)
    {
        s.Append("  {\n");
        s.Append("   \"draworder\": \"topdown\",\n");
        s.Append($"   \"id\": {id},\n");
        s.Append($"   \"name\": \"{OBJECT_LAYER}\",\n");
        s.Append("   \"objects\": [");
        for (int i = 0; i < map.objects.Count; i++)
        {
            var o = map.objects[i];
            // The separator goes before each object, so none trails after the last; with no
            // objects the list closes on the same line as "[]".
            s.Append(i == 0 ? "\n" : ",\n");
            s.Append("    {\n");
            s.Append($"     \"height\": {Number(o.height)},\n");
            s.Append($"     \"id\": {o.id},\n");
            s.Append($"     \"name\": {Quote(o.name)},\n");
            // The key is left out for objects with an area instead of being written as false.
            if (o.point) s.Append("     \"point\": true,\n");
            WriteProperties(s, o.properties, "     ");
            s.Append("     \"rotation\": 0,\n");
            s.Append($"     \"type\": {Quote(o.type)},\n");
            s.Append("     \"visible\": true,\n");
            s.Append($"     \"width\": {Number(o.width)},\n");
            s.Append($"     \"x\": {Number(o.x)},\n");
            s.Append($"     \"y\": {Number(o.y)}\n");
            s.Append("    }");
        }
        s.Append(map.objects.Count == 0 ? "],\n" : "\n   ],\n");
        s.Append("   \"opacity\": 1,\n");
        s.Append("   \"type\": \"objectgroup\",\n");
        s.Append("   \"visible\": true,\n");
        s.Append("   \"x\": 0,\n");
        s.Append("   \"y\": 0\n");
        s.Append("  }");
    }

    /// <summary>
    /// Writes nothing for an empty list, so the key is absent. Otherwise the block ends in a comma,
    /// which is valid JSON only because each caller writes another key after it.
    /// </summary>
    static void WriteProperties(StringBuilder s, List<MapProperty> properties, string indent)
    {
        if (properties.Count == 0) return;
        s.Append(indent).Append("\"properties\": [\n");
        for (int i = 0; i < properties.Count; i++)
        {
            var p = properties[i];
            // The runtime type of the value decides its JSON form, not the declared p.type written
            // below, so the two must agree. Anything but bool, int or float, a double for
            // instance, comes out as a quoted string, and null as an empty one.
            string value = p.value switch
            {
                bool b => b ? "true" : "false",
                int n => n.ToString(CultureInfo.InvariantCulture),
                float f => Number(f),
                _ => Quote(p.value?.ToString() ?? ""),
            };
            s.Append(indent).Append(' ').Append("{\n");
            s.Append(indent).Append($"  \"name\": {Quote(p.name)},\n");
            s.Append(indent).Append($"  \"type\": {Quote(p.type)},\n");
            s.Append(indent).Append($"  \"value\": {value}\n");
            s.Append(indent).Append(' ').Append(i < properties.Count - 1 ? "},\n" : "}\n");
        }
        s.Append(indent).Append("],\n");
    }

    /// <summary>
    /// Rounds to at most three decimals and drops trailing zeros: 16 gives "16", 2.5 gives "2.5"
    /// and 0.12345 gives "0.123". The invariant culture keeps the decimal point a dot, since a
    /// comma would break the JSON.
    /// </summary>
    static string Number(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    static string Quote(string text) => JsonSerializer.Serialize(text);
}
