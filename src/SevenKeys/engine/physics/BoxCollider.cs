using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace SevenKeys.Engine;

/// <summary>An axis-aligned box collider, centred on its object's position plus <see cref="Collider.offset"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 size = Vector2.One;

    internal override void BuildShapes(Aether.Dynamics.Body body, Vector2 origin, List<Aether.Dynamics.Fixture> into)
    {
        var centre = origin + offset;
        into.Add(body.CreateRectangle(size.X, size.Y, 1f, new Aether.Common.Vector2(centre.X, centre.Y)));
    }
}
