namespace SevenKeys.Engine.Tiled;

/// <summary>
/// A map or tileset file that cannot be read. The message names the file, the layer, object or tileset at fault
/// (by name and id) and what is wrong with it, so a level designer can find the spot in the editor.
/// </summary>
public sealed class TiledMapException : Exception
{
    /// <summary>The map or tileset file at fault.</summary>
    public string filePath { get; }

    public TiledMapException(string filePath, string message, Exception inner = null)
        : base($"{filePath}: {message}", inner)
    {
        this.filePath = filePath;
    }
}
