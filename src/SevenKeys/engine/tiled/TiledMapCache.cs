namespace SevenKeys.Engine.Tiled;

/// <summary>
/// The scene files' maps as read, by path, shared by the builders of the stages and the other scenes: a scene loaded
/// again (after a death, on a later visit) builds from the map read the first time instead of reading its file again.
/// A newer reading put in (the developer's watch on a saved file) is what every later load builds from.
/// </summary>
public sealed class TiledMapCache
{
    readonly Dictionary<string, TiledMap> maps = new();

    /// <summary>The map of the file, read at its first use.</summary>
    public TiledMap Read(string path)
    {
        if (!maps.TryGetValue(path, out var map)) maps[path] = map = TiledMapReader.Read(path);
        return map;
    }

    /// <summary>The map kept for the file, or null when it has not been read.</summary>
    public TiledMap Kept(string path) => maps.GetValueOrDefault(path);

    /// <summary>Keeps this reading of the file from now on; null forgets it, so the file is read again at its next use.</summary>
    public void Keep(string path, TiledMap map)
    {
        if (map == null) maps.Remove(path);
        else maps[path] = map;
    }
}
