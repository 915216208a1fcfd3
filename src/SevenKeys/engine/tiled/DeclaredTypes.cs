namespace SevenKeys.Engine.Tiled;

/// <summary>
/// Holds a map's properties to what the game declares for them: a declared property given with another type (a
/// float as the text "six"), or a choice given a value outside its set, is refused with a message naming the map,
/// the owner, the property, the declared type and the value, instead of being read as its default.
/// </summary>
public static class DeclaredTypes
{
    public static void Check(TiledMap map, string where, TiledProperties given, IReadOnlyList<PrefabProperty> declared) =>
        Check(map.filePath, where, given, declared);

    public static void Check(string file, string where, TiledProperties given, IReadOnlyList<PrefabProperty> declared)
    {
        if (given.count == 0) return;
        foreach (var d in declared)
        {
            if (!given.TryGet(d.name, out var p)) continue;
            if (!Fits(p.type, d.type))
                throw new TiledMapException(file,
                    $"{where}: property \"{d.name}\" is declared {TypeName(d.type)}, but holds the {TypeName(p.type)} {ValueText(p)}");
            if (d.choices.Count > 0 && p.stringValue != (string)d.value && !d.choices.Contains(p.stringValue))
                throw new TiledMapException(file,
                    $"{where}: property \"{d.name}\" is \"{p.stringValue}\", not one of {string.Join(", ", d.choices)}{ClosestName.Hint(p.stringValue, d.choices)}");
        }
    }

    /// <summary>A whole number serves where a number is declared, and a file path where a text is.</summary>
    static bool Fits(TiledPropertyType given, TiledPropertyType declared) =>
        given == declared
        || (declared == TiledPropertyType.Float && given == TiledPropertyType.Int)
        || (declared == TiledPropertyType.String && given == TiledPropertyType.File);

    public static string TypeName(TiledPropertyType type) => type.ToString().ToLowerInvariant();

    static string ValueText(TiledProperty p) => p.type switch
    {
        TiledPropertyType.String or TiledPropertyType.File => $"\"{p.stringValue}\"",
        TiledPropertyType.Bool => p.boolValue ? "true" : "false",
        TiledPropertyType.Color => $"#{p.colorValue.argb:x8}",
        TiledPropertyType.Class => "class value",
        _ => p.numberValue.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
