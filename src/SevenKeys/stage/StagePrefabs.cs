/*
 * Teaches a Tiled loader how to build map objects: Register hands it a factory or component type
 * for each name a map may use. The factories run later, while the loader places a map, and as they
 * run they fill the player field and the lists that the stage builder reads afterwards. That state
 * is kept for the life of the instance, so each map with a player needs a new one. TiledProject
 * runs the same registration on a throwaway loader, which keeps the editor's type list in step
 * with the game. The stage unlock components are found by reflection, from the chapter and stage
 * numbers in the catalogue.
 */
using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;
using SevenKeys.Level;
using SevenKeys.Player;
using SevenKeys.Quests;

namespace SevenKeys.Stage;

/// <summary>
/// The one table that maps the object types and layer behaviours of a map (a stage, or the scene file of a menu,
/// prologue or ending) to what is built in code.
/// </summary>
public sealed class StagePrefabs
{
    readonly ContentLibrary content;

    public StagePrefabs(ContentLibrary content)
    {
        this.content = content;
        // Made here rather than in Register, so the field can be read as soon as the instance
        // exists; quests, by contrast, is null until Register has run.
        level = new LevelPrefabs(content);
    }

    /// <summary>Keys, props, lifts and scene helpers; wired by the stage builder once the map is placed.</summary>
    public readonly LevelPrefabs level;

    /// <summary>What the stage builder needs to wire after all objects exist.</summary>
    public SceneObject player;
    /// <summary>
    /// Gains one entry for each Finish object placed, in placement order, and stays empty when the
    /// map has none. The two lists below fill the same way from their own object types.
    /// </summary>
    public readonly List<FinishStage> finishes = new();
    public readonly List<FinishStageCameraStop> cameraStops = new();
    public readonly List<StopPlayerMovement> stoppers = new();
    public QuestPrefabs quests;

    /// <summary>
    /// Registering builds no scene objects; it stores callbacks that capture this instance. The
    /// fields they fill must therefore be read from the same instance, and not before the loader
    /// has placed the map.
    /// </summary>
    public void Register(TiledSceneLoader loader)
    {
        loader.assetLoader = content.Asset;
        new TiledUiPrefabs(content).Register(loader);
        RegisterSceneComponents(loader);

        loader.RegisterComponent<FakeForeground>();
        loader.RegisterComponent<FakeForegroundDelayed>();
        loader.RegisterComponent<InvisibleSpike>();
        loader.RegisterComponent<InvisibleWall>();
        loader.RegisterComponent<TilemapInvisibleJumping>();
        quests = new QuestPrefabs(content);
        quests.Register(loader);
        new RewardPrefabs(content).Register(loader);

        // The check reads the instance's own field, not the scene, so an instance that has already
        // built a player also refuses the player of another map. The exception names the map file
        // and the spot, so the duplicate can be found in the editor.
        loader.RegisterPrefab("Player", p => player = player == null ? PlayerPrefab.Build(p.scene, content, p.point)
            : throw new TiledMapException(p.map.filePath, $"{p.where}: a second \"Player\" object; a stage has exactly one start"));
        // The type name is also passed on as the object's tag, so a new entry in the table becomes
        // placeable without a change here, and renaming one changes the tag as well as what maps
        // must write.
        foreach (var (type, (sheet, box)) in DeadlyShapes.Placed) loader.RegisterPrefab(type, p => Hazard(p, type, sheet, box));
        loader.RegisterPrefab("DeathFall", p => Trigger(p, "DeathFall"));
        loader.RegisterPrefab("StageUnlock", StageUnlock);
        loader.RegisterPrefab("CameraStop", p =>
        {
            var o = Trigger(p, "CameraStop");
            cameraStops.Add(o.AddComponent<FinishStageCameraStop>());
            return o;
        });
        loader.RegisterPrefab("Finish", Finish);
        loader.RegisterPrefab("StopPlayerMovement", p =>
        {
            // Unlike the trigger areas this collider is not marked as a trigger. It also goes on
            // the "Default" layer, where HiddenBlock uses "Ground", so code that looks for ground
            // by layer tells the two apart.
            var o = Solid(p, "StopPlayerMovement", "Default");
            stoppers.Add(o.AddComponent<StopPlayerMovement>());
            return o;
        });
        loader.RegisterPrefab("HiddenBlock", p =>
        {
            var o = Solid(p, "HiddenBlock", "Ground");
            var sr = o.AddComponent<SpriteRenderer>();
            sr.sprite = content.Tile("tilesets/forest.png", 28);
            // The component gets the renderer by reference, so the renderer has to be added first.
            o.AddComponent<DontRenderSprite>().spriteRenderer = sr;
            return o;
        });
        level.Register(loader);
    }

    /// <summary>The editor's commands on the open map: the stage tool's check of it, and the game started on it with
    /// the developer switch (its saves then reload the running stage).</summary>
    static readonly TiledProjectWriter.Command[] EditorCommands =
    [
        new("Check this stage", "dotnet", "run --project tools/SevenKeys.Tools.Stages -- check %mapfile", showOutput: true),
        new("Play this stage", "dotnet", "run --project tools/SevenKeys.Tools.Stages -- play %mapfile", showOutput: true),
    ];

    /// <summary>The editor's project file and its object types file (content/SevenKeys.tiled-project and
    /// content/SevenKeys.objecttypes.json), made from this table.</summary>
    public static (string project, string objectTypes) TiledProject(ContentLibrary content)
    {
        // No map is loaded through this loader. It is filled only so that the two writers can read
        // the registered names back, which is why a lookup that returns null is enough.
        var loader = new TiledSceneLoader(_ => null);
        new StagePrefabs(content).Register(loader);
        var extras = new TiledProjectWriter.Extras(EditorCommands, StageScene.mapProperties);
        return (TiledProjectWriter.Write(loader, extras), TiledProjectWriter.WriteObjectTypes(loader));
    }

    /// <summary>The behaviours that scene files list by name on their objects ("components").</summary>
    static void RegisterSceneComponents(TiledSceneLoader loader)
    {
        // No name is passed in these calls, so the name comes from the type itself: renaming one
        // of these classes also changes what scene files have to write.
        loader.RegisterComponent<UIFocus>();
        loader.RegisterComponent<AudioSource>();
        loader.RegisterComponent<MusicPlayer>();
        loader.RegisterComponent<Animator>();
        loader.RegisterComponent<PreChapterManager>();
        loader.RegisterComponent<PreChapterSkip>();
        loader.RegisterComponent<StoryCaptions>();
        loader.RegisterComponent<UIVisibility>();
        loader.RegisterComponent<LoadingFigure>();
        loader.RegisterComponent<LoadingBar>();
        loader.RegisterComponent<FadeInView>();
        loader.RegisterComponent<SevenKeys.Audio.MainThemeTrack>();
        loader.RegisterComponent<Menus.CanvasPlayMM>();
        loader.RegisterComponent<Menus.PlayButtonAnimationMM>();
        loader.RegisterComponent<Menus.TitleKeysRow>();
        loader.RegisterComponent<Menus.CanvasMainMenuMM>();
        loader.RegisterComponent<Menus.CanvasTransitioningMM>();
        loader.RegisterComponent<Menus.CanvasChaptersMM>();
        loader.RegisterComponent<Menus.CanvasCharacterMM>();
        loader.RegisterComponent<Menus.PlayerOnMainPlatform>();
        loader.RegisterComponent<Menus.PlayerOnSecondPlatform>();
        loader.RegisterComponent<Menus.SecondaryPlayerManagerMainMenu>();
        loader.RegisterComponent<Menus.CanvasAllKeysMM>();
        loader.RegisterComponent<Menus.ControlsEntryMM>();
        loader.RegisterComponent<Menus.CanvasControlsMM>();
        loader.RegisterComponent<Menus.ControlSlot>();
        loader.RegisterComponent<Menus.ForestKey>();
        loader.RegisterComponent<Menus.PoisonKey>();
        loader.RegisterComponent<Menus.FrozenKey>();
        loader.RegisterComponent<Menus.SilverKey>();
        loader.RegisterComponent<Menus.CellKey>();
        loader.RegisterComponent<Menus.RoyalKey>();
        loader.RegisterComponent<Menus.RustedKey>();
        loader.RegisterComponent<Menus.CanvasOptionsMM>();
        loader.RegisterComponent<Save.DeleteAllData>();
        loader.RegisterComponent<Menus.IsMobileActiveInMainMenu>();
        loader.RegisterComponent<Menus.Mobile60fps>();
        loader.RegisterComponent<Menus.CursorSettingsIfOnMobile>();
        loader.RegisterComponent<Menus.IsMobileActiveInGame>();
        loader.RegisterComponent<Debug.DEBUG_SETPRIEST>();
        loader.RegisterComponent<Debug.DEBUG_ENABLE_CURSOR>();
        loader.RegisterComponent<DestroyGameplayObject>();
        loader.RegisterComponent<TextInteractibleColor>();
        loader.RegisterComponent<Records.RecordKeeper>();
        loader.RegisterComponent<Records.StageRecordsMM>();
        loader.RegisterComponent<Records.RecordOptionsMM>();
        // The unlock classes are known only as runtime types, so they are registered through their
        // factories instead of a type argument. A stage added to the catalogue is picked up here
        // without another line.
        foreach (var make in StageUnlocks.Values) loader.RegisterComponent(make);
        loader.RegisterComponent<SpriteRenderer>();
        loader.RegisterComponent<FollowCamera>();
        loader.RegisterComponent<SevenKeys.Audio.EndingMusic>();
        loader.RegisterComponent<SevenKeys.Ending.SaveFinishedGame>();
        loader.RegisterComponent<SevenKeys.Ending.KingEndingAnimation>();
        loader.RegisterComponent<SevenKeys.Ending.KingRig>();
        loader.RegisterComponent<SevenKeys.Ending.CallEndingToKing>();
        loader.RegisterComponent<SevenKeys.Ending.EndingQuestCanvas>();
        loader.RegisterComponent<SevenKeys.Ending.EndingTextReveal>();
        loader.RegisterComponent<SevenKeys.Ending.EndingTimeline>();
        loader.RegisterComponent<SevenKeys.Ending.EndingWords>();
        loader.RegisterComponent<SevenKeys.Ending.CreditsRoll>();
        loader.RegisterComponent<SevenKeys.Ending.EndingHeroes>();
        loader.RegisterComponent<SevenKeys.Ending.SkipEnding>();
        loader.RegisterComponent<SevenKeys.Ending.CallEnding>();
        loader.RegisterComponent<SevenKeys.Ending.TextToSkipEnding>();
        loader.RegisterComponent<SevenKeys.Ending.FadeInOnActivate>();
    }

    // A deadly thing drawn by an animated sprite standing on the point (its picture's bottom row on the ground), deadly
    // only inside its drawn shape.
    SceneObject Hazard(PrefabPlacement p, string tag, string sheetPath, TilemapCollider.TileBox shape)
    {
        var o = p.scene.CreateObject(tag);
        o.tag = tag;
        var frame = AnimatedSprite(o, sheetPath, DrawOrder.HAZARD).sprite;
        // The pivot's Y counts from the picture's top, so height minus pivot is the part below it.
        // A frame 20 pixels high with its pivot at 12 has 8 pixels below, and the object is raised
        // by 8 / PIXELS_PER_UNIT to rest its bottom row on the point. Without a frame it is raised
        // by half a unit.
        float aboveGround = frame == null ? 0.5f : (frame.height - frame.pivot.Y) / Sprite.PIXELS_PER_UNIT;
        o.transform.position = p.point + new Vector2(0, aboveGround);
        DeadlyShapes.Fit(o.AddComponent<BoxCollider>(), shape, frame);
        return o;
    }

    /// <summary>A sprite renderer on the object that plays the sheet's first clip over and over.</summary>
    SpriteRenderer AnimatedSprite(SceneObject o, string sheetPath, int sortingOrder)
    {
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sortingOrder = sortingOrder;
        var sheet = content.Sheet(sheetPath);
        // A missing sheet leaves a renderer with no sprite and no animator, and the caller still
        // gets the renderer. Hazard relies on this when it tests the sprite for null.
        if (sheet == null) return sr;
        sr.sprite = sheet.frames.FirstOrDefault();
        var animator = o.AddComponent<Animator>();
        animator.target = sr;
        var controller = new AnimatorController();
        controller.AddState("idle", sheet.clips.Values.FirstOrDefault());
        animator.controller = controller;
        return sr;
    }

    /// <summary>
    /// The name doubles as the tag, which is how other code can recognise the area. StageUnlock and
    /// Finish take the tag off again, because their own components do the work.
    /// </summary>
    static SceneObject Trigger(PrefabPlacement p, string name)
    {
        var o = TriggerArea(p, name);
        o.tag = name;
        return o;
    }

    /// <summary>An untagged trigger area over the placement's rectangle, a quarter of a tile each way at the least.</summary>
    internal static SceneObject TriggerArea(PrefabPlacement p, string name)
    {
        var o = p.scene.CreateObject(name);
        o.transform.position = p.centre;
        var box = o.AddComponent<BoxCollider>();
        // The larger value is taken separately for each axis: a size of (3, 0.1) becomes (3,
        // 0.25), and an object drawn with no size still gets an area that can be touched.
        box.size = Vector2.Max(p.size, new Vector2(0.25f, 0.25f));
        box.isTrigger = true;
        return o;
    }

    /// <summary>
    /// The counterpart of TriggerArea for things that block: same centre and same least size, but
    /// the collider is not a trigger and the caller chooses the layer.
    /// </summary>
    static SceneObject Solid(PrefabPlacement p, string name, string layer)
    {
        var o = p.scene.CreateObject(name);
        o.layer = layer;
        o.transform.position = p.centre;
        o.AddComponent<BoxCollider>().size = Vector2.Max(p.size, new Vector2(0.25f, 0.25f));
        return o;
    }

    SceneObject StageUnlock(PrefabPlacement p)
    {
        var o = Trigger(p, "StageUnlock");
        o.tag = "Untagged";
        // The class is chosen by the scene's name, not by anything written on the map object, so
        // the same object can be copied between stages. In a scene outside the catalogue the load
        // stops with an error instead of leaving a stone that unlocks nothing.
        var unlock = StageUnlockFor(p.scene.name);
        if (unlock == null) throw new TiledMapException(p.map.filePath, $"{p.source}: the scene {p.scene.name} is not a stage, so it has no unlock flag");
        o.AddComponent(unlock);

        var marker = o.CreateChild("RuneStone");
        // The stone is placed from the object's point and the trigger from its centre, so resizing
        // the object in the editor stretches the area but not the picture.
        marker.transform.position = p.point + new System.Numerics.Vector2(0, 0.5f);
        var sr = AnimatedSprite(marker, "sprites/unlock_stone.json", DrawOrder.UNLOCK_STONE);
        var stone = o.AddComponent<UnlockStone>();
        stone.stone = sr;
        stone.chime = content.Clip("audio/sfx/unlock.wav");
        stone.source = o.AddComponent<AudioSource>();
        return o;
    }

    /// <summary>Each stage's own unlock class (StageUnlocked32 for Chapter_3_2), by its scene name, for every stage of
    /// the catalogue.</summary>
    static readonly Dictionary<string, Func<StageUnlocked>> StageUnlocks =
        StageCatalogue.Stages.ToDictionary(s => s.scene, UnlockClassOf);

    /// <summary>
    /// Chapter and stage are joined without a separator, which is unambiguous only while both have
    /// one digit: chapter 1 stage 12 and chapter 11 stage 2 would both give 112.
    /// </summary>
    static Func<StageUnlocked> UnlockClassOf(StageCatalogue.Entry stage)
    {
        string name = $"{typeof(StageUnlocked).Namespace}.{nameof(StageUnlocked)}{stage.chapter}{stage.stage}";
        // This runs while the class's static fields are set up, so one missing unlock class makes
        // the whole table unusable at first use, whichever stage is being loaded, and the error
        // arrives wrapped in a TypeInitializationException.
        var type = typeof(StageUnlocked).Assembly.GetType(name)
            ?? throw new InvalidOperationException($"{stage.scene} has no unlock class {name}");
        // The type is looked up once, but every call makes a new component, so scenes do not share
        // one. Each unlock class needs a public constructor without parameters.
        return () => (StageUnlocked)Activator.CreateInstance(type);
    }

    /// <summary>A new unlock component of the stage's own class; null for a scene that is not a stage.</summary>
    public static StageUnlocked StageUnlockFor(string sceneName) =>
        sceneName != null && StageUnlocks.TryGetValue(sceneName, out var make) ? make() : null;

    /// <summary>
    /// Only the banner is made here; the finish component is collected in the list because its
    /// links to other objects can be set only once the whole map is placed.
    /// </summary>
    SceneObject Finish(PrefabPlacement p)
    {
        var o = Trigger(p, "Finish");
        o.tag = "Untagged";
        var flag = o.CreateChild("Banner");
        flag.transform.position = p.point + new Vector2(0, 1f);
        AnimatedSprite(flag, "sprites/finish_flag.json", DrawOrder.FINISH_FLAG);
        finishes.Add(o.AddComponent<FinishStage>());
        return o;
    }
}
