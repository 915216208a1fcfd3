using System.Numerics;

namespace SevenKeys.Engine;

/// <summary>Position and scale of a scene object. Positions are in world units (one unit is one tile), y pointing up.</summary>
public sealed class Transform
{
    readonly SceneObject owner;
    Vector2 local;

    /// <summary>x and y mirror or stretch the drawing; z is kept for callers that set it.</summary>
    public Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner) => this.owner = owner;

    public SceneObject sceneObject => owner;

    public Vector2 localPosition
    {
        get => local;
        set { local = value; owner.OnMoved(); }
    }

    /// <summary>World position: the parent's position plus this object's local position (scaled by the parent's mirror).</summary>
    public Vector2 position
    {
        get
        {
            var parent = owner.parent;
            if (parent == null) return local;
            var s = parent.transform.lossyScale;
            return parent.transform.position + new Vector2(local.X * s.X, local.Y * s.Y);
        }
        set
        {
            var parent = owner.parent;
            if (parent == null) local = value;
            else
            {
                var s = parent.transform.lossyScale;
                var d = value - parent.transform.position;
                local = new Vector2(s.X == 0 ? d.X : d.X / s.X, s.Y == 0 ? d.Y : d.Y / s.Y);
            }
            owner.OnMoved();
        }
    }

    /// <summary>Scale in the world: this scale times every parent's.</summary>
    public Vector2 lossyScale
    {
        get
        {
            var s = new Vector2(localScale.X, localScale.Y);
            return owner.parent == null ? s : s * owner.parent.transform.lossyScale;
        }
    }

    /// <summary>Sets the position without telling the physics body (used by the body itself after a step).</summary>
    internal void SetPositionFromBody(Vector2 world)
    {
        var parent = owner.parent;
        if (parent == null) { local = world; return; }
        var s = parent.transform.lossyScale;
        var d = world - parent.transform.position;
        local = new Vector2(s.X == 0 ? d.X : d.X / s.X, s.Y == 0 ? d.Y : d.Y / s.Y);
    }
}
