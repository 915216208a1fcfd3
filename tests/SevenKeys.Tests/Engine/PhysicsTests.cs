/*
 * Builds small physics scenes, runs them for a set number of steps and checks positions,
 * velocities, ray hits and the contact and trigger calls counted by Probe components. Tiles and
 * DynamicBox make the usual floors and falling boxes, and handlers copy what they receive into
 * captured variables that are checked after the steps. The expected numbers rest on y pointing up,
 * tiles one unit wide and high, and 60 steps to a second.
 */
using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Tests.EngineRuntime;

public class PhysicsTests
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test, so every test starts
    /// with an empty log.
    /// </summary>
    readonly List<string> log = new();

    /// <summary>A tilemap on a new object at the given lower-left corner, with the cells marked '#' filled (rows from the top).</summary>
    static Tilemap Tiles(Scene scene, string name, Vector2 corner, params string[] rows)
    {
        var o = scene.CreateObject(name);
        o.transform.position = corner;
        var map = o.AddComponent<Tilemap>();
        // The first row sets the width, so the other rows should be just as long: a longer one
        // would reach outside the map.
        map.Resize(rows[0].Length, rows.Length);
        // Row 0 is the top one. With two rows and the corner at y 0, row 0 fills y 1 to 2 and row
        // 1 fills y 0 to 1.
        for (int r = 0; r < rows.Length; r++)
            for (int x = 0; x < rows[r].Length; x++)
                if (rows[r][x] == '#') map.SetTile(x, r, 1);
        return map;
    }

    /// <summary>
    /// Relies on the defaults of both components: a new Body2D is dynamic, and a new BoxCollider is
    /// one unit high, so a box rests with its centre 0.5 above the floor.
    /// </summary>
    static Probe DynamicBox(Scene scene, List<string> log, string name, Vector2 at)
    {
        var p = Probe.On(scene, name, log);
        p.transform.position = at;
        p.sceneObject.AddComponent<Body2D>();
        p.sceneObject.AddComponent<BoxCollider>();
        return p;
    }

    [Fact]
    public void ADynamicBoxFallsOntoATilemapRestsAndBothSidesHearContactAndItsEnd()
    {
        Probe box = null, ground = null;
        Contact boxSaw = default, groundSaw = default;
        var engine = TestEngine.WithScene(s =>
        {
            var map = Tiles(s, "Ground", Vector2.Zero, "##########", "##########");
            map.sceneObject.AddComponent<TilemapCollider>();
            // Both sides need a probe, because contact calls go to the components of the object
            // concerned.
            ground = new Probe { log = log, label = "Ground" };
            map.sceneObject.AddComponent(ground);
            box = DynamicBox(s, log, "Box", new Vector2(5, 6));
            box.onContact = (p, c) => boxSaw = c;
            ground.onContact = (p, c) => groundSaw = c;
        });
        var body = box.GetComponent<Body2D>();

        // Three seconds, enough to fall from y 6 and come to rest.
        engine.Step(180);

        // Two rows of tiles put the floor's top at 2, and half the box's height is 0.5, which
        // gives 2.5.
        Assert.InRange(box.transform.position.Y, 2.5f - 0.02f, 2.5f + 0.02f);
        Assert.InRange(body.velocity.Length(), 0, 0.01f);
        // Contact is reported when it begins and not in each step, so a long rest still counts as
        // one.
        Assert.Equal(1, box.Count("OnContact"));
        Assert.Equal(1, ground.Count("OnContact"));
        // Each side is handed the other's collider in collider, while ownCollider holds its own.
        Assert.Same(ground.GetComponent<TilemapCollider>(), boxSaw.collider);
        Assert.Same(box.GetComponent<BoxCollider>(), groundSaw.collider);
        Assert.Equal("Ground", boxSaw.otherObject.name);
        Assert.True(engine.Physics.AreTouching(boxSaw.ownCollider, boxSaw.collider));

        // Throwing the box upwards breaks the contact, which must end exactly once on both sides.
        body.velocity = new Vector2(0, 8);
        engine.Step(30);

        Assert.True(box.transform.position.Y > 3f);
        Assert.Equal(1, box.Count("OnContactEnd"));
        Assert.Equal(1, ground.Count("OnContactEnd"));
        Assert.Equal(0, box.Count("OnTriggerEntry"));
    }

    [Fact]
    public void ATriggerMadeOfSeveralRectanglesReportsEntryAndExitOnceEachAndOnlyToEnabledComponents()
    {
        Probe runner = null, area = null, sleepy = null;
        TilemapCollider trigger = null;
        var engine = TestEngine.WithScene(s =>
        {
            // A staircase of filled cells: several merged rectangles side by side and on top of each other.
            var map = Tiles(s, "Area", new Vector2(2, -1), "   ##", "  ###", " ####", "#####");
            trigger = map.sceneObject.AddComponent<TilemapCollider>();
            trigger.isTrigger = true;
            area = new Probe { log = log, label = "Area" };
            map.sceneObject.AddComponent(area);
            // Disabled before the scene starts, so it is created but must hear nothing of the
            // runner passing.
            sleepy = new Probe { log = log, label = "Sleepy", enabled = false };
            map.sceneObject.AddComponent(sleepy);
            runner = DynamicBox(s, log, "Runner", new Vector2(0, 0.5f));
            runner.GetComponent<Body2D>().gravityScale = 0;
            // Centred on y 0.5, the box covers 0.1 to 0.9 and so travels within the single tile
            // row from y 0 to 1.
            runner.GetComponent<BoxCollider>().size = new Vector2(0.8f, 0.8f);
            runner.GetComponent<Body2D>().velocity = new Vector2(4, 0);
        });
        // Confirms that the area really consists of several rectangles; with only one, the counts
        // below would prove nothing about merging entries.
        Assert.True(TilemapCollider.MergedRectangles(trigger.GetComponent<Tilemap>()).Count >= 3);

        // 150 steps are 2.5 seconds, and at speed 4 the runner gets to about x 10. The area ends
        // at x 7, so the runner has left it completely.
        engine.Step(150);

        Assert.True(runner.transform.position.X > 9f, $"runner at {runner.transform.position}");
        // Entry and exit are counted per pair of colliders, not per rectangle: crossing from one
        // rectangle to the next is neither an exit nor a new entry.
        Assert.Equal(1, runner.Count("OnTriggerEntry"));
        Assert.Equal(1, runner.Count("OnTriggerExit"));
        Assert.Equal(1, area.Count("OnTriggerEntry"));
        Assert.Equal(1, area.Count("OnTriggerExit"));
        Assert.Equal(0, runner.Count("OnContact"));
        Assert.Equal(new[] { "Sleepy.OnCreate" }, sleepy.log.Where(l => l.StartsWith("Sleepy.")));
        // The speed is unchanged because a trigger applies no force and gravity is off for this
        // body.
        Assert.InRange(runner.GetComponent<Body2D>().velocity.X, 3.999f, 4.001f);
    }

    [Fact]
    public void ATriggerNeverPushesBackAndABodyFallsThroughIt()
    {
        Probe ghost = null, ground = null;
        var engine = TestEngine.WithScene(s =>
        {
            var map = Tiles(s, "Ground", Vector2.Zero, "#####");
            map.sceneObject.AddComponent<TilemapCollider>();
            ground = new Probe { log = log, label = "Ground" };
            map.sceneObject.AddComponent(ground);
            ghost = Probe.On(s, "Ghost", log);
            ghost.transform.position = new Vector2(2.5f, 3);
            ghost.sceneObject.AddComponent<Body2D>();
            // Here the falling body is the trigger and the ground is solid; one trigger in the
            // pair is enough to stop any push.
            ghost.sceneObject.AddComponent<BoxCollider>().isTrigger = true;
        });

        engine.Step(90);

        // The ground fills y 0 to 1, so a centre below -2 means the ghost has passed right through
        // it.
        Assert.True(ghost.transform.position.Y < -2, $"ghost at {ghost.transform.position}");
        Assert.Equal((1, 1, 0), (ground.Count("OnTriggerEntry"), ground.Count("OnTriggerExit"), ground.Count("OnContact")));
        Assert.Equal((1, 1), (ghost.Count("OnTriggerEntry"), ghost.Count("OnTriggerExit")));
    }

    [Fact]
    public void ABodyMadeDynamicInAContactHandlerFallsAfterTheStep()
    {
        Probe platform = null;
        var engine = TestEngine.WithScene(s =>
        {
            platform = Probe.On(s, "Platform", log);
            platform.transform.position = new Vector2(0, 10);
            var body = platform.sceneObject.AddComponent<Body2D>();
            // A static body ignores gravity, so the platform waits at y 10 until the player lands
            // on it.
            body.bodyType = BodyType.Static;
            platform.sceneObject.AddComponent<BoxCollider>().size = new Vector2(3, 1);
            platform.onContact = (p, c) =>
            {
                // The type is changed from inside the contact call. It must read as Dynamic once
                // the step has returned, and the body must fall in the steps that follow.
                if (c.otherTag == "Player") p.GetComponent<Body2D>().bodyType = BodyType.Dynamic;
            };
            var player = DynamicBox(s, log, "Player", new Vector2(0, 11.5f));
            player.sceneObject.tag = "Player";
        });
        var platformBody = platform.GetComponent<Body2D>();

        // The player's underside starts at 11 and the platform's top is at 10.5, so the gap of 0.5
        // closes well within the 60 steps allowed.
        Assert.True(engine.StepUntil(() => platform.Count("OnContact") > 0, 60));
        Assert.Equal(BodyType.Dynamic, platformBody.bodyType);
        engine.Step(60);

        Assert.True(platform.transform.position.Y < 7f, $"platform at {platform.transform.position}");
        Assert.True(platformBody.velocity.Y < -3f);
    }

    [Fact]
    public void ARayOfUnlimitedLengthHitsFarGroundOnItsLayerOnlyAndPassesTriggers()
    {
        BoxCollider deepGround = null;
        var engine = TestEngine.WithScene(s =>
        {
            var ground = s.CreateObject("DeepGround");
            ground.layer = "Ground";
            ground.transform.position = new Vector2(0, -500);
            deepGround = ground.AddComponent<BoxCollider>();
            deepGround.size = new Vector2(4, 1);

            var shelf = s.CreateObject("Shelf");           // solid, but on another layer
            shelf.transform.position = new Vector2(0, -10);
            shelf.AddComponent<BoxCollider>().size = new Vector2(4, 1);

            var mist = s.CreateObject("Mist");             // a trigger area on the ground layer
            mist.layer = "Ground";
            mist.transform.position = new Vector2(0, -5);
            var area = mist.AddComponent<BoxCollider>();
            area.size = new Vector2(4, 1);
            area.isTrigger = true;

            var switchedOff = s.CreateObject("SwitchedOff");  // ground whose collider is disabled
            switchedOff.layer = "Ground";
            switchedOff.transform.position = new Vector2(0, -20);
            var off = switchedOff.AddComponent<BoxCollider>();
            off.size = new Vector2(4, 1);
            off.enabled = false;
        });
        engine.Step();

        // A length of -1 means no limit. The ray must pass the trigger at -5, the shelf on another
        // layer at -10 and the disabled collider at -20 before it reaches the deep ground.
        Assert.True(engine.Physics.Raycast(Vector2.Zero, -Vector2.UnitY, -1, "Ground", out var hit));
        Assert.Same(deepGround, hit.collider);
        // The box is 1 high and centred at -500, so its top face lies at -499.5, which is 499.5
        // from the start of the ray.
        Assert.InRange(hit.point.Y, -499.51f, -499.49f);
        Assert.InRange(hit.distance, 499.49f, 499.51f);

        // Within 100 units the only colliders on this layer are the trigger and the disabled one,
        // so nothing is hit.
        Assert.False(engine.Physics.Raycast(Vector2.Zero, -Vector2.UnitY, 100, "Ground"));
        Assert.False(engine.Physics.Raycast(Vector2.Zero, Vector2.UnitY, -1, "Ground"));
        // The shelf was given no layer, which puts it on "Default", and a ray for that layer finds
        // it.
        Assert.True(engine.Physics.Raycast(Vector2.Zero, -Vector2.UnitY, -1, "Default", out var shelfHit));
        Assert.Equal("Shelf", shelfHit.collider.sceneObject.name);
    }

    [Fact]
    public void ABodySlidingAlongALongTileFloorKeepsItsSpeed()
    {
        Probe slider = null;
        var engine = TestEngine.WithScene(s =>
        {
            // Sixty tiles of floor over a ragged underside, so that the map holds many rectangles.
            var top = new string('#', 60);
            // Gaps at columns 3, 10, 17 and so on, and single blocks at 0, 5, 10 in the row below,
            // cut the map into many rectangles while the top stays flat.
            var under = string.Concat(Enumerable.Range(0, 60).Select(i => i % 7 == 3 ? ' ' : '#'));
            var deep = string.Concat(Enumerable.Range(0, 60).Select(i => i % 5 == 0 ? '#' : ' '));
            var map = Tiles(s, "Floor", Vector2.Zero, top, under, deep);
            map.sceneObject.layer = "Ground";
            map.sceneObject.AddComponent<TilemapCollider>();
            slider = DynamicBox(s, log, "Slider", new Vector2(2, 3.5f));
        });
        var body = slider.GetComponent<Body2D>();
        // Lets the box settle on the floor, so that the height measured later is not disturbed by
        // landing.
        engine.Step(60);
        body.velocity = new Vector2(6, 0);
        engine.Step(2);

        // Starting at the opposite extremes makes the first sample replace all four values.
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        // From x 2 to 56 at speed 6 takes about 9 seconds or 540 steps; the limit of 1000 ends the
        // loop if the box gets stuck.
        for (int i = 0; i < 1000 && slider.transform.position.X < 56; i++)
        {
            engine.Step();
            minX = Math.Min(minX, body.velocity.X);
            maxX = Math.Max(maxX, body.velocity.X);
            minY = Math.Min(minY, slider.transform.position.Y);
            maxY = Math.Max(maxY, slider.transform.position.Y);
        }

        Assert.True(slider.transform.position.X >= 56, $"slider stopped at {slider.transform.position}");
        // Catching on a seam between rectangles, or friction, would lower the smallest speed even
        // if the box recovered afterwards.
        Assert.InRange(minX, 5.99f, 6.01f);
        Assert.InRange(maxX, 5.99f, 6.01f);
        // A hop at a seam would show in the height, even with the horizontal speed unchanged.
        Assert.InRange(maxY - minY, 0, 0.01f);
    }

    [Fact]
    public void AColliderWithoutShapesIsBuiltOnceAndNotEveryStep()
    {
        var engine = TestEngine.WithScene(s =>
        {
            var empty = Tiles(s, "Empty", Vector2.Zero, "    ");
            empty.sceneObject.AddComponent<TilemapCollider>();
        });
        engine.Step();
        // Read after the first step, when the empty collider has been dealt with; a rebuild in
        // each step that added a body would make the count grow.
        int bodies = engine.Physics.world.BodyList.Count;
        engine.Step(10);
        Assert.Equal(bodies, engine.Physics.world.BodyList.Count);
    }

    [Fact]
    public void DisablingAColliderOrDeactivatingABodyEndsItsContacts()
    {
        Probe box = null;
        BoxCollider floorCollider = null;
        var engine = TestEngine.WithScene(s =>
        {
            // The floor has no Body2D; a collider on its own acts as fixed ground.
            var floor = s.CreateObject("Floor");
            floorCollider = floor.AddComponent<BoxCollider>();
            floorCollider.size = new Vector2(10, 1);
            box = DynamicBox(s, log, "Box", new Vector2(0, 1.5f));
        });
        Assert.True(engine.StepUntil(() => box.Count("OnContact") == 1, 60));

        floorCollider.enabled = false;
        engine.Step(30);
        Assert.Equal(1, box.Count("OnContactEnd"));
        // Resting on the floor, the box would have its centre at 1, so a height below 0 shows that
        // it has fallen through.
        Assert.True(box.transform.position.Y < 0, "the box falls through the switched-off floor");
    }

    [Fact]
    public void GravityScaleScalesTheFall()
    {
        Probe normal = null, light = null, floating = null;
        var engine = TestEngine.WithScene(s =>
        {
            // The boxes stand 5 units apart so that they never touch and each one falls freely.
            normal = DynamicBox(s, log, "Normal", new Vector2(0, 0));
            light = DynamicBox(s, log, "Light", new Vector2(5, 0));
            light.GetComponent<Body2D>().gravityScale = 0.5f;
            floating = DynamicBox(s, log, "Floating", new Vector2(10, 0));
            floating.GetComponent<Body2D>().gravityScale = 0;
        });
        engine.Step(60);
        float g = PhysicsWorld.DEFAULT_GRAVITY.Y;
        // After 60 steps, or one second, the speed equals gravity times the scale. Gravity is
        // negative, so the larger factor gives the lower bound: with -10 the range would be -10.2
        // to -9.8.
        Assert.InRange(normal.GetComponent<Body2D>().velocity.Y, g * 1.02f, g * 0.98f);
        Assert.InRange(light.GetComponent<Body2D>().velocity.Y, g * 0.51f, g * 0.49f);
        Assert.Equal(0, floating.GetComponent<Body2D>().velocity.Y, 4);
    }
}
