using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;
using SevenKeys.Stage;

namespace SevenKeys.Tools.Tiled;

/// <summary>
/// Writes content/SevenKeys.tiled-project from the game's prefab table, so that the map editor offers every object
/// type and layer property the game reads. Run from the repository root after a prefab or one of its properties
/// changes: dotnet run --project tools/SevenKeys.Tools.Tiled -- .
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
        string contentFolder = Path.Combine(root, "content");
        if (!Directory.Exists(contentFolder))
        {
            Console.Error.WriteLine($"{contentFolder}: no content folder here; run from the repository root or pass it");
            return 1;
        }
        string path = Path.Combine(contentFolder, TiledProjectWriter.FILE_NAME);
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, StagePrefabs.TiledProject(new ContentLibrary(contentFolder, new DebugLog())));
        File.Move(temporary, path, overwrite: true);
        Console.WriteLine($"Wrote {path}.");
        return 0;
    }
}
