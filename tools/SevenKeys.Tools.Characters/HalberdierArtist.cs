/*
 * Supplies the armoured figure's colours, pixel art and layer painters, which FigureArtist.Draw
 * calls for each frame. Limbs are stroked between joints taken from the Skeleton, with the feet
 * read straight from the Pose, and small art is then stamped over the stroke ends. Torso, plume
 * and helmet sit at fixed standing positions shifted by the skeleton's body and head offsets.
 * Within a painter later calls cover earlier ones, so their order matters; the base class outlines
 * and stacks the finished layers.
 */
using System.Numerics;

namespace SevenKeys.Tools.Characters;

/// <summary>
/// The Halberdier: a knight in steel plate with a plumed helmet, a tabard in the kingdom's blue with a
/// golden cross, and a long halberd.
/// </summary>
public sealed class HalberdierArtist : FigureArtist
{
    /// <summary>
    /// PaintWeapon draws this length and Draw reads it through ShaftLength for the swing trail, so
    /// the two stay in step: with the default grip of 8 the trail radius is 25 - 8 + 1 = 18.
    /// </summary>
    const float HALBERD_SHAFT = 25f;
    const float LEG_RADIUS = 1.35f;
    const float ARM_RADIUS = 1.0f;

    const uint OUTLINE = 0xFF1B1824;
    static readonly Ramp STEEL = new(0xFFD8E0EA, 0xFF98A6B7, 0xFF5C6779);
    /// <summary>
    /// Must stay below STEEL, because static fields initialise in textual order and this one reads
    /// it.
    /// </summary>
    static readonly Ramp FAR_STEEL = STEEL.Darker(0xFF3C4352);
    static readonly Ramp WOOD = new(0xFFB27C46, 0xFF7E5230, 0xFF55361F);
    static readonly Ramp BLADE = new(0xFFE9EEF4, 0xFFA9B5C4, 0xFF5C6779);
    const uint BLADE_EDGE = 0xFFFFFFFF;

    /// <summary>
    /// S, s and d repeat STEEL's light, mid and shadow values so that stamped plate matches the
    /// stroked limbs; change them together.
    /// </summary>
    static readonly Dictionary<char, uint> PALETTE = new()
    {
        ['W'] = 0xFFF2F6FA, ['S'] = 0xFFD8E0EA, ['s'] = 0xFF98A6B7, ['d'] = 0xFF5C6779, ['k'] = 0xFF22202C,
        ['B'] = 0xFF4F82D6, ['b'] = 0xFF2F55A8, ['n'] = 0xFF1E3576,
        ['G'] = 0xFFF4CA52, ['g'] = 0xFFB9822A,
        ['R'] = 0xFFEF5A4E, ['r'] = 0xFFB8303C, ['q'] = 0xFF72182A,
        ['L'] = 0xFF8C5B33, ['l'] = 0xFF5B3A22,
    };

    static readonly string[] HELMET =
    {
        "..WWSs..",
        ".WSSSSsd",
        "WSSSSsss",
        "SSSkkkkk",
        "SSSSsSsk",
        "sSSsdkdd",
        ".ssssdd.",
        "..dddd..",
    };

    // Plumes are placed with their lowest row on the helmet's top row and their right edge over its crest.
    static readonly Dictionary<Drape, string[]> PLUMES = new()
    {
        [Drape.Rest] = new[]
        {
            "..RRRR..",
            ".RRRrrRr",
            "RRr..qRr",
            "Rq....rr",
            "q.....r.",
            "......r.",
        },
        [Drape.Swayed] = new[]
        {
            "...RRR..",
            ".RRRrrRr",
            "RRr..qRr",
            "Rq....rr",
            "q.....r.",
            "......r.",
        },
        [Drape.Swept] = new[]
        {
            "RRRRRr..",
            "qRRrrRRr",
            ".qq..rRr",
            "......r.",
        },
        [Drape.Lifted] = new[]
        {
            "....RR..",
            "...RRrR.",
            "..RRrqRr",
            ".Rr...rr",
            "Rq....r.",
            "......r.",
        },
    };

    /// <summary>
    /// Ten rows stamped from row 28 when standing, directly below the helmet's rows 20 to 27, so
    /// the tabard ends on row 37.
    /// </summary>
    static readonly string[] TORSO =
    {
        "..SSSs..",
        ".BBBBbb.",
        "BBBBGbbn",
        "BBBGGGbn",
        "BBBBGbbn",
        "BBBBbbbn",
        "LLLLLGll",
        "BBBBbbbn",
        ".BBBbbn.",
        ".Bbn.bn.",
    };

    static readonly string[] PAULDRON =
    {
        "WSs.",
        "SSsd",
        "sddd",
    };

    /// <summary>
    /// Flat and pointed boots are both three rows high: a foot at y = 40 puts the sole on row 42
    /// and leaves ground row 43 for the outline.
    /// </summary>
    static readonly string[] BOOT_FLAT = { "Ss..", "sSss", "dddd" };
    static readonly string[] BOOT_POINTED = { "Ss", "sS", ".d" };
    static readonly string[] FAR_BOOT_FLAT = { "ss..", "dsdd", "kkkk" };
    static readonly string[] FAR_BOOT_POINTED = { "ss", "ds", ".k" };
    static readonly string[] GAUNTLET = { "Ss", "sd" };
    static readonly string[] FAR_GAUNTLET = { "sd", "dk" };

    readonly HalberdHead halberdHead = new(BLADE, BLADE_EDGE);

    protected override uint OutlineColour => OUTLINE;
    /// <summary>
    /// The top byte is alpha, so the inner trail colour is fainter than the outer one, 0x90 against
    /// 0xE0.
    /// </summary>
    protected override uint TrailInner => 0x90C8DCF0;
    protected override uint TrailOuter => 0xE0F4FAFF;
    protected override float ShaftLength => HALBERD_SHAFT;

    protected override void PaintFarArm(PixelImage layer, Skeleton skeleton, Pose pose)
    {
        var limbs = new LimbPainter(layer);
        limbs.Stroke(skeleton.farShoulder, skeleton.farElbow, ARM_RADIUS, FAR_STEEL);
        limbs.Stroke(skeleton.farElbow, skeleton.farHand, ARM_RADIUS, FAR_STEEL);
        // Covers the round end of the stroke. Cell (1, 1) lands on the hand, so a hand at (23,
        // 36.5) puts the art's top-left corner at (22, 35).
        StampAt(layer, skeleton.farHand, 1, 1, FAR_GAUNTLET, PALETTE);
    }

    protected override void PaintFarLeg(PixelImage layer, Skeleton skeleton, Pose pose)
    {
        var limbs = new LimbPainter(layer);
        limbs.Stroke(skeleton.farHip, skeleton.farKnee, LEG_RADIUS, FAR_STEEL);
        limbs.Stroke(skeleton.farKnee, pose.farFoot, LEG_RADIUS, FAR_STEEL);
        StampAt(layer, pose.farFoot, 1, 0, pose.farToeDown ? FAR_BOOT_POINTED : FAR_BOOT_FLAT, PALETTE);
    }

    protected override void PaintBody(PixelImage layer, Skeleton skeleton, Pose pose)
    {
        var limbs = new LimbPainter(layer);
        limbs.Stroke(skeleton.nearHip, skeleton.nearKnee, LEG_RADIUS, STEEL);
        limbs.Stroke(skeleton.nearKnee, pose.nearFoot, LEG_RADIUS, STEEL);
        StampAt(layer, pose.nearFoot, 1, 0, pose.nearToeDown ? BOOT_POINTED : BOOT_FLAT, PALETTE);
        // The near leg shares this layer, so no outline parts it from the torso, which is stamped
        // later to cover the leg where they overlap.
        Stamp(layer, 20 + skeleton.bodyX, 28 + skeleton.bodyY, TORSO, PALETTE);
        // The art's own size anchors its bottom right corner: Rest is 8 by 6 and starts at (17,
        // 15), Swept is 8 by 4 and starts at (17, 17), and both end at column 24, row 20. A Drape
        // value without an entry in PLUMES would throw here.
        int plumeWidth = PLUMES[pose.drape][0].Length, plumeHeight = PLUMES[pose.drape].Length;
        Stamp(layer, 25 + skeleton.headX - plumeWidth, 21 + skeleton.headY - plumeHeight, PLUMES[pose.drape], PALETTE);
        Stamp(layer, 20 + skeleton.headX, 20 + skeleton.headY, HELMET, PALETTE);
    }

    /// <summary>
    /// Serves the held halberd, with the skeleton's butt and no mirroring, and a dropped one, with
    /// butt and mirroring from the pose.
    /// </summary>
    protected override void PaintWeapon(PixelImage layer, Vector2 butt, float angleDegrees, bool mirrored)
        => new PolePainter(layer).Paint(butt, angleDegrees, HALBERD_SHAFT, WOOD, halberdHead, mirrored);

    protected override void PaintNearArm(PixelImage layer, Skeleton skeleton, Pose pose)
    {
        var limbs = new LimbPainter(layer);
        limbs.Stroke(skeleton.nearShoulder, skeleton.nearElbow, ARM_RADIUS, STEEL);
        limbs.Stroke(skeleton.nearElbow, skeleton.nearHand, ARM_RADIUS, STEEL);
        StampAt(layer, skeleton.nearShoulder, 2, 1, PAULDRON, PALETTE);
        // Draw lays this layer over all the others, so the gauntlet closes over the shaft.
        StampAt(layer, skeleton.nearHand, 1, 1, GAUNTLET, PALETTE);
    }
}
