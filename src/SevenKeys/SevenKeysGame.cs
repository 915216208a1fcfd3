using System.Numerics;
using SevenKeys.Engine;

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
    public const string FIRST_SCENE = "Sandbox";

    public readonly GameEngine engine;
    public readonly ContentLibrary content;
    public readonly GameOptions options;

    public SevenKeysGame(GameOptions options)
    {
        this.options = options;
        engine = new GameEngine(new EngineSettings { persistentDataFolder = options.persistentDataFolder });
        content = new ContentLibrary(options.contentRoot, engine.Log);
        engine.Scenes.Register("Sandbox", BuildSandbox);
    }

    public void Start() => engine.Scenes.LoadNow(options.startScene ?? FIRST_SCENE);

    // A stand-in scene until the first stage map exists: a floor, a box and a label.
    void BuildSandbox(Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        ground.layer = "Ground";
        var map = ground.AddComponent<Tilemap>();
        map.Resize(60, 17);
        var sheet = new TileSheet { firstGid = 1, tileCount = 128, columns = 16, texture = content.Texture("tilesets/forest.png") };
        map.sheets.Add(sheet);
        for (int x = 0; x < 60; x++) { map.SetTile(x, 14, 2 + 8 + 4 + 1); map.SetTile(x, 15, 16); map.SetTile(x, 16, 16); }
        for (int x = 0; x < 60; x++) map.SetTile(x, 14, (uint)(1 + 2 + 4 + 8 + 1 - 1 - 1 + 1));
        ground.AddComponent<TilemapRenderer>();
        ground.AddComponent<TilemapCollider>();

        var box = scene.CreateObject("Box");
        box.transform.position = new Vector2(10, 8);
        var sr = box.AddComponent<SpriteRenderer>();
        sr.sprite = content.Sprite("sprites/spike_block.png");
        var body = box.AddComponent<Body2D>();
        box.AddComponent<BoxCollider>();

        var cam = scene.CreateObject("Camera").AddComponent<FollowCamera>();
        cam.follow = box.transform;

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var label = canvas.CreateChild("Title").AddComponent<TextLabel>();
        label.text = "SevenKeys";
        label.anchor = new Vector2(0.5f, 1f);
        label.anchoredPosition = new Vector2(0, -20);
    }
}
