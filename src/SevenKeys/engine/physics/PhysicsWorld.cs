using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace SevenKeys.Engine;

/// <summary>
/// The 2D physics of the loaded scenes, through Aether.Physics2D. One world unit is one tile; y points up.
/// Contacts and trigger overlaps are collected during a step and delivered to the components of both objects right
/// after it. Changes the physics library cannot take during a step (body type, enabling, adding or removing bodies)
/// are queued and applied after the step, so any handler may ask for them.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Gravity in tiles per second squared.</summary>
    public static readonly Vector2 DEFAULT_GRAVITY = new(0, -9.81f);
    /// <summary>A ray of length -1 reaches this far.</summary>
    const float UNLIMITED_RAY = 100_000f;

    readonly GameEngine engine;
    /// <summary>A change the physics library takes only between steps. Queued as plain values, so that switching a
    /// trap's body on or off allocates nothing.</summary>
    internal enum Change { BodyType, Enabled, Remove }

    readonly List<(Component target, Change change)> queued = new();
    readonly List<(Collider a, Collider b, bool began)> events = new();
    readonly Dictionary<(Collider, Collider), int> touching = new();
    readonly List<Body2D> bodies = new();
    readonly List<Collider> colliders = new();

    internal readonly Aether.Dynamics.World world;
    readonly SeamFilter seams;

    internal PhysicsWorld(GameEngine engine)
    {
        this.engine = engine;
        world = new Aether.Dynamics.World(new Aether.Common.Vector2(DEFAULT_GRAVITY.X, DEFAULT_GRAVITY.Y));
        world.ContactManager.BeginContact = OnBegin;
        world.ContactManager.EndContact = OnEnd;
        world.ContactManager.PreSolve = OnPreSolve;
        seams = new SeamFilter(world);
    }

    public Vector2 gravity
    {
        get => new(world.Gravity.X, world.Gravity.Y);
        set => world.Gravity = new Aether.Common.Vector2(value.X, value.Y);
    }

    /// <summary>True while the physics library is stepping; structural changes are queued meanwhile.</summary>
    public bool isStepping { get; private set; }

    internal void Queue(Component target, Change change)
    {
        if (isStepping || world.IsLocked) queued.Add((target, change));
        else Apply(target, change);
    }

    static void Apply(Component target, Change change)
    {
        switch (target, change)
        {
            case (Body2D b, Change.BodyType): b.ApplyType(); break;
            case (Body2D b, Change.Enabled): b.ApplyEnabled(); break;
            case (Body2D b, Change.Remove): b.RemoveFromWorld(); break;
            case (Collider c, Change.Enabled): c.ApplyEnabled(); break;
            case (Collider c, Change.Remove): c.RemoveFixtures(); break;
        }
    }

    internal void ApplyQueuedChanges()
    {
        for (int i = 0; i < queued.Count; i++) Apply(queued[i].target, queued[i].change);
        queued.Clear();
        for (int i = 0; i < bodies.Count; i++) bodies[i].EnsureBuilt();
        for (int i = 0; i < colliders.Count; i++) colliders[i].EnsureBuilt();
    }

    internal void Step(float dt)
    {
        ApplyQueuedChanges();
        for (int i = 0; i < bodies.Count; i++) bodies[i].PushTransform();
        for (int i = 0; i < colliders.Count; i++) colliders[i].FollowTransform();
        isStepping = true;
        world.Step(dt);
        isStepping = false;
        for (int i = 0; i < bodies.Count; i++) bodies[i].PullTransform();
        Deliver();
        ApplyQueuedChanges();
    }

    // ---- registration (from the engine's component bookkeeping) ----

    internal void OnPhysicsComponentAdded(Component c)
    {
        if (c is Body2D b) bodies.Add(b);
        else if (c is Collider col) colliders.Add(col);
    }

    internal void OnPhysicsComponentRemoved(Component c)
    {
        if (c is Body2D b)
        {
            bodies.Remove(b);
            Queue(b, Change.Remove);
        }
        else if (c is Collider col)
        {
            colliders.Remove(col);
            Queue(col, Change.Remove);
        }
    }

    internal void OnEnabledChanged(Component c)
    {
        if (c is Body2D b) Queue(b, Change.Enabled);
        else if (c is Collider col) Queue(col, Change.Enabled);
    }

    // ---- contacts ----

    bool OnBegin(Aether.Dynamics.Contacts.Contact contact)
    {
        if (contact.FixtureA.Tag is Collider a && contact.FixtureB.Tag is Collider b)
        {
            var key = Key(a, b);
            touching.TryGetValue(key, out int n);
            touching[key] = n + 1;
            if (n == 0) events.Add((key.Item1, key.Item2, true));
        }
        return true;
    }

    void OnEnd(Aether.Dynamics.Contacts.Contact contact)
    {
        if (contact.FixtureA?.Tag is not Collider a || contact.FixtureB?.Tag is not Collider b) return;
        var key = Key(a, b);
        if (!touching.TryGetValue(key, out int n)) return;
        if (n <= 1)
        {
            touching.Remove(key);
            events.Add((key.Item1, key.Item2, false));
        }
        else touching[key] = n - 1;
    }

    // Trigger areas are not Aether sensors: its sensor test builds new shape proxies for every overlapping pair every
    // step. They are ordinary fixtures, found by the same narrow phase as solid ones, whose contacts are switched off
    // here before the solver sees them, so they only report. A moving body's snag on the seam between two pieces of
    // still ground is switched off here too (see SeamFilter).
    void OnPreSolve(Aether.Dynamics.Contacts.Contact contact, ref Aether.Collision.Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is Collider a && a.isTrigger || contact.FixtureB.Tag is Collider b && b.isTrigger)
            contact.Enabled = false;
        else if (seams.IsSeamSnag(contact))
            contact.Enabled = false;
    }

    static (Collider, Collider) Key(Collider a, Collider b) =>
        a.instanceId < b.instanceId ? (a, b) : (b, a);

    /// <summary>True while the two colliders touch or overlap.</summary>
    public bool AreTouching(Collider a, Collider b) => touching.ContainsKey(Key(a, b));

    void Deliver()
    {
        for (int i = 0; i < events.Count; i++)
        {
            var (a, b, began) = events[i];
            bool trigger = a.isTrigger || b.isTrigger;
            Send(a, b, began, trigger);
            Send(b, a, began, trigger);
        }
        events.Clear();
    }

    void Send(Collider self, Collider other, bool began, bool trigger)
    {
        var target = self.sceneObject;
        if (target == null || target.isDestroyed) return;
        SendTo(target, self, other, began, trigger);
        var bodyOwner = self.attachedBody?.sceneObject;
        if (bodyOwner != null && bodyOwner != target && !bodyOwner.isDestroyed) SendTo(bodyOwner, self, other, began, trigger);
    }

    void SendTo(SceneObject target, Collider self, Collider other, bool began, bool trigger)
    {
        var faults = engine.Faults;
        var list = target.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.created || !c.isActiveAndEnabled) continue;
            if (trigger)
            {
                if (began) faults.Invoke(c, nameof(Component.OnTriggerEntry), CallKind.Lifecycle, LifecycleCalls.OnTriggerEntry, other);
                else faults.Invoke(c, nameof(Component.OnTriggerExit), CallKind.Lifecycle, LifecycleCalls.OnTriggerExit, other);
            }
            else
            {
                var contact = new Contact(self, other);
                if (began) faults.Invoke(c, nameof(Component.OnContact), CallKind.Lifecycle, LifecycleCalls.OnContact, contact);
                else faults.Invoke(c, nameof(Component.OnContactEnd), CallKind.Lifecycle, LifecycleCalls.OnContactEnd, contact);
            }
        }
    }

    // ---- queries ----

    /// <summary>
    /// Casts a ray against the solid colliders of one layer; trigger areas are never hit. A length of -1 means no
    /// limit. Returns whether anything was hit, and the nearest hit.
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float length, string layer, out RaycastHit hit) =>
        Cast(origin, direction, length, layer, null, out hit);

    /// <summary>
    /// Casts a ray against the trigger areas whose objects carry the tag (a pit's death fall); solid colliders are
    /// never hit. A length of -1 means no limit. Returns whether anything was hit, and the nearest hit.
    /// </summary>
    public bool RaycastTriggers(Vector2 origin, Vector2 direction, float length, string tag, out RaycastHit hit) =>
        Cast(origin, direction, length, null, tag, out hit);

    bool Cast(Vector2 origin, Vector2 direction, float length, string layer, string triggerTag, out RaycastHit hit)
    {
        if (length < 0) length = UNLIMITED_RAY;
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        var dir = Vector2.Normalize(direction);
        var end = origin + dir * length;
        rayLayer = layer;
        rayTriggerTag = triggerTag;
        rayBest = null;
        rayBestFraction = 2f;
        world.RayCast(rayReport, new Aether.Common.Vector2(origin.X, origin.Y), new Aether.Common.Vector2(end.X, end.Y));
        if (rayBest == null) return false;
        hit = new RaycastHit(rayBest, rayBestPoint, rayBestFraction * length);
        rayBest = null;
        return true;
    }

    // The ray's report keeps its state in fields, so that a cast every physics step allocates nothing.
    string rayLayer, rayTriggerTag;
    Collider rayBest;
    float rayBestFraction;
    Vector2 rayBestPoint;
    Aether.Dynamics.RayCastReportFixtureDelegate rayReportCache;
    Aether.Dynamics.RayCastReportFixtureDelegate rayReport => rayReportCache ??= RayReport;

    float RayReport(Aether.Dynamics.Fixture fixture, Aether.Common.Vector2 point, Aether.Common.Vector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider col || !col.isActiveAndEnabled) return -1;
        if (rayTriggerTag == null ? col.isTrigger || col.sceneObject.layer != rayLayer : !col.isTrigger || col.sceneObject.tag != rayTriggerTag)
            return -1;
        if (fraction < rayBestFraction)
        {
            rayBestFraction = fraction;
            rayBest = col;
            rayBestPoint = new Vector2(point.X, point.Y);
        }
        return fraction;
    }

    public bool Raycast(Vector2 origin, Vector2 direction, float length, string layer) =>
        Raycast(origin, direction, length, layer, out _);
}

public readonly struct RaycastHit
{
    public readonly Collider collider;
    public readonly Vector2 point;
    public readonly float distance;

    public RaycastHit(Collider collider, Vector2 point, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.distance = distance;
    }
}

/// <summary>A physical collision, as the component of one object sees it: its own collider and the other one.</summary>
public readonly struct Contact
{
    public readonly Collider ownCollider;
    /// <summary>The other collider of the collision.</summary>
    public readonly Collider collider;

    public Contact(Collider own, Collider other)
    {
        ownCollider = own;
        collider = other;
    }

    public SceneObject otherObject => collider.sceneObject;
    public string otherTag => collider.sceneObject.tag;
}
