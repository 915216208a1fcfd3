using Raylib_cs;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Drawing;

/// <summary>Loads each picture file the first time it is drawn and keeps it; a missing file is logged once and then
/// draws nothing. Files can be read ahead (<see cref="Preload"/>), so that a first drawing only hands the picture to
/// the graphics card. When a scene is left, the pictures that only it used are given back (<see cref="KeepOnly"/>), so
/// a long road through many scenes holds no more than the scene at hand needs.</summary>
public sealed class TextureStore : IDisposable
{
    readonly Dictionary<string, Texture2D?> textures = new();
    readonly Dictionary<string, Image> decoded = new();
    readonly List<string> unused = new();
    readonly DebugLog log;

    public TextureStore(DebugLog log) => this.log = log;

    public Texture2D? Get(Texture texture) => texture == null ? null : Get(texture.path);

    /// <summary>The picture at the absolute path, or null when it cannot be loaded.</summary>
    public Texture2D? Get(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (textures.TryGetValue(path, out var known)) return known;
        Texture2D? loaded = null;
        if (decoded.Remove(path, out var image))
        {
            loaded = Keep(Raylib.LoadTextureFromImage(image), path);
            Raylib.UnloadImage(image);
        }
        else if (!File.Exists(path)) log.Write($"Picture file {path} is missing");
        else loaded = Keep(Raylib.LoadTexture(path), path);
        textures[path] = loaded;
        return loaded;
    }

    /// <summary>Reads and unpacks a picture file into memory ahead of its first drawing; a file that cannot be read
    /// is left for <see cref="Get"/> to report. Needs no graphics context: it may run on another thread while the
    /// window opens, as long as nothing is drawn meanwhile.</summary>
    public void Preload(string path)
    {
        if (string.IsNullOrEmpty(path) || textures.ContainsKey(path) || decoded.ContainsKey(path) || !File.Exists(path)) return;
        var image = Raylib.LoadImage(path);
        if (Raylib.IsImageValid(image)) decoded[path] = image;
    }

    /// <summary>Frees every picture, loaded or read ahead, whose path is not in the set; a freed one is loaded again if
    /// it is ever drawn again.</summary>
    public void KeepOnly(HashSet<string> inUse)
    {
        unused.Clear();
        foreach (var path in textures.Keys)
            if (!inUse.Contains(path)) unused.Add(path);
        foreach (var path in unused)
        {
            if (textures.Remove(path, out var t) && t.HasValue) Raylib.UnloadTexture(t.Value);
        }
        unused.Clear();
        foreach (var path in decoded.Keys)
            if (!inUse.Contains(path)) unused.Add(path);
        foreach (var path in unused)
            if (decoded.Remove(path, out var image)) Raylib.UnloadImage(image);
    }

    Texture2D? Keep(Texture2D t, string path)
    {
        if (!Raylib.IsTextureValid(t))
        {
            log.Write($"Picture file {path} could not be read");
            return null;
        }
        Raylib.SetTextureFilter(t, TextureFilter.Point);
        return t;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values)
            if (t.HasValue) Raylib.UnloadTexture(t.Value);
        textures.Clear();
        foreach (var image in decoded.Values) Raylib.UnloadImage(image);
        decoded.Clear();
    }
}
