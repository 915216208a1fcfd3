using System.Numerics;
using System.Text.Json;

namespace SevenKeys.Engine;

/// <summary>
/// Reads the game's content files (pictures, sprite sheets, sounds, music) from the content folder and keeps each one
/// once. A missing or broken file is reported in the debug log with its name and what is wrong; the game goes on
/// without it (no picture, no sound). Text files are read through <see cref="ContentFile"/>, so a device or a huge
/// file named as content is refused rather than read until the memory runs out.
/// </summary>
public sealed class ContentLibrary
{
    readonly DebugLog log;
    readonly Dictionary<string, object> cache = new();

    public readonly string root;

    public ContentLibrary(string root, DebugLog log)
    {
        this.root = root;
        this.log = log;
    }

    public string PathOf(string relative) => Path.Combine(root, relative);

    public bool Exists(string relative) => File.Exists(PathOf(relative));

    T Cached<T>(string key, Func<T> load) where T : class
    {
        if (cache.TryGetValue(key, out var o)) return o as T;
        T value = null;
        try { value = load(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or JsonException or KeyNotFoundException or InvalidDataException or InvalidOperationException)
        {
            log.Write($"Content file {key} could not be read: {e.Message}");
        }
        cache[key] = value;
        return value;
    }

    public Texture Texture(string relative) => Cached(relative, () =>
    {
        var path = PathOf(relative);
        if (!File.Exists(path)) throw new FileNotFoundException("the file is missing");
        var (w, h) = PngSize(path);
        return new Texture(path, w, h);
    });

    public Sprite Sprite(string relative)
    {
        var t = Texture(relative);
        return t == null ? null : SevenKeys.Engine.Sprite.Whole(t, relative);
    }

    /// <summary>Cuts a tile-sized sprite from a sheet by its index (left to right, top to bottom).</summary>
    public Sprite Tile(string relative, int index, int size = 16)
    {
        var t = Texture(relative);
        if (t == null) return null;
        int cols = Math.Max(1, t.width / size);
        return new Sprite(t, index % cols * size, index / cols * size, size, size, new Vector2(size / 2f, size / 2f), $"{relative}#{index}");
    }

    public SpriteSheet Sheet(string relativeJson) => Cached(relativeJson, () => ReadSheet(relativeJson));

    SpriteSheet ReadSheet(string relativeJson)
    {
        var path = PathOf(relativeJson);
        if (!File.Exists(path)) throw new FileNotFoundException("the file is missing");
        using var doc = JsonDocument.Parse(ContentFile.ReadText(path));
        var j = doc.RootElement;
        var dir = Path.GetDirectoryName(relativeJson) ?? "";
        var sheet = new SpriteSheet
        {
            texture = Texture(Path.Combine(dir, j.GetProperty("image").GetString())),
            frameWidth = j.GetProperty("frameWidth").GetInt32(),
            frameHeight = j.GetProperty("frameHeight").GetInt32(),
        };
        if (sheet.texture == null) throw new FileNotFoundException("its picture is missing");
        if (sheet.frameWidth <= 0 || sheet.frameHeight <= 0)
            throw new FormatException($"its frames should be at least 1 pixel wide and high, not {sheet.frameWidth} x {sheet.frameHeight}");
        sheet.pivot = new Vector2(Num(j, "pivotX", sheet.frameWidth / 2f), Num(j, "pivotY", sheet.frameHeight / 2f));
        sheet.colliderSize = new Vector2(Num(j, "colliderWidth", sheet.frameWidth), Num(j, "colliderHeight", sheet.frameHeight));
        int cols = sheet.texture.width / sheet.frameWidth, rows = sheet.texture.height / sheet.frameHeight;
        for (int i = 0; i < cols * rows; i++)
            sheet.frames.Add(new Sprite(sheet.texture, i % cols * sheet.frameWidth, i / cols * sheet.frameHeight,
                sheet.frameWidth, sheet.frameHeight, sheet.pivot, $"{relativeJson}#{i}"));
        if (j.TryGetProperty("clips", out var clips))
            foreach (var c in clips.EnumerateArray())
            {
                var clip = new AnimationClip
                {
                    name = c.GetProperty("name").GetString(),
                    frameTime = Num(c, "frameTime", 0.1f),
                    loop = !c.TryGetProperty("loop", out var l) || l.GetBoolean(),
                };
                foreach (var f in c.GetProperty("frames").EnumerateArray())
                {
                    int index = f.GetInt32();
                    if (index < 0 || index >= sheet.frames.Count)
                        throw new FormatException($"clip \"{clip.name}\" names frame {index}, but the sheet has {sheet.frames.Count}");
                    clip.frames.Add(sheet.frames[index]);
                }
                if (c.TryGetProperty("events", out var events))
                    foreach (var e in events.EnumerateArray())
                        clip.events.Add(new AnimationClip.FrameEvent(e.GetProperty("frame").GetInt32(), e.GetProperty("call").GetString(),
                            $"{relativeJson}, clip \"{clip.name}\""));
                sheet.clips[clip.name] = clip;
            }
        return sheet;
    }

    static float Num(JsonElement j, string name, float fallback) => j.TryGetProperty(name, out var v) ? v.GetSingle() : fallback;

    public AudioClip Clip(string relative) => Cached(relative, () =>
    {
        var path = PathOf(relative);
        if (!File.Exists(path)) throw new FileNotFoundException("the file is missing");
        return new AudioClip(path, WavLength(path));
    });

    public MusicAsset Music(string relative) => Cached(relative, () =>
    {
        var path = PathOf(relative);
        if (!File.Exists(path)) throw new FileNotFoundException("the file is missing");
        return new MusicAsset(path);
    });

    /// <summary>An animator controller from a sprite sheet's description or a controller file (see <see cref="ControllerReader"/>).</summary>
    public AnimatorController Controller(string relativeJson) => Cached("controller:" + relativeJson, () =>
    {
        var path = PathOf(relativeJson);
        if (!File.Exists(path)) throw new FileNotFoundException("the file is missing");
        using var doc = JsonDocument.Parse(ContentFile.ReadText(path));
        return ControllerReader.Read(this, relativeJson, doc.RootElement);
    });

    /// <summary>
    /// The content that a scene file names by its path, for a field of the given type: a picture ("ui/button.png", or
    /// a sheet's frame "sprites/priest.json#3" or a clip's first frame "sprites/priest.json#idle"), a sound, music, a
    /// sprite sheet or an animator controller. Null when the file cannot be read (logged) or the type takes no content.
    /// </summary>
    public object Asset(string relative, Type type)
    {
        if (Path.IsPathRooted(relative)) relative = Path.GetRelativePath(root, relative);
        relative = relative.Replace('\\', '/');
        if (type == typeof(Sprite))
        {
            int hash = relative.IndexOf('#');
            if (hash < 0) return Sprite(relative);
            var sheet = Sheet(relative[..hash]);
            var part = relative[(hash + 1)..];
            if (sheet == null) return null;
            if (int.TryParse(part, out int frame)) return frame >= 0 && frame < sheet.frames.Count ? sheet.frames[frame] : null;
            return sheet.clips.TryGetValue(part, out var clip) && clip.frames.Count > 0 ? clip.frames[0] : null;
        }
        if (type == typeof(AudioClip)) return Clip(relative);
        if (type == typeof(MusicAsset)) return Music(relative);
        if (type == typeof(SpriteSheet)) return Sheet(relative);
        if (type == typeof(AnimatorController)) return Controller(relative);
        if (type == typeof(Texture)) return Texture(relative);
        return null;
    }

    /// <summary>Width and height from a PNG file's header.</summary>
    static (int, int) PngSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using var f = File.OpenRead(path);
        if (f.Read(head) < 24 || head[0] != 137 || head[1] != (byte)'P' || head[12] != (byte)'I' || head[13] != (byte)'H')
            throw new InvalidDataException("not a PNG picture");
        int w = head[16] << 24 | head[17] << 16 | head[18] << 8 | head[19];
        int h = head[20] << 24 | head[21] << 16 | head[22] << 8 | head[23];
        return (w, h);
    }

    /// <summary>Seconds of sound in a PCM WAV file, from its header.</summary>
    static float WavLength(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        if (r.BaseStream.Length < 44 || new string(r.ReadChars(4)) != "RIFF") throw new InvalidDataException("not a WAV sound");
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE") throw new InvalidDataException("not a WAV sound");
        int byteRate = 0;
        while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
        {
            var id = new string(r.ReadChars(4));
            int size = r.ReadInt32();
            if (id == "fmt ")
            {
                long start = r.BaseStream.Position;
                r.ReadInt16(); r.ReadInt16(); r.ReadInt32();
                byteRate = r.ReadInt32();
                r.BaseStream.Position = start + size;
            }
            else if (id == "data")
            {
                if (byteRate <= 0) throw new InvalidDataException("its format chunk is missing");
                return size / (float)byteRate;
            }
            else r.BaseStream.Position += size + (size & 1);
        }
        throw new InvalidDataException("it holds no sound data");
    }
}
