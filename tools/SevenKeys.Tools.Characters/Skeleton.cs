using System.Numerics;

namespace SevenKeys.Tools.Characters;

/// <summary>
/// The joints of a pose: fixed rest positions of hips and shoulders moved with the body, knees and elbows
/// solved from the feet and hands with two-bone reach, and the weapon's butt and far grip.
/// </summary>
public sealed class Skeleton
{
    public const float THIGH = 2.4f;
    public const float SHIN = 2.4f;
    public const float UPPER_ARM = 3.6f;
    public const float FOREARM = 3.6f;
    public const float SECOND_GRIP_GAP = 4.5f;
    static readonly Vector2 NEAR_HIP = new(24.5f, 36f);
    static readonly Vector2 FAR_HIP = new(22.5f, 36f);
    static readonly Vector2 NEAR_SHOULDER = new(24f, 30.5f);
    static readonly Vector2 FAR_SHOULDER = new(22f, 30.5f);

    public readonly Vector2 nearHip, farHip, nearKnee, farKnee;
    public readonly Vector2 nearShoulder, farShoulder, nearElbow, farElbow, nearHand, farHand;
    public readonly Vector2 weaponButt, weaponAlong;
    /// <summary>Whole-pixel shift of the torso and head sprites.</summary>
    public readonly int bodyX, bodyY, headX, headY;

    public Skeleton(Pose pose)
    {
        bodyX = (int)MathF.Round(pose.body.X);
        bodyY = (int)MathF.Round(pose.body.Y);
        headX = bodyX + (int)MathF.Round(pose.head.X);
        headY = bodyY + (int)MathF.Round(pose.head.Y);
        var shift = new Vector2(bodyX, bodyY);
        nearHip = NEAR_HIP + shift;
        farHip = FAR_HIP + shift;
        nearShoulder = NEAR_SHOULDER + shift;
        farShoulder = FAR_SHOULDER + shift;
        nearKnee = Bend(nearHip, pose.nearFoot, THIGH, SHIN, 1);
        farKnee = Bend(farHip, pose.farFoot, THIGH, SHIN, 1);

        float radians = pose.weaponAngle * MathF.PI / 180f;
        weaponAlong = new Vector2(MathF.Cos(radians), -MathF.Sin(radians));
        nearHand = pose.nearHand;
        weaponButt = nearHand - weaponAlong * pose.weaponGrip;
        farHand = pose.twoHanded ? nearHand - weaponAlong * SECOND_GRIP_GAP : pose.farHand;
        nearElbow = Bend(nearShoulder, nearHand, UPPER_ARM, FOREARM, pose.nearElbowBend);
        farElbow = Bend(farShoulder, farHand, UPPER_ARM, FOREARM, pose.farElbowBend);
    }

    /// <summary>The middle joint of a two-bone limb; bend +1 puts it forward of the line root to end when the limb hangs down.</summary>
    static Vector2 Bend(Vector2 root, Vector2 end, float first, float second, int bend)
    {
        Vector2 span = end - root;
        float distance = span.Length();
        if (distance < 0.001f) return root + new Vector2(0, first);
        Vector2 direction = span / distance;
        if (distance >= first + second) return root + direction * first;
        float along = (first * first - second * second + distance * distance) / (2 * distance);
        float height = MathF.Sqrt(MathF.Max(first * first - along * along, 0));
        var side = new Vector2(direction.Y, -direction.X) * bend;
        return root + direction * along + side * height;
    }
}
