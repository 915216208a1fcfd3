using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Tests.EngineRuntime;

public class FollowCameraTests
{
    static (GameEngine engine, FollowCamera camera, SceneObject target) Map(float width, float height)
    {
        FollowCamera camera = null;
        SceneObject target = null;
        var engine = TestEngine.WithScene(s =>
        {
            target = s.CreateObject("Player");
            target.transform.position = new Vector2(width / 2, 2);
            camera = s.CreateObject("Camera").AddComponent<FollowCamera>();
            camera.follow = target.transform;
            camera.offset = Vector2.Zero;
            camera.xDamping = camera.yDamping = 0;
            camera.hasBounds = true;
            camera.boundsMin = Vector2.Zero;
            camera.boundsMax = new Vector2(width, height);
        });
        engine.Step();
        return (engine, camera, target);
    }

    /// <summary>A player high above the map's top stays in view; the bounds still hold at both sides and below.</summary>
    [Theory]
    [InlineData(50, 60, 50, 60)]
    [InlineData(-40, 60, 15, 60)]
    [InlineData(400, 60, 115, 60)]
    [InlineData(50, -30, 50, 8.4375)]
    [InlineData(50, 10, 50, 10)]
    public void TheCameraFollowsUpAboveTheMapButNotPastItsSidesOrBottom(float x, float y, float centreX, float centreY)
    {
        // 130 by 25 tiles; the view is 30 by 16.875, so its centre stays 15 from the sides and 8.4375 above the bottom.
        var (engine, camera, target) = Map(width: 130, height: 25);

        target.transform.position = new Vector2(x, y);
        engine.Step();

        Assert.Equal(centreX, camera.position.X, 3);
        Assert.Equal(centreY, camera.position.Y, 3);
    }

    [Fact]
    public void OnAMapLowerThanTheViewTheCameraStaysCentredUntilThePlayerClimbsAboveIt()
    {
        var (engine, camera, target) = Map(width: 60, height: 10);
        Assert.Equal(5, camera.position.Y, 3);

        target.transform.position = new Vector2(30, 40);
        engine.Step();

        Assert.Equal(40, camera.position.Y, 3);
    }

    /// <summary>The picture drawn after a frame that reloads the scene (every death) shows the camera on the player,
    /// not at its default place.</summary>
    [Fact]
    public void AfterTheFrameThatLoadsASceneTheCameraIsAlreadyOnThePlayer()
    {
        var (engine, camera, _) = Map(width: 130, height: 25);
        engine.Scenes.LoadScene(0);
        engine.Step();

        var reloaded = engine.FindComponent<FollowCamera>();
        Assert.NotSame(camera, reloaded);
        Assert.Equal(65, reloaded.position.X, 3);
    }

    [Fact]
    public void ATargetThatOutrunsTheDampingIsStillKeptInView()
    {
        var (engine, camera, target) = Map(width: 130, height: 25);
        camera.xDamping = camera.yDamping = 0.5f;

        for (int frame = 1; frame <= 60; frame++)
        {
            target.transform.position = new Vector2(65, 2 + frame * 2f);
            engine.Step();
            float below = target.transform.position.Y - camera.position.Y;
            Assert.InRange(below, -FollowCamera.VIEW_SIZE.Y / 2, FollowCamera.VIEW_SIZE.Y / 2 - FollowCamera.KEEP_IN_VIEW_MARGIN + 1e-3f);
        }
    }

    /// <summary>
    /// A body is framed by the ground it rests on. A ledge at height 10 for x below 60, low ground at height 2 beyond it
    /// and a pit's death fall at 0 beyond x 90: a jump on the ledge leaves the view where it was (rise late); over the
    /// low ground the view drops before he does (fall early); high over the pit its death fall is in view.
    /// </summary>
    [Theory]
    [InlineData(50, 13, false, "a jump on the ledge")]
    [InlineData(70, 10.2f, true, "just past the ledge's edge, over the low ground")]
    [InlineData(100, 12, true, "over the pit, 12 over its death fall")]
    public void ABodyIsFramedByTheGroundItRestsOnAndSeesItsLanding(float x, float feet, bool looksDown, string where)
    {
        SceneObject target = null;
        FollowCamera camera = null;
        var engine = TestEngine.WithScene(s =>
        {
            Floor(s, new Vector2(30, 5), new Vector2(60, 10));
            Floor(s, new Vector2(75, 1), new Vector2(30, 2));
            var fall = s.CreateObject("Fall");
            fall.tag = "DeathFall";
            fall.transform.position = new Vector2(110, -2);
            var trigger = fall.AddComponent<BoxCollider>();
            trigger.size = new Vector2(40, 4);
            trigger.isTrigger = true;
            target = s.CreateObject("Player");
            target.transform.position = new Vector2(50, 10.5f);
            target.AddComponent<BoxCollider>().size = new Vector2(0.6f, 1f);
            camera = s.CreateObject("Camera").AddComponent<FollowCamera>();
            camera.follow = target.transform;
            camera.offset = Vector2.Zero;
            camera.xDamping = camera.yDamping = 0;
        });
        engine.Step();
        float standing = camera.position.Y;

        target.transform.position = new Vector2(x, feet + 0.5f);
        engine.Step();

        if (looksDown) Assert.True(camera.position.Y < standing - 2, $"{where}: the view's centre stays at {camera.position.Y}, from {standing}");
        else Assert.Equal(standing, camera.position.Y, 3);
        Assert.True(camera.position.Y - FollowCamera.VIEW_SIZE.Y / 2 <= (x < 60 ? 10 : x < 90 ? 2 : 0), $"{where}: the landing is under the view");
        Assert.True(camera.position.Y + FollowCamera.VIEW_SIZE.Y / 2 >= feet + 1, $"{where}: the body is over the view");
    }

    static void Floor(Scene s, Vector2 centre, Vector2 size)
    {
        var floor = s.CreateObject("Floor");
        floor.layer = "Ground";
        floor.transform.position = centre;
        floor.AddComponent<BoxCollider>().size = size;
    }
}
