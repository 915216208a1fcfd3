using System.Text.Json;

namespace SevenKeys.Engine.Tiled;

/// <summary>The file being read: named in every fault, and the folder its relative paths start from.</summary>
internal sealed class TiledSource
{
    public readonly string filePath;
    readonly string folder;

    public TiledSource(string filePath)
    {
        this.filePath = filePath ?? "";
        folder = IsUsable(this.filePath) ? Path.GetDirectoryName(Path.GetFullPath(this.filePath)) ?? "" : "";
    }

    /// <summary>A path as written in the file, made absolute against the file's folder; null for a missing or empty one.
    /// One that is no usable path stays as written, for the reader to refuse as a file it cannot find.</summary>
    public string Resolve(string relative) =>
        string.IsNullOrEmpty(relative) ? null : IsUsable(relative) ? Path.GetFullPath(Path.Combine(folder, relative)) : relative;

    /// <summary>Not empty and without a NUL character, which no file system takes and the runtime refuses outright.</summary>
    static bool IsUsable(string path) => !string.IsNullOrEmpty(path) && !path.Contains('\0');

    public TiledMapException Fail(string fault, Exception inner = null) => new(filePath, fault, inner);

    /// <summary>Parses the file's text, turning a syntax error into a fault that gives its line and position.</summary>
    public JsonDocument ParseJson(string json)
    {
        try
        {
            return JsonDocument.Parse(json ?? "");
        }
        catch (JsonException e)
        {
            long line = (e.LineNumber ?? 0) + 1, position = (e.BytePositionInLine ?? 0) + 1;
            throw Fail($"malformed JSON at line {line}, position {position}", e);
        }
    }

    /// <summary>Reads a whole file as UTF-8 text; a missing, unreadable or oversized one, or one that is no plain file
    /// (a device, a pipe), becomes the fault that <paramref name="fail"/> makes.</summary>
    public static string ReadText(string path, Func<string, Exception, TiledMapException> fail)
    {
        if (!IsUsable(path))
            throw fail("not a usable file path (it is empty or holds a NUL character)", null);
        try
        {
            if (Directory.Exists(path)) throw fail("is a folder, not a file", null);
            return ContentFile.ReadText(path);
        }
        catch (InvalidDataException e)
        {
            throw fail(e.Message, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw fail(e is FileNotFoundException or DirectoryNotFoundException ? "file not found" : $"cannot read the file ({e.Message})", e);
        }
    }
}
