namespace SevenKeys.Engine;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, a transform, a parent and children, and the components that give it
/// behaviour. Objects are made with <see cref="Scene.CreateObject"/> or <see cref="CreateChild"/>.
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> components = new();
    readonly List<SceneObject> children = new();
    bool active = true;

    public string name;
    public string tag = "Untagged";
    /// <summary>The physics and ray-cast layer, such as "Ground".</summary>
    public string layer = "Default";
    public readonly Transform transform;

    public Scene scene { get; internal set; }
    public GameEngine Engine => scene.Engine;
    public SceneObject parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool isDestroyed { get; internal set; }

    internal SceneObject(Scene scene, string name)
    {
        this.scene = scene;
        this.name = name;
        transform = new Transform(this);
    }

    public bool activeSelf => active;

    /// <summary>Active itself and every parent active.</summary>
    public bool activeInHierarchy => active && (parent == null || parent.activeInHierarchy);

    public SceneObject CreateChild(string childName)
    {
        var child = new SceneObject(scene, childName) { parent = this };
        children.Add(child);
        return child;
    }

    /// <summary>Moves the object under another one (or to the scene's roots with null) while its scene is being built;
    /// its world position is kept.</summary>
    public void SetParent(SceneObject newParent)
    {
        if (!scene.isBuilding) throw new InvalidOperationException($"{name} can only change its parent while its scene is built");
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"{name} cannot be placed under itself or its own child {newParent.name}");
        var world = transform.position;
        if (parent == null) scene.RemoveRoot(this);
        else parent.DetachChild(this);
        parent = newParent;
        if (newParent == null) scene.AddRoot(this);
        else newParent.children.Add(this);
        transform.position = world;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    public Component AddComponent(Component c)
    {
        c.sceneObject = this;
        components.Add(c);
        scene.Engine.OnComponentAdded(c);
        return c;
    }

    public T GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t) into.Add(t);
    }

    /// <summary>The first component of the type on this object or the nearest parent that has one.</summary>
    public T GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Every component of the type on this object and below it, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        GetComponents(into);
        foreach (var child in children) child.GetComponentsInChildren(into);
    }

    public SceneObject FindChild(string childName)
    {
        foreach (var child in children)
        {
            if (child.name == childName) return child;
            var deeper = child.FindChild(childName);
            if (deeper != null) return deeper;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (active == value) return;
        bool wasActive = activeInHierarchy;
        active = value;
        if (wasActive != activeInHierarchy) scene.Engine.OnHierarchyActiveChanged(this);
    }

    /// <summary>Keeps the object (with its children) alive across scene loads.</summary>
    public void MarkSurvivesSceneLoads()
    {
        var root = this;
        while (root.parent != null) root = root.parent;
        scene.Engine.Scenes.MoveToSurvivors(root);
    }

    internal void SetSceneRecursive(Scene s)
    {
        scene = s;
        foreach (var child in children) child.SetSceneRecursive(s);
    }

    internal void DetachChild(SceneObject child) => children.Remove(child);

    internal void OnMoved()
    {
        if (scene == null) return;
        foreach (var c in components)
            if (c is Body2D body) body.OnTransformMoved();
        foreach (var child in children) child.OnMoved();
    }

    public override string ToString() => name;
}
