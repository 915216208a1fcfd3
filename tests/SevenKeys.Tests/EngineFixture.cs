using SevenKeys.Engine;

namespace SevenKeys.Tests;

/// <summary>
/// Builds engines and games for tests: each one saves into a fresh temporary folder, and the engine built before it is
/// stopped first, so that no test sees a single instance (or a survivor of scene loads) left over from another.
/// </summary>
public static class TestEngine
{
    static readonly List<string> createdFolders = new();
    static GameEngine running;

    static TestEngine()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => DeleteCreatedFolders();
    }

    /// <summary>A new engine whose persistent data folder is an empty temporary folder (or the one given).</summary>
    public static GameEngine Create(string persistentDataFolder = null)
    {
        StopRunningEngine();
        if (persistentDataFolder == null)
        {
            persistentDataFolder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(persistentDataFolder);
            lock (createdFolders) createdFolders.Add(persistentDataFolder);
        }
        return running = new GameEngine(new EngineSettings { persistentDataFolder = persistentDataFolder });
    }

    /// <summary>A new engine with one registered scene "Test" built by <paramref name="build"/> and loaded.</summary>
    public static GameEngine WithScene(Action<Scene> build)
    {
        var engine = Create();
        engine.Scenes.Register("Test", build);
        engine.Scenes.LoadNow("Test");
        return engine;
    }

    /// <summary>A new game on the given options, once the engine built before it has stopped.</summary>
    public static SevenKeysGame Game(GameOptions options)
    {
        StopRunningEngine();
        var game = new SevenKeysGame(options);
        running = game.engine;
        return game;
    }

    static void StopRunningEngine()
    {
        running?.Stop();
        running = null;
    }

    static void DeleteCreatedFolders()
    {
        lock (createdFolders)
        {
            foreach (var folder in createdFolders)
            {
                try { Directory.Delete(folder, recursive: true); }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
            createdFolders.Clear();
        }
    }
}
