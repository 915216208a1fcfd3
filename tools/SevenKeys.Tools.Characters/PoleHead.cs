namespace SevenKeys.Tools.Characters;

/// <summary>
/// The business end of a pole weapon, described in the pole's own coordinates: along is measured from the
/// top of the shaft towards the tip, across points to the side the cutting edge faces.
/// </summary>
public interface IPoleHead
{
    /// <summary>Reach of the head from the shaft's top, in every direction, for the painter's bounding box.</summary>
    float Extent { get; }

    /// <summary>The colour at a point of the head, or 0 where the head has no material.</summary>
    uint ColourAt(float along, float across);
}
