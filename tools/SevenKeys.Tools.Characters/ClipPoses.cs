/*
 * Each method returns one clip's frames in playing order, built as changed copies of a shared
 * standing pose or of a base pose local to that clip. Run works its frames out from the foot and
 * bob tables, while the other clips are written by hand. FigureArtist.Draw turns a pose into
 * pixels, so values here are frame pixels with y growing downwards and angles in degrees. No state
 * changes between calls, and the methods can be called in any order.
 */
using System.Numerics;

namespace SevenKeys.Tools.Characters;

/// <summary>
/// The key poses of every clip, shared by both characters: a breathing idle, an eight-frame run, a
/// tucked jump, a two-handed overhead swing, a fall onto the back and the flail of a body with nothing
/// under it.
/// </summary>
public sealed class ClipPoses
{
    /// <summary>
    /// RUN_FOOT and RUN_BOB need an entry for each of these frames, and the count must stay even
    /// for the feet to be exactly half a cycle apart.
    /// </summary>
    const int RUN_FRAMES = 8;
    const float RUN_HIP_X = 24f;
    /// <summary>
    /// Equals the foot height of the standing pose, so a zero Y in RUN_FOOT means planted and a
    /// negative one means lifted.
    /// </summary>
    const float GROUND_ANKLE = 40f;
    const float RUN_ARM_SWING = 3.5f;

    /// <summary>
    /// Pose has init-only properties, so each with expression copies this pose and leaves it
    /// unchanged for the other clips.
    /// </summary>
    static readonly Pose STAND = new();

    // Near foot through one run cycle: planted from contact to push-off, then carried forward.
    static readonly Vector2[] RUN_FOOT =
    {
        new(4.5f, 0f), new(1.5f, 0f), new(-1.5f, 0f), new(-4.5f, -1f),
        new(-5f, -2.5f), new(-1.5f, -3.5f), new(2.5f, -3f), new(5f, -1.5f),
    };
    /// <summary>
    /// Positive lowers the body. The pattern repeats after four frames because each cycle holds two
    /// steps, one per foot.
    /// </summary>
    static readonly int[] RUN_BOB = { 0, 1, 0, -1, 0, 1, 0, -1 };

    /// <summary>
    /// The drape changes one frame ahead of the body, both when it sinks by a pixel and when it
    /// rises again on the loop.
    /// </summary>
    public Pose[] Idle() => new[]
    {
        STAND,
        STAND with { drape = Drape.Swayed },
        STAND with { body = new(0, 1), drape = Drape.Swayed },
        STAND with { body = new(0, 1) },
    };

    public Pose[] Run()
    {
        var poses = new Pose[RUN_FRAMES];
        for (int i = 0; i < RUN_FRAMES; i++)
        {
            // The far foot uses the same path half a cycle later; at i = 6 it reads entry (6 + 4)
            // % 8 = 2 and is planted while the near foot is in the air.
            Vector2 near = RUN_FOOT[i], far = RUN_FOOT[(i + RUN_FRAMES / 2) % RUN_FRAMES];
            float bob = RUN_BOB[i];
            // The far arm swings against the far leg: at i = 0 the phase is 1 and the hand is
            // forward at x = 27 while the far foot trails at x = 18; at i = 4 the hand is back at
            // x = 20.
            float armPhase = MathF.Cos(i * 2 * MathF.PI / RUN_FRAMES);
            // Hands are placed in frame pixels, apart from the body shift, so bob is added to both
            // to keep them moving with the torso.
            poses[i] = STAND with
            {
                body = new(1, bob),
                nearFoot = new(RUN_HIP_X + 1 + near.X, GROUND_ANKLE + near.Y),
                farFoot = new(RUN_HIP_X - 1 + far.X, GROUND_ANKLE + far.Y),
                nearToeDown = near.Y < 0,
                farToeDown = far.Y < 0,
                nearHand = new(29f, 33.5f + bob),
                weaponAngle = 50f,
                weaponGrip = 7f,
                farHand = new(23.5f + RUN_ARM_SWING * armPhase, 35f + bob - MathF.Abs(armPhase)),
                drape = Drape.Swept,
            };
        }
        return poses;
    }

    public Pose[] Jump()
    {
        var air = STAND with
        {
            nearFoot = new(28f, 37.5f), nearToeDown = true,
            farFoot = new(21f, 39f), farToeDown = true,
            nearHand = new(29f, 31.5f), weaponAngle = 65f, weaponGrip = 8f,
            farHand = new(19.5f, 31f), farElbowBend = 1,
            drape = Drape.Lifted,
        };
        return new[]
        {
            air,
            air with { nearFoot = new(28f, 38f), farFoot = new(20.5f, 39.5f), farHand = new(19.5f, 32f), drape = Drape.Swept },
        };
    }

    /// <summary>
    /// Over a pit, where no jump can be made: the weapon flung across the body in both hands like a balancing pole,
    /// see-sawing, and the legs splayed and kicking at nothing. Nothing of the tucked jump is left in it, so the
    /// difference reads at a glance.
    /// </summary>
    public Pose[] Flail()
    {
        var flung = STAND with
        {
            body = new(0, -1), head = new(0, -1),
            nearFoot = new(28.5f, 38.5f), nearToeDown = true,
            farFoot = new(18.5f, 38.5f), farToeDown = true,
            twoHanded = true, nearHand = new(30f, 31.5f), weaponAngle = 14f, weaponGrip = 14f, nearElbowBend = 1, farElbowBend = 1,
            drape = Drape.Lifted,
        };
        // The second frame inherits the two-handed grip and pointed toes; the pole tips from 14 to
        // -12 degrees while the near foot drops and the far foot rises.
        return new[]
        {
            flung,
            flung with
            {
                body = new(0, 0), head = new(0, 0),
                nearFoot = new(27.5f, 39.5f), farFoot = new(19f, 37.5f),
                nearHand = new(30f, 33.5f), weaponAngle = -12f,
                drape = Drape.Swept,
            },
        };
    }

    public Pose[] Attack()
    {
        var grip = STAND with { twoHanded = true };
        // Wind-up, swing, follow-through and recovery. A smear normally starts at the previous
        // frame's angle, as in 158 to 100 and then 100 to 15, but the last one starts at 40 and
        // overlaps the arc before it. The closing pose builds on STAND, so the far hand lets go of
        // the shaft.
        return new[]
        {
            grip with { body = new(-1, 1), nearHand = new(26f, 30f), weaponAngle = 125f, weaponGrip = 8f, weaponBehind = true },
            grip with { body = new(-1, 0), nearFoot = new(27f, 40f), nearHand = new(24.5f, 27.5f), weaponAngle = 158f, weaponGrip = 9f, nearElbowBend = 1, weaponBehind = true, drape = Drape.Swayed },
            grip with { nearFoot = new(28f, 40f), nearHand = new(26f, 25.5f), weaponAngle = 100f, weaponGrip = 9f, nearElbowBend = 1, smearFrom = 158f },
            grip with { body = new(2, 1), nearFoot = new(30f, 40f), farFoot = new(19.5f, 40f), nearHand = new(28.5f, 31f), weaponAngle = 15f, weaponGrip = 12f, smearFrom = 100f, drape = Drape.Swept },
            grip with { body = new(2, 2), nearFoot = new(30f, 40f), farFoot = new(19.5f, 40f), nearHand = new(29f, 33f), weaponAngle = -20f, weaponGrip = 12f, smearFrom = 40f, drape = Drape.Swept },
            grip with { body = new(1, 1), nearFoot = new(29f, 40f), farFoot = new(20.5f, 40f), nearHand = new(29f, 32.5f), weaponAngle = 20f, weaponGrip = 12f },
            STAND with { nearHand = new(29.5f, 34f), weaponAngle = 75f, weaponGrip = 8f },
        };
    }

    public Pose[] Death()
    {
        var limp = STAND with { nearHand = new(26f, 36f), farHand = new(21f, 36f) };
        // The weapon is still held in the first frame; from the second on, looseWeaponButt makes
        // Draw paint it separately, so fall turns the figure but not the weapon. Turned figures
        // are set back down on the ground, so their height does not depend on the body shift.
        return new[]
        {
            STAND with { body = new(-1, 0), head = new(-1, 0), nearHand = new(28f, 30f), weaponAngle = 70f, weaponGrip = 10f, farHand = new(19f, 29f), farElbowBend = 1, drape = Drape.Lifted },
            limp with { body = new(-1, 3), looseWeaponButt = new(25f, 42.5f), weaponAngle = 55f, drape = Drape.Lifted },
            limp with { body = new(-1, 2), looseWeaponButt = new(18f, 42.5f), weaponAngle = 25f, fall = 45f, drape = Drape.Lifted },
            limp with { looseWeaponButt = new(12f, 42f), weaponAngle = 10f, weaponMirrored = true, fall = 90f, drape = Drape.Swayed },
            limp with { looseWeaponButt = new(12f, 42f), weaponAngle = 8f, weaponMirrored = true, fall = 90f, drape = Drape.Rest },
        };
    }
}
