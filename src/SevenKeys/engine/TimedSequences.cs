namespace SevenKeys.Engine;

/// <summary>What a timed sequence waits for before its next step.</summary>
public readonly struct Wait
{
    internal enum Kind : byte { OneFrame, GameSeconds, RealSeconds }

    internal readonly Kind kind;
    internal readonly float seconds;

    Wait(Kind kind, float seconds)
    {
        this.kind = kind;
        this.seconds = seconds;
    }

    /// <summary>Resume in the next frame (also what <c>yield return default</c> means).</summary>
    public static Wait OneFrame => default;
    public static Wait GameSeconds(float s) => new(Kind.GameSeconds, s);
    public static Wait RealSeconds(float s) => new(Kind.RealSeconds, s);
}

/// <summary>A routine that the engine resumes across frames.</summary>
public sealed class TimedSequence
{
    internal Component owner;
    internal IEnumerator<Wait> routine;
    /// <summary>The routine's method, for the log line of a step that throws.</summary>
    internal string name;
    internal double resumeAt;
    internal long lastStepFrame;
    public bool isDone { get; internal set; }

    public void Stop() => isDone = true;
}

/// <summary>
/// Runs timed sequences. A sequence's first step runs when it starts; each later step runs in a later frame, once its
/// wait is over, so every wait lasts at least one frame. Sequences end with their object's deactivation or destruction,
/// and with a step that throws (logged).
/// </summary>
public sealed class TimedSequences
{
    readonly GameEngine engine;
    readonly List<TimedSequence> running = new();

    internal TimedSequences(GameEngine engine) => this.engine = engine;

    public int Count => running.Count;

    internal TimedSequence Start(Component owner, IEnumerator<Wait> routine)
    {
        var s = new TimedSequence { owner = owner, routine = routine, name = NameOf(routine) };
        Advance(s);
        if (!s.isDone) running.Add(s);
        return s;
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in running)
            if (s.owner == owner) s.isDone = true;
    }

    internal void StopAllOf(SceneObject o)
    {
        foreach (var s in running)
            if (s.owner.sceneObject == o) s.isDone = true;
    }

    internal void Resume()
    {
        double now = engine.Clock.time + 1e-9;
        long frame = engine.Clock.frameCount;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = running[i];
            if (s.isDone) continue;
            var o = s.owner.sceneObject;
            if (o == null || o.isDestroyed || !o.activeInHierarchy) { s.isDone = true; continue; }
            if (s.lastStepFrame >= frame || s.resumeAt > now) continue;
            Advance(s);
        }
        running.RemoveAll(static s => s.isDone);
    }

    void Advance(TimedSequence s)
    {
        s.lastStepFrame = engine.Clock.frameCount;
        // A step that throws ends its sequence.
        if (!engine.Faults.Invoke(s.owner, s.name, CallKind.TimedSequence, Step, s)) s.isDone = true;
    }

    static readonly Action<Component, TimedSequence> Step = static (owner, s) =>
    {
        if (!s.routine.MoveNext()) { s.isDone = true; return; }
        var w = s.routine.Current;
        var clock = owner.Engine.Clock;
        s.resumeAt = w.kind == Wait.Kind.OneFrame ? 0 : clock.time + w.seconds;
    };

    // A routine written as an iterator method is an object of a generated class named "<Method>d__N"; the log names
    // the method. Names are worked out once per class.
    readonly Dictionary<Type, string> routineNames = new();

    string NameOf(IEnumerator<Wait> routine)
    {
        var type = routine.GetType();
        if (routineNames.TryGetValue(type, out string name)) return name;
        name = type.Name;
        int open = name.IndexOf('<'), close = name.IndexOf('>');
        if (open == 0 && close > 1) name = name[1..close];
        routineNames[type] = name;
        return name;
    }
}
