using SevenKeys.Engine;

namespace SevenKeys.Tests.EngineRuntime;

/// <summary>A component that writes every lifecycle call it gets into a shared list, as "label.Call".</summary>
public class Probe : Component
{
    public List<string> log = new();
    public string label = "probe";
    /// <summary>Runs inside the matching call, after it is logged.</summary>
    public Action<Probe> onCreate, onFrame, onPhysicsStep;
    public Action<Probe, Contact> onContact;
    public Action<Probe, Collider> onTriggerEntry;

    public int Count(string call) => log.Count(l => l == label + "." + call);

    void Write(string call) => log.Add(label + "." + call);

    protected internal override void OnCreate() { Write("OnCreate"); onCreate?.Invoke(this); }
    protected internal override void OnActivate() => Write("OnActivate");
    protected internal override void OnDeactivate() => Write("OnDeactivate");
    protected internal override void BeforeFirstFrame() => Write("BeforeFirstFrame");
    protected internal override void EveryPhysicsStep() { Write("EveryPhysicsStep"); onPhysicsStep?.Invoke(this); }
    protected internal override void EveryFrame() { Write("EveryFrame"); onFrame?.Invoke(this); }
    protected internal override void OnTriggerEntry(Collider other) { Write("OnTriggerEntry"); onTriggerEntry?.Invoke(this, other); }
    protected internal override void OnTriggerExit(Collider other) => Write("OnTriggerExit");
    protected internal override void OnContact(Contact contact) { Write("OnContact"); onContact?.Invoke(this, contact); }
    protected internal override void OnContactEnd(Contact contact) => Write("OnContactEnd");
    protected internal override void OnDestroy() => Write("OnDestroy");

    // Operations reached by name (delayed calls, buttons, animation events).
    public void Ping() => Write("Ping");
    void Secret() => Write("Secret");
    public void First() => Write("First");
    public void Second() => Write("Second");
    public void Third() => Write("Third");

    /// <summary>Adds a probe to a new root object of the scene.</summary>
    public static Probe On(Scene scene, string objectName, List<string> log, string label = null)
    {
        var p = scene.CreateObject(objectName).AddComponent<Probe>();
        p.log = log;
        p.label = label ?? objectName;
        return p;
    }
}
