using System.Numerics;

namespace SevenKeys.Tools.Characters;

/// <summary>How the plume or hood tail hangs in a frame.</summary>
public enum Drape { Rest, Swayed, Swept, Lifted }

/// <summary>
/// One frame of a character, in frame pixels: where the upper body, feet, hands and weapon are.
/// Poses are written as changes to the standing pose with <c>with</c> expressions.
/// </summary>
public sealed record Pose
{
    /// <summary>Shift of torso, head, hips and shoulders from the standing position.</summary>
    public Vector2 body { get; init; }
    /// <summary>Extra shift of the head against the torso (nods, looking back).</summary>
    public Vector2 head { get; init; }
    public Vector2 nearFoot { get; init; } = new(26f, 40f);
    public Vector2 farFoot { get; init; } = new(22f, 40f);
    /// <summary>A foot that is off the ground points its toe down.</summary>
    public bool nearToeDown { get; init; }
    public bool farToeDown { get; init; }
    public Vector2 nearHand { get; init; } = new(30.5f, 34.5f);
    public Vector2 farHand { get; init; } = new(23f, 36.5f);
    /// <summary>Direction of the elbows' bend: -1 bends down and back, +1 up and forward.</summary>
    public int nearElbowBend { get; init; } = -1;
    public int farElbowBend { get; init; } = -1;
    /// <summary>Weapon angle in degrees, 90 is straight up, 0 points forward.</summary>
    public float weaponAngle { get; init; } = 90f;
    /// <summary>Distance from the weapon's butt to the near hand along the shaft.</summary>
    public float weaponGrip { get; init; } = 8f;
    /// <summary>When true the far hand holds the shaft too, a little nearer the butt.</summary>
    public bool twoHanded { get; init; }
    /// <summary>When set the weapon has left the hands and lies with its butt at this point.</summary>
    public Vector2? looseWeaponButt { get; init; }
    /// <summary>A dropped weapon lying turned over, its head's edge facing up while it points forward.</summary>
    public bool weaponMirrored { get; init; }
    /// <summary>When true the weapon passes behind the body (raised back over the shoulder).</summary>
    public bool weaponBehind { get; init; }
    public Drape drape { get; init; } = Drape.Rest;
    /// <summary>Swing trail drawn behind the weapon, from this angle to the weapon's angle; null for none.</summary>
    public float? smearFrom { get; init; }
    /// <summary>Whole-figure turn in degrees for falling (positive tips the head backwards).</summary>
    public float fall { get; init; }
}
