using System.Reflection;

namespace SevenKeys.Engine;

/// <summary>
/// Finds a component's operation without arguments by its name, public or private, on the class or any base class,
/// for delayed calls, animation events and button clicks. Each name is looked up once per class and kept.
/// </summary>
public sealed class Operations
{
    readonly Dictionary<(Type, string), Action<Component>> cache = new();
    static readonly MethodInfo WrapMethod = typeof(Operations).GetMethod(nameof(Wrap), BindingFlags.NonPublic | BindingFlags.Static);

    public bool TryResolve(Type type, string name, out Action<Component> operation)
    {
        if (cache.TryGetValue((type, name), out operation)) return operation != null;
        operation = Build(type, name);
        cache[(type, name)] = operation;
        return operation != null;
    }

    public Action<Component> Resolve(Type type, string name)
    {
        if (!TryResolve(type, name, out var op))
            throw new ArgumentException($"{type.Name} has no operation \"{name}\" without arguments");
        return op;
    }

    static Action<Component> Build(Type type, string name)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(name, Flags, binder: null, types: Type.EmptyTypes, modifiers: null);
            if (m == null || m.ReturnType != typeof(void) && m.ReturnType != typeof(IEnumerator<Wait>)) continue;
            if (m.ReturnType == typeof(IEnumerator<Wait>))
            {
                // A timed sequence named as an operation starts that sequence.
                return c => c.StartSequence((IEnumerator<Wait>)m.Invoke(c, null));
            }
            var typed = m.CreateDelegate(typeof(Action<>).MakeGenericType(t));
            return (Action<Component>)WrapMethod.MakeGenericMethod(t).Invoke(null, new object[] { typed });
        }
        return null;
    }

    static Action<Component> Wrap<T>(Action<T> typed) where T : class => c => typed(c as T);
}
