using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace SevenKeys.Engine;

/// <summary>
/// A shape that collides, or with <see cref="isTrigger"/> a trigger area that only reports overlaps. It belongs to the
/// 2D body on its object or the nearest parent; without one it stands still on a static body of its own.
/// </summary>
public abstract class Collider : Component
{
    static int nextInstanceId;

    internal readonly int instanceId = ++nextInstanceId;
    internal readonly List<Aether.Dynamics.Fixture> fixtures = new();
    internal Body2D attachedBody;
    Aether.Dynamics.Body ownBody;
    bool trigger;

    public Vector2 offset;
    public float friction;

    /// <summary>A trigger area's fixtures are ordinary ones whose contacts the physics world switches off before
    /// every solve (see <see cref="PhysicsWorld"/>), so the flag may change at any time.</summary>
    public bool isTrigger
    {
        get => trigger;
        set => trigger = value;
    }

    public Body2D body => attachedBody;

    /// <summary>Makes the shapes in the body's frame; <paramref name="origin"/> is this collider's object position
    /// relative to the body.</summary>
    internal abstract void BuildShapes(Aether.Dynamics.Body body, Vector2 origin, List<Aether.Dynamics.Fixture> into);

    /// <summary>Its shapes have been made (a collider may have none, such as a tilemap without tiles).</summary>
    internal bool isBuilt => attachedBody != null || ownBody != null;

    internal void AttachTo(Body2D b)
    {
        if (isBuilt) return;
        attachedBody = b;
        var rel = transform.position - b.transform.position;
        BuildShapes(b.body, rel, fixtures);
        FinishFixtures();
        b.AfterColliderAdded();
    }

    internal void EnsureBuilt()
    {
        if (isBuilt || sceneObject == null || sceneObject.isDestroyed) return;
        var b = sceneObject.GetComponentInParent<Body2D>();
        if (b != null)
        {
            if (b.body != null) AttachTo(b);
            return;
        }
        var p = transform.position;
        ownBody = Engine.Physics.world.CreateBody(new Aether.Common.Vector2(p.X, p.Y), 0, Aether.Dynamics.BodyType.Static);
        ownBody.IgnoreCCD = true; // only bodies that ask for continuous collision are swept against it
        BuildShapes(ownBody, Vector2.Zero, fixtures);
        FinishFixtures();
    }

    void FinishFixtures()
    {
        foreach (var f in fixtures)
        {
            f.Tag = this;
            f.Friction = friction;
            f.Restitution = 0;
        }
        ApplyEnabled();
    }

    internal void ApplyEnabled()
    {
        bool on = isActiveAndEnabled;
        if (ownBody != null)
        {
            if (ownBody.Enabled != on) ownBody.Enabled = on;
            return;
        }
        // A collider on a shared body is switched by its fixtures: filtered out entirely while off.
        foreach (var f in fixtures)
            f.CollidesWith = on ? Aether.Dynamics.Category.All : Aether.Dynamics.Category.None;
    }

    internal void RemoveFixtures()
    {
        if (ownBody != null)
        {
            ownBody.World?.Remove(ownBody);
            ownBody = null;
        }
        else
        {
            // The body may have left the world already (its object is destroyed too), taking the fixtures with it.
            foreach (var f in fixtures)
                if (f.Body?.World != null) f.Body.Remove(f);
        }
        fixtures.Clear();
        attachedBody = null;
    }

    /// <summary>Static colliders are moved with their object (a lift's collider, a moved trigger).</summary>
    internal void FollowTransform()
    {
        if (ownBody == null) return;
        var p = transform.position;
        if (ownBody.Position.X != p.X || ownBody.Position.Y != p.Y)
            ownBody.Position = new Aether.Common.Vector2(p.X, p.Y);
    }
}
