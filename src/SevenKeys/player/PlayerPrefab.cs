using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Player;

/// <summary>
/// Builds the player character: body, box, sprite, animator, movement, combat, sound cues, the cue of a jump pressed
/// with no footing, the shadow that shows where a jump in the air is taken, and the death handler.
/// The tuning here sets the feel: about 8.3 tiles a second of running and a jump of a little over three tiles.
/// </summary>
public static class PlayerPrefab
{
    public const float MASS = 1.26f;
    public const float GRAVITY_SCALE = 4f;
    public const string HALBERDIER_SHEET = "sprites/halberdier.json";
    public const string PRIEST_SHEET = "sprites/priest.json";
    public const string NO_FOOTING_SHEET = "sprites/no_footing_puff.json";
    public const string NO_FOOTING_SOUND = "audio/sfx/no_footing.wav";
    public const string JUMP_SHADOW_SHEET = "sprites/jump_shadow.json";

    /// <summary>Places the player with its feet at <paramref name="feet"/>.</summary>
    public static SceneObject Build(Scene scene, ContentLibrary content, Vector2 feet)
    {
        var sheet = content.Sheet(HALBERDIER_SHEET);
        var colliderSize = sheet?.colliderSizeInUnits ?? new Vector2(0.625f, 1.375f);

        var o = scene.CreateObject("Player");
        o.tag = "Player";
        o.transform.position = feet + new Vector2(0, colliderSize.Y / 2);

        var body = o.AddComponent<Body2D>();
        body.bodyType = BodyType.Dynamic;
        body.mass = MASS;
        body.gravityScale = GRAVITY_SCALE;
        body.fixedRotation = true;
        var box = o.AddComponent<BoxCollider>();
        box.size = colliderSize;

        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.sortingOrder = DrawOrder.PLAYER;
        var animator = o.AddComponent<Animator>();
        animator.target = sprite;
        animator.controller = BuildController(sheet, "Halberdier");

        var source = o.AddComponent<AudioSource>();
        var sfx = o.AddComponent<PlayerSFX>();
        sfx.audioSource = source;
        sfx.footStepLeft = content.Clip("audio/sfx/halberdier_step_left.wav");
        sfx.footStepRight = content.Clip("audio/sfx/halberdier_step_right.wav");
        sfx.jump = content.Clip("audio/sfx/halberdier_jump.wav");
        sfx.attack = content.Clip("audio/sfx/halberdier_attack.wav");
        sfx.footStepLeftPriest = content.Clip("audio/sfx/priest_step_left.wav");
        sfx.footStepRightPriest = content.Clip("audio/sfx/priest_step_right.wav");
        sfx.jumpPriest = content.Clip("audio/sfx/priest_jump.wav");
        sfx.attackPriest = content.Clip("audio/sfx/priest_attack.wav");
        sfx.deathTrap = content.Clip("audio/sfx/death_trap.wav");
        sfx.plantTrap = content.Clip("audio/sfx/death_plant.wav");

        var combat = o.AddComponent<PlayerCombat>();
        combat.animator = animator;
        var movement = o.AddComponent<PlayerMovement>();
        movement.rb = body;
        movement.animator = animator;
        movement.playerCombat = combat;
        BuildNoFootingCue(scene, content, o, movement, colliderSize);
        BuildJumpShadow(scene, content, o, colliderSize);
        var pose = o.AddComponent<AirbornePose>();
        pose.rb = body;
        pose.animator = animator;
        pose.bodySize = colliderSize;
        var death = o.AddComponent<DeathHandler>();
        death.animator = animator;
        death.myCollider2D = box;
        death.spriteRenderer = sprite;
        var character = o.AddComponent<SevenKeys.Debug.DEBUG_CHOOSE_CHARACTER>();
        character.playerAnimator = animator;
        character.halberdierAnimator = animator.controller;
        character.priestAnimator = BuildController(content.Sheet(PRIEST_SHEET), "Priest");
        return o;
    }

    /// <summary>The puff and whiff of a jump pressed over a pit. The puff has an object of its own, left where the
    /// press was made, and a sound source of its own, so it cuts off none of the character's cues.</summary>
    static void BuildNoFootingCue(Scene scene, ContentLibrary content, SceneObject player, PlayerMovement movement, Vector2 colliderSize)
    {
        var puff = scene.CreateObject("NoFootingPuff");
        puff.transform.position = player.transform.position;
        var picture = puff.AddComponent<SpriteRenderer>();
        picture.sortingOrder = DrawOrder.NO_FOOTING_PUFF;
        var cue = player.AddComponent<NoFootingCue>();
        cue.playerMovement = movement;
        cue.puff = picture;
        var sheet = content.Sheet(NO_FOOTING_SHEET);
        cue.puffClip = sheet != null && sheet.clips.TryGetValue("puff", out var clip) ? clip : null;
        cue.audioSource = puff.AddComponent<AudioSource>();
        cue.clip = content.Clip(NO_FOOTING_SOUND);
        cue.feetOffset = new Vector2(0, -colliderSize.Y / 2);
    }

    /// <summary>The oval on the ground below the player, on an object of its own that the shadow moves.</summary>
    static void BuildJumpShadow(Scene scene, ContentLibrary content, SceneObject player, Vector2 colliderSize)
    {
        var oval = scene.CreateObject("JumpShadow");
        oval.transform.position = player.transform.position;
        var picture = oval.AddComponent<SpriteRenderer>();
        picture.sortingOrder = DrawOrder.JUMP_SHADOW;
        picture.sprite = content.Sheet(JUMP_SHADOW_SHEET)?.frames.FirstOrDefault();
        picture.enabled = false;
        var shadow = player.AddComponent<JumpShadow>();
        shadow.shadow = picture;
        shadow.feetDrop = colliderSize.Y / 2;
    }

    /// <summary>
    /// The character's states: idle and run on "isRunning"; the jump pose (with the jump's sound) while rising and the
    /// fall pose while coming down, from the feet test; over a pit ("isJumping": no ground anywhere below, so no jump can
    /// be made) the flail instead, whatever the feet test says, so a knight who cannot jump never looks as if he could;
    /// the attack on the
    /// trigger "Attack", back to idle at its end; and the three deaths, which nothing leaves.
    /// </summary>
    public static AnimatorController BuildController(SpriteSheet sheet, string name)
    {
        var c = new AnimatorController { name = name };
        AnimationClip Clip(string clip) => sheet != null && sheet.clips.TryGetValue(clip, out var found) ? found : new AnimationClip { name = clip };
        var (rise, fall) = SplitJump(Clip("jump"));
        c.AddState("idle", Clip("idle"));
        c.AddState("run", Clip("run"));
        c.AddState("jump", rise);
        c.AddState("fall", fall);
        c.AddState("flail", Clip("flail"));
        c.AddState("attack", Clip("attack"));
        c.AddState("death", Clip("death"));
        c.AddState("deathPurple", Clip("deathPlant"));
        c.AddState("deathOrange", Clip("deathPlant"));

        AnimatorController.Condition Is(string param, bool value = true) => new(param, value);
        string[] alive = { "idle", "run", "jump", "fall", "flail", "attack" };
        foreach (var (param, state) in new[] { ("isDead", "death"), ("isDeadByPurplePlant", "deathPurple"), ("isDeadByOrangePlant", "deathOrange") })
            foreach (var from in alive) c.AddTransition(from, state, Is(param));
        foreach (var from in new[] { "idle", "run", "jump", "fall", "flail" })
            c.AddTransition(from, "attack", new AnimatorController.Condition("Attack", true, isTrigger: true));
        c.AddTransition("attack", "idle").atEnd = true;
        foreach (var from in new[] { "idle", "run", "jump", "fall" })
            c.AddTransition(from, "flail", Is("isJumping"));
        c.AddTransition("flail", "jump", Is("isJumping", false), Is("isAirborne"), Is("isRising"));
        c.AddTransition("flail", "fall", Is("isJumping", false), Is("isAirborne"));
        c.AddTransition("flail", "idle", Is("isJumping", false));
        foreach (var from in new[] { "idle", "run" })
        {
            c.AddTransition(from, "jump", Is("isAirborne"), Is("isRising"));
            c.AddTransition(from, "fall", Is("isAirborne"));
        }
        c.AddTransition("jump", "fall", Is("isRising", false));
        c.AddTransition("fall", "jump", Is("isRising"), Is("isAirborne"));
        foreach (var from in new[] { "jump", "fall" })
            c.AddTransition(from, "idle", Is("isAirborne", false));
        c.AddTransition("idle", "run", Is("isRunning"));
        c.AddTransition("run", "idle", Is("isRunning", false));
        return c;
    }

    /// <summary>The sheet's jump clip as two poses: its first frame with its events (the take-off), and its last frame
    /// held while falling.</summary>
    static (AnimationClip rise, AnimationClip fall) SplitJump(AnimationClip jump)
    {
        var rise = new AnimationClip { name = "jump", frameTime = jump.frameTime, loop = false };
        var fall = new AnimationClip { name = "fall", frameTime = jump.frameTime, loop = true };
        if (jump.frames.Count > 0)
        {
            rise.frames.Add(jump.frames[0]);
            fall.frames.Add(jump.frames[^1]);
        }
        foreach (var e in jump.events)
            if (e.frame == 0) rise.events.Add(e);
        return (rise, fall);
    }
}
