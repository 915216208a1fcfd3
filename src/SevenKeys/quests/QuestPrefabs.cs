/*
 * Builds the quest objects of a stage in two passes. Register gives the map loader one builder per
 * object type; a builder creates the scene objects, loads their pictures and sounds, and keeps the
 * parts that need linking in private fields and lists. Wire must run after the loader has placed
 * everything, because it reads those fields to hand over the player, the attack button and the
 * partner objects, and throws where a set is incomplete. The same fields reveal duplicates, so one
 * instance serves one stage. BuildHeldKeys uses none of that state and can be called apart from
 * the two passes.
 */
using System.Numerics;
using SevenKeys.Ending;
using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;
using SevenKeys.Player;

namespace SevenKeys.Quests;

/// <summary>
/// The quest objects of a stage map: the four lockers and the bridge, the royal key's locker and the Princess's door,
/// the Priest's cell and the first finish of the game. Each is built where the map places it; <see cref="Wire"/> then
/// links them to each other and to the player once the whole stage exists, and names what a map left out.
/// </summary>
public sealed class QuestPrefabs
{
    const string LOCKERS_SHEET = "sprites/quest_lockers.json";
    const string LIGHT_SHEET = "sprites/locker_light.json";
    const string BRIDGE_SHEET = "sprites/bridge.json";
    const string DOOR_SHEET = "sprites/princess_door.json";
    const string CELL_SHEET = "sprites/priest_cell.json";
    const string PADLOCK_SHEET = "sprites/cell_padlock.json";
    const string PRIEST_SHEET = "sprites/priest.json";
    /// <summary>
    /// Width and height in tiles of the trigger in front of a locker. The builders raise its centre
    /// by half the height, so the area stands on the placed point instead of being centred on it.
    /// </summary>
    static readonly Vector2 USE_AREA = new(3, 2);
    static readonly Vector2 CELL_LOCK_AREA = new(2, 2);
    // A locker's lantern stands a tile right of its sign; the cell's texts hang this far above its roof.
    static readonly Vector2 LIGHT_OFFSET = new(1f, 0);
    const float CELL_TEXT_ABOVE = 0.8f;
    const float BRIDGE_RISE_SECONDS = 3f;
    /// <summary>
    /// Sound falls back to this path without checking it, so this file has to exist even when all
    /// the quests' own sounds do.
    /// </summary>
    const string FALLBACK_SOUND = "audio/sfx/unlock.wav";
    const string LOCKED_TEXT = "Bring me the cell key!";
    const string DENIED_SOUND = "audio/sfx/locker_denied.wav";
    static readonly Color REFUSAL_COLOR = new(1f, 0.72f, 0.6f, 1f);
    // A refusal's text stands this far above the lock's foot, over the sign and clear of the player's head.
    const float REFUSAL_TEXT_ABOVE = 2f;
    /// <summary>
    /// The order here is the order of the row: BuildHeldKeys uses the index for the picture, the
    /// slot and the flyer alike. Each word is also a file name under sprites/keys.
    /// </summary>
    static readonly string[] KEY_PICTURES = { "forest", "poison", "frozen", "silver", "cell", "royal", "rusted" };
    const string FREED_TEXT = "Thank you! Choose me in the main menu.";

    // Frames of the lockers' sheet: locked and opened sign per key, the royal locker last.
    enum LockerKey { Forest = 0, Poison = 1, Frozen = 2, Silver = 3, Royal = 4 }

    readonly ContentLibrary content;
    /// <summary>
    /// Filled by Locker and read by Wire. The list also answers whether a locker of a given type
    /// has already been placed.
    /// </summary>
    readonly List<KeyLocker> lockers = new();
    readonly List<UseKey> uses = new();
    readonly List<DisableAttacking> attackBlocks = new();
    BridgeQuest bridge;
    RoyalKeyLocker royalLocker;
    /// <summary>
    /// Set together with royalLocker, so Wire can use it without a check of its own once it knows
    /// that the locker exists.
    /// </summary>
    SceneObject royalLight;
    PrincessDoorQuest door;
    QuestlineUnlockCell cellLock;
    FirstTimeFinishingGame firstFinish;
    /// <summary>
    /// Set at the end of Bridge along with the bridge itself; a bridge that is not null therefore
    /// means that this is not null either.
    /// </summary>
    BridgeRiseView riseView;

    public QuestPrefabs(ContentLibrary content) => this.content = content;

    /// <summary>
    /// Only stores the builders; nothing is created until the loader meets an object of that type
    /// in a map. The names must match the types written in the maps, and Wire repeats some of them
    /// in its messages, so a rename has to be made in both places.
    /// </summary>
    public void Register(TiledSceneLoader loader)
    {
        // The lambda is needed because each use class has its own typed field for its locker, so
        // the shared generic builder cannot set it by itself.
        loader.RegisterPrefab("ForestKeyLocker", p => Locker<ForestKeyQuest, UseForestKey>(p, LockerKey.Forest, (u, l) => u.forestKeyQuest = l));
        loader.RegisterPrefab("PoisonKeyLocker", p => Locker<PoisonKeyQuest, UsePoisonKey>(p, LockerKey.Poison, (u, l) => u.poisonKeyQuest = l));
        loader.RegisterPrefab("FrozenKeyLocker", p => Locker<FrozenKeyQuest, UseFrozenKey>(p, LockerKey.Frozen, (u, l) => u.frozenKeyQuest = l));
        loader.RegisterPrefab("SilverKeyLocker", p => Locker<SilverKeyQuest, UseSilverKey>(p, LockerKey.Silver, (u, l) => u.silverKeyQuest = l));
        loader.RegisterPrefab("Bridge", Bridge);
        loader.RegisterPrefab("RoyalKeyLocker", RoyalLocker);
        loader.RegisterPrefab("PrincessDoor", PrincessDoor);
        loader.RegisterPrefab("PriestCell", PriestCell);
        loader.RegisterPrefab("FinishGame", FinishGame);
    }

    /// <summary>Links the quest objects once the stage is built. A locker without its bridge, a bridge without all
    /// four lockers, or a locker without its door stops the load with a message naming the map.</summary>
    public void Wire(string mapPath, SceneObject player, UIImage attackButton, FollowCamera camera = null)
    {
        var combat = player.GetComponent<PlayerCombat>();
        // Without a touch button, or with a button that has no sprite, the attack picture comes
        // from the content library, so the locks still get a picture to put back.
        var attackImage = attackButton?.sprite ?? content.Sprite("ui/touch_attack.png");
        var keyImage = content.Sprite("ui/touch_key.png");

        // The four lockers and the bridge are all or nothing. None of the five passes, lockers
        // alone fail here, and a bridge with fewer than four lockers fails in One.
        if (lockers.Count > 0 && bridge == null)
            throw new TiledMapException(mapPath, "the map has key lockers but no \"Bridge\" for them to raise");
        if (bridge != null)
        {
            bridge.forestKeyQuest = One<ForestKeyQuest>(mapPath, "ForestKeyLocker");
            bridge.poisonKeyQuest = One<PoisonKeyQuest>(mapPath, "PoisonKeyLocker");
            bridge.frozenKeyQuest = One<FrozenKeyQuest>(mapPath, "FrozenKeyLocker");
            bridge.silverKeyQuest = One<SilverKeyQuest>(mapPath, "SilverKeyLocker");
            // Each use area gets the same bridge, so whichever locker is used last can reach it;
            // the bridge in turn holds all four lockers.
            foreach (var u in uses) u.bridgeQuest = bridge;
            riseView.camera = camera;
            riseView.player = player;
        }
        // Covers just the four ordinary lockers. The royal locker and the cell's lock are a
        // different kind of component and get the same four values in their own branches below.
        foreach (var block in attackBlocks)
        {
            block.playerCombat = combat;
            block.buttonImage = attackButton;
            block.attackImage = attackImage;
            block.keyImage = keyImage;
        }

        // True when exactly one of the two is missing. Both missing is a valid map, and after this
        // check a door that is not null guarantees a royal locker.
        if ((royalLocker == null) != (door == null))
            throw new TiledMapException(mapPath, "a \"RoyalKeyLocker\" and a \"PrincessDoor\" go together; the map has only one of them");
        if (door != null)
        {
            royalLocker.playerCombat = combat;
            royalLocker.princessDoorQuest = door;
            royalLocker.buttonImage = attackButton;
            royalLocker.attackImage = attackImage;
            royalLocker.keyImage = keyImage;
            // PrincessDoorQuest switches the light and the locker's object off as two separate
            // things, so it needs both. Turning off the locker's object also takes away its sign,
            // its press area and its refusal text, which are on it or under it.
            door.lockerLight = royalLight;
            door.keyLockerScript = royalLocker.sceneObject;
        }

        if (cellLock != null)
        {
            cellLock.playerCombat = combat;
            cellLock.buttonImage = attackButton;
            cellLock.attackImage = attackImage;
            cellLock.keyImage = keyImage;
        }

        if (firstFinish != null)
        {
            // The player's parts are looked up on the player object here because the builder of
            // the finish runs while the map is loading and is not given the player.
            firstFinish.playerRB = player.GetComponent<Body2D>();
            firstFinish.playerMovement = player.GetComponent<PlayerMovement>();
            firstFinish.playerCombat = combat;
            firstFinish.playerAnimator = player.GetComponent<Animator>();
        }
    }

    /// <summary>
    /// Locker refuses a second locker of the same type, so the first match is the only one. The
    /// type argument serves only the message and must name the same locker as T.
    /// </summary>
    T One<T>(string mapPath, string type) where T : KeyLocker =>
        lockers.OfType<T>().FirstOrDefault()
        ?? throw new TiledMapException(mapPath, $"the map has a \"Bridge\" but no \"{type}\"; the bridge needs all four lockers");

    // ---- the bridge of four keys ----

    SceneObject Locker<TLocker, TUse>(PrefabPlacement p, LockerKey key, Action<TUse, TLocker> link)
        where TLocker : KeyLocker, new() where TUse : UseKey, new()
    {
        // The map's own type name becomes the object's name and appears in the duplicate message,
        // so the builder needs no name passed in.
        var type = p.source.type;
        if (lockers.OfType<TLocker>().Any()) throw new TiledMapException(p.map.filePath, $"{p.source}: a second \"{type}\"; a stage has at most one");
        var o = p.scene.CreateObject(type);
        o.transform.position = p.point;
        var sign = Picture(o, "Sign", p.point, DrawOrder.QUEST_SIGN);
        var light = Light(o, p.point + LIGHT_OFFSET);

        var locker = o.AddComponent<TLocker>();
        var frames = content.Sheet(LOCKERS_SHEET)?.frames;
        locker.spriteRenderer = sign;
        // The sheet holds two frames per key, locked then opened: Frozen is 2, so it takes frames
        // 4 and 5. A missing sheet or one that is too short gives null sprites instead of stopping
        // the load. The sign itself gets no sprite here; the locker holds both.
        locker.lockedTextSprite = frames?.ElementAtOrDefault(2 * (int)key);
        locker.unlockedTextSprite = frames?.ElementAtOrDefault(2 * (int)key + 1);
        locker.lockerLight = light;
        lockers.Add(locker);

        // For a locker at (10, 4) the centre is (10, 5), and the area covers x from 8.5 to 11.5
        // and y from 4 to 6.
        var area = Area(o, "UseArea", p.point + new Vector2(0, USE_AREA.Y / 2), USE_AREA);
        var use = area.AddComponent<TUse>();
        use.audioSource = area.AddComponent<AudioSource>();
        use.audioSource.clip = Sound("audio/sfx/locker_use.wav");
        use.lockerLight = light;
        link(use, locker);
        // The words are made from the enum member's name, so Forest reads "Needs the forest key";
        // renaming a member changes what the player sees. Sign and lantern are the two pictures
        // that shake.
        use.refusal = Refusal(o, new[] { sign.transform, light.transform }, p.point, $"Needs the {key.ToString().ToLowerInvariant()} key", o.AddComponent<AudioSource>());
        uses.Add(use);
        attackBlocks.Add(area.AddComponent<DisableAttacking>());
        return o;
    }

    SceneObject Bridge(PrefabPlacement p)
    {
        if (bridge != null) throw new TiledMapException(p.map.filePath, $"{p.source}: a second \"Bridge\"; a stage has at most one");
        // The bridge's object sits at the origin when raised and 20 tiles lower while it waits; its collider and
        // planks lie at the map's rectangle relative to that origin.
        var o = p.scene.CreateObject("Bridge");
        o.layer = "Ground";
        // The planks below are given their map positions while the object stands raised. They keep
        // those offsets as its children, so they line up with the map again whenever the bridge is
        // back at this position.
        o.transform.position = BridgeQuest.RAISED_POSITION;
        var body = o.AddComponent<Body2D>();
        // Kinematic, so the motion clip moves the bridge and gravity or a player standing on it
        // does not.
        body.bodyType = BodyType.Kinematic;
        var box = o.AddComponent<BoxCollider>();
        box.size = p.size;
        box.offset = p.centre;

        var planks = content.Sheet(BRIDGE_SHEET)?.frames;
        // Planks are whole tiles while the collider keeps the exact size, so the rectangle in the
        // map should have whole sides: a width of 5.6 would draw 6 planks over a collider of 5.6.
        int w = (int)MathF.Round(p.size.X), h = (int)MathF.Round(p.size.Y);
        float left = p.centre.X - p.size.X / 2, bottom = p.point.Y;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Posts at both ends of the top row, planks between.
                int frame = y < h - 1 ? 3 : x == 0 ? 0 : x == w - 1 ? 2 : 1;
                var tile = o.CreateChild("Plank");
                tile.transform.position = new Vector2(left + x + 0.5f, bottom + y + 0.5f);
                var sr = tile.AddComponent<SpriteRenderer>();
                sr.sprite = planks?.ElementAtOrDefault(frame);
                sr.sortingOrder = DrawOrder.BRIDGE;
            }

        var motion = new MotionClip { name = "raise" };
        // The keys are offsets from the raised position: the clip starts at the lowered place, 20
        // tiles down, and reaches zero after BRIDGE_RISE_SECONDS. Ending at zero is what puts the
        // planks back on the map's rectangle.
        motion.keys.Add(new MotionClip.Key(0, BridgeQuest.LOWERED_POSITION - BridgeQuest.RAISED_POSITION));
        motion.keys.Add(new MotionClip.Key(BRIDGE_RISE_SECONDS, Vector2.Zero));
        var clip = o.AddComponent<ClipAnimation>();
        clip.clip = motion;
        clip.body = body;

        // "MoveBridge" leads from waiting to rising, whose first frame starts the movement.
        var waiting = new AnimationClip { name = "waiting", loop = false };
        // The animator changes no picture here. Each clip has one empty frame, and the one in
        // "rising" exists to carry the event.
        waiting.frames.Add(null);
        var rising = new AnimationClip { name = "rising", loop = false };
        rising.frames.Add(null);
        // The event finds its method by name, and nameof keeps the two together when Play is
        // renamed.
        rising.events.Add(new AnimationClip.FrameEvent(0, nameof(ClipAnimation.Play)));
        var controller = new AnimatorController();
        controller.AddState("waiting", waiting);
        controller.AddState("rising", rising);
        controller.AddTransition("waiting", "rising", new AnimatorController.Condition(BridgeQuest.MOVE_TRIGGER, true, isTrigger: true));
        var animator = o.AddComponent<Animator>();
        animator.controller = controller;

        bridge = o.AddComponent<BridgeQuest>();
        bridge.animator = animator;
        // The view of the rise stands apart from the bridge, whose children move with it.
        var view = p.scene.CreateObject("BridgeRiseView");
        riseView = view.AddComponent<BridgeRiseView>();
        // The target is an object of its own in the scene, not a child of the bridge, so it does
        // not travel with the rise.
        riseView.viewTarget = p.scene.CreateObject("BridgeViewTarget").transform;
        // The centre is where the bridge will end up, not where it waits, so the view can be aimed
        // before the planks arrive.
        riseView.bridgeCentre = BridgeQuest.RAISED_POSITION + p.centre;
        riseView.bridgeSize = p.size;
        bridge.riseView = riseView;
        // On a child of its own: the rising clip's event "Play" reaches every component of the bridge's object.
        bridge.audioSource = o.CreateChild("BridgeSound").AddComponent<AudioSource>();
        bridge.audioSource.clip = Sound("audio/sfx/bridge.wav");
        return o;
    }

    // ---- the royal key's locker and the Princess's door ----

    SceneObject RoyalLocker(PrefabPlacement p)
    {
        if (royalLocker != null) throw new TiledMapException(p.map.filePath, $"{p.source}: a second \"RoyalKeyLocker\"; a stage has at most one");
        var o = p.scene.CreateObject("RoyalKeyLocker");
        // Unlike the other lockers, the royal one carries the trigger on its own object, which is
        // why the object sits half the area's height above the placed point. The sign and the text
        // still use the point itself.
        o.transform.position = p.point + new Vector2(0, USE_AREA.Y / 2);
        var box = o.AddComponent<BoxCollider>();
        box.size = USE_AREA;
        box.isTrigger = true;
        var sign = Picture(o, "Sign", p.point, DrawOrder.QUEST_SIGN);
        sign.sprite = content.Sheet(LOCKERS_SHEET)?.frames.ElementAtOrDefault(2 * (int)LockerKey.Royal);
        // The lantern hangs under a separate object, not under the locker, so the locker's state
        // does not decide whether it shows; the door switches it by itself.
        royalLight = Light(p.scene.CreateObject("RoyalKeyLockerLight"), p.point + LIGHT_OFFSET);
        royalLocker = o.AddComponent<RoyalKeyLocker>();
        royalLocker.refusal = Refusal(o, new[] { sign.transform, royalLight.transform }, p.point, "Needs the royal key", o.AddComponent<AudioSource>());
        return o;
    }

    SceneObject PrincessDoor(PrefabPlacement p)
    {
        if (door != null) throw new TiledMapException(p.map.filePath, $"{p.source}: a second \"PrincessDoor\"; a stage has at most one");
        var o = p.scene.CreateObject("PrincessDoor");
        o.transform.position = p.point;
        var frames = content.Sheet(DOOR_SHEET)?.frames;
        // Each half takes half the width and the full height. For a door 4 wide centred on x = 10,
        // left is 8, half.X is 2, and the halves are centred on 9 and 11.
        var half = new Vector2(p.size.X / 2, p.size.Y);
        float left = p.centre.X - p.size.X / 2;
        // Closed and opened pictures of a half share one place, and PrincessDoorQuest shows one of
        // them at a time. Only the closed ones are solid, so swapping the pictures is also what
        // clears the way.
        SceneObject Part(string name, int frame, float x, bool solid)
        {
            var part = o.CreateChild(name);
            part.transform.position = new Vector2(x, p.point.Y);
            part.transform.localScale = new Vector3(half.X, half.Y / 3f, 1);
            var sr = part.AddComponent<SpriteRenderer>();
            sr.sprite = frames?.ElementAtOrDefault(frame);
            sr.sortingOrder = DrawOrder.DOOR;
            if (solid)
            {
                var box = part.AddComponent<BoxCollider>();
                box.size = half;
                box.offset = new Vector2(0, half.Y / 2);
            }
            return part;
        }
        door = o.AddComponent<PrincessDoorQuest>();
        door.door1closed = Part("Door1Closed", 0, left + half.X / 2, true);
        door.door1opened = Part("Door1Opened", 1, left + half.X / 2, false);
        door.door2closed = Part("Door2Closed", 2, left + half.X * 1.5f, true);
        door.door2opened = Part("Door2Opened", 3, left + half.X * 1.5f, false);
        door.audioSource = o.AddComponent<AudioSource>();
        door.audioSource.clip = Sound("audio/sfx/door_open.wav");
        return o;
    }

    // ---- the Priest's cell ----

    SceneObject PriestCell(PrefabPlacement p)
    {
        if (cellLock != null) throw new TiledMapException(p.map.filePath, $"{p.source}: a second \"PriestCell\"; a stage has at most one");
        var o = p.scene.CreateObject("PriestCell");
        o.transform.position = p.point;
        // PriestQuestline destroys the object it sits on when the Priest is already free, so
        // everything of the cell must hang under this object to disappear with it.
        o.AddComponent<PriestQuestline>();
        var frames = content.Sheet(CELL_SHEET)?.frames;
        // The cell's pictures fill 4 by 3 tiles at scale 1; a placement of 8 by 3 stretches them
        // to twice the width.
        var scale = new Vector3(p.size.X / 4f, p.size.Y / 3f, 1);
        float left = p.centre.X - p.size.X / 2;

        SpriteRenderer CellPicture(SceneObject parent, string name, int frame, int order)
        {
            var sr = Picture(parent, name, p.point, order);
            sr.sceneObject.transform.localScale = scale;
            sr.sprite = frames?.ElementAtOrDefault(frame);
            return sr;
        }
        CellPicture(o, "CellWall", 0, DrawOrder.CELL_WALL);

        // The text object is the parent of the closed bars and the imprisoned Priest, and the
        // freed text likewise of the open bars and the freed Priest. Swapping the two texts
        // therefore swaps the whole scene.
        var locked = Text(o, "LockedText", p.point + new Vector2(0, p.size.Y + CELL_TEXT_ABOVE), LOCKED_TEXT);
        CellPicture(locked, "BarsClosed", 1, DrawOrder.CELL_BARS);
        Priest(locked, "ImprisonedPriest", p.point + new Vector2(0.5f, 0), "idle", false);

        var freed = Text(o, "FreedText", p.point + new Vector2(0, p.size.Y + CELL_TEXT_ABOVE), FREED_TEXT);
        CellPicture(freed, "BarsOpen", 2, DrawOrder.CELL_BARS);
        // Freed, he stands in the open doorway and turns to the player.
        Priest(freed, "FreedPriest", new Vector2(left + 0.8f * scale.X, p.point.Y), "idle", true);
        freed.SetActive(false);

        // Sits on the cell and not on the lock, because the lock destroys its own object right
        // after calling it; the sound source is here for the same reason.
        var unlock = o.AddComponent<QuestlineUnlockPriest>();
        unlock.audioSource = o.AddComponent<AudioSource>();
        unlock.audioSource.clip = Sound("audio/sfx/cell_open.wav");
        unlock.uiText1 = locked;
        unlock.uiText2 = freed;

        // The area lies outside the cell, against its left wall: with left at 10 it spans x from 8
        // to 10, starting at the cell's floor. The padlock hangs just inside that edge.
        var lockArea = Area(o, "CellLock", new Vector2(left - CELL_LOCK_AREA.X / 2, p.point.Y + CELL_LOCK_AREA.Y / 2), CELL_LOCK_AREA);
        var padlock = Picture(lockArea, "Padlock", new Vector2(left + 0.1f, p.point.Y + 1f), DrawOrder.PADLOCK);
        padlock.sprite = content.Sheet(PADLOCK_SHEET)?.frames.FirstOrDefault();
        cellLock = lockArea.AddComponent<QuestlineUnlockCell>();
        cellLock.priest = unlock;
        cellLock.refusal = Refusal(lockArea, new[] { padlock.transform }, new Vector2(left - CELL_LOCK_AREA.X / 2, p.point.Y), "Needs the cell key", lockArea.AddComponent<AudioSource>());
        return o;
    }

    void Priest(SceneObject parent, string name, Vector2 feet, string clipName, bool flip)
    {
        var sheet = content.Sheet(PRIEST_SHEET);
        // Half the collider's height lifts the body's middle so that the feet meet the given
        // point; without a sheet the lift is 1.375 / 2 = 0.6875.
        var o = parent.CreateChild(name);
        // The character sheets are drawn around the middle of the body, as the player is.
        o.transform.position = feet + new Vector2(0, (sheet?.colliderSizeInUnits.Y ?? 1.375f) / 2);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sortingOrder = DrawOrder.CELL_PRIEST;
        sr.flipX = flip;
        // Without the sheet or the clip the Priest stays as an object with no picture, and the
        // stage still loads.
        if (sheet == null || !sheet.clips.TryGetValue(clipName, out var clip)) return;
        sr.sprite = clip.frames.FirstOrDefault();
        var animator = o.AddComponent<Animator>();
        animator.target = sr;
        var controller = new AnimatorController();
        controller.AddState(clipName, clip);
        animator.controller = controller;
    }

    // ---- the first finish of the game ----

    SceneObject FinishGame(PrefabPlacement p)
    {
        if (firstFinish != null) throw new TiledMapException(p.map.filePath, $"{p.source}: a second \"FinishGame\"; a stage has at most one");
        var o = p.scene.CreateObject("FinishGame");
        o.transform.position = p.centre;
        var box = o.AddComponent<BoxCollider>();
        // A finish drawn as a bare point or line would have no area to enter, so each side is at
        // least a quarter tile: 0 by 3 becomes 0.25 by 3.
        box.size = Vector2.Max(p.size, new Vector2(0.25f, 0.25f));
        box.isTrigger = true;
        firstFinish = o.AddComponent<FirstTimeFinishingGame>();

        var canvas = p.scene.CreateObject("FadeToBlackCanvas");
        canvas.AddComponent<Canvas>().sortingOrder = DrawOrder.FIRST_FINISH_FADE;
        var black = canvas.AddComponent<UIImage>();
        black.size = new Vector2(UIElement.SCREEN_WIDTH, UIElement.SCREEN_HEIGHT);
        black.color = Color.Black;
        canvas.AddComponent<FadeInOnActivate>().image = black;
        new Stage.LoadingViewBuilder(content).Cover(canvas, FirstTimeFinishingGame.ENDING_DELAY, withWords: false, FadeInOnActivate.FADE_SECONDS);
        // Switched off only after the picture, the fade and the cover are all in place, so the
        // canvas is complete the first time it is activated.
        canvas.SetActive(false);
        firstFinish.fadeToBlackImage = canvas;
        return o;
    }

    // ---- the row of held keys ----

    /// <summary>The row of the seven keys in the screen's corner, under the death counter.</summary>
    public HeldKeysRow BuildHeldKeys(Scene scene, FollowCamera camera)
    {
        var canvas = scene.CreateObject("HeldKeys");
        canvas.AddComponent<Canvas>().sortingOrder = DrawOrder.KEY_ROW;
        var row = canvas.AddComponent<HeldKeysRow>();
        row.camera = camera;
        row.emptySprite = content.Sprite("sprites/keys/locked.png");
        // The keys lie on the HUD's backing, under the death counter.
        row.slotSize = Stage.HudLayout.KEY_SIZE;
        // keySprites, slots and flyers are parallel lists, so index 2 is the frozen key in each of
        // them. Its slot is named KeySlot3 and stands two steps right of the first.
        for (int i = 0; i < KEY_PICTURES.Length; i++)
        {
            row.keySprites.Add(content.Sprite($"sprites/keys/{KEY_PICTURES[i]}.png"));
            row.slots.Add(RowImage(canvas, $"KeySlot{i + 1}", Stage.HudLayout.FIRST_KEY + new Vector2(i * Stage.HudLayout.KEY_STEP, 0), row.slotSize));
        }
        // The flying keys come after the slots, so they draw over them.
        for (int i = 0; i < KEY_PICTURES.Length; i++)
        {
            var flyer = RowImage(canvas, $"FlyingKey{i + 1}", Vector2.Zero, row.slotSize);
            flyer.sceneObject.SetActive(false);
            row.flyers.Add(flyer);
        }
        return row;
    }

    static UIImage RowImage(SceneObject canvas, string name, Vector2 at, Vector2 size)
    {
        var image = canvas.CreateChild(name).AddComponent<UIImage>();
        image.anchor = Stage.HudLayout.ANCHOR;
        image.anchoredPosition = at;
        image.size = size;
        image.preserveAspect = true;
        return image;
    }

    // ---- small parts ----

    /// <summary>A lock's answer to a press without its key: the pictures shake, the text shows above the lock's foot
    /// and the rattle plays on the given source.</summary>
    LockRefusal Refusal(SceneObject lockObject, Transform[] pictures, Vector2 foot, string words, AudioSource source)
    {
        var text = Text(lockObject, "RefusalText", foot + new Vector2(0, REFUSAL_TEXT_ABOVE), words).GetComponent<WorldText>();
        text.color = REFUSAL_COLOR;
        text.sortingOrder = DrawOrder.QUEST_WORDS;
        // The refusal component gets its text only after it has been added, so the text is hidden
        // here instead of relying on the component's OnCreate to find it.
        text.sceneObject.SetActive(false);
        var refusal = lockObject.AddComponent<LockRefusal>();
        // Only the transforms are handed over. LockRefusal reads their resting places when a shake
        // begins, so a picture may still be moved after this.
        refusal.shaken.AddRange(pictures);
        refusal.text = text;
        refusal.wantedWords = words;
        refusal.audioSource = source;
        refusal.refusedSound = Sound(DENIED_SOUND);
        return refusal;
    }

    /// <summary>The quest's own sound, or the unlock chime while that sound has not been made.</summary>
    AudioClip Sound(string path) => content.Clip(content.Exists(path) ? path : FALLBACK_SOUND);

    /// <summary>
    /// Returns the renderer without a sprite, and each caller decides how it gets one. The position
    /// is set in the stage's coordinates, whatever the parent's place.
    /// </summary>
    static SpriteRenderer Picture(SceneObject parent, string name, Vector2 at, int order)
    {
        var o = parent.CreateChild(name);
        o.transform.position = at;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>A lantern standing on the point whose flame flickers.</summary>
    SceneObject Light(SceneObject parent, Vector2 at)
    {
        var sr = Picture(parent, "LockerLight", at, DrawOrder.LOCKER_LIGHT);
        var sheet = content.Sheet(LIGHT_SHEET);
        // Even without its sheet the lantern exists as an empty picture, so callers can shake it
        // or switch it without a null check.
        if (sheet == null) return sr.sceneObject;
        sr.sprite = sheet.frames.FirstOrDefault();
        var animator = sr.sceneObject.AddComponent<Animator>();
        animator.target = sr;
        var controller = new AnimatorController();
        // Takes the first clip of the sheet whatever its name, so the lantern's sheet should hold
        // the flicker alone or put it first.
        controller.AddState("flicker", sheet.clips.Values.FirstOrDefault());
        animator.controller = controller;
        return sr.sceneObject;
    }

    /// <summary>
    /// The component that reacts to the player has to be added to the returned object, since that
    /// is the one that holds the trigger.
    /// </summary>
    static SceneObject Area(SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var o = parent.CreateChild(name);
        o.transform.position = centre;
        var box = o.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return o;
    }

    static SceneObject Text(SceneObject parent, string name, Vector2 at, string text)
    {
        var o = parent.CreateChild(name);
        o.transform.position = at;
        var words = o.AddComponent<WorldText>();
        words.text = text;
        words.sortingOrder = DrawOrder.QUEST_WORDS;
        return o;
    }
}
