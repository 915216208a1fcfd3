namespace SevenKeys.Engine;

/// <summary>
/// Calls of a component's own operation, by name or as a delegate, after some seconds of game time. A call whose component has been
/// destroyed is dropped; a disabled component still gets its call. A call that throws ends there and is logged.
/// </summary>
public sealed class DelayedCalls
{
    struct Pending
    {
        public Component target;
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
        pending.Add(new Pending { target = target, operation = op, operationName = operationName, due = engine.Clock.time + seconds, order = nextOrder++ });
    }

    /// <summary>Calls the component's own step after the seconds; the step's method name stands for it in the log.</summary>
    public void Schedule(Component target, Action call, float seconds)
    {
        ArgumentNullException.ThrowIfNull(call);
        pending.Add(new Pending { target = target, operation = _ => call(), operationName = call.Method.Name, due = engine.Clock.time + seconds, order = nextOrder++ });
    }

    /// <summary>True when a call of that name is waiting for the component.</summary>
    public bool IsScheduled(Component target, string operationName)
    {
        var op = engine.Operations.Resolve(target.GetType(), operationName);
        foreach (var p in pending)
            if (p.target == target && p.operation == op) return true;
        return false;
    }

    /// <summary>Drops every waiting call of that name for the component; true when there was one.</summary>
    public bool Cancel(Component target, string operationName)
    {
        var op = engine.Operations.Resolve(target.GetType(), operationName);
        return pending.RemoveAll(p => p.target == target && p.operation == op) > 0;
    }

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
