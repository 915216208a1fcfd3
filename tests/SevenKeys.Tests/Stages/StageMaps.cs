using SevenKeys.Engine.Tiled;

namespace SevenKeys.Tests.Stages;

/// <summary>The stage maps the game ships: every map in content/maps, by scene name, in play order.</summary>
internal static class StageMaps
{
    public static string Folder => Path.Combine(StageRun.ContentRoot, "maps");

    public static string[] Scenes => Directory.GetFiles(Folder, "*.tmj").Select(Path.GetFileNameWithoutExtension)
        .OrderBy(n => n, StringComparer.Ordinal).ToArray();

    public static TiledMap Read(string scene) => TiledMapReader.Read(Path.Combine(Folder, $"{scene}.tmj"));

    public static List<TiledObject> Objects(TiledMap map) =>
        map.layers.OfType<TiledObjectLayer>().SelectMany(l => l.objects).ToList();
}
