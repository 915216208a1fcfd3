using SevenKeys.Engine;
using SevenKeys.Stage;

namespace SevenKeys;

/// <summary>How the game is started: where its content and saves are, and whether this is a touch build.</summary>
public sealed class GameOptions
{
    public string contentRoot;
    /// <summary>The save folder; null for the player's own application data folder.</summary>
    public string persistentDataFolder;
    /// <summary>A touch build places the touch controls in the stages and the touch marker in the menus.</summary>
    public bool touchBuild;
    /// <summary>The scene to open first; null for the game's own first scene.</summary>
    public string startScene;
}

/// <summary>The game put together: the engine, its content and its build list of scenes.</summary>
public sealed class SevenKeysGame
{
    /// <summary>The scene the game opens with: the main menu's title screen.</summary>
    public const string FIRST_SCENE = StageCatalogue.MAIN_MENU;
    const string MAPS_FOLDER = "maps";

    public readonly GameEngine engine;
    public readonly ContentLibrary content;
    public readonly GameOptions options;

    public SevenKeysGame(GameOptions options)
    {
        this.options = options;
        engine = new GameEngine(new EngineSettings { persistentDataFolder = options.persistentDataFolder });
        content = new ContentLibrary(options.contentRoot, engine.Log);
        RegisterSceneFiles();
        RegisterStages();
    }

    /// <summary>Every scene file in the content folder (menu, prologues, ending) is a scene named after its file.</summary>
    void RegisterSceneFiles()
    {
        var builder = new SceneFile(content, options.touchBuild);
        var folder = content.PathOf(SceneFile.FOLDER);
        if (!Directory.Exists(folder))
        {
            engine.Log.Write($"No scene files: the folder {folder} is missing");
            return;
        }
        var files = Directory.GetFiles(folder, "*.tmj");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            var file = path;
            engine.Scenes.Register(Path.GetFileNameWithoutExtension(path), scene => builder.Build(scene, file));
        }
    }

    /// <summary>Every stage map in the content folder is a scene of the build list, in the catalogue's order.</summary>
    void RegisterStages()
    {
        var stages = new StageScene(content, options.touchBuild);
        var folder = content.PathOf(MAPS_FOLDER);
        if (!Directory.Exists(folder))
        {
            engine.Log.Write($"No stage maps: the folder {folder} is missing");
            return;
        }
        var maps = Directory.GetFiles(folder, "*.tmj");
        Array.Sort(maps, StringComparer.Ordinal);
        foreach (var path in maps)
        {
            var mapPath = path;
            engine.Scenes.Register(Path.GetFileNameWithoutExtension(path), scene => stages.Build(scene, mapPath));
        }
    }

    public void Start() => engine.Scenes.LoadNow(options.startScene ?? FIRST_SCENE);
}
