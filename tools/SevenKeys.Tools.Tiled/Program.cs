using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;
using SevenKeys.Stage;

namespace SevenKeys.Tools.Tiled;

/// <summary>
/// Writes content/SevenKeys.tiled-project and its object types file from the game's prefab table, so that the map editor offers every object
/// type and layer property the game reads, and the tileset of object pictures (<see cref="ObjectTileset"/>) from the
/// game's sprites. Run from the repository root after a prefab or one of its properties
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
        var (project, objectTypes) = StagePrefabs.TiledProject(new ContentLibrary(contentFolder, new DebugLog()));
        Write(Path.Combine(contentFolder, TiledProjectWriter.OBJECT_TYPES_FILE_NAME), objectTypes);
        Write(Path.Combine(contentFolder, TiledProjectWriter.FILE_NAME), project);
        var (picture, tileset) = ObjectTileset.Make(contentFolder);
        string image = Path.Combine(contentFolder, ObjectTileset.IMAGE), temporary = image + ".tmp";
        picture.SavePng(temporary);
        File.Move(temporary, image, overwrite: true);
        Console.WriteLine($"Wrote {image}.");
        Write(Path.Combine(contentFolder, ObjectTileset.TILESET), tileset);
        return 0;
    }

    static void Write(string path, string text)
    {
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, path, overwrite: true);
        Console.WriteLine($"Wrote {path}.");
    }
}
