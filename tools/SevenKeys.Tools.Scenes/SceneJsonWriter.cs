/*
 * Turns a finished SceneDraft into the text of a Tiled map, which Program then saves. ToJson
 * writes the map's fields and loops over the layers, WriteObject adds each object with its
 * properties, and Num and Quote format single values. DraftObject also calls Quote when a property
 * is set, so property values arrive here already encoded as JSON.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace SevenKeys.Tools.Scenes;

/// <summary>Writes a scene draft as a Tiled JSON map (.tmj) of 10-pixel cells over the 480 x 270 screen, no tilesets,
/// one object layer per draft layer.</summary>
public static class SceneJsonWriter
{
    const string TILED_VERSION = "1.10.2";
    const string FORMAT_VERSION = "1.10";

    public static string ToJson(SceneDraft draft)
    {
        var s = new StringBuilder();
        s.Append("{\n \"compressionlevel\": -1,\n");
        // Tiled wants the map size in cells, not pixels: 270 / 10 gives 27 rows, and the width
        // below gives 48 columns.
        s.Append($" \"height\": {SceneDraft.SCREEN_HEIGHT / SceneDraft.GRID},\n");
        s.Append(" \"infinite\": false,\n \"layers\": [\n");
        int layerId = 1;
        for (int i = 0; i < draft.layers.Count; i++)
        {
            var name = draft.layers[i];
            s.Append("  {\n   \"draworder\": \"index\",\n");
            s.Append($"   \"id\": {layerId++},\n   \"name\": {Quote(name)},\n   \"objects\": [\n");
            // Objects are matched to a layer by name and keep the order in which they were added,
            // which the "index" draw order relies on.
            var objects = draft.objects.Where(o => o.layer == name).ToList();
            for (int j = 0; j < objects.Count; j++)
            {
                WriteObject(s, objects[j]);
                s.Append(j < objects.Count - 1 ? ",\n" : "\n");
            }
            s.Append("   ],\n   \"opacity\": 1,\n   \"type\": \"objectgroup\",\n   \"visible\": true,\n   \"x\": 0,\n   \"y\": 0\n  }");
            s.Append(i < draft.layers.Count - 1 ? ",\n" : "\n");
        }
        s.Append(" ],\n");
        // The draft numbers its objects from 1 without gaps, so count + 1 is the first free id;
        // layerId has likewise moved one past the last layer.
        s.Append($" \"nextlayerid\": {layerId},\n \"nextobjectid\": {draft.objects.Count + 1},\n");
        s.Append(" \"orientation\": \"orthogonal\",\n \"renderorder\": \"right-down\",\n");
        s.Append($" \"tiledversion\": \"{TILED_VERSION}\",\n \"tileheight\": {SceneDraft.GRID},\n \"tilesets\": [],\n");
        s.Append($" \"tilewidth\": {SceneDraft.GRID},\n \"type\": \"map\",\n \"version\": \"{FORMAT_VERSION}\",\n");
        s.Append($" \"width\": {SceneDraft.SCREEN_WIDTH / SceneDraft.GRID}\n}}\n");
        return s.ToString();
    }

    static void WriteObject(StringBuilder s, DraftObject o)
    {
        s.Append("    {\n");
        s.Append($"     \"height\": {Num(o.height)},\n     \"id\": {o.id},\n     \"name\": {Quote(o.name)},\n");
        // An object without any size is marked as a point; one with only a width or only a height
        // stays a rectangle.
        if (o.width == 0 && o.height == 0) s.Append("     \"point\": true,\n");
        if (o.properties.Count > 0)
        {
            s.Append("     \"properties\": [\n");
            for (int i = 0; i < o.properties.Count; i++)
            {
                var (name, type, json) = o.properties[i];
                // The value goes in unquoted because it is JSON already: a string brings its own
                // quotes, while numbers and booleans have none.
                s.Append($"      {{ \"name\": {Quote(name)}, \"type\": \"{type}\", \"value\": {json} }}");
                s.Append(i < o.properties.Count - 1 ? ",\n" : "\n");
            }
            s.Append("     ],\n");
        }
        s.Append($"     \"rotation\": 0,\n     \"type\": {Quote(o.type)},\n     \"visible\": {(o.visible ? "true" : "false")},\n");
        s.Append($"     \"width\": {Num(o.width)},\n     \"x\": {Num(o.x)},\n     \"y\": {Num(o.y)}\n    }}");
    }

    /// <summary>
    /// At most three decimals and no trailing zeros, so 20 stays 20 and 0.5 stays 0.5, with a
    /// decimal point in any locale.
    /// </summary>
    static string Num(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    static readonly JsonSerializerOptions Plain = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Quote(string text) => JsonSerializer.Serialize(text, Plain);
}
