using System.Numerics;
using System.Text.Json.Nodes;

namespace SevenKeys.Tools.Stages;

/// <summary>
/// The path a replay's run took, for Tiled to show over the stage: a copy of the map beside it
/// (maps/&lt;scene&gt;.&lt;route&gt;.trace.json, never the map itself, and not a .tmj, so the game never takes it for a
/// stage) with one more object layer, "Trace &lt;route&gt;": the player's feet as a polyline in the map's pixels, y down,
/// and a point where the run ended or the player died.
/// </summary>
public static class TraceFile
{
    public const string EXTENSION = ".trace.json";
    /// <summary>One corner of the polyline every few frames keeps the file small and the line smooth enough.</summary>
    const int FRAMES_A_CORNER = 4;
    const float T = StageMap.T;

    public static string PathOf(string mapPath, string route) =>
        Path.Combine(Path.GetDirectoryName(mapPath)!, $"{Path.GetFileNameWithoutExtension(mapPath)}.{route}{EXTENSION}");

    /// <summary>Writes the trace of one run; returns its path.</summary>
    public static string Write(string mapPath, string route, IReadOnlyList<Vector2> feet, bool died)
    {
        var map = JsonNode.Parse(File.ReadAllText(mapPath))!.AsObject();
        int height = (int)map["height"]!;
        int layerId = (int?)map["nextlayerid"] ?? 1, objectId = (int?)map["nextobjectid"] ?? 1;
        Vector2 Pixels(Vector2 world) => new(world.X * T, (height - world.Y) * T);

        var objects = new JsonArray();
        if (feet.Count > 0)
        {
            var start = Pixels(feet[0]);
            var corners = new JsonArray();
            for (int i = 0; i < feet.Count; i += FRAMES_A_CORNER) corners.Add(Corner(Pixels(feet[i]) - start));
            corners.Add(Corner(Pixels(feet[^1]) - start));
            objects.Add(Object(objectId++, $"{route}: the player's feet", start, new JsonObject { ["polyline"] = corners }));
            objects.Add(Object(objectId++, died ? "died here" : "ended here", Pixels(feet[^1]), new JsonObject { ["point"] = true }));
        }
        map["layers"]!.AsArray().Add(new JsonObject
        {
            ["draworder"] = "topdown", ["id"] = layerId++, ["name"] = $"Trace {route}", ["objects"] = objects,
            ["opacity"] = 1, ["type"] = "objectgroup", ["visible"] = true, ["x"] = 0, ["y"] = 0,
        });
        map["nextlayerid"] = layerId;
        map["nextobjectid"] = objectId;
        string path = PathOf(mapPath, route);
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, map.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }));
        File.Move(temporary, path, overwrite: true);
        return path;
    }

    static JsonObject Corner(Vector2 p) => new() { ["x"] = Round(p.X), ["y"] = Round(p.Y) };

    static double Round(float v) => Math.Round(v, 1);

    static JsonObject Object(int id, string name, Vector2 at, JsonObject shape)
    {
        var o = new JsonObject
        {
            ["height"] = 0, ["id"] = id, ["name"] = name, ["rotation"] = 0, ["type"] = "", ["visible"] = true,
            ["width"] = 0, ["x"] = Round(at.X), ["y"] = Round(at.Y),
        };
        foreach (var (key, value) in shape.ToList())
        {
            shape.Remove(key);
            o[key] = value;
        }
        return o;
    }
}
