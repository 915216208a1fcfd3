using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;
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
    /// <summary>The developer keys are live (see <see cref="ApplicationServices.developerSwitches"/>), and the scene
    /// shown is built again whenever its file is saved (see <see cref="SceneFileWatch"/>).</summary>
    public bool developerSwitches;
    /// <summary>Where the player's feet stand at the start of <see cref="startScene"/>, a stage, at each of its builds
    /// (a restart too), in tiles with y up; null for the map's own start. For play-testing the part being edited.</summary>
    public System.Numerics.Vector2? startAt;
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
    /// <summary>The watch on the shown scene's file, with the developer switch; null without it.</summary>
    public readonly SceneFileWatch sceneFileWatch;
    readonly TiledMapCache maps = new();
    readonly Dictionary<string, SceneSource> sources = new();

    public SevenKeysGame(GameOptions options)
    {
        this.options = options;
        engine = new GameEngine(new EngineSettings { persistentDataFolder = options.persistentDataFolder });
        engine.Application.developerSwitches = options.developerSwitches;
        engine.Controls.Load();
        content = new ContentLibrary(options.contentRoot, engine.Log);
        RegisterSceneFiles();
        RegisterStages();
        FallBackToTheMainMenu();
        if (!options.developerSwitches) return;
        sceneFileWatch = new SceneFileWatch(engine, maps, sources, options.contentRoot);
        engine.beforeSceneLoads = sceneFileWatch.BeforeSceneLoads;
        engine.afterSceneLoads = sceneFileWatch.AfterSceneLoads;
    }

    /// <summary>Every scene file in the content folder (menu, prologues, ending) is a scene named after its file.</summary>
    void RegisterSceneFiles() => RegisterEachFile(SceneFile.FOLDER, "scene files", new SceneFile(content, options.touchBuild, maps).Build);

    /// <summary>Every stage map in the content folder is a scene of the build list, in the catalogue's order.</summary>
    void RegisterStages() => RegisterEachFile(MAPS_FOLDER, "stage maps",
        new StageScene(content, options.touchBuild, maps) { startAt = options.startAt is { } at ? (options.startScene, at) : null }.Build);

    /// <summary>Each Tiled file of a content folder becomes a scene named after the file, in the order of the names;
    /// a missing folder is logged and gives no scenes.</summary>
    void RegisterEachFile(string contentFolder, string what, Action<Scene, string> build)
    {
        var folder = content.PathOf(contentFolder);
        if (!Directory.Exists(folder))
        {
            engine.Log.Write($"No {what}: the folder {folder} is missing");
            return;
        }
        var files = Directory.GetFiles(folder, "*.tmj");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            var file = path;
            var source = new SceneSource(file, scene => build(scene, file));
            engine.Scenes.Register(Path.GetFileNameWithoutExtension(path), source.build);
            sources[Path.GetFileNameWithoutExtension(path)] = source;
        }
    }

    /// <summary>A scene whose file cannot be built (a broken map on the road) gives way to the main menu, with the
    /// loader's message on screen; what the player has saved stays as it is.</summary>
    void FallBackToTheMainMenu()
    {
        var note = new SceneFileMessage(engine, options.contentRoot, SceneFileMessage.LOAD_FAILED_HEADING, keptAcrossLoads: false);
        engine.Scenes.fallbackScene = FIRST_SCENE;
        engine.Scenes.loadFailed = (_, fault) => note.Show(fault.Message);
    }

    public void Start() => engine.Scenes.LoadNow(options.startScene ?? FIRST_SCENE);
}
