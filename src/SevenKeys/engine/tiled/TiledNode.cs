using System.Text.Json;

namespace SevenKeys.Engine.Tiled;

/// <summary>
/// One JSON object of a map or tileset file, together with what it is (map, layer, object, tileset, tile) so that each
/// fault names the file and the thing at fault. The "where" text is only built when a fault is raised.
/// </summary>
internal readonly struct TiledNode
{
    public readonly JsonElement element;
    public readonly TiledSource source;
    readonly string kind;
    readonly string name;
    readonly string idLabel;
    readonly long id;
    readonly string outer;

    public TiledNode(JsonElement element, TiledSource source, string kind, string name = null, string idLabel = null,
        long id = 0, string outer = null)
    {
        this.element = element;
        this.source = source;
        this.kind = kind;
        this.name = name;
        this.idLabel = idLabel;
        this.id = id;
        this.outer = outer;
    }

    /// <summary>Another JSON value read on behalf of the same thing (a property entry, a polygon corner).</summary>
    public TiledNode With(JsonElement other) => new(other, source, kind, name, idLabel, id, outer);

    /// <summary>Such as: object "door" (id 7) in layer "Things" (id 2).</summary>
    public string Where()
    {
        var text = kind;
        if (name != null) text += $" \"{name}\"";
        if (idLabel != null) text += $" ({idLabel} {id})";
        return outer == null ? text : $"{text} in {outer}";
    }

    public TiledMapException Fail(string fault, Exception inner = null) => source.Fail($"{Where()}: {fault}", inner);

    public bool Has(string field) => element.TryGetProperty(field, out _);

    public JsonElement Required(string field) =>
        element.TryGetProperty(field, out var value) ? value : throw Fail($"missing field \"{field}\"");

    public int Int(string field) => AsInt(field, Required(field));

    public int Int(string field, int defaultValue) =>
        element.TryGetProperty(field, out var value) ? AsInt(field, value) : defaultValue;

    public int PositiveInt(string field)
    {
        int value = Int(field);
        return value > 0 ? value : throw Fail($"field \"{field}\" should be above 0, not {value}");
    }

    public uint UInt(string field, uint defaultValue)
    {
        if (!element.TryGetProperty(field, out var value)) return defaultValue;
        return value.ValueKind == JsonValueKind.Number && value.TryGetUInt32(out var n) ? n : throw WrongType(field, value, "a whole number from 0 up");
    }

    public float Float(string field) => AsFloat(field, Required(field));

    public float Float(string field, float defaultValue) =>
        element.TryGetProperty(field, out var value) ? AsFloat(field, value) : defaultValue;

    public bool Bool(string field, bool defaultValue)
    {
        if (!element.TryGetProperty(field, out var value)) return defaultValue;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw WrongType(field, value, "true or false"),
        };
    }

    public string String(string field) => AsString(field, Required(field));

    public string String(string field, string defaultValue) =>
        element.TryGetProperty(field, out var value) && value.ValueKind != JsonValueKind.Null ? AsString(field, value) : defaultValue;

    /// <summary>Tiles and objects carry their type as "type", or as "class" in the editor versions that renamed it.</summary>
    public string TypeOrClass()
    {
        var type = String("type", "");
        return type.Length > 0 ? type : String("class", "");
    }

    public JsonElement Array(string field)
    {
        var value = Required(field);
        return value.ValueKind == JsonValueKind.Array ? value : throw WrongType(field, value, "an array");
    }

    /// <summary>An entry of an array that must be a JSON object.</summary>
    public JsonElement ObjectEntry(string field, int index, JsonElement entry) =>
        entry.ValueKind == JsonValueKind.Object ? entry : throw Fail($"entry {index} of \"{field}\" should be an object, not {KindName(entry)}");

    public TiledMapException WrongType(string field, JsonElement value, string expected) =>
        Fail($"field \"{field}\" should be {expected}, not {KindName(value)}");

    /// <summary>A field read without any check, for naming things in faults before they are validated.</summary>
    public static string PeekString(JsonElement element, string field) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.String
            ? v.GetString() : "";

    public static long PeekInt(JsonElement element, string field) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.Number
            && v.TryGetInt64(out var n) ? n : 0;

    public static string KindName(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{value.GetString()}\"",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => $"the bool {value.GetRawText()}",
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => "null",
    };

    int AsInt(string field, JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number)
        {
            if (value.TryGetInt32(out var n)) return n;
            // Some writers put whole numbers as 16.0.
            if (value.TryGetDouble(out var d) && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
        }
        throw WrongType(field, value, "a whole number");
    }

    float AsFloat(string field, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number) throw WrongType(field, value, "a number");
        return TryGetFloat(value, out float f) ? f : throw Fail($"field \"{field}\" should be a number within a float's range, not {value.GetRawText()}");
    }

    /// <summary>A JSON number as a finite float: false for one too large for it (1e39), which would stand for infinity.
    /// Numbers too small for it (1e-50) become 0, as the editor's own would.</summary>
    public static bool TryGetFloat(JsonElement value, out float f)
    {
        f = 0;
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double d)) return false;
        f = (float)d;
        return float.IsFinite(f);
    }

    string AsString(string field, JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString() : throw WrongType(field, value, "a text");
}
