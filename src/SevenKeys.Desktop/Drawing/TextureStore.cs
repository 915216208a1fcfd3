using Raylib_cs;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Drawing;

/// <summary>Loads each picture file the first time it is drawn and keeps it; a missing file is logged once and then
/// draws nothing.</summary>
public sealed class TextureStore : IDisposable
{
    readonly Dictionary<string, Texture2D?> textures = new();
    readonly DebugLog log;

    public TextureStore(DebugLog log) => this.log = log;

    public Texture2D? Get(Texture texture) => texture == null ? null : Get(texture.path);

    /// <summary>The picture at the absolute path, or null when it cannot be loaded.</summary>
    public Texture2D? Get(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (textures.TryGetValue(path, out var known)) return known;
        Texture2D? loaded = null;
        if (!File.Exists(path)) log.Write($"Picture file {path} is missing");
        else
        {
            var t = Raylib.LoadTexture(path);
            if (Raylib.IsTextureValid(t))
            {
                Raylib.SetTextureFilter(t, TextureFilter.Point);
                loaded = t;
            }
            else log.Write($"Picture file {path} could not be read");
        }
        textures[path] = loaded;
        return loaded;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values)
            if (t.HasValue) Raylib.UnloadTexture(t.Value);
        textures.Clear();
    }
}
