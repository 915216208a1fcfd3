using SevenKeys.Desktop.Drawing;
using SevenKeys.Desktop.Platform;
using SevenKeys.Engine;
using SevenKeys.Tests.Records;

namespace SevenKeys.Tests.EngineRuntime;

/// <summary>The window finishes a frame that loads a scene on a worker while it shows the last picture: the game must
/// play exactly as it does when every frame runs whole.</summary>
public class DeferredSceneLoadTests
{
    /// <summary>What a run leaves to compare: the scene of each frame, the clock, where the player stands, the log.</summary>
    sealed record Run(int frames, string scenes, double time, long steps, System.Numerics.Vector2 player, string log);

    /// <summary>A death on the spikes of the first stage (a reload a second later), its clear by the stage's replay, and
    /// the wait on the continue card until the next stage loads and starts.</summary>
    static Run Play(bool deferred)
    {
        var game = TestEngine.Game(new GameOptions { contentRoot = RealStageRecordsTests.ContentRoot, startScene = "Chapter_1_1",
            persistentDataFolder = Path.Combine(Path.GetTempPath(), "sk-deferred-" + Guid.NewGuid().ToString("N")) });
        game.Start();
        var engine = game.engine;
        engine.deferSceneLoads = deferred;
        var scenes = new System.Text.StringBuilder();
        int frames = 0;
        var replay = InputReplay.Parse(RealStageRecordsTests.DIE_ON_THE_SPIKES + RealStageRecordsTests.StageReplay + "500 -\n");
        while (replay.Apply(engine.Input.raw))
        {
            engine.Input.BeginFrame();
            engine.Step();
            if (engine.frameAwaitsLoad)
            {
                Assert.Throws<InvalidOperationException>(() => engine.Step());
                Task.Run(engine.FinishFrame).GetAwaiter().GetResult();
            }
            Assert.False(engine.frameAwaitsLoad);
            frames++;
            scenes.Append(engine.Scenes.activeSceneName).Append('\n');
        }
        var player = engine.Scenes.activeScene.Find("Player").transform.position;
        return new Run(frames, scenes.ToString(), engine.Clock.time, engine.Clock.physicsStepCount, player,
            string.Join("\n", engine.Log.Lines));
    }

    [Fact]
    public void LoadsFinishedOnAnotherThreadPlayAReplayExactlyAsWholeFrames()
    {
        var whole = Play(deferred: false);
        var deferred = Play(deferred: true);
        Assert.Contains("Chapter_1_2", whole.scenes);
        Assert.Equal(whole, deferred);
    }

    [Fact]
    public void OnlyAFrameStoppedAtItsLoadCanBeFinished()
    {
        var engine = TestEngine.WithScene(_ => { });
        Assert.Throws<InvalidOperationException>(engine.FinishFrame);
        engine.deferSceneLoads = true;
        engine.Step();
        Assert.False(engine.frameAwaitsLoad);
    }

    /// <summary>A scene whose build takes a while and then fails, finished by the window's loader.</summary>
    [Fact]
    public void TheWindowShowsTheLastPictureWhileALoadBuildsAndAFailedBuildReachesTheLoopWithItsMessage()
    {
        var engine = TestEngine.Create();
        int builds = 0;
        engine.Scenes.Register("Start", _ => { });
        engine.Scenes.Register("Broken", _ =>
        {
            builds++;
            Thread.Sleep(60);
            throw new InvalidDataException("content/scenes/Broken.tmj: the map has no layers");
        });
        engine.Scenes.LoadNow("Start");
        engine.deferSceneLoads = true;
        var textures = new TextureStore(engine.Log);
        var painter = new ScenePainter(textures, new PixelFont(RealStageRecordsTests.ContentRoot, textures, engine.Log));
        using var loads = new BackgroundLoad();

        engine.Scenes.LoadScene("Broken");
        long frame = engine.Clock.frameCount;
        engine.Step();
        Assert.True(engine.frameAwaitsLoad);
        int waiting = 0;
        var fault = Assert.Throws<InvalidDataException>(() => loads.Finish(engine, painter, () =>
        {
            waiting++;
            // The waiting frames step nothing.
            Assert.Equal(frame + 1, engine.Clock.frameCount);
        }, () => false));
        Assert.Contains("Broken.tmj", fault.Message);
        Assert.Equal(1, builds);
        Assert.InRange(waiting, 1, 100);
        Assert.False(engine.frameAwaitsLoad);
    }
}
