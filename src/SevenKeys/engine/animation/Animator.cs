namespace SevenKeys.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the sprite renderer of its object: evaluates transitions on its bool
/// parameters and triggers, advances the current clip, shows its frames and fires its frame events, which call the
/// operation of that name on every component of the object that has one.
/// </summary>
public sealed class Animator : Component, IAfterFrame
{
    readonly Dictionary<string, bool> bools = new();
    readonly HashSet<string> triggers = new();
    AnimatorController ctrl;
    int shownFrame = -1;

    public SpriteRenderer target;
    /// <summary>A UI picture that shows the frames instead, for animations of the user interface.</summary>
    public UIImage image;
    public AnimatorController.State state { get; private set; }
    /// <summary>Seconds since the current state began.</summary>
    public float stateTime { get; private set; }

    /// <summary>A controller given by scene data (a content path in a scene file); it is taken on creation.</summary>
    public AnimatorController startController;
    /// <summary>Off, the animator shows its frames and calls nothing: a character drawn as scenery (a menu's figure, the
    /// ending's heroes) plays the clips of the character in play without their footsteps, blows and deaths.</summary>
    public bool sendsEvents = true;

    public AnimatorController controller
    {
        get => ctrl;
        set
        {
            ctrl = value;
            state = null;
            if (ctrl != null && ctrl.defaultState != null) Enter(ctrl.defaultState);
        }
    }

    public string stateName => state?.name;

    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out bool v) && v;
    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Plays a state by name from its start.</summary>
    public void Play(string stateName)
    {
        if (ctrl == null || !ctrl.states.ContainsKey(stateName))
            throw new ArgumentException($"Animator of {sceneObject.name} has no state \"{stateName}\"");
        Enter(stateName);
        ShowFrame();
    }

    protected internal override void OnCreate()
    {
        if (startController != null && ctrl == null) controller = startController;
        target ??= GetComponent<SpriteRenderer>();
        if (target == null) image ??= GetComponent<UIImage>();
        ShowFrame();
    }

    public void AfterFrame(float seconds)
    {
        if (ctrl == null || state == null) return;
        stateTime += seconds;
        Transit();
        ShowFrame();
    }

    void Transit()
    {
        // At most a few hops a frame, so that two states whose conditions both hold cannot spin forever.
        for (int hop = 0; hop < 4; hop++)
        {
            var t = FindTransition();
            if (t == null) return;
            foreach (var c in t.conditions)
                if (c.isTrigger) triggers.Remove(c.parameter);
            Enter(t.to);
        }
    }

    AnimatorController.Transition FindTransition()
    {
        foreach (var t in ctrl.transitions)
        {
            if (t.from != null && t.from != state.name) continue;
            if (t.from == null && t.to == state.name) continue;
            if (t.atEnd && (state.clip == null || state.clip.loop || stateTime < state.clip.length)) continue;
            bool ok = true;
            foreach (var c in t.conditions)
            {
                if (c.isTrigger ? !triggers.Contains(c.parameter) : GetBool(c.parameter) != c.value) { ok = false; break; }
            }
            if (ok) return t;
        }
        return null;
    }

    void Enter(string stateName)
    {
        state = ctrl.states[stateName];
        stateTime = 0;
        shownFrame = -1;
    }

    void ShowFrame()
    {
        var clip = state?.clip;
        if (clip == null || clip.frames.Count == 0) return;
        int n = clip.frames.Count;
        int index = (int)(stateTime / clip.frameTime);
        index = clip.loop ? index % n : Math.Min(index, n - 1);
        if (index == shownFrame) return;
        int previous = shownFrame;
        shownFrame = index;
        if (target != null) target.sprite = clip.frames[index];
        else if (image != null && clip.frames[index] != null) image.sprite = clip.frames[index];
        FireEvents(clip, previous, index);
    }

    void FireEvents(AnimationClip clip, int previous, int now)
    {
        if (clip.events.Count == 0 || !sendsEvents) return;
        // Frames skipped over in a long frame still fire their events, in order.
        int n = clip.frames.Count;
        int steps = previous < 0 ? 1 : (now - previous + n) % n;
        for (int s = steps - 1; s >= 0; s--)
        {
            int f = (now - s + n) % n;
            if (previous < 0 && f != now) continue;
            foreach (var e in clip.events)
                if (e.frame == f) Send(e);
        }
    }

    // Every component of the object that has the operation gets it, if it is on; an operation that no component has
    // is a fault of the content (a misspelt name would silence a footstep or a scene change) and is logged once.
    void Send(AnimationClip.FrameEvent e)
    {
        var list = sceneObject.Components;
        bool known = false;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!Engine.Operations.TryResolve(c.GetType(), e.operation, out var op)) continue;
            known = true;
            if (c.created && c.isActiveAndEnabled)
                Engine.Faults.Invoke(c, e.operation, CallKind.AnimationEvent, LifecycleCalls.Operation, op);
        }
        if (!known && Engine.Operations.FirstUnanswered(sceneObject.name, e))
            Log.Write($"The animation event \"{e.operation}\" of {e.source ?? "a clip made in code"}, frame {e.frame}, " +
                      $"names no operation of a component of {sceneObject.name}: it does nothing");
    }
}
