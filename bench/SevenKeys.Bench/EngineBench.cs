/*
 * Times a windowless GameEngine stepping a generated scene, then reports speed and allocation. Run
 * registers Build under a scene name and loads it, which fills the scene with a tile floor and
 * objects carrying FrameWork and PhysicsWork. The same engine then goes through three consecutive
 * loops of Step: warm-up, timing and allocation counting, so each loop continues from the state
 * the last one left.
 */
using System.Diagnostics;
using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Bench;

/// <summary>
/// Frames per second of the headless engine on a scene of many small behaviours, and the bytes it allocates per frame
/// once warmed up.
/// </summary>
public static class EngineBench
{
    const int OBJECT_COUNT = 200;
    const int FLOOR_WIDTH = 220;
    const int WARM_UP_FRAMES = 300;
    const int MEASURED_FRAMES = 3000;
    const int ALLOCATION_FRAMES = 600;

    sealed class FrameWork : Component
    {
        public float total;
        protected internal override void EveryFrame() => total += Clock.deltaTime * transform.position.X;
    }

    sealed class PhysicsWork : Component
    {
        Body2D body;
        public int grounded;

        /// <summary>
        /// Stays null on the odd-numbered objects, which Build gives no Body2D; their physics step
        /// then returns at once.
        /// </summary>
        protected internal override void OnCreate() => body = GetComponent<Body2D>();

        protected internal override void EveryPhysicsStep()
        {
            if (body == null) return;
            // Counts steps whose ray hit the floor, not landings. Bit 64 of that count picks the
            // direction: 0 to 63 hits push right, 64 to 127 left, 128 right again.
            if (Engine.Physics.Raycast(body.position, -Vector2.UnitY, 0.6f, "Ground")) grounded++;
            // Keeps the body awake and moving, like a walking character.
            body.velocity = new Vector2((grounded & 64) == 0 ? 1f : -1f, body.velocity.Y);
        }
    }

    public static void Run(TextWriter o)
    {
        var folder = Path.Combine(Path.GetTempPath(), "sevenkeys-enginebench-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        var engine = new GameEngine(new EngineSettings { persistentDataFolder = folder });
        try
        {
            engine.Scenes.Register("EngineBench", Build);
            engine.Scenes.LoadNow("EngineBench");

            for (int i = 0; i < WARM_UP_FRAMES; i++) engine.Step();

            var watch = Stopwatch.StartNew();
            for (int i = 0; i < MEASURED_FRAMES; i++) engine.Step();
            watch.Stop();

            // Counted in a loop of its own, and for this thread only; allocations on other threads
            // are not included.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < ALLOCATION_FRAMES; i++) engine.Step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // With 1.5 s elapsed, 3000 frames give 2000 frames/s and 500 us/frame.
            o.WriteLine($"engine: {OBJECT_COUNT} objects ({OBJECT_COUNT / 2} with bodies): "
                + $"{MEASURED_FRAMES / watch.Elapsed.TotalSeconds:F0} frames/s, "
                + $"{watch.Elapsed.TotalMilliseconds * 1000 / MEASURED_FRAMES:F1} us/frame, "
                + $"{(double)allocated / ALLOCATION_FRAMES:F1} bytes allocated/frame after warm-up");
        }
        finally
        {
            engine.Stop();
            Directory.Delete(folder, recursive: true);
        }
    }

    static void Build(Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        // Must match the layer name PhysicsWork passes to Raycast.
        ground.layer = "Ground";
        var map = ground.AddComponent<Tilemap>();
        map.Resize(FLOOR_WIDTH, 2);
        for (int x = 0; x < FLOOR_WIDTH; x++) { map.SetTile(x, 0, 1); map.SetTile(x, 1, 1); }
        ground.AddComponent<TilemapCollider>();

        for (int i = 0; i < OBJECT_COUNT; i++)
        {
            var o = scene.CreateObject("Thing" + i);
            // x runs from 2 to 201, within the floor's 220 columns, while heights cycle through
            // 2.5, 3.5 and 4.5.
            o.transform.position = new Vector2(2 + i, 2.5f + i % 3);
            if (i % 2 == 0)
            {
                o.AddComponent<Body2D>();
                o.AddComponent<BoxCollider>().size = new Vector2(0.8f, 0.8f);
            }
            o.AddComponent<FrameWork>();
            o.AddComponent<PhysicsWork>();
        }
    }
}
