/*
 * Checks that running frames allocates no managed memory once a scene has settled. Each test
 * builds a scene, runs warm-up frames through Frame, then compares the thread's allocated byte
 * count before and after 600 more frames. The scenes are a mixed one built by hand, one whose
 * bodies and colliders keep switching, and the real stages and menu loaded from the content
 * folder. Checks on the components or the active scene then show that the measured frames did real
 * work or stayed in one scene.
 */
using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Tests.EngineRuntime;

public class AllocationTests
{
    /// <summary>
    /// Frames run before measuring, so that one-time costs such as first-use compilation and
    /// growing buffers stay out of the count.
    /// </summary>
    const int WARM_UP_FRAMES = 120;
    const int MEASURED_FRAMES = 600;
    /// <summary>
    /// Longer than the 1001 frames (7 x 11 x 13) after which the three switches of Switcher fall in
    /// the same frame, so the warm-up has met that case too.
    /// </summary>
    const int SWITCHING_WARM_UP_FRAMES = 1200;
    /// <summary>Past the stage's title card, which shows for its first seconds.</summary>
    const int STAGE_WARM_UP_FRAMES = 900;

    /// <summary>Does what a typical gameplay component does each frame, without allocating.</summary>
    sealed class Busy : Component
    {
        public Body2D body;
        public int frames, steps, ticks, sequenceSteps;

        protected internal override void BeforeFirstFrame()
        {
            // Tick schedules itself again each time, so a delayed call is pending throughout the
            // measurement.
            CallAfter(nameof(Tick), 0.25f);
            StartSequence(Loop());
        }

        protected internal override void EveryFrame()
        {
            frames++;
            if (Input.GetButtonDown(VirtualInput.JUMP) || Input.GetAxisRaw(VirtualInput.HORIZONTAL) != 0) frames++;
            // The scene holds a camera, so the search succeeds and the count stays up. Its result
            // is used only to make the search part of the measured work.
            if (FindComponent<FollowCamera>() == null) frames--;
        }

        protected internal override void EveryPhysicsStep()
        {
            steps++;
            if (body == null) return;
            Engine.Physics.Raycast(body.position, -Vector2.UnitY, -1, "Ground", out _);
            var v = body.velocity;
            // Writes the same velocity back, so that the setter is exercised without changing the
            // motion.
            body.velocity = new Vector2(v.X, v.Y);
        }

        void Tick()
        {
            ticks++;
            CallAfter(nameof(Tick), 0.25f);
        }

        IEnumerator<Wait> Loop()
        {
            // Never ends, so that the sequence goes through all three kinds of wait again and
            // again during the measurement.
            while (true)
            {
                sequenceSteps++;
                yield return Wait.OneFrame;
                yield return Wait.GameSeconds(0.1f);
                yield return Wait.RealSeconds(0.05f);
            }
        }
    }

    [Fact]
    public void APlainSceneAllocatesNothingPerFrameAfterWarmUp()
    {
        var busy = new List<Busy>();
        var engine = TestEngine.WithScene(s =>
        {
            var ground = s.CreateObject("Ground");
            ground.layer = "Ground";
            var map = ground.AddComponent<Tilemap>();
            map.Resize(80, 2);
            for (int x = 0; x < 80; x++) { map.SetTile(x, 0, 1); map.SetTile(x, 1, 1); }
            ground.AddComponent<TilemapCollider>();

            for (int i = 0; i < 40; i++)
            {
                var o = s.CreateObject("Thing" + i);
                // The x positions run from 1 to 75.1, which keeps all 40 objects above the 80
                // tiles of ground.
                o.transform.position = new Vector2(1 + i * 1.9f, 3 + i % 3);
                var b = o.AddComponent<Busy>();
                // Every second object gets a body, 20 in all, and every fourth has half gravity.
                // The others leave body null, which EveryPhysicsStep checks for.
                if (i % 2 == 0)
                {
                    b.body = o.AddComponent<Body2D>();
                    if (i % 4 == 0) b.body.gravityScale = 0.5f;
                    o.AddComponent<BoxCollider>();
                    o.CreateChild("Feet").AddComponent<BoxCollider>().isTrigger = true;
                }
                busy.Add(b);
            }

            // One body that keeps moving through the air, never resting.
            var flyer = s.CreateObject("Flyer");
            flyer.transform.position = new Vector2(0, 30);
            var fb = flyer.AddComponent<Body2D>();
            fb.gravityScale = 0;
            fb.velocity = new Vector2(1, 0);
            flyer.AddComponent<BoxCollider>();

            var hero = s.CreateObject("Hero");
            hero.AddComponent<SpriteRenderer>();
            var animator = hero.AddComponent<Animator>();
            var controller = new AnimatorController();
            var clip = new AnimationClip { frameTime = 0.05f, loop = true };
            var texture = new Texture("hero.png", 64, 16);
            for (int f = 0; f < 4; f++) clip.frames.Add(new Sprite(texture, f * 16, 0, 16, 16, Vector2.Zero));
            controller.AddState("Idle", clip);
            controller.AddState("Run", clip);
            // Nothing here sets isRunning, so the condition is evaluated while the Idle clip keeps
            // looping.
            controller.AddTransition("Idle", "Run", new AnimatorController.Condition("isRunning", true));
            animator.controller = controller;
            var camera = s.CreateObject("Camera").AddComponent<FollowCamera>();
            camera.follow = flyer.transform;

            s.CreateObject("EventSystem").AddComponent<UIFocus>();
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            for (int i = 0; i < 3; i++) canvas.CreateChild("Button" + i).AddComponent<UIButton>().anchoredPosition = new Vector2(0, i * 40);
            s.CreateObject("Music").AddComponent<MusicPlayer>();
        });
        for (int i = 0; i < WARM_UP_FRAMES; i++) Frame(engine);

        // Counts only what this thread allocates, so other tests running in parallel do not
        // disturb it. The engine must therefore be stepped on this same thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MEASURED_FRAMES; i++) Frame(engine);
        // Taken before the assertions, because their lambdas and LINQ calls may allocate
        // themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without this check, a scene whose components never ran would also pass with zero bytes.
        Assert.True(busy.All(b => b.frames > 0 && b.steps > 0 && b.ticks > 0 && b.sequenceSteps > 0));
        Assert.Equal(0, allocated);
    }

    /// <summary>Switches its body and collider the way traps do: falling ground turns dynamic, hidden walls appear.</summary>
    sealed class Switcher : Component
    {
        public Body2D body;
        public BoxCollider box;
        public int switches;

        protected internal override void EveryFrame()
        {
            // The three periods share no factor, so the switches meet in changing combinations:
            // collider and body together every 77 frames, collider and body type every 91. Only
            // the collider's switches are counted.
            if (Clock.frameCount % 7 == 0) { box.enabled = !box.enabled; switches++; }
            if (Clock.frameCount % 11 == 0) body.enabled = !body.enabled;
            if (Clock.frameCount % 13 == 0) body.bodyType = body.bodyType == BodyType.Dynamic ? BodyType.Static : BodyType.Dynamic;
        }
    }

    [Fact]
    public void Switching_bodies_and_colliders_on_and_off_allocates_nothing()
    {
        var switchers = new List<Switcher>();
        var engine = TestEngine.WithScene(s =>
        {
            var ground = s.CreateObject("Ground");
            ground.layer = "Ground";
            var map = ground.AddComponent<Tilemap>();
            map.Resize(20, 1);
            for (int x = 0; x < 20; x++) map.SetTile(x, 0, 1);
            ground.AddComponent<TilemapCollider>();
            for (int i = 0; i < 4; i++)
            {
                var o = s.CreateObject("Trap" + i);
                o.transform.position = new Vector2(2 + i * 3, 2);
                var sw = o.AddComponent<Switcher>();
                sw.body = o.AddComponent<Body2D>();
                sw.box = o.AddComponent<BoxCollider>();
                switchers.Add(sw);
            }
        });
        // The physics library pools its contacts: the warm-up lets the pool grow to what the switching needs.
        for (int i = 0; i < SWITCHING_WARM_UP_FRAMES; i++) Frame(engine);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MEASURED_FRAMES; i++) Frame(engine);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 600 / 7 is 85 in whole numbers. The counter also includes the warm-up, so 1800 frames
        // give 257 switches.
        Assert.All(switchers, sw => Assert.True(sw.switches > MEASURED_FRAMES / 7));
        Assert.Equal(0, allocated);
    }

    /// <summary>Every stage, and the main menu with its blinking prompt and idle characters.</summary>
    public static TheoryData<string> Stages()
    {
        var data = new TheoryData<string> { SevenKeys.Stage.StageCatalogue.MAIN_MENU };
        // The scene name is the map's file name without its extension, so a new map is tested
        // without a change here. Sorting gives a stable order, which GetFiles does not promise.
        foreach (var map in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "maps"), "*.tmj").Order())
            data.Add(Path.GetFileNameWithoutExtension(map));
        return data;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_with_the_player_at_rest_or_the_idle_menu_allocates_nothing_per_frame(string stage)
    {
        // A folder of its own for each run keeps saved data from one case out of the next.
        var data = Path.Combine(Path.GetTempPath(), "sk-alloc-" + Guid.NewGuid().ToString("N"));
        try
        {
            var game = TestEngine.Game(new GameOptions { contentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
                persistentDataFolder = data, startScene = stage });
            game.Start();
            // Kept to prove later that no scene was loaded in between. A load would allocate, and
            // the count would no longer be about a stage at rest.
            var scene = game.engine.Scenes.activeScene;
            for (int i = 0; i < STAGE_WARM_UP_FRAMES; i++) Frame(game.engine);

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < MEASURED_FRAMES; i++) Frame(game.engine);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Same(scene, game.engine.Scenes.activeScene);
            Assert.Equal(0, allocated);
        }
        finally
        {
            // The test never creates this folder itself, so it may not exist.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// One whole frame: input is begun first, then the engine steps. All the tests go through here,
    /// so warm-up and measured frames do the same work.
    /// </summary>
    static void Frame(GameEngine engine)
    {
        engine.Input.BeginFrame();
        engine.Step();
    }
}
