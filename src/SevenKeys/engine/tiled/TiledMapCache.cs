namespace SevenKeys.Engine.Tiled;

/// <summary>
/// The map of the scene file read last, shared by the builders of the stages and the other scenes: a scene loaded
/// again (after a death, a restart) builds from the map already read instead of reading its file again. Only that one
/// map is kept, so a long road holds no map of a scene it has left. A newer reading put in (the developer's watch on a
/// saved file) is what the next loads build from.
/// </summary>
public sealed class TiledMapCache
{
    string keptPath;
    TiledMap kept;

    /// <summary>The map of the file: the one kept, or read now (and kept in place of the one before).</summary>
    public TiledMap Read(string path)
    {
        if (kept == null || keptPath != path) Keep(path, TiledMapReader.Read(path));
        return kept;
    }

    /// <summary>The map kept for the file, or null when it is not the one kept.</summary>
    public TiledMap Kept(string path) => keptPath == path ? kept : null;

    /// <summary>Keeps this reading of the file from now on; null forgets it, so the file is read again at its next use.</summary>
    public void Keep(string path, TiledMap map)
    {
        if (map == null && keptPath != path) return;
        (keptPath, kept) = map == null ? (null, null) : (path, map);
    }
}
