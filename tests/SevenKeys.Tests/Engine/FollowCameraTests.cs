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
}
