/*
 * Checks when SceneMemory asks the C library to give free pages back, with a fake allocator that
 * records the calls instead of making them. Each test builds an engine with two empty scenes,
 * hands the fake and the engine's log to SceneMemory, and plays frames through Frames. The outcome
 * is read from the fake's records, from givesPagesBack and from the lines in the log.
 */
using SevenKeys.Desktop.Platform;
using SevenKeys.Engine;

namespace SevenKeys.Tests.Desktop;

public class SceneMemoryTests
{
    /// <summary>A C library that counts the calls, or lacks one of them.</summary>
    sealed class Allocator(string missing = null, bool refusesThreshold = false) : IAllocatorCalls
    {
        public readonly List<int> thresholds = new();
        public int trims;

        public bool SetOwnMappingThreshold(int bytes)
        {
            // .NET throws this same exception when a native library lacks an imported function.
            if (missing == "mallopt") throw new EntryPointNotFoundException("mallopt");
            // Recorded before the answer is given, so a refused call still counts: the refusal
            // case expects 1 threshold, the missing mallopt 0.
            thresholds.Add(bytes);
            return !refusesThreshold;
        }

        public void Trim()
        {
            if (missing == "malloc_trim") throw new EntryPointNotFoundException("malloc_trim");
            trims++;
        }
    }

    static GameEngine TwoScenes()
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("One", _ => { });
        engine.Scenes.Register("Two", _ => { });
        engine.Scenes.LoadNow("One");
        return engine;
    }

    /// <summary>
    /// AfterFrame follows each Step, so it sees the scene that the step left active.
    /// </summary>
    static void Frames(GameEngine engine, SceneMemory memory, int count)
    {
        for (int i = 0; i < count; i++)
        {
            engine.Step();
            memory.AfterFrame(engine);
        }
    }

    [Fact]
    public void TheBoundIsSetOnceAtTheStartAndPagesGoBackAfterEachChangeOfSceneButNotAfterAReload()
    {
        var engine = TwoScenes();
        var allocator = new Allocator();
        var memory = new SceneMemory(allocator, engine.Log);
        Assert.Equal(new[] { SceneMemory.OWN_MAPPING_BYTES }, allocator.thresholds);

        Frames(engine, memory, 10);
        // The scene loaded before SceneMemory was created counts as a change too.
        Assert.Equal(1, allocator.trims);

        // A death reloads the scene by its build index: the same pictures stay in use.
        engine.Scenes.LoadScene(engine.Scenes.activeSceneIndex);
        Frames(engine, memory, 10);
        Assert.Equal(1, allocator.trims);

        engine.Scenes.LoadScene("Two");
        Frames(engine, memory, 2);
        // Two frames after the change are still too early for the trim; it comes within the next
        // ten.
        Assert.Equal(1, allocator.trims);
        Frames(engine, memory, 10);
        Assert.Equal(2, allocator.trims);
        Assert.Equal(new[] { SceneMemory.OWN_MAPPING_BYTES }, allocator.thresholds);
        Assert.True(memory.givesPagesBack);
        Assert.Empty(engine.Log.Lines);
    }

    [Theory]
    [InlineData("mallopt", false, "The C library has no mallopt", 0)]
    [InlineData(null, true, "The C library refuses mallopt", 1)]
    [InlineData("malloc_trim", false, "The C library has no malloc_trim", 1)]
    public void ACallTheCLibraryLacksOrRefusesSwitchesThePagesOffWithOneLine(string missing, bool refuses, string line, int thresholds)
    {
        var engine = TwoScenes();
        var allocator = new Allocator(missing, refuses);
        var memory = new SceneMemory(allocator, engine.Log);
        // Three changes of scene would bring three attempts; one log line in the end shows that
        // the first failure stops them.
        foreach (var scene in new[] { "Two", "One", "Two" })
        {
            engine.Scenes.LoadScene(scene);
            Frames(engine, memory, 10);
        }

        Assert.False(memory.givesPagesBack);
        Assert.Equal(0, allocator.trims);
        Assert.Equal(thresholds, allocator.thresholds.Count);
        Assert.Single(engine.Log.Lines);
        Assert.StartsWith(line, engine.Log.Lines[0]);
    }
}
