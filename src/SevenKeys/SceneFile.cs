using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;
using SevenKeys.Menus;
using SevenKeys.Stage;

namespace SevenKeys;

/// <summary>
/// Builds a scene without gameplay (the main menu, a prologue, the ending) from its scene file, content/scenes/*.tmj,
/// with the same loader and prefab table as the stages. A touch build adds the touch marker that the menus adapt to.
/// </summary>
public sealed class SceneFile
{
    public const string FOLDER = "scenes";

    readonly ContentLibrary content;
    readonly bool touchBuild;
    readonly TiledMapCache files;

    public SceneFile(ContentLibrary content, bool touchBuild, TiledMapCache files = null)
    {
        this.content = content;
        this.touchBuild = touchBuild;
        this.files = files ?? new TiledMapCache();
    }

    public void Build(Scene scene, string path)
    {
        var map = files.Read(path);
        var loader = new TiledSceneLoader(full => content.Texture(Path.GetRelativePath(content.root, full)));
        new StagePrefabs(content).Register(loader);
        loader.Load(scene, map);
        if (touchBuild) scene.CreateObject("TouchMarker").AddComponent<IsMobileActiveInMainMenu>();
    }
}
