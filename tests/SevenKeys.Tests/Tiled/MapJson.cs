using System.Text.Json.Nodes;

namespace SevenKeys.Tests.Tiled;

/// <summary>
/// A Tiled map file edited as data, whatever layout the editor wrote it in: objects found by type or id (in groups
/// too), their fields and custom properties set, the result written back as JSON.
/// </summary>
internal sealed class MapJson
{
    public readonly JsonObject root;

    MapJson(JsonObject root) => this.root = root;

    public static MapJson Read(string path) => new(JsonNode.Parse(File.ReadAllText(path))!.AsObject());

    public void Write(string path) => File.WriteAllText(path, root.ToJsonString());

    /// <summary>The map file at <paramref name="from"/>, edited, written to <paramref name="to"/>.</summary>
    public static void Edit(string from, string to, Action<MapJson> edit)
    {
        var map = Read(from);
        edit(map);
        map.Write(to);
    }

    /// <summary>Every layer, those inside groups included, in the file's order.</summary>
    public IEnumerable<JsonObject> Layers => LayersIn(root["layers"]!.AsArray());

    static IEnumerable<JsonObject> LayersIn(JsonArray layers)
    {
        foreach (var layer in layers.Select(l => l!.AsObject()))
        {
            yield return layer;
            if (layer["layers"] is JsonArray children)
                foreach (var child in LayersIn(children)) yield return child;
        }
    }

    public IEnumerable<JsonObject> Objects =>
        Layers.Where(l => l["objects"] is JsonArray).SelectMany(l => l["objects"]!.AsArray().Select(o => o!.AsObject()));

    /// <summary>The object's type, written as "type" by older editors and "class" by newer ones.</summary>
    public static string TypeOf(JsonObject o) => (string)(o["type"] ?? o["class"]) ?? "";

    public static void SetType(JsonObject o, string type) => o[o.ContainsKey("class") ? "class" : "type"] = type;

    public JsonObject Object(int id) => Objects.Single(o => (int)o["id"]! == id);

    public IEnumerable<JsonObject> OfType(string type) => Objects.Where(o => TypeOf(o) == type);

    public JsonObject Layer(string name) => Layers.First(l => (string)l["name"] == name);

    /// <summary>The object's or layer's custom property, or null.</summary>
    public static JsonObject Property(JsonObject owner, string name) =>
        (owner["properties"] as JsonArray)?.Select(p => p!.AsObject()).FirstOrDefault(p => (string)p["name"] == name);

    /// <summary>Sets a custom property, adding it when the owner has none of that name.</summary>
    public static void SetProperty(JsonObject owner, string name, string type, JsonNode value)
    {
        var property = Property(owner, name);
        if (property == null)
        {
            if (owner["properties"] is not JsonArray list) owner["properties"] = list = new JsonArray();
            list.Add(property = new JsonObject { ["name"] = name });
        }
        property["type"] = type;
        property["value"] = value;
    }

    /// <summary>A copy of the object with a new id, added to the same layer after it.</summary>
    public JsonObject Duplicate(JsonObject o)
    {
        var layer = Layers.First(l => l["objects"] is JsonArray a && a.Contains(o));
        var copy = o.DeepClone().AsObject();
        int id = (int)root["nextobjectid"]!;
        copy["id"] = id;
        root["nextobjectid"] = id + 1;
        layer["objects"]!.AsArray().Add(copy);
        return copy;
    }

    public void Remove(JsonObject o) => Layers.First(l => l["objects"] is JsonArray a && a.Contains(o))["objects"]!.AsArray().Remove(o);
}
