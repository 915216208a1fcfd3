namespace SevenKeys.Engine;

/// <summary>
/// The build list of scenes and the loading of them. A load asked for during a frame happens at the end of that frame:
/// every object of the active scene is destroyed except those marked to survive scene loads, then the new scene is built
/// and its components are created. A scene whose build fails is given up: what it built is destroyed, the failure is
/// logged and told, and the fallback scene is built in its place, so a broken file never ends the game.
/// </summary>
public sealed class SceneSystem
{
    readonly GameEngine engine;
    readonly List<(string name, Action<Scene> build)> buildList = new();
    string pendingName;
    int pendingIndex = -1;

    public Scene activeScene { get; private set; }
    /// <summary>The scene built instead of one whose build fails (the main menu); unset, or failing itself, the failure
    /// is thrown.</summary>
    public string fallbackScene;
    /// <summary>Told the name of a scene whose build failed and why, once the fallback scene is built.</summary>
    public Action<string, Exception> loadFailed;
    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene survivors { get; }

    internal SceneSystem(GameEngine engine)
    {
        this.engine = engine;
        survivors = new Scene(engine, "Survivors", -1);
    }

    public int Count => buildList.Count;

    /// <summary>Adds a scene to the build list; its build index is its position in the list.</summary>
    public void Register(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene \"{name}\" is registered twice");
        buildList.Add((name, build));
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < buildList.Count; i++)
            if (buildList[i].name == name) return i;
        return -1;
    }

    public string NameOf(int buildIndex) => buildList[buildIndex].name;

    public string activeSceneName => activeScene?.name;
    public int activeSceneIndex => activeScene?.buildIndex ?? -1;

    /// <summary>Loads a scene by name at the end of the current frame. An unknown name is an error at this call.</summary>
    public void LoadScene(string name)
    {
        if (IndexOf(name) < 0) throw new ArgumentException($"Scene \"{name}\" is not in the build list");
        pendingName = name;
        pendingIndex = -1;
    }

    /// <summary>Loads a scene by build index at the end of the current frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count) throw new ArgumentOutOfRangeException(nameof(buildIndex));
        pendingIndex = buildIndex;
        pendingName = null;
    }

    public bool hasPendingLoad => pendingName != null || pendingIndex >= 0;

    /// <summary>Carries out a pending load, if any (then true); the engine calls this at the safe point at the end of a
    /// frame.</summary>
    internal bool ApplyPendingLoad()
    {
        if (!hasPendingLoad) return false;
        int index = pendingName != null ? IndexOf(pendingName) : pendingIndex;
        pendingName = null;
        pendingIndex = -1;
        LoadNow(index);
        return true;
    }

    /// <summary>Loads at once. Only for start-up and tests, outside any frame.</summary>
    public void LoadNow(string name)
    {
        int index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"Scene \"{name}\" is not in the build list");
        LoadNow(index);
    }

    void LoadNow(int index)
    {
        engine.StartRunning();
        DestroyActiveScene();
        int fallback = fallbackScene != null ? IndexOf(fallbackScene) : -1;
        try
        {
            Build(index);
        }
        catch (Exception e) when (fallback >= 0 && fallback != index)
        {
            string name = buildList[index].name;
            engine.Log.Write($"The scene \"{name}\" could not be loaded, so {fallbackScene} is shown instead: {e.Message}");
            DestroyActiveScene();
            Build(fallback);
            loadFailed?.Invoke(name, e);
        }
    }

    void DestroyActiveScene()
    {
        if (activeScene == null) return;
        foreach (var root in activeScene.Roots.ToArray()) engine.Destroy(root);
        engine.FlushDestroyed();
        activeScene = null;
    }

    void Build(int index)
    {
        var (name, build) = buildList[index];
        var scene = new Scene(engine, name, index) { isBuilding = true };
        activeScene = scene;
        build(scene);
        scene.isBuilding = false;
        engine.CreateSceneComponents(scene);
        engine.Physics.ApplyQueuedChanges();
    }

    internal void MoveToSurvivors(SceneObject root)
    {
        if (root.scene == survivors) return;
        root.scene.RemoveRoot(root);
        survivors.AddRoot(root);
        root.SetSceneRecursive(survivors);
    }

    internal void RemoveRoot(SceneObject root) => root.scene.RemoveRoot(root);
}
