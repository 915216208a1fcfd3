using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// No stage has a way out: every map in content/maps is closed beyond both ends and over its top, however high jumps
/// stacked in mid-air carry the player, a fall below the map kills as a pit does, and the camera keeps the player in
/// view, in the finish's camera zone too.
/// </summary>
public sealed class StageBoundsTests
{
    const int RELOAD_FRAMES = 60;
    /// <summary>A jump every six frames while running: the player climbs as fast as the game allows.</summary>
    const int CLIMBS = 60;

    public static TheoryData<string> Stages => new(ConfinedRun.AllStages);

    static string Climb(char way, int times, int runOn) =>
        string.Concat(Enumerable.Repeat($"1 {way}J\n5 {way}\n", times)) + $"{runOn} {way}\n";

    [Theory]
    [MemberData(nameof(Stages))]
    public void StackedJumpsAtEitherEndOfAMapNeverTakeThePlayerOutOfItOrOutOfView(string scene)
    {
        foreach (var way in new[] { 'L', 'R' })
        {
            using var run = new ConfinedRun(scene);
            var size = run.mapSize;
            // Near the end, on the highest free spot of the map, whence a climb goes furthest over the map's walls.
            float x = way == 'L' ? 3.5f : size.X - 3.5f;
            var spot = Enumerable.Range(0, (int)size.Y - 2).Select(i => new Vector2(x, size.Y - 2 - i)).FirstOrDefault(run.IsFree);
            Assert.True(spot != default, $"{scene}: no room for the player near the {(way == 'L' ? "left" : "right")} end");
            run.Place(spot);

            run.Play(Climb(way, CLIMBS, 120));

            Assert.True(run.fault == null, run.fault);
        }
    }

    /// <summary>The boundary columns go on, solid and drawn, from the map's top to the ceiling: a wall the player sees
    /// where he meets it.</summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void TheBoundaryColumnsReachTheCeilingAndAreDrawnThere(string scene)
    {
        using var run = new ConfinedRun(scene);
        foreach (var name in new[] { "StageSkyWallLeft", "StageSkyWallRight" })
        {
            var wall = run.engine.Scenes.activeScene.Find(name);
            Assert.True(wall != null, $"{scene}: no {name}");
            var box = wall.GetComponent<BoxCollider>();
            Assert.Equal(run.mapSize.Y, box.transform.position.Y - box.size.Y / 2, 3);
            Assert.Equal(run.top, box.transform.position.Y + box.size.Y / 2, 3);
            var picture = wall.FindChild("Picture").GetComponent<Tilemap>();
            Assert.Equal(run.top, picture.transform.position.Y + picture.height, 3);
            Assert.Equal(box.size.X, picture.width);
            for (int x = 0; x < picture.width; x++)
                for (int row = 0; row < picture.height; row++)
                    Assert.True(picture.HasTile(x, row), $"{scene}: {name} has no tile at column {x}, row {row}");
        }
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void AFallBelowAMapKillsAsAPitDoes(string scene)
    {
        using var run = new ConfinedRun(scene);
        var before = run.engine.Scenes.activeScene;
        var handler = run.movement.GetComponent<DeathHandler>();
        run.Place(new Vector2(run.mapSize.X / 2, -0.5f));

        run.Run(3);

        Assert.True(handler.IsFellToDeath, $"{scene}: nothing caught the fall below the map");
        Assert.False(run.camera.enabled, "the camera stops as over a pit");
        Assert.Equal("Deaths 1", run.engine.FindComponent<DeathCount>().textDeathCount.text);
        run.Run(RELOAD_FRAMES);
        Assert.NotSame(before, run.engine.Scenes.activeScene);
        Assert.Equal(scene, run.engine.Scenes.activeSceneName);
    }

    [Fact]
    public void StackedJumpsFromTheStartOverTheLeftWallStayInTheMap()
    {
        using var run = new ConfinedRun("Chapter_1_1");

        run.Play("480 -\n" + Climb('L', CLIMBS, 300));

        Assert.True(run.fault == null, run.fault);
        Assert.True(run.deaths.IsAlive, "the player fell out of the map");
    }

    /// <summary>Jumps stacked as high as they go toward the end of a stage: the finish takes the player in the air,
    /// and he never comes down beyond it.</summary>
    [Fact]
    public void StackedJumpsTowardTheEndNeverClearTheFinish()
    {
        using var run = new ConfinedRun("Chapter_1_1");
        var finish = run.engine.FindComponent<FinishStage>().GetComponent<BoxCollider>();
        float beyond = finish.transform.position.X + finish.size.X / 2;
        float furthest = 0;

        var replay = InputReplay.Parse("480 -\n" + Climb('R', 220, 200));
        while (replay.Apply(run.engine.Input.raw) && run.engine.FindComponent<CanvasContinueStage>() == null)
        {
            run.engine.Input.BeginFrame();
            run.engine.Step();
            furthest = MathF.Max(furthest, run.box.min.X);
        }

        Assert.NotNull(run.engine.FindComponent<CanvasContinueStage>());
        Assert.True(run.box.min.Y > 5, $"the finish took him on the ground at {run.box.min}, not in the air");
        Assert.True(furthest < beyond, $"the player reached {furthest}, beyond the finish's far side at {beyond}");
    }
}
