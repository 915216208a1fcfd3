namespace SevenKeys.Engine;

/// <summary>
/// Base of every behaviour that the engine attaches to a <see cref="SceneObject"/>.
///
/// The lifecycle, in the order the engine calls it:
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, when the component is created with its scene (or when its object first becomes
/// active in the hierarchy), before any first-frame step of the scene; fields set by scene data are already in place.</item>
/// <item><see cref="OnActivate"/>: each time the component becomes enabled on an object active in the hierarchy,
/// right after <see cref="OnCreate"/> the first time. <see cref="OnDeactivate"/> is its mirror.</item>
/// <item><see cref="BeforeFirstFrame"/>: once, after every creation step of the scene, right before the component's
/// first <see cref="EveryFrame"/>.</item>
/// <item><see cref="EveryPhysicsStep"/>: at every fixed physics step, before the physics world moves.</item>
/// <item><see cref="OnTriggerEntry"/>, <see cref="OnTriggerExit"/>, <see cref="OnContact"/>, <see cref="OnContactEnd"/>:
/// right after the physics step that caused them.</item>
/// <item><see cref="EveryFrame"/>: once per rendered frame; then due delayed calls and timed sequences resume,
/// animators advance and the follow camera moves.</item>
/// <item><see cref="OnDestroy"/>: when the object is removed, at the end of the frame.</item>
/// </list>
/// Disabled components get no frame, physics, trigger or contact calls; delayed calls still arrive while the
/// component lives. Timed sequences stop when the object is deactivated or destroyed.
/// A call that throws ends there and nothing else: the engine logs it (<see cref="FaultContainment"/>) and goes on with
/// every later call, this component's own included.
/// </summary>
public abstract class Component
{
    internal bool created;
    internal bool startedFirstFrame;
    internal bool activeCalled;
    bool isEnabled = true;

    /// <summary>The scene object this component belongs to.</summary>
    public SceneObject sceneObject { get; internal set; }

    public GameEngine Engine => sceneObject.Engine;
    public SaveLibrary Saves => sceneObject.Engine.Saves;
    public DebugLog Log => sceneObject.Engine.Log;
    public GameClock Clock => sceneObject.Engine.Clock;
    public VirtualInput Input => sceneObject.Engine.Input;
    public Transform transform => sceneObject.transform;
    public string tag => sceneObject.tag;

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            sceneObject?.Engine?.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy and not destroyed.</summary>
    public bool isActiveAndEnabled => isEnabled && sceneObject != null && sceneObject.activeInHierarchy && !sceneObject.isDestroyed;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnActivate() { }
    protected internal virtual void OnDeactivate() { }
    protected internal virtual void BeforeFirstFrame() { }
    protected internal virtual void EveryPhysicsStep() { }
    protected internal virtual void EveryFrame() { }
    protected internal virtual void OnTriggerEntry(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnContact(Contact contact) { }
    protected internal virtual void OnContactEnd(Contact contact) { }
    protected internal virtual void OnDestroy() { }

    // ---- services for derived components ----

    public T GetComponent<T>() where T : class => sceneObject.GetComponent<T>();

    /// <summary>Asks the engine to call this component's own operation (public or private, no arguments) by name after
    /// the given seconds of game time. An unknown name is an error at this call.</summary>
    public void CallAfter(string operationName, float seconds) => Engine.DelayedCalls.Schedule(this, operationName, seconds);

    /// <summary>Asks the engine to run one of this component's steps after the given seconds of game time; like a call
    /// by name it is dropped when the component's object is destroyed first.</summary>
    public void CallAfter(Action step, float seconds) => Engine.DelayedCalls.Schedule(this, step, seconds);

    /// <summary>Starts a timed sequence; its first step runs at once, in this call.</summary>
    public TimedSequence StartSequence(IEnumerator<Wait> routine) => Engine.Sequences.Start(this, routine);

    public void StopAllSequences() => Engine.Sequences.StopAll(this);

    /// <summary>The one active component of a type in the loaded scenes, or null.</summary>
    public T FindComponent<T>() where T : class => Engine.FindComponent<T>();

    public void Destroy(SceneObject target) => Engine.Destroy(target);
    public void Destroy(SceneObject target, float delaySeconds) => Engine.Destroy(target, delaySeconds);
}
