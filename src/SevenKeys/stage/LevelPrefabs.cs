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
public sealed partial class LevelPrefabs
{
    public const string PROPS_TILESET = "tilesets/props.png";
    const int PROPS_COLUMNS = 8, PROPS_ROWS = 4;
    /// <summary>Each prop kind: its first tile in the props tileset (the next tile is its second look) and the colour
    /// of the splinters it breaks into.</summary>
    static readonly Dictionary<string, (int firstTile, Color debris)> PropKinds = new()
    {
        ["crate"] = (0, new(0.72f, 0.5f, 0.3f)),
        ["barrel"] = (2, new(0.62f, 0.4f, 0.24f)),
        ["vase"] = (4, new(0.8f, 0.45f, 0.3f)),
        ["hay"] = (6, new(0.95f, 0.82f, 0.4f)),
        ["ice"] = (8, new(0.75f, 0.9f, 1f)),
        ["snowcrate"] = (10, new(0.85f, 0.88f, 0.95f)),
    };
    const int QUEST_BOX_TILE = 16, QUEST_BOX_BROKEN_TILE = 18;
    static readonly Dictionary<string, int> LiftTiles = new() { ["wood"] = 20, ["stone"] = 28 };

    const float KEY_HOVER = 0.75f;
    /// <summary>How far beyond a prop's tiles a blow reaches it: sideways a tile, as far as the drawn blade reaches past
    /// the player's box in the swing's hit window (a pixel or so more), so a blade seen striking the prop breaks it.</summary>
    const float PROP_REACH_X = 1f, PROP_REACH_Y = 0.25f;
    /// <summary>The stretch around a sign where its words show: eight tiles to each side, so a player running at it
    /// reads it a second before he is there, and high enough that a jump past it does not fade it.</summary>
    const float SIGN_REACH_WIDTH = 16f, SIGN_REACH_HEIGHT = 8f;
    /// <summary>Tiles the sign's text stands above its board's foot, so it reads over the head and halberd of a
    /// player standing at the sign rather than across them.</summary>
    const float SIGN_TEXT_LIFT = 0.75f;
    const float HINT_RISE = 3.5f;
    /// <summary>Where a hint board's control prompt sits below the board's centre, in world units (4 pixels).</summary>
    const float HINT_PROMPT_DROP = 0.25f;
    static readonly Color HINT_PROMPT_COLOR = new(0.91f, 0.89f, 0.86f, 1f);
    const float LIFT_WAIT = 1.5f;

    readonly ContentLibrary content;
    readonly List<StopVirtualCameraDump> cameraZones = new();
    readonly List<DisableAttacking> noAttackAreas = new();
    readonly List<(Component trigger, string environment1, string environment2, PrefabPlacement at)> swaps = new();
    TiledSceneLoader loader;

    public LevelPrefabs(ContentLibrary content) => this.content = content;

    public void Register(TiledSceneLoader loader)
    {
        this.loader = loader;
        loader.RegisterPrefab("ForestKeyPickup", p => Key<UnlockForestKey>(p, "forest"));
        loader.RegisterPrefab("PoisonKeyPickup", p => Key<UnlockPoisonKey>(p, "poison"));
        loader.RegisterPrefab("FrozenKeyPickup", p => Key<UnlockFrozenKey>(p, "frozen"));
        loader.RegisterPrefab("SilverKeyPickup", p => Key<UnlockSilverKey>(p, "silver"));
        loader.RegisterPrefab("CellKeyPickup", p => Key<UnlockCellKey>(p, "cell"));
        loader.RegisterPrefab("RoyalKeyPickup", p => Key<UnlockRoyalKey>(p, "royal"));
        loader.RegisterPrefab("RustedKeyPickup", p => Key<UnlockRustedKey>(p, "rusted"));
        loader.RegisterPrefab("Prop", Prop, PrefabProperty.Choice("kind", "PropKind", PropKinds.Keys.ToArray()));
        loader.RegisterPrefab("QuestBox", QuestBox);
        loader.RegisterPrefab("Lift", Lift, PrefabProperty.Float("travelX", 0), PrefabProperty.Float("travelY", 4),
            PrefabProperty.Float("duration", 3), PrefabProperty.Choice("kind", "LiftKind", LiftTiles.Keys.ToArray()));
        loader.RegisterPrefab("EnvironmentChange", Swap<TriggerEnvironmentChange>, SwapProperties);
        loader.RegisterPrefab("EnvironmentChange2", Swap<TriggerEnvironmentChange2>, SwapProperties);
        loader.RegisterPrefab("CameraZone", p =>
        {
            var o = StagePrefabs.TriggerArea(p, "CameraZone");
            cameraZones.Add(o.AddComponent<StopVirtualCameraDump>());
            return o;
        });
        loader.RegisterPrefab("NoAttackArea", p =>
        {
            var o = StagePrefabs.TriggerArea(p, "NoAttackArea");
            noAttackAreas.Add(o.AddComponent<DisableAttacking>());
            return o;
        });
        loader.RegisterPrefab("Tutorial", BuildTutorial, PrefabProperty.Float("spacing", 5));
        loader.RegisterPrefab("Sign", Sign, PrefabProperty.String("text"));
    }

    /// <summary>The layers (or groups) a scenery swap shows and hides, by name.</summary>
    static readonly PrefabProperty[] SwapProperties = { PrefabProperty.String("environment1"), PrefabProperty.String("environment2") };

    /// <summary>Wires what the objects need from the rest of the scene, after the map has been placed.</summary>
    /// <param name="attackButton">The touch controls' attack button, in a touch build; null otherwise.</param>
    public void Wire(Scene scene, TiledMap map, FollowCamera camera, SceneObject player, UIImage attackButton)
    {
        foreach (var zone in cameraZones) zone.vcam = camera;
        var combat = player?.GetComponent<PlayerCombat>();
        var attackImage = attackButton?.sprite ?? content.Sprite("ui/touch_attack.png");
        var keyImage = content.Sprite("ui/touch_key.png");
        foreach (var area in noAttackAreas)
        {
            area.playerCombat = combat;
            area.buttonImage = attackButton;
            area.attackImage = attackImage;
            area.keyImage = keyImage;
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
        sr.sortingOrder = DrawOrder.KEY;
        var box = o.AddComponent<BoxCollider>();
        box.size = new Vector2(0.75f, 0.75f);
        box.isTrigger = true;
        var key = o.AddComponent<T>();
        key.audioSource = o.AddComponent<AudioSource>();
        key.lootSound = content.Clip("audio/sfx/key_pickup.wav");
        o.AddComponent<KeyGlint>().picture = sr;
        return o;
    }

    static Vector2 WholeSize(PrefabPlacement p) =>
        new(MathF.Max(1, MathF.Round(p.size.X)), MathF.Max(1, MathF.Round(p.size.Y)));

    static Vector2 Corner(PrefabPlacement p) =>
        new(MathF.Round(p.centre.X - p.size.X / 2), MathF.Round(p.centre.Y - p.size.Y / 2));
}
