namespace SevenKeys.Engine;

/// <summary>Settings of the engine that a game fixes once.</summary>
public sealed class EngineSettings
{
    /// <summary>The one fixed physics step of the whole game.</summary>
    public float fixedStep = 1f / 60f;
    /// <summary>Most physics steps run in one frame, so that a stall does not spiral.</summary>
    public int maxStepsPerFrame = 4;
    /// <summary>The per-user folder where the save files live.</summary>
    public string persistentDataFolder;
}

/// <summary>
/// The headless engine runtime: scenes and scene objects, the lifecycle of components, delayed calls and timed
/// sequences, physics, input, audio and the save library. It draws nothing; a platform layer reads its scenes to draw
/// them and feeds it input and frame lengths.
/// <para>
/// One engine runs in a process at a time: the single instances of the game are class-wide, so a second engine running
/// beside the first would find the first's survivors (its records keeper, its music player) and take them for its own.
/// An engine starts with its first scene load and runs until <see cref="Stop"/>; a load while another engine runs is
/// refused. An engine that never loads a scene (a scene built aside to test a file) never starts.
/// </para>
/// </summary>
public sealed class GameEngine
{
    static readonly object runningLock = new();
    static GameEngine running;

    readonly List<Component> components = new();
    readonly List<Component> waitingForFirstFrame = new();
    readonly List<SceneObject> toDestroy = new();
    readonly List<(SceneObject target, double due)> delayedDestroys = new();
    double stepAccumulator;

    public readonly EngineSettings settings;
    public GameClock Clock { get; } = new();
    public DebugLog Log { get; } = new();
    public SceneSystem Scenes { get; }
    public PhysicsWorld Physics { get; }
    public VirtualInput Input { get; }
    public Operations Operations { get; } = new();
    public DelayedCalls DelayedCalls { get; }
    public TimedSequences Sequences { get; }
    public SaveLibrary Saves { get; }
    /// <summary>The player's controls and window, in their own file; read by the game at its start.</summary>
    public ControlsStore Controls { get; }
    public AudioSystem Audio { get; }
    public ApplicationServices Application { get; }
    /// <summary>Runs every call into a component, so that a component's fault ends only that call.</summary>
    public FaultContainment Faults { get; }
    /// <summary>A step at the frame's safe point, right before a pending scene load is carried out: the developer's
    /// watch on the scene's file, which may ask for the scene again there. Null in play, so it costs nothing then.</summary>
    public Action beforeSceneLoads;
    /// <summary>A step right after a scene load has been carried out, before the new scene's first frame, on whichever
    /// thread finishes the frame: the developer's watch puts a stage rebuilt from its file back in place there.</summary>
    public Action afterSceneLoads;

    public GameEngine(EngineSettings settings = null)
    {
        this.settings = settings ?? new EngineSettings();
        Clock.fixedDeltaTime = this.settings.fixedStep;
        Scenes = new SceneSystem(this);
        Physics = new PhysicsWorld(this);
        Input = new VirtualInput();
        DelayedCalls = new DelayedCalls(this);
        Sequences = new TimedSequences(this);
        Saves = new SaveLibrary(this.settings.persistentDataFolder ?? SaveLibrary.DefaultPersistentDataFolder(), Log);
        Controls = new ControlsStore(Saves, Log, Input.bindings);
        Audio = new AudioSystem();
        Application = new ApplicationServices();
        Faults = new FaultContainment(Clock, Log);
    }

    public IReadOnlyList<Component> AllComponents => components;

    /// <summary>When set, a frame that ends with a scene load stops just before it and waits, with
    /// <see cref="frameAwaitsLoad"/> set, for <see cref="FinishFrame"/>: the window builds the next scene away from its
    /// drawing thread. Unset (tests, the headless runs), a frame runs whole.</summary>
    public bool deferSceneLoads;

    /// <summary>The last frame stopped at its scene load and has not been finished: the engine must not be stepped,
    /// and its scenes are those of the frame before (as the last picture shows them) until it is.</summary>
    public bool frameAwaitsLoad { get; private set; }

    // ---------------- the loop ----------------

    /// <summary>Runs one frame of the given real length: the physics steps that are due, then the frame steps.</summary>
    public void Frame(float seconds)
    {
        if (frameAwaitsLoad) throw new InvalidOperationException("The last frame is still waiting for its scene load");
        // The frame count moves first, so that the physics steps belong to the frame they run in: a timed sequence
        // started in a physics step then waits for a later frame like any other.
        Clock.frameCount++;
        stepAccumulator += seconds;
        float step = settings.fixedStep;
        int steps = 0;
        while (stepAccumulator >= step - 1e-6 && steps < settings.maxStepsPerFrame)
        {
            PhysicsStep();
            stepAccumulator -= step;
            steps++;
        }
        if (steps == settings.maxStepsPerFrame && stepAccumulator > step) stepAccumulator = 0;
        Clock.stepBlend = (float)Math.Clamp(stepAccumulator / step, 0, 1);
        FrameStep(seconds);
    }

    /// <summary>Exactly one physics step and one frame of the fixed length: the deterministic beat of tests and replays.</summary>
    public void Step() => Frame(settings.fixedStep);

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Steps until the predicate holds or the frame budget runs out; returns whether it held.</summary>
    public bool StepUntil(Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    void PhysicsStep()
    {
        RunFirstFrameSteps();
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.startedFirstFrame && c.isActiveAndEnabled)
                Faults.Invoke(c, nameof(Component.EveryPhysicsStep), CallKind.Lifecycle, LifecycleCalls.EveryPhysicsStep);
        }
        Physics.Step(settings.fixedStep);
        Clock.physicsStepCount++;
        FlushDestroyed();
    }

    void FrameStep(float seconds)
    {
        Clock.deltaTime = seconds;
        Clock.time += seconds;
        RunFirstFrameSteps();
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.startedFirstFrame && c.isActiveAndEnabled)
                Faults.Invoke(c, nameof(Component.EveryFrame), CallKind.Lifecycle, LifecycleCalls.EveryFrame);
        }
        DelayedCalls.RunDue();
        Sequences.Resume();
        RunDelayedDestroys();
        count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c is IAfterFrame && c.startedFirstFrame && c.isActiveAndEnabled)
                Faults.Invoke(c, nameof(IAfterFrame.AfterFrame), CallKind.Lifecycle, LifecycleCalls.AfterFrame, seconds);
        }
        FlushDestroyed();
        beforeSceneLoads?.Invoke();
        if (deferSceneLoads && Scenes.hasPendingLoad)
        {
            frameAwaitsLoad = true;
            return;
        }
        EndFrame();
    }

    /// <summary>Finishes a frame that stopped at its scene load (see <see cref="deferSceneLoads"/>): the load, then
    /// the rest of the frame, exactly as an undeferred frame runs them. Nothing else may touch the engine meanwhile,
    /// so it may run on another thread while the platform shows the last picture.</summary>
    public void FinishFrame()
    {
        if (!frameAwaitsLoad) throw new InvalidOperationException("No frame is waiting for its scene load");
        frameAwaitsLoad = false;
        EndFrame();
    }

    void EndFrame()
    {
        if (Scenes.ApplyPendingLoad()) afterSceneLoads?.Invoke();
        // The safe point before the picture: whatever was made or switched on during this frame (a scene loaded at
        // its end, a submenu opened by a click, a view shown by a delayed call) has its first-frame step here, so no
        // frame is drawn of an object that has not set itself up (the camera on the player, the labels filled in,
        // the locked buttons greyed).
        RunFirstFrameSteps();
        FlushDestroyed();
        Input.EndFrame();
    }

    // The frame and physics loops skip a component until it has had its first-frame step: one created or enabled in
    // the middle of a loop (an object switched on by another component) has it at the end of that frame, before the
    // frame is drawn, and its first frame step with the next frame. A first-frame step that switches on further
    // objects starts them in the same call.
    void RunFirstFrameSteps()
    {
        bool started = true;
        while (started && waitingForFirstFrame.Count > 0)
        {
            started = false;
            for (int i = 0; i < waitingForFirstFrame.Count; i++)
            {
                var c = waitingForFirstFrame[i];
                if (c.startedFirstFrame || c.sceneObject.isDestroyed) continue;
                if (!c.created || !c.isActiveAndEnabled) continue;
                c.startedFirstFrame = true;
                started = true;
                Faults.Invoke(c, nameof(Component.BeforeFirstFrame), CallKind.Lifecycle, LifecycleCalls.BeforeFirstFrame);
            }
            waitingForFirstFrame.RemoveAll(static c => c.startedFirstFrame || c.sceneObject.isDestroyed);
        }
    }

    // ---------------- objects and components ----------------

    internal void OnComponentAdded(Component c)
    {
        components.Add(c);
        waitingForFirstFrame.Add(c);
        if (c is Body2D or Collider) Physics.OnPhysicsComponentAdded(c);
        if (!c.sceneObject.scene.isBuilding && c.sceneObject.activeInHierarchy) Create(c);
    }

    internal void CreateSceneComponents(Scene scene)
    {
        // Creation order is the order the scene's builder added the components. An object that marks itself to
        // survive scene loads while being created has moved to the survivors by then; the rest of its components are
        // still part of this creation.
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.created || c.sceneObject.scene != scene && c.sceneObject.scene != Scenes.survivors) continue;
            if (c.sceneObject.isDestroyed || !c.sceneObject.activeInHierarchy) continue;
            Create(c);
        }
    }

    void Create(Component c)
    {
        if (c.created || c.sceneObject.isDestroyed) return;
        c.created = true;
        Faults.Invoke(c, nameof(Component.OnCreate), CallKind.Lifecycle, LifecycleCalls.OnCreate);
        if (c.enabled && c.sceneObject.activeInHierarchy && !c.sceneObject.isDestroyed && !c.activeCalled) Activate(c);
    }

    void Activate(Component c)
    {
        c.activeCalled = true;
        Faults.Invoke(c, nameof(Component.OnActivate), CallKind.Lifecycle, LifecycleCalls.OnActivate);
    }

    void Deactivate(Component c)
    {
        c.activeCalled = false;
        Faults.Invoke(c, nameof(Component.OnDeactivate), CallKind.Lifecycle, LifecycleCalls.OnDeactivate);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (c is Body2D or Collider) Physics.OnEnabledChanged(c);
        if (!c.created || c.sceneObject.isDestroyed || !c.sceneObject.activeInHierarchy) return;
        if (c.enabled && !c.activeCalled) Activate(c);
        else if (!c.enabled && c.activeCalled) Deactivate(c);
    }

    internal void OnHierarchyActiveChanged(SceneObject o)
    {
        if (o.scene.isBuilding) return;
        bool nowActive = o.activeInHierarchy;
        if (!nowActive) Sequences.StopAllOf(o);
        // By index: an activation step may add components or children to the object.
        for (int i = 0; i < o.Components.Count; i++)
        {
            var c = o.Components[i];
            if (c is Body2D or Collider) Physics.OnEnabledChanged(c);
            if (nowActive)
            {
                if (!c.created) Create(c);
                else if (c.enabled && !c.activeCalled) Activate(c);
            }
            else if (c.activeCalled) Deactivate(c);
        }
        for (int i = 0; i < o.Children.Count; i++)
            if (o.Children[i].activeSelf) OnHierarchyActiveChanged(o.Children[i]);
    }

    // ---------------- one engine at a time ----------------

    /// <summary>Whether this engine has started (loaded a scene) and not stopped since.</summary>
    public bool isRunning => running == this;

    /// <summary>Called before each scene load: the first one starts this engine, unless another one runs.</summary>
    internal void StartRunning()
    {
        if (running == this) return;
        lock (runningLock)
        {
            if (running != null && running != this)
                throw new InvalidOperationException(
                    "Another game engine is running in this process; it must be stopped before this one loads a scene");
            running = this;
        }
    }

    /// <summary>Ends the engine's run: every object of the active scene and every survivor of scene loads is destroyed
    /// at once, with its components' last step, so that nothing of this run (the single instances among them) is left
    /// for an engine that follows, and the process is free for another engine. Stopping twice changes nothing.</summary>
    public void Stop()
    {
        foreach (var scene in new[] { Scenes.activeScene, Scenes.survivors })
            if (scene != null)
                foreach (var root in scene.Roots.ToArray()) Destroy(root);
        FlushDestroyed();
        lock (runningLock)
            if (running == this) running = null;
    }

    /// <summary>Destroys an object and everything under it. It counts as gone at once; it is removed at the end of
    /// the frame.</summary>
    public void Destroy(SceneObject o)
    {
        if (o == null || o.isDestroyed) return;
        MarkDestroyed(o);
        toDestroy.Add(o);
    }

    public void Destroy(SceneObject o, float delaySeconds) => delayedDestroys.Add((o, Clock.time + delaySeconds));

    void MarkDestroyed(SceneObject o)
    {
        o.isDestroyed = true;
        foreach (var child in o.Children) MarkDestroyed(child);
    }

    void RunDelayedDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].due > Clock.time + 1e-9) continue;
            Destroy(delayedDestroys[i].target);
            delayedDestroys.RemoveAt(i);
        }
    }

    /// <summary>The safe point where destroyed objects really leave: their components get their last step and their
    /// bodies leave the physics world.</summary>
    internal void FlushDestroyed()
    {
        if (toDestroy.Count == 0) return;
        for (int i = 0; i < toDestroy.Count; i++) Remove(toDestroy[i]);
        toDestroy.Clear();
        components.RemoveAll(static c => c.sceneObject.isDestroyed);
        waitingForFirstFrame.RemoveAll(static c => c.sceneObject.isDestroyed);
        Physics.ApplyQueuedChanges();
    }

    void Remove(SceneObject o)
    {
        foreach (var child in o.Children.ToArray()) Remove(child);
        foreach (var c in o.Components)
        {
            if (c.activeCalled) Deactivate(c);
            if (c.created) Faults.Invoke(c, nameof(Component.OnDestroy), CallKind.Lifecycle, LifecycleCalls.OnDestroy);
            if (c is Body2D or Collider) Physics.OnPhysicsComponentRemoved(c);
        }
        if (o.parent == null) o.scene.RemoveRoot(o);
        else o.parent.DetachChild(o);
    }

    // ---------------- searching ----------------

    /// <summary>The first component of the type on an active, living object of the loaded scenes, or null.</summary>
    public T FindComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.sceneObject.isDestroyed && c.sceneObject.activeInHierarchy) return t;
        return null;
    }

    /// <summary>Like <see cref="FindComponent{T}"/>, also looking at inactive objects.</summary>
    public T FindComponentIncludingInactive<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.sceneObject.isDestroyed) return t;
        return null;
    }

    public void FindComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.sceneObject.isDestroyed && c.sceneObject.activeInHierarchy) into.Add(t);
    }
}

/// <summary>Engine components that move after the game's frame steps: animators, the follow camera, audio fades.</summary>
public interface IAfterFrame
{
    void AfterFrame(float seconds);
}
