using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;
using SevenKeys.Stage;

namespace SevenKeys;

/// <summary>A scene of the build list made from a file: the file, and the builder that makes the scene from it.</summary>
public sealed record SceneSource(string path, Action<Scene> build);

/// <summary>
/// Edit and see, with the developer switch on: the running game follows the file of the scene it shows, and the
/// external tilesets that file names. A few times a second it looks at their write times and lengths; once a change
/// has held still for a moment (a save still being written is never read half-way), the file is read and the scene
/// built from it off to the side, in an engine of its own that runs nothing. A file that fails shows the loader's
/// message on the screen and, once, in the log, and the scene plays on untouched. A file that builds is kept for every
/// later load of the scene, and the scene is asked for again like any scene change; a stage goes on in place
/// (see <see cref="StagePlace"/>), and nothing is stored that the player did not do.
/// </summary>
public sealed class SceneFileWatch
{
    /// <summary>Seconds between looks at the files.</summary>
    const double LOOK_SECONDS = 0.1;
    /// <summary>Seconds a change must hold still before the file is read.</summary>
    const double SETTLE_SECONDS = 0.25;

    /// <summary>A file's write time and length; both -1 while there is no file.</summary>
    readonly record struct FileStamp(long ticks, long length)
    {
        public static FileStamp Of(string path)
        {
            try
            {
                var info = new FileInfo(path);
                return info.Exists ? new FileStamp(info.LastWriteTimeUtc.Ticks, info.Length) : new FileStamp(-1, -1);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                return new FileStamp(-1, -1);
            }
        }
    }

    readonly GameEngine engine;
    readonly TiledMapCache maps;
    readonly IReadOnlyDictionary<string, SceneSource> sources;
    // Per scene file: the stamps of the version the game last took in, and that version's fault (null when it built).
    readonly Dictionary<string, (FileStamp[] stamps, string fault)> taken = new();

    Scene watched;
    SceneSource source;
    // The scene file first, then its map's external tilesets.
    string[] files;
    FileStamp[] seen;
    double seenAt, nextLook;
    bool reloadDue;
    // The build index of the scene asked for again from its file, until its load is carried out (-1 when none), and
    // the stage's place to put back into it.
    int rebuilding = -1;
    StagePlace placeToPutBack;

    public SceneFileWatch(GameEngine engine, TiledMapCache maps, IReadOnlyDictionary<string, SceneSource> sources,
        string contentRoot)
    {
        this.engine = engine;
        this.maps = maps;
        this.sources = sources;
        message = new SceneFileMessage(engine, contentRoot);
    }

    /// <summary>The note on the screen about a saved file that failed.</summary>
    public SceneFileMessage message { get; }

    /// <summary>The engine calls this at the frame's safe point, right before a pending scene load.</summary>
    public void BeforeSceneLoads()
    {
        if (engine.Scenes.activeScene != watched) Watch(engine.Scenes.activeScene);
        if (source == null || engine.Clock.time < nextLook) return;
        nextLook = engine.Clock.time + LOOK_SECONDS;
        var now = Stamps();
        if (!Same(now, seen))
        {
            seen = now;
            seenAt = engine.Clock.time;
            return;
        }
        if (!Same(now, taken[source.path].stamps) && engine.Clock.time - seenAt >= SETTLE_SECONDS) Take(now);
        if (reloadDue) ReloadWhenSettled();
    }

    void Watch(Scene scene)
    {
        watched = scene;
        reloadDue = false;
        source = scene != null && sources.TryGetValue(scene.name, out var s) ? s : null;
        if (source == null)
        {
            message.Hide();
            return;
        }
        files = FilesOf(source.path);
        seen = Stamps();
        seenAt = nextLook = engine.Clock.time;
        // The scene was built from the file as it is now, unless an earlier visit read it (then that version counts).
        if (!taken.TryGetValue(source.path, out var version)) taken[source.path] = version = (seen, null);
        if (version.fault != null) message.Show(version.fault);
        else message.Hide();
    }

    // The file is read and the scene built from it off to the side; only a build that succeeds is kept.
    void Take(FileStamp[] now)
    {
        var path = source.path;
        try
        {
            TryBuild(TiledMapReader.Read(path));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            var fault = e is TiledMapException ? e.Message : $"{path}: {e.Message}";
            taken[path] = (now, fault);
            engine.Log.Write($"The saved scene file could not be loaded; {watched.name} plays on as it was: {fault}");
            message.Show(fault);
            return;
        }
        files = FilesOf(path);
        seen = Stamps();
        taken[path] = (seen, null);
        message.Hide();
        engine.Log.Write($"Scene file {path} saved: {watched.name} is built again from it");
        reloadDue = true;
    }

    void TryBuild(TiledMap map)
    {
        var kept = maps.Kept(source.path);
        maps.Keep(source.path, map);
        try
        {
            var aside = new GameEngine(new EngineSettings
                { fixedStep = engine.settings.fixedStep, persistentDataFolder = engine.Saves.PersistentDataFolder });
            source.build(new Scene(aside, watched.name, watched.buildIndex) { isBuilding = true });
        }
        catch
        {
            maps.Keep(source.path, kept);
            throw;
        }
    }

    // A load already on its way builds from the kept map, or leaves the scene; a dying player or a finished stage
    // restarts or leaves on its own soon. Otherwise the scene is asked for again like every other scene change, and
    // the load is carried out where every load is (away from the drawing thread, in the window); the stage's place is
    // put back once it is built.
    void ReloadWhenSettled()
    {
        if (engine.Scenes.hasPendingLoad || !StagePlace.IsSettled(engine)) return;
        placeToPutBack = StagePlace.Of(engine);
        rebuilding = watched.buildIndex;
        engine.Scenes.LoadScene(watched.buildIndex);
        reloadDue = false;
    }

    /// <summary>The engine calls this right after a scene load, before the new scene's first frame: a scene rebuilt
    /// from its saved file gets the stage's place back, and stays the one watched.</summary>
    public void AfterSceneLoads()
    {
        if (rebuilding < 0) return;
        var scene = engine.Scenes.activeScene;
        // A build that failed after all shows the fallback scene, which is watched afresh.
        if (scene != null && scene.buildIndex == rebuilding)
        {
            placeToPutBack?.PutBack(engine);
            watched = scene;
        }
        placeToPutBack = null;
        rebuilding = -1;
    }

    string[] FilesOf(string path)
    {
        var list = new List<string> { path };
        foreach (var tileset in maps.Kept(path)?.tilesets ?? [])
            if (tileset.sourcePath != null && !list.Contains(tileset.sourcePath)) list.Add(tileset.sourcePath);
        return list.ToArray();
    }

    FileStamp[] Stamps()
    {
        var stamps = new FileStamp[files.Length];
        for (int i = 0; i < files.Length; i++) stamps[i] = FileStamp.Of(files[i]);
        return stamps;
    }

    static bool Same(FileStamp[] a, FileStamp[] b) => a.AsSpan().SequenceEqual(b);
}
