/*
 * Checks that ground or walls made of two touching pieces behave like one piece, for running,
 * jumping and standing on an edge, while real steps still block. Tiles and Block create the
 * pieces, BuildSeam pairs them with their joint at SEAM_X, and RunRight runs a fresh engine and
 * reports the slowest frame and the end position. Tests repeat their run from finely spaced
 * positions because a catch may occur at just a few of them. The bridge test does the same in a
 * full stage, on one engine that it resets between runs.
 */
using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Tests.Gameplay;

/// <summary>
/// The player running across the seam where two separate pieces of ground meet flush. Whether a plain box catches on
/// such a seam depends on where its corner is in the step that reaches it, so each case is run from a spread of
/// starting points covering one whole step of the run.
/// </summary>
public class SeamTests
{
    const float FLOOR_TOP = 2f;
    const float SEAM_X = 10f;
    const float RUN_STEP = 500f / 60f / 60f; // tiles a physics step at full run
    /// <summary>
    /// The starts lie 1/40 of a step apart, about 0.0035 tiles, and together cover one step of
    /// about 0.139 tiles.
    /// </summary>
    const int STARTS = 40;
    const float START_X = 3f;
    /// <summary>
    /// 150 frames cover about 20.8 tiles, from x = 3 well past the seam at 10 but short of the
    /// ground's end at 30.
    /// </summary>
    const int RUN_FRAMES = 150;

    /// <summary>A two-row tilemap on the Ground layer, <paramref name="width"/> tiles wide from <paramref name="left"/>,
    /// its top at <paramref name="top"/>.</summary>
    static SceneObject Tiles(Scene scene, string name, float left, int width, float top = FLOOR_TOP, int rows = 2)
    {
        var o = scene.CreateObject(name);
        o.layer = "Ground";
        // A tilemap's position is its lower left corner, so the row count is taken off the top: 2
        // - 2 = 0 by default.
        o.transform.position = new Vector2(left, top - rows);
        var map = o.AddComponent<Tilemap>();
        map.Resize(width, rows);
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < width; x++) map.SetTile(x, y, 1);
        o.AddComponent<TilemapCollider>();
        return o;
    }

    static SceneObject Block(Scene scene, string name, float left, float width, float top, float height)
    {
        var o = scene.CreateObject(name);
        o.layer = "Ground";
        // A box is centred on its position, unlike a tilemap, so half the size is added to the
        // left edge and taken off the top.
        o.transform.position = new Vector2(left + width / 2, top - height / 2);
        o.AddComponent<BoxCollider>().size = new Vector2(width, height);
        return o;
    }

    /// <summary>
    /// Names the kind of piece on the left and then on the right, since tilemaps and boxes bring
    /// different colliders to the joint.
    /// </summary>
    public enum Seam { TwoTilemaps, SecondTilemapShownMidRun, TilemapThenBox, BoxThenTilemap }

    static void BuildSeam(Scene s, Seam seam)
    {
        switch (seam)
        {
            case Seam.TwoTilemaps:
                Tiles(s, "Ground", 0, 10); Tiles(s, "Bridge", SEAM_X, 20); break;
            case Seam.SecondTilemapShownMidRun:
                // The bridge starts inactive; the test's per-frame callback must show it before
                // the player gets to x = 10, or there is no ground beyond.
                Tiles(s, "Ground", 0, 10); Tiles(s, "Bridge", SEAM_X, 20).SetActive(false); break;
            case Seam.TilemapThenBox:
                Tiles(s, "Ground", 0, 10); Block(s, "Block", SEAM_X, 20, FLOOR_TOP, 2); break;
            case Seam.BoxThenTilemap:
                Block(s, "Block", 0, 10, FLOOR_TOP, 2); Tiles(s, "Ground", SEAM_X, 20); break;
        }
    }

    /// <summary>Runs right from <paramref name="startX"/> and returns the least distance covered in any frame once at
    /// full speed, and where the player ended.</summary>
    static (float slowestFrame, Vector2 end) RunRight(Action<Scene> build, float startX, Action<SceneObject, GameEngine> everyFrame = null)
    {
        SceneObject player = null;
        var engine = TestEngine.Create();
        var content = Playfield.Content(engine);
        engine.Scenes.Register("Test", s => { build(s); player = Playfield.Player(s, content, startX); });
        engine.Scenes.LoadNow("Test");
        // The player comes to rest first, so that landing doesn't disturb the measured frames.
        Playfield.Run(engine, 30);
        float slowest = float.MaxValue;
        float last = player.transform.position.X;
        for (int f = 0; f < RUN_FRAMES; f++)
        {
            // The callback runs before the step, so a piece it shows already takes part in that
            // step.
            everyFrame?.Invoke(player, engine);
            Playfield.Run(engine, 1, Key.Right);
            float x = player.transform.position.X;
            // The first three frames are left out because the player is still starting from rest
            // and would give a false minimum.
            if (f > 2) slowest = Math.Min(slowest, x - last);
            last = x;
        }
        return (slowest, player.transform.position);
    }

    [Theory]
    [InlineData(Seam.TwoTilemaps)]
    [InlineData(Seam.SecondTilemapShownMidRun)]
    [InlineData(Seam.TilemapThenBox)]
    [InlineData(Seam.BoxThenTilemap)]
    public void RunningAcrossAFlushSeamNeverSlowsThePlayerFromAnyStartingPoint(Seam seam)
    {
        Action<SceneObject, GameEngine> showBridge = seam == Seam.SecondTilemapShownMidRun
            ? (player, engine) =>
            {
                var bridge = engine.Scenes.activeScene.Find("Bridge");
                // Showing the bridge at x = 6 leaves four tiles before the seam, so it appears in
                // mid-run but ahead of the contact.
                if (player.transform.position.X > 6 && !bridge.activeSelf) bridge.SetActive(true);
            }
            : null;
        for (int i = 0; i < STARTS; i++)
        {
            // For example, i = 20 gives 3 + 20 * 0.1389 / 40, about 3.069.
            float start = START_X + i * RUN_STEP / STARTS;
            var (slowest, end) = RunRight(s => BuildSeam(s, seam), start, showBridge);
            // Each measured frame must cover more than 0.125 tiles; a player caught on the seam
            // would cover far less in at least one.
            Assert.True(slowest > RUN_STEP * 0.9f, $"from x={start:0.0000} a frame covered only {slowest:0.0000} tiles; ended at x={end.X:0.000}");
            // The player's centre rests 0.6875 above the floor, so this range also rules out
            // sinking in or being left in the air.
            Assert.InRange(end.Y, FLOOR_TOP + 0.6f, FLOOR_TOP + 0.75f);
        }
    }

    [Fact]
    public void SlidingToAndFroOverASeamAllocatesNothingPerStep()
    {
        Body2D body = null;
        var engine = TestEngine.WithScene(s =>
        {
            BuildSeam(s, Seam.TilemapThenBox);
            var o = s.CreateObject("Slider");
            // The slider's half height is 0.6875, so it starts 0.0125 above the floor and two
            // tiles left of the seam.
            o.transform.position = new Vector2(SEAM_X - 2, FLOOR_TOP + 0.7f);
            body = o.AddComponent<Body2D>();
            body.gravityScale = 4;
            o.AddComponent<BoxCollider>().size = new Vector2(0.625f, 1.375f);
        });
        // The horizontal speed is set again before each step so that contacts can't wear it down,
        // while the vertical part is left to gravity. One slide covers about 4.2 tiles, from x = 8
        // to about 12.2, which crosses the seam.
        void Slide(float speed) { for (int f = 0; f < 30; f++) { body.velocity = new Vector2(speed, body.velocity.Y); engine.Step(); } }
        void ToAndFro() { Slide(500f / 60f); Slide(-500f / 60f); }
        // The first rounds let code be compiled and reusable lists grow, so those one-time
        // allocations stay out of the count.
        for (int i = 0; i < 4; i++) ToAndFro();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) ToAndFro();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Checks that the slider stayed around the seam; had it stuck or fallen off, zero
        // allocations would say little.
        Assert.InRange(body.position.X, SEAM_X - 3, SEAM_X + 3);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(4f / 16)] // four pixels (a step lower than a run covers in one step is ridden over, as it always was)
    [InlineData(1f)]
    public void AStepUpStillStopsThePlayerAtItsFootFromAnyStartingPoint(float height)
    {
        // Every fourth start is enough here, which makes ten runs for each height.
        for (int i = 0; i < STARTS; i += 4)
        {
            float start = START_X + i * RUN_STEP / STARTS;
            // The block's height equals its rise above the floor, so its base lies flush on the
            // ground, which continues beneath it.
            var (_, end) = RunRight(s => { Tiles(s, "Ground", 0, 30); Block(s, "Step", SEAM_X, 4, FLOOR_TOP + height, height); }, start);
            // The player is stopped with its centre half a width, 0.3125, before the step, at x =
            // 9.6875; a little more room is allowed short of that than beyond it.
            Assert.InRange(end.X, SEAM_X - 0.3125f - 0.03f, SEAM_X - 0.3125f + 0.01f);
        }
    }

    [Fact]
    public void AJumpAlongAWallOfTwoStackedPiecesRisesAsHighAsAlongOnePiece()
    {
        // Returns the greatest height the player's centre reaches while jumping with Right held,
        // so that it presses against the wall throughout.
        float Peak(Action<Scene> wall)
        {
            SceneObject player = null;
            var engine = TestEngine.Create();
            var content = Playfield.Content(engine);
            engine.Scenes.Register("Test", s => { Tiles(s, "Ground", 0, 20); wall(s); player = Playfield.Player(s, content, 9); });
            engine.Scenes.LoadNow("Test");
            // From x = 9 the player has 0.6875 tiles to the wall, so after 30 frames it is already
            // touching when it jumps.
            Playfield.Run(engine, 30, Key.Right);
            Playfield.Run(engine, 1, Key.Right, Key.Space);
            float peak = 0;
            for (int f = 0; f < 60; f++) { Playfield.Run(engine, 1, Key.Right); peak = Math.Max(peak, player.transform.position.Y); }
            return peak;
        }

        float whole = Peak(s => Block(s, "Wall", SEAM_X, 2, 10, 8));
        // Makes sure the jump along the single wall really rises; two jumps that both failed would
        // otherwise compare as equal.
        Assert.True(whole > FLOOR_TOP + 3, $"the jump peaked at {whole}");
        for (int i = 0; i < STARTS; i++)
        {
            // The joint moves from y = 3.5 up to 3.89 in hundredths, heights that the player's
            // body passes during the jump.
            float seamY = FLOOR_TOP + 1.5f + i * 0.01f;
            // The lower piece fills y 2 to seamY and the upper one seamY to 10, the same outline
            // as the whole wall.
            float stacked = Peak(s => { Block(s, "Lower", SEAM_X, 2, seamY, seamY - FLOOR_TOP); Block(s, "Upper", SEAM_X, 2, 10, 10 - seamY); });
            Assert.True(Math.Abs(stacked - whole) < 0.01f, $"with the seam at y={seamY:0.00} the jump peaked at {stacked}, not {whole}");
        }
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.02f)]
    public void ThePlayerStillStandsOnTheVeryEdgeOfALedgeMadeOfTwoPieces(float footing)
    {
        const float halfWidth = 0.3125f;
        SceneObject player = null;
        var engine = TestEngine.Create();
        var content = Playfield.Content(engine);
        engine.Scenes.Register("Test", s =>
        {
            Tiles(s, "Ledge", 0, 8);
            Tiles(s, "LedgeEnd", 8, 2);
            // The ledge ends at x = 10, and this puts the player's left side footing tiles inside
            // it: with 0.02 its centre is at 10.2925 and just 0.02 tiles still rest on the ledge.
            player = Playfield.Player(s, content, SEAM_X + halfWidth - footing);
        });
        engine.Scenes.LoadNow("Test");
        Playfield.Run(engine, 120);
        Assert.InRange(player.transform.position.Y, FLOOR_TOP + 0.6875f, FLOOR_TOP + 0.6875f + 0.02f);
        // The unchanged x shows that the edge doesn't push the player sideways while it stands
        // there.
        Assert.Equal(SEAM_X + halfWidth - footing, player.transform.position.X, 3);
        // Three frames can carry the player up to 0.42 tiles, more than the larger footing of 0.3,
        // so both cases leave the ledge.
        Playfield.Run(engine, 3, Key.Right);
        Playfield.Run(engine, 60);
        Assert.True(player.transform.position.Y < FLOOR_TOP, "one step further the player falls");
    }
}

/// <summary>
/// Repeats the seam run in Chapter_2_6, where a trigger hides the overhang and shows the bridge
/// while the player is running towards it.
/// </summary>
public class BridgeSeamTests
{
    const float BRIDGE_TOP = 8f;     // the top of map row 16
    const float START_X = 118f;      // on the ground left of the swap trigger (x = 120) and the bridge (x = 123..139)
    const float PAST_BRIDGE_X = 141f;
    const float RUN_STEP = 500f / 60f / 60f;
    const int STARTS = 40;

    [Fact]
    public void InChapter_2_6_ThePlayerRunsOntoTheBridgeShownByTheSwapAndOffItsFarEndWithoutStopping()
    {
        using var run = new SevenKeys.Tests.Stages.StageRun("Chapter_2_6");
        var engine = run.game.engine;
        Playfield.Run(engine, 10);
        var scene = engine.Scenes.activeScene;
        var overhang = scene.Find("Scenery1");
        var bridge = scene.Find("Scenery2");
        var player = engine.FindComponent<SevenKeys.Player.PlayerMovement>().sceneObject;
        // Half the collider's height puts the player's feet exactly on the bridge's top.
        float halfHeight = player.GetComponent<BoxCollider>().size.Y / 2;
        for (int i = 0; i < STARTS; i++)
        {
            // Back to the stage as it starts: the overhang showing, the bridge not yet.
            overhang.SetActive(true);
            bridge.SetActive(false);
            float start = START_X + i * RUN_STEP / STARTS;
            player.transform.position = new Vector2(start, BRIDGE_TOP + halfHeight);
            // The previous run ended at full speed, so the velocity is cleared before the player
            // settles for 20 frames.
            player.GetComponent<Body2D>().velocity = Vector2.Zero;
            Playfield.Run(engine, 20);
            float slowest = float.MaxValue, last = player.transform.position.X;
            // The 23 tiles from x = 118 to 141 take about 166 frames, so the limit of 200 ends
            // only a run that was held up.
            for (int f = 0; f < 200 && player.transform.position.X < PAST_BRIDGE_X; f++)
            {
                Playfield.Run(engine, 1, Key.Right);
                float x = player.transform.position.X;
                if (f > 2) slowest = Math.Min(slowest, x - last);
                last = x;
            }
            Assert.True(bridge.activeSelf, "running through the trigger shows the bridge");
            // Both parts are needed: the distance shows that the player got across, the slowest
            // frame that it never caught on the way.
            Assert.True(last >= PAST_BRIDGE_X && slowest > RUN_STEP * 0.9f,
                $"from x={start:0.0000} the player reached x={last:0.000}, its slowest frame {slowest:0.0000} tiles");
        }
    }
}
