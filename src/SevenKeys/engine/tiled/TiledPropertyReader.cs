/*
 * Reads an owner's "properties" array into a TiledProperties bag. Read walks the entries and
 * ReadOne picks the value's field by the entry's declared type name; a class value goes to
 * ReadClassMembers, which calls itself for nested objects and infers types from the JSON. Faults
 * carry the owner's description, and those about a value also carry the property's name. A fault
 * ends the read, so no partly filled bag is returned.
 */
using System.Text.Json;

namespace SevenKeys.Engine.Tiled;

/// <summary>Reads the "properties" array of a map, layer, tileset, tile or object into a bag.</summary>
internal static class TiledPropertyReader
{
    public static TiledProperties Read(TiledNode owner)
    {
        // A missing, null or empty list gives the one shared empty bag, which must never be
        // filled; a value of another kind is a fault.
        if (!owner.element.TryGetProperty("properties", out var list) || list.ValueKind == JsonValueKind.Null) return TiledProperties.empty;
        if (list.ValueKind != JsonValueKind.Array) throw owner.WrongType("properties", list, "an array");
        int count = list.GetArrayLength();
        if (count == 0) return TiledProperties.empty;

        var bag = new TiledProperties(count);
        int index = 0;
        foreach (var item in list.EnumerateArray())
        {
            // The entry reads its own JSON but keeps the owner's identity, so a missing "name" is
            // reported against the owner.
            var entry = owner.With(owner.ObjectEntry("properties", index++, item));
            // Set replaces by name, so of two entries with the same name the later one wins.
            bag.Set(ReadOne(owner, entry));
        }
        return bag;
    }

    static TiledProperty ReadOne(TiledNode owner, TiledNode entry)
    {
        var property = new TiledProperty { name = entry.String("name") };
        // A missing or null type counts as "string".
        var typeName = entry.String("type", "string");
        if (!entry.element.TryGetProperty("value", out var value))
            throw owner.Fail($"property \"{property.name}\": missing field \"value\"");

        switch (typeName)
        {
            case "string":
                property.type = TiledPropertyType.String;
                property.stringValue = Text(owner, property.name, value);
                break;
            case "file":
                property.type = TiledPropertyType.File;
                // A path that resolves to null is stored as "", so stringValue is not null for a
                // file property.
                property.stringValue = owner.source.Resolve(Text(owner, property.name, value)) ?? "";
                break;
            case "int":
            case "object":
                property.type = typeName == "int" ? TiledPropertyType.Int : TiledPropertyType.Object;
                // Stricter than TiledNode.Int: 16 passes, but 16.0 is a fault here.
                if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var whole))
                    throw BadValue(owner, property.name, value, "a whole number");
                property.numberValue = whole;
                break;
            case "float":
                property.type = TiledPropertyType.Float;
                // Rejects 1e39, which no finite float can hold, while 1e-50 passes as 0. The
                // rounded float is what gets stored, so GetFloat's cast back from double loses
                // nothing more.
                if (!TiledNode.TryGetFloat(value, out float number)) throw BadValue(owner, property.name, value, "a number within a float's range");
                property.numberValue = number;
                break;
            case "bool":
                property.type = TiledPropertyType.Bool;
                if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw BadValue(owner, property.name, value, "true or false");
                property.boolValue = value.ValueKind == JsonValueKind.True;
                break;
            case "color":
                property.type = TiledPropertyType.Color;
                if (!TiledColor.TryParse(value.ValueKind == JsonValueKind.String ? value.GetString() : null, out var color))
                    throw BadValue(owner, property.name, value, "a colour \"#AARRGGBB\" or \"#RRGGBB\"");
                property.colorValue = color;
                break;
            case "class":
                property.type = TiledPropertyType.Class;
                if (value.ValueKind != JsonValueKind.Object) throw BadValue(owner, property.name, value, "an object");
                property.classValue = ReadClassMembers(owner, property.name, value);
                break;
            default:
                throw owner.Fail($"property \"{property.name}\": unknown property type \"{typeName}\"");
        }
        return property;
    }

    /// <summary>Class members carry no type names, so each one's type is taken from its JSON value.</summary>
    static TiledProperties ReadClassMembers(TiledNode owner, string path, JsonElement members)
    {
        // Since only the JSON kind is known, a member holding a colour or a path arrives as a
        // plain String, unparsed and unresolved, and an object id as an Int.
        var bag = new TiledProperties(0);
        foreach (var member in members.EnumerateObject())
        {
            var property = new TiledProperty { name = member.Name };
            var value = member.Value;
            switch (value.ValueKind)
            {
                case JsonValueKind.String:
                    property.type = TiledPropertyType.String;
                    property.stringValue = value.GetString();
                    break;
                case JsonValueKind.Number:
                    // A number is an Int only if it is written whole and fits 32 bits: 3 is an
                    // Int, while 3.5, 3.0 and 3000000000 are Floats.
                    property.type = value.TryGetInt32(out _) ? TiledPropertyType.Int : TiledPropertyType.Float;
                    if (!TiledNode.TryGetFloat(value, out float number))
                        throw BadValue(owner, path + "." + member.Name, value, "a number within a float's range");
                    // An Int is read again from the JSON because a float would round large ones:
                    // 16777217 would become 16777216.
                    property.numberValue = property.type == TiledPropertyType.Int ? value.GetInt32() : number;
                    break;
                case JsonValueKind.True:
                case JsonValueKind.False:
                    property.type = TiledPropertyType.Bool;
                    property.boolValue = value.ValueKind == JsonValueKind.True;
                    break;
                case JsonValueKind.Object:
                    property.type = TiledPropertyType.Class;
                    // The path grows with each level, so a fault deep inside reads like
                    // "stats.speed".
                    property.classValue = ReadClassMembers(owner, path + "." + member.Name, value);
                    break;
                default:
                    // Null and array members are skipped without a fault, going on to the next
                    // member before Set, so the getters answer with their defaults for them.
                    continue;
            }
            bag.Set(property);
        }
        return bag;
    }

    /// <summary>
    /// A null value is a fault here too, unlike a null "type".
    /// </summary>
    static string Text(TiledNode owner, string name, JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString() : throw BadValue(owner, name, value, "a text");

    static TiledMapException BadValue(TiledNode owner, string name, JsonElement value, string expected) =>
        owner.Fail($"property \"{name}\": value should be {expected}, not {TiledNode.KindName(value)}");
}
