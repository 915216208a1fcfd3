using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;
using SevenKeys.Level;

namespace SevenKeys.Stage;

/// <summary>Lifts, scenery swaps, tutorial hints and signs.</summary>
public sealed partial class LevelPrefabs
{
    SceneObject Lift(PrefabPlacement p)
    {
        var travel = new Vector2(p.Float("travelX"), p.Float("travelY"));
        // The floor keeps the clip's keys at distinct, rising times even when the map gives zero
        // or a negative duration.
        float duration = MathF.Max(0.1f, p.Float("duration"));
        string kind = p.String("kind");
        if (!LiftTiles.TryGetValue(kind, out int first))
            throw new TiledMapException(p.map.filePath, $"{p.source}: lift kind \"{kind}\" is not one of {string.Join(", ", LiftTiles.Keys)}");

        var o = p.scene.CreateObject("Lift");
        o.layer = "Ground";
        o.transform.position = Corner(p);
        var size = WholeSize(p);
        var body = o.AddComponent<Body2D>();
        body.bodyType = BodyType.Kinematic;
        // The left column takes the first tile, the right column the third and the rest the
        // second: a wooden lift 3 wide shows 20, 21, 22. The left test comes first, so a lift 1
        // wide shows only 20. One box collider over the whole platform, added below, replaces the
        // tile collider.
        TileBlock(o, p, (x, y) => first + (x == 0 ? 0 : x == (int)size.X - 1 ? 2 : 1), solid: false);
        var solid = o.AddComponent<BoxCollider>();
        solid.size = size;
        solid.offset = size / 2;

        var step = o.CreateChild("StepOn");
        // Centres a trigger 0.3 high at 0.15 above the platform, so it covers exactly the strip on
        // top of it. It is 0.1 narrower than the platform on each side, so touching the lift's
        // flank does not count as stepping on.
        step.transform.localPosition = new Vector2(size.X / 2, size.Y + 0.15f);
        var stepBox = step.AddComponent<BoxCollider>();
        stepBox.size = new Vector2(MathF.Max(0.25f, size.X - 0.2f), 0.3f);
        stepBox.isTrigger = true;

        // Out, wait, back. With the default duration 3 and travel (0, 4), the keys are (0, 0) at
        // 0, (0, 4) at 3, (0, 4) again at 4.5 and (0, 0) at 7.5. The repeated position makes the
        // wait, and ending at zero brings the lift back to its start.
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

    SceneObject Swap<T>(PrefabPlacement p) where T : Component, new()
    {
        var o = StagePrefabs.TriggerArea(p, typeof(T).Name);
        var t = o.AddComponent<T>();
        // Stores names instead of objects, because the layers may not have been built yet. The
        // placement is kept so that a later error can say where the swap stands.
        swaps.Add((t, p.String("environment1"), p.String("environment2"), p));
        return o;
    }

    /// <summary>The scene object that stands for a named tile layer, or for a group with all its tile layers.</summary>
    SceneObject Environment(Scene scene, TiledMap map, string name, PrefabPlacement at, Dictionary<string, SceneObject> made)
    {
        if (string.IsNullOrEmpty(name))
            throw new TiledMapException(map.filePath, $"{at.source}: a scenery swap needs both environment1 and environment2");
        // Triggers that name the same scenery must share one object. Building a group twice would
        // also move its layers to the second parent and leave the first empty.
        if (made.TryGetValue(name, out var known)) return known;
        // The slash keeps similar names apart: "cave" matches "cave" and "cave/back", but not
        // "cave2".
        var layers = map.layers.OfType<TiledTileLayer>().Where(l => l.path == name || l.path.StartsWith(name + "/")).ToList();
        if (layers.Count == 0)
            throw new TiledMapException(map.filePath, $"{at.source}: no tile layer or group is named \"{name}\"");
        var objects = layers.Select(loader.LayerObject).Where(o => o != null).ToList();
        SceneObject result;
        if (layers.Count == 1 && layers[0].path == name) result = objects[0];
        else
        {
            // A group becomes one object over its layers; it is shown when the group is visible in the map.
            result = scene.CreateObject(name);
            // Has to be read before the loop, which switches every layer on. One visible layer is
            // enough to show the group.
            bool visible = objects.Any(o => o.activeSelf);
            foreach (var o in objects)
            {
                o.SetParent(result);
                // From here on the parent alone decides what is seen, so a trigger can show or
                // hide the group with one switch. A layer hidden in the map appears along with its
                // group.
                o.SetActive(true);
            }
            result.SetActive(visible);
        }
        made[name] = result;
        return result;
    }

    SceneObject BuildTutorial(PrefabPlacement p)
    {
        float spacing = p.Float("spacing");
        var o = p.scene.CreateObject("Tutorial");
        o.transform.position = p.point;
        var t = o.AddComponent<Tutorial>();
        t.pcMovementTutorial = Hint(o, "HintMove", "sprites/hints/move.png", new Vector2(-spacing, HINT_RISE), "{run}");
        t.pcJumpingTutorial = Hint(o, "HintJump", "sprites/hints/jump.png", new Vector2(0, HINT_RISE), "{jump}");
        t.pcAttackingTutorial = Hint(o, "HintAttack", "sprites/hints/attack.png", new Vector2(spacing, HINT_RISE), "{attack}");
        t.mobileAttackingTutorial = Hint(o, "HintTouchAttack", "sprites/hints/touch_attack.png", new Vector2(0, HINT_RISE));
        return o;
    }

    /// <summary>A hint board; a keyboard-and-pad board carries the prompt of its action's controls.</summary>
    SceneObject Hint(SceneObject parent, string name, string picture, Vector2 at, string prompt = null)
    {
        var o = parent.CreateChild(name);
        o.transform.localPosition = at;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = content.Sprite(picture);
        sr.sortingOrder = DrawOrder.HINT;
        if (prompt == null) return o;
        var line = o.CreateChild("Prompt");
        line.transform.localPosition = new Vector2(0, -HINT_PROMPT_DROP);
        var text = line.AddComponent<WorldText>();
        text.onBoard = true;
        text.color = HINT_PROMPT_COLOR;
        // Words stand in front of the player, as every word of a stage does; the board stays behind him.
        text.sortingOrder = DrawOrder.SIGN_TEXT;
        line.AddComponent<PromptText>().template = prompt;
        return o;
    }

    SceneObject Sign(PrefabPlacement p)
    {
        var o = p.scene.CreateObject("Sign");
        o.transform.position = p.point;
        var reach = o.AddComponent<BoxCollider>();
        reach.isTrigger = true;
        var (left, right) = SignReach(p);
        reach.size = new Vector2(left + right, SIGN_REACH_HEIGHT);
        reach.offset = new Vector2((right - left) / 2, SIGN_REACH_HEIGHT / 2 - 0.5f);

        var board = o.CreateChild("Board");
        board.transform.localPosition = new Vector2(0, 0.5f);
        var sr = board.AddComponent<SpriteRenderer>();
        sr.sprite = content.Sprite("sprites/sign_board.png");
        sr.sortingOrder = DrawOrder.SIGN;
        var textObject = o.CreateChild("Text");
        textObject.transform.localPosition = new Vector2(0, SIGN_TEXT_LIFT);
        var text = textObject.AddComponent<WorldText>();
        text.text = p.String("text");
        text.sortingOrder = DrawOrder.SIGN_TEXT;
        // A designer names an action in braces ("Jump: {jump}"): the sign shows the control in force.
        if (InputPrompts.HasPlaceholders(text.text)) textObject.AddComponent<PromptText>().template = text.text;
        o.AddComponent<UI_AlphaColorBasedOnCharDistance>().spriteRenderer = sr;
        var follow = o.AddComponent<SignTextAlpha>();
        follow.board = sr;
        follow.text = text;
        return o;
    }

    /// <summary>How far a sign's words show to its left and right: half its reach, cut at the middle between it and
    /// the next sign on either side at about its height, so two signs near each other never show their words at once
    /// (their boxes would lie across each other).</summary>
    static (float left, float right) SignReach(PrefabPlacement p)
    {
        float left = SIGN_REACH_WIDTH / 2, right = SIGN_REACH_WIDTH / 2;
        foreach (var layer in p.map.layers.OfType<TiledObjectLayer>())
            foreach (var other in layer.objects)
            {
                if (other == p.source || other.type != "Sign") continue;
                if (MathF.Abs(other.y - p.source.y) / p.map.tileHeight >= SIGN_REACH_HEIGHT) continue;
                float dx = (other.x - p.source.x) / p.map.tileWidth;
                if (dx > 0) right = MathF.Min(right, dx / 2);
                else if (dx < 0) left = MathF.Min(left, -dx / 2);
            }
        return (left, right);
    }
}
