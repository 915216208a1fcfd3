using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;
using SevenKeys.Menus;
using SevenKeys.Player;

namespace SevenKeys.Stage;

/// <summary>
/// Builds a stage scene from its map: the stage's own objects from the map, and around them what every stage carries
/// (the walls, ceiling and death fall that close the stage, camera, backgrounds, the stage manager, the scene loader,
/// the death manager and counter, the cards, the copies of the two survivors, the UI focus, and in a touch build the
/// touch controls).
/// </summary>
public sealed class StageScene
{
    static readonly Color ForestSky = new(0.45f, 0.7f, 0.9f, 1f);
    static readonly Color GardenSky = new(0.36f, 0.3f, 0.5f, 1f);
    const string NEXT_SCENE = "nextSceneName", NEXT_CHAPTER_SCENE = "nextChapterSceneName", BACKGROUND = "background",
        DEFAULT_BACKGROUND = "forest", SKY_COLOR = "skyColor";

    /// <summary>The map's own properties, as the editor's project offers them (a map without a sky colour gets its
    /// theme's).</summary>
    public static readonly IReadOnlyList<PrefabProperty> mapProperties =
    [
        PrefabProperty.String(NEXT_SCENE), PrefabProperty.String(NEXT_CHAPTER_SCENE),
        PrefabProperty.String(BACKGROUND, DEFAULT_BACKGROUND), PrefabProperty.Colour(SKY_COLOR, ForestSky),
    ];

    readonly ContentLibrary content;
    readonly bool touchBuild;
    readonly TiledMapCache maps;

    public StageScene(ContentLibrary content, bool touchBuild, TiledMapCache maps = null)
    {
        this.content = content;
        this.touchBuild = touchBuild;
        // A caller can pass a cache to share maps between builds; without one, this builder keeps
        // its own.
        this.maps = maps ?? new TiledMapCache();
    }

    /// <summary>The scene the continue card of a stage loads: the map's own, or else the catalogue's next stage.</summary>
    public static string NextScene(TiledMap map, string scene) =>
        map.properties.GetString(NEXT_SCENE) ?? StageCatalogue.DefaultNextScene(scene) ?? "";

    /// <summary>A stage whose player starts elsewhere than the map's Player object: the scene and where his feet
    /// stand (tiles, y up).</summary>
    public (string scene, Vector2 feet)? startAt { get; init; }

    public void Build(Scene scene, string mapPath)
    {
        var map = maps.Read(mapPath);
        DeclaredTypes.Check(map, "the map's properties", map.properties, mapProperties);
        var prefabs = new StagePrefabs(content);
        var ui = new StageInterface(content);

        ui.BuildSurvivors(scene);
        var background = scene.CreateObject("Background").AddComponent<ParallaxBackground>();
        string theme = map.properties.GetString(BACKGROUND, DEFAULT_BACKGROUND);
        for (int i = 0; i < 3; i++)
        {
            var t = content.Texture($"backgrounds/{theme}_{i}.png");
            if (t != null) background.layers.Add(new ParallaxBackground.Layer { texture = t, factor = i * 0.3f });
        }

        var loader = new TiledSceneLoader(path => content.Texture(Path.GetRelativePath(content.root, path)));
        prefabs.Register(loader);
        loader.Load(scene, map);
        DeadlyShapes.FitTileLayers(scene);
        if (prefabs.player == null) throw new TiledMapException(mapPath, "the map has no \"Player\" object, so there is no one to play");
        if (startAt is { } start && start.scene == scene.name) MoveTheStart(map, prefabs.player, start.feet);
        new StageBounds().Build(scene, map);

        var camera = scene.CreateObject("FollowCamera").AddComponent<FollowCamera>();
        camera.follow = prefabs.player.transform;
        camera.keepInView = prefabs.player.transform;
        camera.skyColor = SkyColor(map, theme);
        camera.hasBounds = true;
        camera.boundsMin = Vector2.Zero;
        camera.boundsMax = new Vector2(map.width, map.height);

        var managers = scene.CreateObject("StageManagers");
        managers.AddComponent<UndestructibleObjectManager>();
        var sceneLoader = managers.AddComponent<SceneLoaderGameplay>();
        sceneLoader.nextSceneName = NextScene(map, scene.name);
        sceneLoader.nextChapterSceneName = map.properties.GetString(NEXT_CHAPTER_SCENE, "");
        var deathManager = managers.AddComponent<DeathManager>();
        scene.CreateObject("EventSystem").AddComponent<UIFocus>();

        ui.BuildDeathCounter(scene, deathManager);
        ui.BuildPauseCanvas(scene);
        ui.BuildContinueCard(scene);
        ui.BuildNextChapterCard(scene);
        if (touchBuild) BuildTouchControls(scene);
        var attackButton = scene.Find("TouchControls")?.GetComponent<TouchControls>()?.Get(TouchControls.ATTACK)?.image;
        prefabs.level.Wire(scene, map, camera, prefabs.player, attackButton);

        foreach (var f in prefabs.finishes)
        {
            f.player = prefabs.player;
            f.canvasMenu = ui.canvasMenu;
            f.canvasContinueStage = ui.continueCard;
            f.canvasChangeChapter = ui.nextChapterCard;
        }
        foreach (var c in prefabs.cameraStops)
        {
            c.virtualCamera = camera;
            c.player = prefabs.player.transform;
        }
        var movement = prefabs.player.GetComponent<PlayerMovement>();
        foreach (var s in prefabs.stoppers) s.playerMovement = movement;
        prefabs.quests.BuildHeldKeys(scene, camera);
        prefabs.quests.Wire(mapPath, prefabs.player, attackButton, camera);
        new Records.StageRecordsBuilder(content).Build(scene);
    }

    /// <summary>Moves the player as far as his map object's point lies from the given place of his feet.</summary>
    static void MoveTheStart(TiledMap map, SceneObject player, Vector2 feet)
    {
        var start = map.layers.OfType<TiledObjectLayer>().SelectMany(l => l.objects.Select(o => (o, l))).First(x => x.o.type == "Player");
        var point = new Vector2((start.o.x + start.l.offsetX) / map.tileWidth, map.height - (start.o.y + start.l.offsetY) / map.tileHeight);
        player.transform.position += feet - point;
    }

    /// <summary>The map's own "skyColor" (a colour property); maps without one get the sky of their theme's chapter.</summary>
    static Color SkyColor(TiledMap map, string theme)
    {
        if (!map.properties.TryGet(SKY_COLOR, out var p) || p.type != TiledPropertyType.Color)
            return theme.StartsWith("garden") ? GardenSky : ForestSky;
        var c = p.colorValue;
        return new Color(c.r / 255f, c.g / 255f, c.b / 255f, 1f);
    }

    void BuildTouchControls(Scene scene)
    {
        var root = scene.CreateObject("TouchControls");
        root.AddComponent<Canvas>().sortingOrder = DrawOrder.TOUCH_CONTROLS;
        var touch = root.AddComponent<TouchControls>();
        root.AddComponent<IsMobileActiveInGame>();
        var transparency = scene.Find("CanvasMenu")?.GetComponent<MobileButtontTransparensyChanger>();
        void Control(string name, string picture, Vector2 centre)
        {
            var image = root.CreateChild(name).AddComponent<UIImage>();
            image.sprite = content.Sprite(picture);
            image.anchor = Vector2.Zero;
            image.anchoredPosition = new Vector2(centre.X, UIElement.SCREEN_HEIGHT - centre.Y);
            image.size = new Vector2(32, 32);
            image.color = Color.White.WithAlpha(0.35f);
            touch.controls.Add(new TouchControls.Control { name = name, centre = centre, radius = 18, image = image });
            transparency?.buttons.Add(image);
        }
        Control(TouchControls.LEFT, "ui/touch_left.png", new Vector2(30, 240));
        Control(TouchControls.RIGHT, "ui/touch_right.png", new Vector2(72, 240));
        Control(TouchControls.ATTACK, "ui/touch_attack.png", new Vector2(408, 240));
        Control(TouchControls.JUMP, "ui/touch_jump.png", new Vector2(450, 220));
        Control(TouchControls.PAUSE, "ui/touch_pause.png", new Vector2(456, 24));
        Control(TouchControls.RESTART, "ui/touch_restart.png", new Vector2(416, 24));
    }
}
