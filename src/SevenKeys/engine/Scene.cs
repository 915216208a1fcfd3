namespace SevenKeys.Engine;

/// <summary>A loaded scene: its name, its build index and its root objects.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();

    public readonly string name;
    /// <summary>Position in the build list, or -1 for the scene that holds the survivors of scene loads.</summary>
    public readonly int buildIndex;
    public GameEngine Engine { get; }
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>True while the scene's builder is still placing objects: no lifecycle step runs yet.</summary>
    public bool isBuilding { get; internal set; }

    internal Scene(GameEngine engine, string name, int buildIndex)
    {
        Engine = engine;
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public SceneObject CreateObject(string objectName)
    {
        var o = new SceneObject(this, objectName);
        roots.Add(o);
        return o;
    }

    public SceneObject Find(string objectName)
    {
        foreach (var r in roots)
        {
            if (r.name == objectName) return r;
            var c = r.FindChild(objectName);
            if (c != null) return c;
        }
        return null;
    }

    internal void AddRoot(SceneObject o) => roots.Add(o);
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    public override string ToString() => name;
}
