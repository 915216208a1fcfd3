using System.Text.Json.Nodes;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// A content folder of its own for one stage, to edit without touching the shipped one: the maps, its routes and replays
/// (and, when asked, the tilesets) are copies, every other folder a link to the shipped content. Deleted on dispose.
/// </summary>
internal sealed class ScratchContent : IDisposable
{
    public readonly string root = Path.Combine(Path.GetTempPath(), "sk-scratch-content-" + Guid.NewGuid().ToString("N"));
    readonly string scene;

    /// <param name="copyTilesets">Copies the tilesets too, for a test that edits one.</param>
    public ScratchContent(string scene, bool copyTilesets = false)
    {
        this.scene = scene;
        foreach (var folder in Directory.GetDirectories(StageRun.ContentRoot))
        {
            string name = Path.GetFileName(folder), copy = Path.Combine(root, name);
            if (name is "maps" or "replays") Directory.CreateDirectory(copy);
            else if (name == "tilesets" && copyTilesets)
            {
                Directory.CreateDirectory(copy);
                foreach (var file in Directory.GetFiles(folder)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            }
            else
            {
                Directory.CreateDirectory(root);
                Directory.CreateSymbolicLink(copy, folder);
            }
        }
        // Every map, so that the stage's next scenes are there; only this stage's routes and replays.
        foreach (var map in Directory.GetFiles(Path.Combine(StageRun.ContentRoot, "maps"), "*.tmj"))
            File.Copy(map, Path.Combine(root, "maps", Path.GetFileName(map)));
        File.Copy(Path.Combine(StageRun.ContentRoot, "maps", $"{scene}.routes"), RoutesPath);
        foreach (var replay in Directory.GetFiles(ReplayFiles.Folder, $"{scene}*.txt"))
            File.Copy(replay, Path.Combine(root, "replays", Path.GetFileName(replay)));
    }

    public string MapPath => Path.Combine(root, "maps", $"{scene}.tmj");
    public string TilesetPath(string name) => Path.Combine(root, "tilesets", name);
    public string RoutesPath => Path.Combine(root, "maps", $"{scene}.routes");

    /// <summary>Changes the map's JSON in place, as a designer's save would.</summary>
    public void EditMap(Action<JsonNode> edit)
    {
        var map = JsonNode.Parse(File.ReadAllText(MapPath))!;
        edit(map);
        File.WriteAllText(MapPath, map.ToJsonString());
    }

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
