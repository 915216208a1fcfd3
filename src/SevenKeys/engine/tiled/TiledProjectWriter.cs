using System.Globalization;
using System.Text;
using System.Text.Json;

namespace SevenKeys.Engine.Tiled;

/// <summary>
/// Writes the editor's project file from a loader's registrations: one custom class per map object type, with the
/// properties its prefab reads and every object's own ("components", "parent"), and one class for tile layers, so
/// that the editor offers the game's types by name and shows each property with its type and default. Editors before
/// 1.9 know object types only from an object types file, so the same types are written there too and the project names
/// it.
/// </summary>
public static class TiledProjectWriter
{
    public const string FILE_NAME = "SevenKeys.tiled-project", OBJECT_TYPES_FILE_NAME = "SevenKeys.objecttypes.json";
    /// <summary>The class a tile layer takes to show the properties its builder reads, and the one a map takes.</summary>
    public const string LAYER_CLASS = "TileLayer", MAP_CLASS = "StageMap";

    /// <summary>A command of the editor's Commands menu, run from the repository root (the project lives in
    /// content/) on the open map.</summary>
    public sealed record Command(string name, string executable, string arguments, bool showOutput);

    /// <summary>Everything the project offers besides the object types: the editor's commands and the map's own
    /// properties.</summary>
    public sealed record Extras(IReadOnlyList<Command> commands, IReadOnlyList<PrefabProperty> mapProperties);

    public static string Write(TiledSceneLoader loader, Extras extras = null) => Json(json =>
    {
        extras ??= new Extras([], []);
        json.WriteStartObject();
        json.WriteString("automappingRulesFile", "");
        json.WriteStartArray("commands");
        foreach (var c in extras.commands) WriteCommand(json, c);
        json.WriteEndArray();
        json.WriteString("extensionsPath", "extensions");
        json.WriteStartArray("folders");
        json.WriteStringValue(".");
        json.WriteEndArray();
        json.WriteString("objectTypesFile", OBJECT_TYPES_FILE_NAME);
        json.WriteStartArray("propertyTypes");
        int id = 1;
        var everyList = loader.objectTypes.Values.SelectMany(Members).Concat(TiledSceneLoader.layerProperties).Concat(extras.mapProperties);
        foreach (var choice in everyList.Where(m => m.choiceSet != null).DistinctBy(m => m.choiceSet).OrderBy(m => m.choiceSet, StringComparer.Ordinal))
            WriteEnum(json, id++, choice);
        foreach (var (type, declared) in loader.objectTypes)
            WriteClass(json, id++, type, "object", Members(declared), ObjectColours.Of(type));
        WriteClass(json, id++, LAYER_CLASS, "layer", TiledSceneLoader.layerProperties);
        if (extras.mapProperties.Count > 0) WriteClass(json, id, MAP_CLASS, "map", extras.mapProperties);
        json.WriteEndArray();
        json.WriteEndObject();
    });

    static void WriteCommand(Utf8JsonWriter json, Command c)
    {
        json.WriteStartObject();
        json.WriteString("arguments", c.arguments);
        json.WriteString("command", c.executable);
        json.WriteBoolean("enabled", true);
        json.WriteString("name", c.name);
        json.WriteBoolean("saveBeforeExecute", true);
        json.WriteString("shortcut", "");
        json.WriteBoolean("showOutput", c.showOutput);
        json.WriteString("workingDirectory", "%projectpath/..");
        json.WriteEndObject();
    }

    static void WriteEnum(Utf8JsonWriter json, int id, PrefabProperty choice)
    {
        json.WriteStartObject();
        json.WriteNumber("id", id);
        json.WriteString("name", choice.choiceSet);
        json.WriteString("storageType", "string");
        json.WriteString("type", "enum");
        json.WriteStartArray("values");
        foreach (var v in choice.choices) json.WriteStringValue(v);
        json.WriteEndArray();
        json.WriteBoolean("valuesAsFlags", false);
        json.WriteEndObject();
    }

    /// <summary>The object types file: each object type with the same properties as its class in the project.</summary>
    public static string WriteObjectTypes(TiledSceneLoader loader) => Json(json =>
    {
        json.WriteStartArray();
        foreach (var (type, declared) in loader.objectTypes)
        {
            json.WriteStartObject();
            json.WriteString("name", type);
            json.WriteString("color", ObjectColours.Of(type));
            json.WriteStartArray("properties");
            WriteMembers(json, Members(declared), "propertytype");
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
    });

    static IEnumerable<PrefabProperty> Members(IReadOnlyList<PrefabProperty> declared) => declared.Concat(TiledSceneLoader.objectProperties);

    static string Json(Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true })) write(json);
        return Encoding.UTF8.GetString(buffer.ToArray()).ReplaceLineEndings("\n") + "\n";
    }

    static void WriteClass(Utf8JsonWriter json, int id, string name, string useAs, IEnumerable<PrefabProperty> members, string colour = null)
    {
        json.WriteStartObject();
        if (colour != null) json.WriteString("color", colour);
        json.WriteNumber("id", id);
        json.WriteString("name", name);
        json.WriteString("type", "class");
        json.WriteStartArray("useAs");
        json.WriteStringValue(useAs);
        json.WriteEndArray();
        json.WriteStartArray("members");
        WriteMembers(json, members);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <param name="choiceKey">How the file names a member's enum: "propertyType" in a project, "propertytype" in an
    /// object types file.</param>
    static void WriteMembers(Utf8JsonWriter json, IEnumerable<PrefabProperty> members, string choiceKey = "propertyType")
    {
        foreach (var m in members)
        {
            json.WriteStartObject();
            json.WriteString("name", m.name);
            if (m.choiceSet != null) json.WriteString(choiceKey, m.choiceSet);
            json.WriteString("type", TypeName(m.type));
            json.WritePropertyName("value");
            WriteValue(json, m);
            json.WriteEndObject();
        }
    }

    static string TypeName(TiledPropertyType type) => type.ToString().ToLowerInvariant();

    static void WriteValue(Utf8JsonWriter json, PrefabProperty m)
    {
        switch (m.value)
        {
            case string s: json.WriteStringValue(s); break;
            case bool b: json.WriteBooleanValue(b); break;
            case int i: json.WriteNumberValue(i); break;
            // Written as the shortest text that reads back as the same float, so 0.1 stays 0.1.
            case float f: json.WriteRawValue(f.ToString("R", CultureInfo.InvariantCulture)); break;
            case Color c: json.WriteStringValue(ColorText(c)); break;
            default: throw new InvalidOperationException($"property \"{m.name}\": no way to write {m.value?.GetType().Name ?? "null"}");
        }
    }

    static string ColorText(Color c)
    {
        static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0, 1) * 255);
        return $"#{Byte(c.a):x2}{Byte(c.r):x2}{Byte(c.g):x2}{Byte(c.b):x2}";
    }
}
