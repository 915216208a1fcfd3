using System.Reflection;

namespace SevenKeys.Engine;

/// <summary>
/// Calls of a component's own operation, by name or as a delegate, after some seconds of game time. A call whose component has been
/// destroyed is dropped; a disabled component still gets its call. A call that throws ends there and is logged.
/// A call is the same call however it was asked for: one asked for by name is found by its operation given as a
/// delegate, and one asked for as a delegate by its name, so <see cref="IsScheduled(Component, string)"/> and
/// <see cref="Cancel(Component, string)"/> see every waiting call of the operation.
/// </summary>
public sealed class DelayedCalls
{
    /// <summary>What a call calls: the object it calls on (the component itself, for a call by name) and the method.
    /// An override counts as the method it overrides, so a name and a delegate of a virtual operation agree.</summary>
    readonly record struct Identity(object receiver, RuntimeMethodHandle method)
    {
        public static Identity Of(object receiver, MethodInfo method) =>
            new(receiver, (method is { IsVirtual: true } ? method.GetBaseDefinition() : method).MethodHandle);

        public static Identity Of(Action call) => Of(call.Target, call.Method);
    }

    struct Pending
    {
        public Component target;
        public Identity identity;
        public Action<Component> operation;
        public string operationName;
        public double due;
        public long order;
    }

    readonly GameEngine engine;
    readonly List<Pending> pending = new();
    readonly List<Pending> due = new();
    long nextOrder;

    internal DelayedCalls(GameEngine engine) => this.engine = engine;

    public int Count => pending.Count;

    public void Schedule(Component target, string operationName, float seconds)
    {
        var op = engine.Operations.Resolve(target.GetType(), operationName);
        Add(target, ByName(target, operationName), op, operationName, seconds);
    }

    /// <summary>Calls the component's own step after the seconds; the step's method name stands for it in the log.</summary>
    public void Schedule(Component target, Action call, float seconds)
    {
        ArgumentNullException.ThrowIfNull(call);
        Add(target, Identity.Of(call), _ => call(), call.Method.Name, seconds);
    }

    /// <summary>True when a call of that operation is waiting for the component, whether asked for by name or as a
    /// delegate.</summary>
    public bool IsScheduled(Component target, string operationName) => IsScheduled(target, ByName(target, operationName));

    public bool IsScheduled(Component target, Action call) => IsScheduled(target, Identity.Of(call));

    /// <summary>Drops every waiting call of that operation for the component, however it was asked for; true when
    /// there was one.</summary>
    public bool Cancel(Component target, string operationName) => Cancel(target, ByName(target, operationName));

    public bool Cancel(Component target, Action call) => Cancel(target, Identity.Of(call));

    Identity ByName(Component target, string operationName) =>
        Identity.Of(target, engine.Operations.MethodOf(target.GetType(), operationName));

    void Add(Component target, Identity identity, Action<Component> operation, string name, float seconds) =>
        pending.Add(new Pending
        {
            target = target, identity = identity, operation = operation, operationName = name,
            due = engine.Clock.time + seconds, order = nextOrder++,
        });

    bool IsScheduled(Component target, Identity identity)
    {
        foreach (var p in pending)
            if (p.target == target && p.identity == identity) return true;
        return false;
    }

    bool Cancel(Component target, Identity identity) =>
        pending.RemoveAll(p => p.target == target && p.identity == identity) > 0;

    internal void RunDue()
    {
        double now = engine.Clock.time + 1e-9;
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            var p = pending[i];
            if (p.target.sceneObject == null || p.target.sceneObject.isDestroyed) { pending.RemoveAt(i); continue; }
            if (p.due <= now) { due.Add(p); pending.RemoveAt(i); }
        }
        if (due.Count == 0) return;
        due.Sort(static (a, b) => a.due != b.due ? a.due.CompareTo(b.due) : a.order.CompareTo(b.order));
        for (int i = 0; i < due.Count; i++)
        {
            var p = due[i];
            if (p.target.sceneObject.isDestroyed) continue;
            engine.Faults.Invoke(p.target, p.operationName, CallKind.DelayedCall, LifecycleCalls.Operation, p.operation);
        }
        due.Clear();
    }
}
