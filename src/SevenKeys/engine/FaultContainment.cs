using System.Reflection;

namespace SevenKeys.Engine;

/// <summary>What kind of engine call into a component failed, for the log line.</summary>
public enum CallKind : byte
{
    Lifecycle,
    DelayedCall,
    TimedSequence,
    ButtonEvent,
    AnimationEvent,
}

/// <summary>
/// The one place where the engine calls into components. Every lifecycle step, trigger and contact handler, delayed
/// call, timed-sequence step, button event and animation event runs through <see cref="Invoke"/>, so that an exception
/// ends that one call and nothing else: the frame goes on for every other component, and the game goes on.
/// <para>
/// Each fault writes one line to the debug log naming the component's class, the operation and the exception (its
/// message and the first frame of its stack). A component that fails the same way again and again (every frame, every
/// physics step) is logged once; the fault is logged again only after it has stayed away for a second.
/// </para>
/// Nothing is allocated while nothing throws: the calls are static delegates with their argument passed alongside.
/// </summary>
public sealed class FaultContainment
{
    /// <summary>A repeat of a fault within this many frames of its last sighting is not logged again.</summary>
    public const int QUIET_FRAMES = 60;
    /// <summary>Above this many remembered faults, the ones not seen for a while are forgotten.</summary>
    const int FORGET_ABOVE = 256;

    readonly record struct Fault(Component component, string operation, Type exception, string message);

    readonly GameClock clock;
    readonly DebugLog log;
    readonly Dictionary<Fault, long> lastSeen = new();

    internal FaultContainment(GameClock clock, DebugLog log)
    {
        this.clock = clock;
        this.log = log;
    }

    /// <summary>Every fault contained so far, logged or not.</summary>
    public int count { get; private set; }

    /// <summary>Runs one call into a component; false when it threw (the fault is then logged).</summary>
    public bool Invoke(Component target, string operation, CallKind kind, Action<Component> call)
    {
        try
        {
            call(target);
            return true;
        }
        catch (Exception e)
        {
            Contain(target, operation, kind, e);
            return false;
        }
    }

    /// <summary>Runs one call into a component with an argument; false when it threw (the fault is then logged).</summary>
    public bool Invoke<T>(Component target, string operation, CallKind kind, Action<Component, T> call, T argument)
    {
        try
        {
            call(target, argument);
            return true;
        }
        catch (Exception e)
        {
            Contain(target, operation, kind, e);
            return false;
        }
    }

    void Contain(Component target, string operation, CallKind kind, Exception e)
    {
        if (e is TargetInvocationException { InnerException: not null } wrapped) e = wrapped.InnerException;
        count++;
        long frame = clock.frameCount;
        var fault = new Fault(target, operation, e.GetType(), e.Message);
        bool repeat = lastSeen.TryGetValue(fault, out long last) && frame - last <= QUIET_FRAMES;
        lastSeen[fault] = frame;
        if (lastSeen.Count > FORGET_ABOVE) Forget(frame);
        if (!repeat) log.Write(Describe(target, operation, kind, e));
    }

    void Forget(long frame)
    {
        var stale = new List<Fault>();
        foreach (var (fault, last) in lastSeen)
            if (frame - last > QUIET_FRAMES) stale.Add(fault);
        foreach (var fault in stale) lastSeen.Remove(fault);
    }

    static string Describe(Component target, string operation, CallKind kind, Exception e)
    {
        string where = kind switch
        {
            CallKind.DelayedCall => " (delayed call)",
            CallKind.TimedSequence => " (timed sequence)",
            CallKind.ButtonEvent => " (button event)",
            CallKind.AnimationEvent => " (animation event)",
            _ => "",
        };
        string objectName = target.sceneObject?.name;
        string on = objectName != null ? $" on \"{objectName}\"" : "";
        return $"Fault in {target.GetType().Name}.{operation}{where}{on}: {e.GetType().Name}: {e.Message} {FirstFrame(e)}".TrimEnd();
    }

    static string FirstFrame(Exception e)
    {
        string trace = e.StackTrace;
        if (string.IsNullOrEmpty(trace)) return "";
        int end = trace.IndexOf('\n');
        return (end < 0 ? trace : trace[..end]).Trim();
    }
}

/// <summary>The lifecycle steps as static delegates, so that calling them through <see cref="FaultContainment"/>
/// allocates nothing.</summary>
internal static class LifecycleCalls
{
    internal static readonly Action<Component> OnCreate = static c => c.OnCreate();
    internal static readonly Action<Component> OnActivate = static c => c.OnActivate();
    internal static readonly Action<Component> OnDeactivate = static c => c.OnDeactivate();
    internal static readonly Action<Component> BeforeFirstFrame = static c => c.BeforeFirstFrame();
    internal static readonly Action<Component> EveryPhysicsStep = static c => c.EveryPhysicsStep();
    internal static readonly Action<Component> EveryFrame = static c => c.EveryFrame();
    internal static readonly Action<Component> OnDestroy = static c => c.OnDestroy();
    internal static readonly Action<Component, float> AfterFrame = static (c, seconds) => ((IAfterFrame)c).AfterFrame(seconds);
    internal static readonly Action<Component, Collider> OnTriggerEntry = static (c, other) => c.OnTriggerEntry(other);
    internal static readonly Action<Component, Collider> OnTriggerExit = static (c, other) => c.OnTriggerExit(other);
    internal static readonly Action<Component, Contact> OnContact = static (c, contact) => c.OnContact(contact);
    internal static readonly Action<Component, Contact> OnContactEnd = static (c, contact) => c.OnContactEnd(contact);
    /// <summary>A named operation (delayed call, button or animation event) already resolved to its delegate.</summary>
    internal static readonly Action<Component, Action<Component>> Operation = static (c, operation) => operation(c);
}
