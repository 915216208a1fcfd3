namespace SevenKeys.Engine;

/// <summary>
/// An animator's states and transitions, as data. A transition goes from one state (or from any state) to another when
/// all its conditions hold: a bool parameter has a value, or a trigger is set (and is then used up). A transition with
/// <see cref="Transition.atEnd"/> also waits until the state's clip has played to its end.
/// </summary>
public sealed class AnimatorController
{
    public sealed class State
    {
        public string name;
        public AnimationClip clip;
    }

    public readonly record struct Condition(string parameter, bool value, bool isTrigger = false);

    public sealed class Transition
    {
        /// <summary>The state it leaves, or null for any state.</summary>
        public string from;
        public string to;
        public readonly List<Condition> conditions = new();
        public bool atEnd;
    }

    public string name;
    public string defaultState;
    public readonly Dictionary<string, State> states = new();
    public readonly List<Transition> transitions = new();

    public State AddState(string stateName, AnimationClip clip)
    {
        var s = new State { name = stateName, clip = clip };
        states[stateName] = s;
        defaultState ??= stateName;
        return s;
    }

    public Transition AddTransition(string from, string to, params Condition[] conditions)
    {
        var t = new Transition { from = from, to = to };
        t.conditions.AddRange(conditions);
        transitions.Add(t);
        return t;
    }
}
