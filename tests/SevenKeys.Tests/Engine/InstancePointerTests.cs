using SevenKeys.Audio;
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Tests.EngineRuntime;

/// <summary>The class-wide single-instance pointers never outlive their objects or their engine.</summary>
public class InstancePointerTests
{
    [Fact]
    public void AnInstanceIsClearedWithItsObjectOnlyWhileItStillPointsAtIt()
    {
        DeleteAllData first = null, second = null;
        var engine = TestEngine.WithScene(scene =>
        {
            first = scene.CreateObject("First").AddComponent<DeleteAllData>();
            second = scene.CreateObject("Second").AddComponent<DeleteAllData>();
        });
        // The component created last has taken over the pointer, so the first one is now alive but
        // not pointed at, and destroying it must leave the pointer alone.
        Assert.Same(second, DeleteAllData.instance);

        engine.Destroy(first.sceneObject);
        engine.Step();
        Assert.Same(second, DeleteAllData.instance);

        engine.Destroy(second.sceneObject);
        engine.Step();
        Assert.Null(DeleteAllData.instance);
    }

    /// <summary>A survivor left behind by a stopped engine would make the next engine's copy remove itself.</summary>
    [Fact]
    public void AStoppedEngineLeavesNoSurvivorForTheNextEngine()
    {
        var engine = TestEngine.WithScene(scene => scene.CreateObject("Music").AddComponent<GameplayMusicPlayer>());
        var old = GameplayMusicPlayer.instance;
        Assert.NotNull(old);

        engine.Stop();
        Assert.Null(GameplayMusicPlayer.instance);
        Assert.True(old.sceneObject.isDestroyed);
        Assert.Empty(engine.Scenes.survivors.Roots);
        // Stopping twice has to be harmless; the test would fail here on an exception.
        engine.Stop();

        GameplayMusicPlayer next = null;
        TestEngine.WithScene(scene => next = scene.CreateObject("Music").AddComponent<GameplayMusicPlayer>());
        Assert.Same(next, GameplayMusicPlayer.instance);
        Assert.False(next.sceneObject.isDestroyed);
    }

    /// <summary>A second engine beside a running one would take the first's survivors for its own: it may not load a
    /// scene until the first has stopped, and then it starts with survivors of its own.</summary>
    [Fact]
    public void AnEngineRefusesToLoadASceneWhileAnotherRunsAndStartsOnceThatOneHasStopped()
    {
        var first = TestEngine.WithScene(scene => scene.CreateObject("Music").AddComponent<GameplayMusicPlayer>());
        var firstMusic = GameplayMusicPlayer.instance;
        var second = new GameEngine(new EngineSettings { persistentDataFolder = first.Saves.PersistentDataFolder });
        GameplayMusicPlayer secondMusic = null;
        second.Scenes.Register("Test", scene => secondMusic = scene.CreateObject("Music").AddComponent<GameplayMusicPlayer>());
        try
        {
            Assert.True(first.isRunning);
            Assert.Throws<InvalidOperationException>(() => second.Scenes.LoadNow("Test"));
            Assert.False(second.isRunning);
            Assert.Same(firstMusic, GameplayMusicPlayer.instance);

            first.Stop();
            Assert.False(first.isRunning);
            second.Scenes.LoadNow("Test");
            Assert.True(second.isRunning);
            Assert.Same(secondMusic, GameplayMusicPlayer.instance);
            Assert.False(secondMusic.sceneObject.isDestroyed);
            Assert.Throws<InvalidOperationException>(() => first.Scenes.LoadNow("Test"));
        }
        finally
        {
            second.Stop();
        }
    }
}
