using System.Numerics;

namespace SevenKeys.Tools.Characters;

/// <summary>
/// Draws one frame of a character from a pose. The figure is built back to front from layers (far arm,
/// far leg, body, weapon, near arm); each layer gets its own dark outline before it is laid on the ones
/// behind it, so overlapping limbs stay readable. The characters differ only in how they paint the layers.
/// </summary>
public abstract class FigureArtist
{
    public const int FRAME_SIZE = 48;
    public const int GROUND_ROW = 43;
    const float FALL_CENTRE_X = 24f;
    const float FALL_CENTRE_Y = 34f;
    const float TRAIL_INNER_MARGIN = 1f;

    protected abstract uint OutlineColour { get; }
    protected abstract uint TrailInner { get; }
    protected abstract uint TrailOuter { get; }
    protected abstract float ShaftLength { get; }

    protected abstract void PaintFarArm(PixelImage layer, Skeleton skeleton, Pose pose);
    protected abstract void PaintFarLeg(PixelImage layer, Skeleton skeleton, Pose pose);
    protected abstract void PaintBody(PixelImage layer, Skeleton skeleton, Pose pose);
    protected abstract void PaintWeapon(PixelImage layer, Vector2 butt, float angleDegrees, bool mirrored);
    protected abstract void PaintNearArm(PixelImage layer, Skeleton skeleton, Pose pose);

    public PixelImage Draw(Pose pose)
    {
        var skeleton = new Skeleton(pose);
        var frame = new PixelImage(FRAME_SIZE, FRAME_SIZE);
        if (pose.smearFrom is float from)
        {
            var trail = new PixelImage(FRAME_SIZE, FRAME_SIZE);
            float radius = ShaftLength - pose.weaponGrip + TRAIL_INNER_MARGIN;
            new SwingTrail(trail).Paint(pose.nearHand, radius, from, pose.weaponAngle, TrailInner, TrailOuter);
            frame.Blit(trail, 0, 0);
        }
        if (pose.looseWeaponButt is Vector2 butt)
        {
            // A dropped weapon lies on the ground and never sinks into it.
            var dropped = new PixelImage(FRAME_SIZE, FRAME_SIZE);
            PaintWeapon(dropped, butt, pose.weaponAngle, pose.weaponMirrored);
            dropped = new FigureRotator(GROUND_ROW - 1).Lift(dropped);
            dropped.Outline(OutlineColour);
            frame.Blit(dropped, 0, 0);
        }

        // Back to front; each layer is outlined on its own so overlapping parts keep a dark edge.
        bool held = pose.looseWeaponButt == null;
        var painters = new List<Action<PixelImage>> { layer => PaintFarArm(layer, skeleton, pose) };
        if (held && pose.weaponBehind) painters.Add(layer => PaintWeapon(layer, skeleton.weaponButt, pose.weaponAngle, false));
        painters.Add(layer => PaintFarLeg(layer, skeleton, pose));
        painters.Add(layer => PaintBody(layer, skeleton, pose));
        if (held && !pose.weaponBehind) painters.Add(layer => PaintWeapon(layer, skeleton.weaponButt, pose.weaponAngle, false));
        painters.Add(layer => PaintNearArm(layer, skeleton, pose));

        List<PixelImage> layers = painters.Select(paint =>
        {
            var layer = new PixelImage(FRAME_SIZE, FRAME_SIZE);
            paint(layer);
            return layer;
        }).ToList();
        // A falling figure is turned before outlining, so its outlines stay one clean pixel wide;
        // the row above the ground is the lowest so the outline lands on the ground row.
        if (pose.fall != 0)
            layers = new FigureRotator(GROUND_ROW - 1).Turn(layers, pose.fall, FALL_CENTRE_X, FALL_CENTRE_Y);
        foreach (PixelImage layer in layers)
        {
            layer.Outline(OutlineColour);
            frame.Blit(layer, 0, 0);
        }
        return frame;
    }

    /// <summary>Paints text-row art with its top-left corner at (x, y).</summary>
    protected static void Stamp(PixelImage layer, int x, int y, string[] rows, IReadOnlyDictionary<char, uint> palette)
        => layer.Paint(x, y, rows, palette);

    /// <summary>Paints text-row art so that the given cell of it sits on a joint.</summary>
    protected static void StampAt(PixelImage layer, Vector2 joint, int cellX, int cellY, string[] rows, IReadOnlyDictionary<char, uint> palette)
        => layer.Paint((int)MathF.Floor(joint.X) - cellX, (int)MathF.Floor(joint.Y) - cellY, rows, palette);
}
