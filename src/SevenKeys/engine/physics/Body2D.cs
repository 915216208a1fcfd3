using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace SevenKeys.Engine;

public enum BodyType { Static, Kinematic, Dynamic }

/// <summary>
/// A 2D body: static, kinematic or dynamic, with velocity, gravity scale and impulses. Colliders on its object and on
/// objects below it (without a body of their own) are its shapes. A body switched to dynamic at run time wakes and
/// starts falling.
/// </summary>
public sealed class Body2D : Component
{
    BodyType type = BodyType.Dynamic;
    float gravity = 1f;
    float massValue = 1f;
    bool rotationFixed = true;
    Vector2 pendingVelocity;
    bool hasPendingVelocity;

    internal Aether.Dynamics.Body body;

    public BodyType bodyType
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            Engine?.Physics.Queue(this, PhysicsWorld.Change.BodyType);
        }
    }

    public float gravityScale
    {
        get => gravity;
        set { gravity = value; if (body != null) ApplyGravity(); }
    }

    /// <summary>The body's mass; its colliders' densities are set so that they add up to it.</summary>
    public float mass
    {
        get => massValue;
        set { massValue = value; if (body != null) body.Mass = value; }
    }

    public bool fixedRotation
    {
        get => rotationFixed;
        set { rotationFixed = value; if (body != null) body.FixedRotation = value; }
    }

    public float linearDamping;

    /// <summary>Sweeps the body between steps so that it cannot pass through thin colliders at high speed. Off by
    /// default: the sweep costs time and memory every step, and the game's bodies move less than a tile a step.</summary>
    public bool continuousCollision;

    public Vector2 velocity
    {
        get => body == null ? pendingVelocity : new Vector2(body.LinearVelocity.X, body.LinearVelocity.Y);
        set
        {
            if (body == null) { pendingVelocity = value; hasPendingVelocity = true; return; }
            body.LinearVelocity = new Aether.Common.Vector2(value.X, value.Y);
            if (type != BodyType.Static) body.Awake = true;
        }
    }

    /// <summary>An instantaneous change of momentum.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (body == null) return;
        body.ApplyLinearImpulse(new Aether.Common.Vector2(impulse.X, impulse.Y));
    }

    public Vector2 position => body == null ? transform.position : new Vector2(body.Position.X, body.Position.Y);

    // ---- engine side ----

    internal void EnsureBuilt()
    {
        if (body != null || sceneObject == null || sceneObject.isDestroyed) return;
        var world = Engine.Physics.world;
        var p = transform.position;
        body = world.CreateBody(new Aether.Common.Vector2(p.X, p.Y), 0, ToAether(type));
        body.Tag = this;
        body.FixedRotation = rotationFixed;
        body.LinearDamping = linearDamping;
        body.SleepingAllowed = true;
        // Aether sweeps a dynamic body against every static or kinematic body that does not ignore the sweep, and
        // against everything when the body is a bullet; only bodies that ask for it are swept.
        body.IgnoreCCD = !continuousCollision;
        body.IsBullet = continuousCollision;
        ApplyGravity();
        var colliders = new List<Collider>();
        CollectColliders(sceneObject, colliders);
        foreach (var c in colliders) c.AttachTo(this);
        if (type == BodyType.Dynamic) body.Mass = massValue;
        if (hasPendingVelocity) { body.LinearVelocity = new Aether.Common.Vector2(pendingVelocity.X, pendingVelocity.Y); hasPendingVelocity = false; }
        ApplyEnabled();
    }

    void CollectColliders(SceneObject o, List<Collider> into)
    {
        foreach (var c in o.Components)
            if (c is Collider col) into.Add(col);
        foreach (var child in o.Children)
            if (child.GetComponent<Body2D>() == null) CollectColliders(child, into);
    }

    internal void AfterColliderAdded()
    {
        if (body != null && type == BodyType.Dynamic) body.Mass = massValue;
    }

    internal void ApplyType()
    {
        if (body == null) return;
        body.BodyType = ToAether(type);
        if (type == BodyType.Dynamic)
        {
            body.Mass = massValue;
            body.Awake = true;
        }
    }

    void ApplyGravity()
    {
        // Aether has no gravity scale: gravity is switched off for the body and the scaled gravity added as a force.
        body.IgnoreGravity = Math.Abs(gravity - 1f) > 1e-6f;
    }

    internal void ApplyEnabled()
    {
        if (body == null) return;
        bool on = isActiveAndEnabled;
        if (body.Enabled != on) body.Enabled = on;
    }

    internal void RemoveFromWorld()
    {
        if (body == null) return;
        if (body.World != null) body.World.Remove(body);
        body = null;
    }

    /// <summary>Before a step: kinematic and static bodies follow their transforms; scaled gravity is applied.</summary>
    internal void PushTransform()
    {
        if (body == null || !body.Enabled) return;
        // A resting body is left asleep: applying a force would wake it every step.
        if (body.IgnoreGravity && type == BodyType.Dynamic && body.Awake && gravity != 0)
        {
            var g = Engine.Physics.gravity * gravity * body.Mass;
            body.ApplyForce(new Aether.Common.Vector2(g.X, g.Y));
        }
    }

    /// <summary>After a step: the transform takes the body's position.</summary>
    internal void PullTransform()
    {
        if (body == null || !body.Enabled || type == BodyType.Static) return;
        transform.SetPositionFromBody(new Vector2(body.Position.X, body.Position.Y));
        var children = sceneObject.Children;
        for (int i = 0; i < children.Count; i++) children[i].OnMoved();
    }

    /// <summary>Someone moved the transform: move the body with it.</summary>
    internal void OnTransformMoved()
    {
        if (body == null) return;
        var p = transform.position;
        body.Position = new Aether.Common.Vector2(p.X, p.Y);
        body.Awake = true;
    }

    static Aether.Dynamics.BodyType ToAether(BodyType t) => t switch
    {
        BodyType.Static => Aether.Dynamics.BodyType.Static,
        BodyType.Kinematic => Aether.Dynamics.BodyType.Kinematic,
        _ => Aether.Dynamics.BodyType.Dynamic,
    };
}
