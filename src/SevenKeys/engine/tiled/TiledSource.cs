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
        folder = Path.GetDirectoryName(Path.GetFullPath(this.filePath.Length == 0 ? "." : this.filePath)) ?? "";
    }

    /// <summary>A path as written in the file, made absolute against the file's folder; null for a missing or empty one.</summary>
    public string Resolve(string relative) =>
        string.IsNullOrEmpty(relative) ? null : Path.GetFullPath(Path.Combine(folder, relative));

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

    /// <summary>Reads a whole file; a missing or unreadable one becomes the fault that <paramref name="fail"/> makes.</summary>
    public static string ReadText(string path, Func<string, Exception, TiledMapException> fail)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw fail(e is FileNotFoundException or DirectoryNotFoundException ? "file not found" : $"cannot read the file ({e.Message})", e);
        }
    }
}
