using Aether = nkast.Aether.Physics2D;

namespace SevenKeys.Engine;

/// <summary>
/// Keeps a moving body from catching on the seam where two pieces of still ground meet flush (two tilemaps, a tilemap
/// and a box, a layer that was just switched on). A box sliding across such a seam sinks a hair into the ground, so
/// its leading corner can meet the side face of the next piece; the solver then sees a wall and stops it dead. That
/// side face is not really open: just across it, at the corner, lies the other piece. A contact of a moving body with
/// a face of a still one, made only of points near one end of that face, is dropped for the step when every point has
/// solid still ground just across the face, a little way back along it. A true step, wall or ceiling keeps its contact.
/// </summary>
internal sealed class SeamFilter
{
    /// <summary>How near a face's end a point lies to count as at the corner, and how far across the face and back along
    /// it the other piece is looked for: under a pixel, so only a flush seam (or one off by a sliver) is smoothed.</summary>
    const float CORNER_REACH = 0.05f;
    /// <summary>The cosine a contact normal needs with a face's axis to be a contact on that face.</summary>
    const float AXIS_ALIGNMENT = 0.99f;

    readonly Aether.Dynamics.World world;
    readonly Aether.Dynamics.QueryReportFixtureDelegate report;
    // The point query keeps its state in fields, so that filtering every step allocates nothing.
    Aether.Dynamics.Fixture queryFace, queryMover;
    Aether.Common.Vector2 queryPoint;
    bool queryCovered;

    internal SeamFilter(Aether.Dynamics.World world)
    {
        this.world = world;
        report = Report;
    }

    /// <summary>True when the contact is a snag on the seam between two still pieces and should be left out.</summary>
    internal bool IsSeamSnag(Aether.Dynamics.Contacts.Contact contact)
    {
        var a = contact.FixtureA;
        var b = contact.FixtureB;
        bool aStill = a.Body.BodyType != Aether.Dynamics.BodyType.Dynamic;
        bool bStill = b.Body.BodyType != Aether.Dynamics.BodyType.Dynamic;
        if (aStill == bStill || contact.Manifold.PointCount == 0) return false;
        var face = aStill ? a : b;
        var mover = aStill ? b : a;
        if (face.Shape is not Aether.Collision.Shapes.PolygonShape) return false;

        contact.GetWorldManifold(out var normal, out var points);
        if (!aStill) normal = -normal; // now out of the still piece

        face.Body.GetTransform(out var xf);
        face.Shape.ComputeAABB(out var box, ref xf, 0);
        float r = face.Shape.Radius;
        float left = box.LowerBound.X + r, right = box.UpperBound.X - r;
        float bottom = box.LowerBound.Y + r, top = box.UpperBound.Y - r;

        for (int i = 0; i < contact.Manifold.PointCount; i++)
        {
            var p = points[i];
            Aether.Common.Vector2 q;
            if (Math.Abs(normal.X) >= AXIS_ALIGNMENT)
            {
                // A side face: the other piece is looked for beside it, just below its top or above its bottom.
                float across = normal.X > 0 ? right + CORNER_REACH : left - CORNER_REACH;
                if (p.Y >= top - CORNER_REACH) q = new(across, top - CORNER_REACH);
                else if (p.Y <= bottom + CORNER_REACH) q = new(across, bottom + CORNER_REACH);
                else return false;
            }
            else if (Math.Abs(normal.Y) >= AXIS_ALIGNMENT)
            {
                // A top or bottom face (a wall of two stacked pieces): the other piece is looked for above or below it.
                float across = normal.Y > 0 ? top + CORNER_REACH : bottom - CORNER_REACH;
                if (p.X <= left + CORNER_REACH) q = new(left + CORNER_REACH, across);
                else if (p.X >= right - CORNER_REACH) q = new(right - CORNER_REACH, across);
                else return false;
            }
            else return false;
            if (!IsStillGround(q, face, mover)) return false;
        }
        return true;
    }

    bool IsStillGround(Aether.Common.Vector2 point, Aether.Dynamics.Fixture face, Aether.Dynamics.Fixture mover)
    {
        queryFace = face;
        queryMover = mover;
        queryPoint = point;
        queryCovered = false;
        var box = new Aether.Collision.AABB(point, point);
        world.QueryAABB(report, ref box);
        queryFace = queryMover = null;
        return queryCovered;
    }

    bool Report(Aether.Dynamics.Fixture f)
    {
        if (f == queryFace || f.Body == queryMover.Body || f.Body.BodyType == Aether.Dynamics.BodyType.Dynamic) return true;
        if (f.Tag is not Collider col || col.isTrigger) return true;
        // Only ground the moving body collides with counts (a collider switched off has no categories left).
        if ((f.CollidesWith & queryMover.CollisionCategories) == 0 || (queryMover.CollidesWith & f.CollisionCategories) == 0) return true;
        if (!f.TestPoint(ref queryPoint)) return true;
        queryCovered = true;
        return false;
    }
}
