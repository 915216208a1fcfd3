/*
 * Checks terrain that misleads the player: ground that drops when touched, tiles that stay hidden
 * until bumped into, and platforms that carry the player without being drawn. With builds a floor
 * with a gap and fills that gap with a separate tilemap carrying the component under test. The
 * tests then run the player from x = 3 onto it and read the tilemap's colour, body, renderer or
 * position.
 */
using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Level;

namespace SevenKeys.Tests.Gameplay;

public class DeceptiveTerrainTests
{
    /// <summary>A floor with a trick layer under the player's path at x 5..8.</summary>
    static (GameEngine, SceneObject trick, SceneObject player) With<T>(bool kinematicBody, string tag = "Untagged") where T : Component, new()
    {
        SceneObject trick = null, player = null;
        var engine = TestEngine.Create();
        var content = Playfield.Content(engine);
        engine.Scenes.Register("Test", s =>
        {
            var floor = Playfield.Floor(s);
            // Both floor rows are emptied in columns 5 to 8, so the trick layer alone can hold the
            // player there.
            for (int x = 5; x < 9; x++) { floor.GetComponent<Tilemap>().SetTile(x, 10, 0); floor.GetComponent<Tilemap>().SetTile(x, 11, 0); }
            trick = s.CreateObject("Trick");
            trick.layer = "Ground";
            trick.tag = tag;
            var map = trick.AddComponent<Tilemap>();
            map.Resize(40, 12);
            map.color = new Color(0.2f, 0.2f, 0.2f, 0.5f);
            for (int x = 5; x < 9; x++) map.SetTile(x, 10, 1);
            trick.AddComponent<TilemapRenderer>();
            if (kinematicBody) trick.AddComponent<Body2D>().bodyType = BodyType.Kinematic;
            trick.AddComponent<TilemapCollider>();
            // The component under test comes last, when the tilemap, renderer, collider and any
            // body are already on the object.
            trick.AddComponent<T>();
            player = Playfield.Player(s, content);
        });
        engine.Scenes.LoadNow("Test");
        return (engine, trick, player);
    }

    [Fact]
    public void FakeForegroundFallsTheMomentThePlayerTouchesIt()
    {
        var (engine, trick, _) = With<FakeForeground>(kinematicBody: true);
        // The layer was built grey and half transparent, so white before the first step shows that
        // the colour is set during loading.
        Assert.Equal(Color.White, trick.GetComponent<Tilemap>().color);
        // 25 frames at about 0.139 tiles each carry the player some 3.5 tiles, from x = 3 past the
        // gap's edge at x = 5.
        Playfield.Run(engine, 25, Key.Right);
        Assert.Equal(BodyType.Dynamic, trick.GetComponent<Body2D>().bodyType);
        Playfield.Run(engine, 30);
        Assert.True(trick.transform.position.Y < -1f);
    }

    [Fact]
    public void DelayedFakeForegroundFallsTwoTenthsOfASecondAfterTheFirstTouch()
    {
        var (engine, trick, _) = With<FakeForegroundDelayed>(kinematicBody: true);
        var body = trick.GetComponent<Body2D>();
        // The pending delayed call marks the moment of the first touch, which the body type
        // doesn't show yet.
        Assert.True(engine.StepUntil(() => { Playfield.Hold(engine, Key.Right); return engine.DelayedCalls.Count > 0; }, 60));
        double touched = engine.Clock.time;
        Assert.True(engine.StepUntil(() => { Playfield.Hold(engine, Key.Right); return body.bodyType == BodyType.Dynamic; }, 60));
        Assert.InRange(engine.Clock.time - touched, 0.18, 0.23);
    }

    [Theory]
    [InlineData(typeof(InvisibleWall))]
    [InlineData(typeof(InvisibleSpike))]
    public void HiddenTilesShowThemselvesOnlyWhenThePlayerBumpsIntoThem(Type kind)
    {
        // A Type value can't serve as a generic argument, so each case names its component here.
        var (engine, trick, _) = kind == typeof(InvisibleWall) ? With<InvisibleWall>(false) : With<InvisibleSpike>(false);
        var renderer = trick.GetComponent<TilemapRenderer>();
        Assert.False(renderer.enabled);
        engine.Step(5);
        Assert.False(renderer.enabled);
        Playfield.Run(engine, 25, Key.Right);
        Assert.True(renderer.enabled);
    }

    [Fact]
    public void NeverDrawnPlatformsCarryThePlayer()
    {
        var (engine, trick, player) = With<TilemapInvisibleJumping>(false);
        // 60 frames cover about 8.3 tiles, enough to pass the gap's far edge at x = 9; the height
        // check then rules out a fall on the way.
        Playfield.Run(engine, 60, Key.Right);
        Assert.False(trick.GetComponent<TilemapRenderer>().enabled);
        Assert.True(player.transform.position.X > 9);
        Assert.InRange(player.transform.position.Y, 2.5f, 2.8f);
    }
}
