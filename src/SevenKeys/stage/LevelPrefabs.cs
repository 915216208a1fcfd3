using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;
using SevenKeys.Level;
using SevenKeys.Player;
using SevenKeys.Quests;

namespace SevenKeys.Stage;

/// <summary>
/// The prefabs of the keys, props, lifts and scene helpers that stage maps place (see content/maps/README.md for the
/// object types and their properties). What needs the whole scene (the camera, the player, the touch controls, the
/// layers named by a scenery swap) is wired by <see cref="Wire"/> once every object exists.
/// </summary>
public sealed class LevelPrefabs
{
    public const string PROPS_TILESET = "tilesets/props.png";
    const int PROPS_COLUMNS = 8, PROPS_ROWS = 4;
    /// <summary>First tile of each prop kind in the props tileset; the next tile is its second look.</summary>
    static readonly Dictionary<string, int> PropTiles = new()
    {
        ["crate"] = 0, ["barrel"] = 2, ["vase"] = 4, ["hay"] = 6, ["ice"] = 8, ["snowcrate"] = 10,
    };
    /// <summary>Colour of the splinters each kind breaks into.</summary>
    static readonly Dictionary<string, Color> DebrisColors = new()
    {
        ["crate"] = new(0.72f, 0.5f, 0.3f), ["barrel"] = new(0.62f, 0.4f, 0.24f), ["vase"] = new(0.8f, 0.45f, 0.3f),
        ["hay"] = new(0.95f, 0.82f, 0.4f), ["ice"] = new(0.75f, 0.9f, 1f), ["snowcrate"] = new(0.85f, 0.88f, 0.95f),
    };
    const int QUEST_BOX_TILE = 16, QUEST_BOX_BROKEN_TILE = 18;
    static readonly Dictionary<string, int> LiftTiles = new() { ["wood"] = 20, ["stone"] = 28 };

    const float KEY_HOVER = 0.75f;
    const float PROP_REACH_X = 0.5f, PROP_REACH_Y = 0.25f;
    const int PROP_SORTING_ORDER = 8, KEY_SORTING_ORDER = 15, SIGN_SORTING_ORDER = 6, SIGN_TEXT_SORTING_ORDER = 25, HINT_SORTING_ORDER = 6;
    const float SIGN_REACH_WIDTH = 6f, SIGN_REACH_HEIGHT = 4f;
    const float HINT_RISE = 3.5f;
    const float LIFT_WAIT = 1.5f;

    readonly ContentLibrary content;
    readonly List<StopVirtualCameraDump> cameraZones = new();
    readonly List<DisableAttacking> noAttackAreas = new();
    readonly List<(Component trigger, string environment1, string environment2, PrefabPlacement at)> swaps = new();

    public LevelPrefabs(ContentLibrary content) => this.content = content;

    public void Register(TiledSceneLoader loader)
    {
        loader.RegisterPrefab("ForestKeyPickup", p => Key<UnlockForestKey>(p, "forest"));
        loader.RegisterPrefab("PoisonKeyPickup", p => Key<UnlockPoisonKey>(p, "poison"));
        loader.RegisterPrefab("FrozenKeyPickup", p => Key<UnlockFrozenKey>(p, "frozen"));
        loader.RegisterPrefab("SilverKeyPickup", p => Key<UnlockSilverKey>(p, "silver"));
        loader.RegisterPrefab("CellKeyPickup", p => Key<UnlockCellKey>(p, "cell"));
        loader.RegisterPrefab("RoyalKeyPickup", p => Key<UnlockRoyalKey>(p, "royal"));
        loader.RegisterPrefab("RustedKeyPickup", p => Key<UnlockRustedKey>(p, "rusted"));
        loader.RegisterPrefab("Prop", Reading(Prop, "kind"));
        loader.RegisterPrefab("QuestBox", QuestBox);
        loader.RegisterPrefab("Lift", Reading(Lift, "travelX", "travelY", "duration", "kind"));
        loader.RegisterPrefab("EnvironmentChange", Reading(p => Swap<TriggerEnvironmentChange>(p), "environment1", "environment2"));
        loader.RegisterPrefab("EnvironmentChange2", Reading(p => Swap<TriggerEnvironmentChange2>(p), "environment1", "environment2"));
        loader.RegisterPrefab("CameraZone", p =>
        {
            var o = Area(p, "CameraZone");
            cameraZones.Add(o.AddComponent<StopVirtualCameraDump>());
            return o;
        });
        loader.RegisterPrefab("NoAttackArea", p =>
        {
            var o = Area(p, "NoAttackArea");
            noAttackAreas.Add(o.AddComponent<DisableAttacking>());
            return o;
        });
        loader.RegisterPrefab("Tutorial", Reading(BuildTutorial, "spacing"));
        loader.RegisterPrefab("Sign", Sign);
    }

    /// <summary>A prefab that reads some of its object's properties itself while it builds; they set no fields.</summary>
    static Func<PrefabPlacement, SceneObject> Reading(Func<PrefabPlacement, SceneObject> build, params string[] properties) => p =>
    {
        foreach (var name in properties) p.used.Add(name);
        return build(p);
    };

    /// <summary>Wires what the objects need from the rest of the scene, after the map has been placed.</summary>
    public void Wire(Scene scene, TiledMap map, FollowCamera camera, SceneObject player, TouchControls touch)
    {
        foreach (var zone in cameraZones) zone.vcam = camera;
        var combat = player?.GetComponent<PlayerCombat>();
        var attackButton = touch?.Get(TouchControls.ATTACK)?.image;
        foreach (var area in noAttackAreas)
        {
            area.playerCombat = combat;
            area.buttonImage = attackButton;
            area.attackImage = attackButton?.sprite ?? content.Sprite("ui/touch_attack.png");
            area.keyImage = content.Sprite("ui/touch_key.png");
        }
        var environments = new Dictionary<string, SceneObject>();
        foreach (var (trigger, name1, name2, at) in swaps)
        {
            var e1 = Environment(scene, map, name1, at, environments);
            var e2 = Environment(scene, map, name2, at, environments);
            switch (trigger)
            {
                case TriggerEnvironmentChange t: t.environment1 = e1; t.environment2 = e2; break;
                case TriggerEnvironmentChange2 t: t.environment1 = e1; t.environment2 = e2; break;
            }
        }
    }

    // ---- keys ----

    SceneObject Key<T>(PrefabPlacement p, string picture) where T : KeyPickup, new()
    {
        var o = p.scene.CreateObject(typeof(T).Name);
        o.transform.position = p.point + new Vector2(0, KEY_HOVER);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = content.Sprite($"sprites/keys/{picture}.png");
        sr.sortingOrder = KEY_SORTING_ORDER;
        var box = o.AddComponent<BoxCollider>();
        box.size = new Vector2(0.75f, 0.75f);
        box.isTrigger = true;
        var key = o.AddComponent<T>();
        key.audioSource = o.AddComponent<AudioSource>();
        key.lootSound = content.Clip("audio/sfx/key_pickup.wav");
        o.AddComponent<KeyGlint>().picture = sr;
        return o;
    }

    // ---- props ----

    SceneObject Prop(PrefabPlacement p)
    {
        string kind = p.source.properties.GetString("kind", "crate");
        if (!PropTiles.TryGetValue(kind, out int first))
            throw new TiledMapException(p.map.filePath, $"{p.source}: prop kind \"{kind}\" is not one of {string.Join(", ", PropTiles.Keys)}");
        var o = p.scene.CreateObject("Prop");
        o.layer = "Ground";
        var (tilemap, renderer, collider) = TileBlock(o, p, (x, y) => first + ((x * 7 + y * 3) % 2));
        var reach = o.AddComponent<BoxCollider>();
        reach.isTrigger = true;
        reach.size = WholeSize(p) + new Vector2(2 * PROP_REACH_X, 2 * PROP_REACH_Y);
        reach.offset = WholeSize(p) / 2;

        var prop = o.AddComponent<DestructibleObject>();
        prop.tilemapRenderer = renderer;
        prop.tilemapCollider2D = collider;
        prop.audioSource = o.AddComponent<AudioSource>();
        prop.audioClip = content.Clip("audio/sfx/prop_break.wav");
        Debris(o, p, renderer, DebrisColors[kind]);
        return o;
    }

    SceneObject QuestBox(PrefabPlacement p)
    {
        var o = p.scene.CreateObject("QuestBox");
        o.transform.position = Corner(p);
        var shown = o.AddComponent<IsBoxBrokenQuest>();

        var alive = o.CreateChild("BoxAlive");
        alive.layer = "Ground";
        var (_, renderer, collider) = TileBlock(alive, p, (x, y) => QUEST_BOX_TILE + x % 2 + (1 - y % 2) * PROPS_COLUMNS);
        var reach = alive.AddComponent<BoxCollider>();
        reach.isTrigger = true;
        reach.size = WholeSize(p) + new Vector2(2 * PROP_REACH_X, 2 * PROP_REACH_Y);
        reach.offset = WholeSize(p) / 2;
        var box = alive.AddComponent<BoxQuest>();
        box.isBoxBrokenQuest = shown;
        box.audioSource = alive.AddComponent<AudioSource>();
        box.notBreakingClip = content.Clip("audio/sfx/box_thud.wav");
        box.breakingClip = content.Clip("audio/sfx/prop_break.wav");
        box.tilemapRenderer = renderer;
        box.tilemapCollider2D = collider;
        Debris(alive, p, renderer, new Color(0.7f, 0.55f, 0.35f));

        var broken = o.CreateChild("BoxBroken");
        TileBlock(broken, p, (x, y) => QUEST_BOX_BROKEN_TILE + x % 2 + (1 - y % 2) * PROPS_COLUMNS, solid: false);
        shown.boxAliveObject = alive;
        shown.boxBrokenObject = broken;
        return o;
    }

    /// <summary>A tile map on the object filling the placement's rectangle, drawn and solid; the object is moved to
    /// the rectangle's bottom-left corner.</summary>
    (Tilemap, TilemapRenderer, TilemapCollider) TileBlock(SceneObject o, PrefabPlacement p, Func<int, int, int> tileAt, bool solid = true)
    {
        if (o.parent == null) o.transform.position = Corner(p);
        var size = WholeSize(p);
        int w = (int)size.X, h = (int)size.Y;
        var tilemap = o.AddComponent<Tilemap>();
        tilemap.Resize(w, h);
        // Rows run top to bottom in the map; y counts from the bottom for the pattern.
        for (int row = 0; row < h; row++)
            for (int x = 0; x < w; x++)
                tilemap.SetTile(x, row, (uint)(tileAt(x, h - 1 - row) + 1));
        tilemap.sheets.Add(new TileSheet
        {
            firstGid = 1, tileCount = PROPS_COLUMNS * PROPS_ROWS, columns = PROPS_COLUMNS, texture = content.Texture(PROPS_TILESET),
        });
        var renderer = o.AddComponent<TilemapRenderer>();
        renderer.sortingOrder = PROP_SORTING_ORDER;
        return (tilemap, renderer, solid ? o.AddComponent<TilemapCollider>() : null);
    }

    void Debris(SceneObject o, PrefabPlacement p, TilemapRenderer whole, Color color)
    {
        var sheet = content.Sheet("sprites/prop_debris.json");
        var child = o.CreateChild("Debris");
        child.transform.position = Corner(p) + WholeSize(p) / 2;
        var sr = child.AddComponent<SpriteRenderer>();
        sr.sortingOrder = PROP_SORTING_ORDER + 1;
        sr.color = color;
        sr.enabled = false;
        var burst = child.AddComponent<BreakDebris>();
        burst.whole = whole;
        burst.picture = sr;
        burst.clip = sheet?.clips.Values.FirstOrDefault();
    }

    // ---- lifts ----

    SceneObject Lift(PrefabPlacement p)
    {
        var props = p.source.properties;
        var travel = new Vector2(props.GetFloat("travelX", 0), props.GetFloat("travelY", 4));
        float duration = MathF.Max(0.1f, props.GetFloat("duration", 3));
        string kind = props.GetString("kind", "wood");
        if (!LiftTiles.TryGetValue(kind, out int first))
            throw new TiledMapException(p.map.filePath, $"{p.source}: lift kind \"{kind}\" is not one of {string.Join(", ", LiftTiles.Keys)}");

        var o = p.scene.CreateObject("Lift");
        o.layer = "Ground";
        o.transform.position = Corner(p);
        var size = WholeSize(p);
        var body = o.AddComponent<Body2D>();
        body.bodyType = BodyType.Kinematic;
        TileBlock(o, p, (x, y) => first + (x == 0 ? 0 : x == (int)size.X - 1 ? 2 : 1), solid: false);
        var solid = o.AddComponent<BoxCollider>();
        solid.size = size;
        solid.offset = size / 2;

        var step = o.CreateChild("StepOn");
        step.transform.localPosition = new Vector2(size.X / 2, size.Y + 0.15f);
        var stepBox = step.AddComponent<BoxCollider>();
        stepBox.size = new Vector2(MathF.Max(0.25f, size.X - 0.2f), 0.3f);
        stepBox.isTrigger = true;

        var clip = new MotionClip { name = "lift" };
        clip.keys.Add(new MotionClip.Key(0, Vector2.Zero));
        clip.keys.Add(new MotionClip.Key(duration, travel));
        clip.keys.Add(new MotionClip.Key(duration + LIFT_WAIT, travel));
        clip.keys.Add(new MotionClip.Key(2 * duration + LIFT_WAIT, Vector2.Zero));
        var motion = o.AddComponent<ClipAnimation>();
        motion.clip = clip;
        motion.body = body;
        motion.audioSource = o.AddComponent<AudioSource>();
        motion.audioSource.clip = content.Clip("audio/sfx/lift.wav");
        o.AddComponent<StartLift>().animationComp = motion;
        o.AddComponent<CarryRider>().motion = motion;
        return o;
    }

    // ---- scene helpers ----

    SceneObject Swap<T>(PrefabPlacement p) where T : Component, new()
    {
        var o = Area(p, typeof(T).Name);
        var t = o.AddComponent<T>();
        var props = p.source.properties;
        swaps.Add((t, props.GetString("environment1", null), props.GetString("environment2", null), p));
        return o;
    }

    /// <summary>The scene object that stands for a named tile layer, or for a group with all its tile layers.</summary>
    static SceneObject Environment(Scene scene, TiledMap map, string name, PrefabPlacement at, Dictionary<string, SceneObject> made)
    {
        if (string.IsNullOrEmpty(name))
            throw new TiledMapException(map.filePath, $"{at.source}: a scenery swap needs both environment1 and environment2");
        if (made.TryGetValue(name, out var known)) return known;
        var layers = map.layers.OfType<TiledTileLayer>().Where(l => l.path == name || l.path.StartsWith(name + "/")).ToList();
        if (layers.Count == 0)
            throw new TiledMapException(map.filePath, $"{at.source}: no tile layer or group is named \"{name}\"");
        var objects = layers.Select(l => FindLayerObject(scene, l.name)).Where(o => o != null).ToList();
        SceneObject result;
        if (layers.Count == 1 && layers[0].path == name) result = objects[0];
        else
        {
            // A group becomes one object over its layers; it is shown when the group is visible in the map.
            result = scene.CreateObject(name);
            bool visible = objects.Any(o => o.activeSelf);
            foreach (var o in objects)
            {
                o.SetParent(result);
                o.SetActive(true);
            }
            result.SetActive(visible);
        }
        made[name] = result;
        return result;
    }

    static SceneObject FindLayerObject(Scene scene, string layerName)
    {
        foreach (var r in scene.Roots)
            if (r.name == layerName && r.GetComponent<Tilemap>() != null) return r;
        return null;
    }

    SceneObject BuildTutorial(PrefabPlacement p)
    {
        float spacing = p.source.properties.GetFloat("spacing", 5);
        var o = p.scene.CreateObject("Tutorial");
        o.transform.position = p.point;
        var t = o.AddComponent<Tutorial>();
        t.pcMovementTutorial = Hint(o, "HintMove", "sprites/hints/move.png", new Vector2(-spacing, HINT_RISE));
        t.pcJumpingTutorial = Hint(o, "HintJump", "sprites/hints/jump.png", new Vector2(0, HINT_RISE));
        t.pcAttackingTutorial = Hint(o, "HintAttack", "sprites/hints/attack.png", new Vector2(spacing, HINT_RISE));
        t.mobileAttackingTutorial = Hint(o, "HintTouchAttack", "sprites/hints/touch_attack.png", new Vector2(0, HINT_RISE));
        return o;
    }

    SceneObject Hint(SceneObject parent, string name, string picture, Vector2 at)
    {
        var o = parent.CreateChild(name);
        o.transform.localPosition = at;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = content.Sprite(picture);
        sr.sortingOrder = HINT_SORTING_ORDER;
        return o;
    }

    SceneObject Sign(PrefabPlacement p)
    {
        var o = p.scene.CreateObject("Sign");
        o.transform.position = p.point;
        var reach = o.AddComponent<BoxCollider>();
        reach.isTrigger = true;
        reach.size = new Vector2(SIGN_REACH_WIDTH, SIGN_REACH_HEIGHT);
        reach.offset = new Vector2(0, SIGN_REACH_HEIGHT / 2 - 0.5f);

        var board = o.CreateChild("Board");
        board.transform.localPosition = new Vector2(0, 0.5f);
        var sr = board.AddComponent<SpriteRenderer>();
        sr.sprite = content.Sprite("sprites/sign_board.png");
        sr.sortingOrder = SIGN_SORTING_ORDER;
        var text = o.CreateChild("Text").AddComponent<WorldText>();
        text.text = p.source.properties.GetString("text", "");
        text.sortingOrder = SIGN_TEXT_SORTING_ORDER;
        o.AddComponent<UI_AlphaColorBasedOnCharDistance>().spriteRenderer = sr;
        var follow = o.AddComponent<SignTextAlpha>();
        follow.board = sr;
        follow.text = text;
        return o;
    }

    static SceneObject Area(PrefabPlacement p, string name)
    {
        var o = p.scene.CreateObject(name);
        o.transform.position = p.centre;
        var box = o.AddComponent<BoxCollider>();
        box.size = Vector2.Max(p.size, new Vector2(0.25f, 0.25f));
        box.isTrigger = true;
        return o;
    }

    static Vector2 WholeSize(PrefabPlacement p) =>
        new(MathF.Max(1, MathF.Round(p.size.X)), MathF.Max(1, MathF.Round(p.size.Y)));

    static Vector2 Corner(PrefabPlacement p) =>
        new(MathF.Round(p.centre.X - p.size.X / 2), MathF.Round(p.centre.Y - p.size.Y / 2));
}
