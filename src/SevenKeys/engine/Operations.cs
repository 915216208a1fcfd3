using System.Reflection;

namespace SevenKeys.Engine;

/// <summary>
/// Finds a component's operation without arguments by its name, public or private, on the class or any base class,
/// for delayed calls, animation events and button clicks. Each name is looked up once per class and kept, and so is
/// each animation event that found no operation on its object, so that it is told once.
/// </summary>
public sealed class Operations
{
    readonly Dictionary<(Type, string), (MethodInfo method, Action<Component> call)> cache = new();
    readonly HashSet<(string objectName, AnimationClip.FrameEvent)> unanswered = new();
    static readonly MethodInfo WrapMethod = typeof(Operations).GetMethod(nameof(Wrap), BindingFlags.NonPublic | BindingFlags.Static);

    public bool TryResolve(Type type, string name, out Action<Component> operation)
    {
        operation = Entry(type, name).call;
        return operation != null;
    }

    public Action<Component> Resolve(Type type, string name)
    {
        if (!TryResolve(type, name, out var op)) throw Unknown(type, name);
        return op;
    }

    /// <summary>True the first time an object of that name is found to have no operation for the animation event, so
    /// that the fault is told once, not at every frame that plays it.</summary>
    public bool FirstUnanswered(string objectName, AnimationClip.FrameEvent e) => unanswered.Add((objectName, e));

    /// <summary>The method that a name stands for on the class: the one <see cref="Resolve"/> calls.</summary>
    public MethodInfo MethodOf(Type type, string name) => Entry(type, name).method ?? throw Unknown(type, name);

    (MethodInfo method, Action<Component> call) Entry(Type type, string name)
    {
        if (cache.TryGetValue((type, name), out var entry)) return entry;
        var m = Find(type, name);
        entry = (m, m == null ? null : Build(m));
        cache[(type, name)] = entry;
        return entry;
    }

    static ArgumentException Unknown(Type type, string name) => new($"{type.Name} has no operation \"{name}\" without arguments");

    static MethodInfo Find(Type type, string name)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(name, Flags, binder: null, types: Type.EmptyTypes, modifiers: null);
            if (m != null && (m.ReturnType == typeof(void) || m.ReturnType == typeof(IEnumerator<Wait>))) return m;
        }
        return null;
    }

    static Action<Component> Build(MethodInfo m)
    {
        // A timed sequence named as an operation starts that sequence.
        if (m.ReturnType == typeof(IEnumerator<Wait>)) return c => c.StartSequence((IEnumerator<Wait>)m.Invoke(c, null));
        var typed = m.CreateDelegate(typeof(Action<>).MakeGenericType(m.DeclaringType));
        return (Action<Component>)WrapMethod.MakeGenericMethod(m.DeclaringType).Invoke(null, new object[] { typed });
    }

    static Action<Component> Wrap<T>(Action<T> typed) where T : class => c => typed(c as T);
}
