/*
 * Supplies the robed figure's colours, pixel art and layer painters, which FigureArtist.Draw calls
 * for each frame. Sleeves are stroked between skeleton joints, while shoes, torso, hood and hood
 * tail are stamped art. The legs are not drawn: PaintSkirt computes a robe row by row from the
 * waist and the two foot positions, so the hem follows the stride. The skirt's constants are tied
 * to the torso art, and its edges and stole must keep meeting the torso's when either is changed.
 */
using System.Numerics;

namespace SevenKeys.Tools.Characters;

/// <summary>
/// The Priest: a hooded cream robe with a red stole and a rope belt, a golden sun symbol on the chest,
/// and a staff crowned with a golden sun ring that serves as a mace.
/// </summary>
public sealed class PriestArtist : FigureArtist
{
    /// <summary>
    /// Sets both the drawn staff and, through ShaftLength, the swing trail's radius: 22 - 8 + 1 =
    /// 15 with the default grip.
    /// </summary>
    const float STAFF_SHAFT = 22f;
    const float SLEEVE_RADIUS = 1.25f;
    /// <summary>
    /// The waist continues the torso art, which fills rows 28 to 35 and columns 20 to 27 when
    /// standing, so the skirt starts on row 36 with the same width.
    /// </summary>
    const int WAIST_ROW = 36;
    const int WAIST_LEFT = 20;
    const int WAIST_RIGHT = 27;
    const int HEM_FLARE = 2;
    /// <summary>
    /// Distance of the stole's first column from the skirt's right edge. At the waist it gives 27 -
    /// 2 = 25, the column where the torso art has its T.
    /// </summary>
    const int PANEL_FROM_FRONT = 2;
    const int EMBLEM_BELOW_WAIST = 2;

    const uint OUTLINE = 0xFF221A22;
    static readonly Ramp ROBE = new(0xFFF3ECDC, 0xFFCFC1A2, 0xFF8F7F62);
    static readonly Ramp FAR_ROBE = ROBE.Darker(0xFF5E523F);
    static readonly Ramp STAFF_WOOD = new(0xFFA0683A, 0xFF70462A, 0xFF4A2E1C);
    static readonly Ramp GOLD = new(0xFFFFE58A, 0xFFF0BE48, 0xFFB07A26);
    const uint SUN_STONE = 0xFFFFFFFF;
    const uint STOLE = 0xFFC23E4C;
    const uint STOLE_SHADE = 0xFF86243A;

    /// <summary>
    /// Built from the ramps above, so it must stay below them: static fields initialise in textual
    /// order. Recolouring a ramp therefore recolours the stamped art too.
    /// </summary>
    static readonly Dictionary<char, uint> PALETTE = new()
    {
        ['H'] = ROBE.light, ['h'] = ROBE.mid, ['j'] = ROBE.shadow, ['J'] = FAR_ROBE.shadow,
        ['T'] = STOLE, ['t'] = STOLE_SHADE,
        ['G'] = GOLD.light, ['g'] = GOLD.mid, ['y'] = GOLD.shadow,
        ['F'] = 0xFFF4C49C, ['f'] = 0xFFC98A66, ['e'] = 0xFF2A1E28,
        ['L'] = 0xFFB0844C, ['l'] = 0xFF6E4E2A,
        ['N'] = 0xFF7A5234, ['n'] = 0xFF4A3020,
    };

    static readonly string[] HOOD =
    {
        "..HHHh..",
        ".HHHHHhh",
        "HHHHhhhh",
        "HHHhjjFF",
        "HHhjFFeF",
        "HHhjFFFf",
        "hhhjjff.",
        ".hhhjj..",
    };

    // Hood tails hang down the back: right edge on the hood's back, top on the hood's fifth row.
    static readonly Dictionary<Drape, string[]> HOOD_TAILS = new()
    {
        [Drape.Rest] = new[] { ".H", "Hh", "hj", "j." },
        [Drape.Swayed] = new[] { ".H", "Hh", "hj", ".j" },
        [Drape.Swept] = new[] { "..HH", "HHhj", "jj.." },
        [Drape.Lifted] = new[] { "HH.", ".hH", "..j" },
    };

    static readonly string[] TORSO =
    {
        ".hHHHh..",
        "HHHHHTtj",
        "HHHHhTtj",
        "HHHHhTtj",
        "HHHHhTtj",
        "HHHHhTtj",
        "LLLLLLLl",
        "HHHHhTtj",
    };

    /// <summary>
    /// Both shoe shapes are two rows high and are stamped one row below the foot point, so a foot
    /// at y = 40 fills rows 41 and 42 and the outline can land on ground row 43.
    /// </summary>
    static readonly string[] SHOE_FLAT = { "NNn.", "nnnn" };
    static readonly string[] SHOE_POINTED = { "Nn", ".n" };
    static readonly string[] FAR_SHOE_FLAT = { "nnn.", "nnnn" };
    static readonly string[] FAR_SHOE_POINTED = { "nn", ".n" };
    static readonly string[] HAND = { "FF", "Ff" };
    static readonly string[] FAR_HAND = { "Ff", "ff" };

    readonly SunStaffHead staffHead = new(GOLD, SUN_STONE);

    protected override uint OutlineColour => OUTLINE;
    protected override uint TrailInner => 0x88F8E6A0;
    protected override uint TrailOuter => 0xDDFFF4C4;
    protected override float ShaftLength => STAFF_SHAFT;

    protected override void PaintFarArm(PixelImage layer, Skeleton skeleton, Pose pose)
    {
        var limbs = new LimbPainter(layer);
        limbs.Stroke(skeleton.farShoulder, skeleton.farElbow, SLEEVE_RADIUS, FAR_ROBE);
        limbs.Stroke(skeleton.farElbow, skeleton.farHand, SLEEVE_RADIUS, FAR_ROBE);
        StampAt(layer, skeleton.farHand, 1, 1, FAR_HAND, PALETTE);
    }

    /// <summary>
    /// Only the shoe is painted, since the skirt in the body layer stands in for the leg.
    /// </summary>
    protected override void PaintFarLeg(PixelImage layer, Skeleton skeleton, Pose pose)
        => StampAt(layer, pose.farFoot, 1, -1, pose.farToeDown ? FAR_SHOE_POINTED : FAR_SHOE_FLAT, PALETTE);

    protected override void PaintBody(PixelImage layer, Skeleton skeleton, Pose pose)
    {
        StampAt(layer, pose.nearFoot, 1, -1, pose.nearToeDown ? SHOE_POINTED : SHOE_FLAT, PALETTE);
        // The skirt goes over the near shoe, so a hem pushed low by a crouch covers the shoe
        // instead of being cut by it.
        PaintSkirt(layer, skeleton, pose);
        Stamp(layer, 20 + skeleton.bodyX, 28 + skeleton.bodyY, TORSO, PALETTE);
        string[] tail = HOOD_TAILS[pose.drape];
        // The tail's right edge sits on the hood's first column whatever its width: Rest starts at
        // column 19, Swept at 17, and both end on 20. The hood is stamped afterwards to hide the
        // join.
        Stamp(layer, 21 + skeleton.headX - tail[0].Length, 24 + skeleton.headY, tail, PALETTE);
        Stamp(layer, 20 + skeleton.headX, 20 + skeleton.headY, HOOD, PALETTE);
    }

    /// <summary>
    /// The robe below the belt: it widens from the waist to a hem that spans both feet, so it swings with
    /// the stride; a fold runs from the waist towards the leading foot, and the red front panel that hangs
    /// from the shoulders carries the golden sun, the Priest's holy symbol.
    /// </summary>
    void PaintSkirt(PixelImage layer, Skeleton skeleton, Pose pose)
    {
        int waistY = WAIST_ROW + skeleton.bodyY;
        // Rows grow downwards, so Max picks the lower foot; the hem follows it up in a jump but
        // this step never takes it below row 40.
        int hemY = (int)MathF.Floor(MathF.Min(40f, MathF.Max(pose.nearFoot.Y, pose.farFoot.Y)));
        // At least three rows keep the division for share away from zero and leave room for the
        // emblem, whose lowest pixel is on waistY + 3. With the body 2 lower, waistY is 38 and the
        // hem moves from 40 to 41.
        hemY = Math.Max(hemY, waistY + 3);
        int waistLeft = WAIST_LEFT + skeleton.bodyX, waistRight = WAIST_RIGHT + skeleton.bodyX;
        int hemLeft = (int)MathF.Floor(MathF.Min(pose.nearFoot.X, pose.farFoot.X)) - HEM_FLARE;
        int hemRight = (int)MathF.Floor(MathF.Max(pose.nearFoot.X, pose.farFoot.X)) + HEM_FLARE;
        // The hem is never narrower than the waist. Standing feet at x = 22 and 26 give 20 to 28;
        // a stride with feet at 18 and 30 gives 16 to 32.
        hemLeft = Math.Min(hemLeft, waistLeft);
        hemRight = Math.Max(hemRight, waistRight);
        float foldFromX = (waistLeft + waistRight) / 2f, foldToX = pose.nearFoot.X;
        int emblemX = waistRight - PANEL_FROM_FRONT;
        for (int y = waistY; y <= hemY; y++)
        {
            // Runs from 0 at the waist to 1 at the hem and blends both edges and the fold.
            // Standing, the right edge goes 27, 27, 28, 28, 28 over rows 36 to 40.
            float share = (y - waistY) / (float)(hemY - waistY);
            int left = (int)MathF.Round(waistLeft + (hemLeft - waistLeft) * share);
            int right = (int)MathF.Round(waistRight + (hemRight - waistRight) * share);
            int fold = (int)MathF.Round(foldFromX + (foldToX - foldFromX) * share);
            for (int x = left; x <= right; x++)
            {
                // Later assignments win: base shading first, then the fold, then the dark hem,
                // then the stole, which stops above the hem. A waist row from 20 to 27 ends up
                // light to 24, stole on 25 and 26, shadow on 27.
                uint colour = x <= left + 1 ? ROBE.light : x >= right ? ROBE.shadow : x >= right - 2 ? ROBE.mid : ROBE.light;
                if (x == fold && y > waistY) colour = ROBE.mid;
                if (y == hemY) colour = x <= left + 1 ? ROBE.mid : ROBE.shadow;
                int panel = right - PANEL_FROM_FRONT;
                if (y < hemY && (x == panel || x == panel + 1)) colour = x == panel ? STOLE : STOLE_SHADE;
                layer[x, y] = colour;
            }
            // The stole shifts as the robe widens, so the emblem takes its column from the row it
            // is centred on: 28 - 2 = 26 on row 38 when standing.
            if (y == waistY + EMBLEM_BELOW_WAIST) emblemX = right - PANEL_FROM_FRONT;
        }
        int emblemY = waistY + EMBLEM_BELOW_WAIST;
        // Painted after the loop because the emblem spans three rows and later rows would
        // overwrite its lower part. Light tones at the top and left keep the light coming from the
        // top-left.
        layer[emblemX, emblemY - 1] = GOLD.light;
        layer[emblemX - 1, emblemY] = GOLD.light;
        layer[emblemX, emblemY] = SUN_STONE;
        layer[emblemX + 1, emblemY] = GOLD.mid;
        layer[emblemX, emblemY + 1] = GOLD.shadow;
    }

    /// <summary>
    /// Draw uses this for the held staff and for a dropped one; only the dropped staff can be
    /// mirrored.
    /// </summary>
    protected override void PaintWeapon(PixelImage layer, Vector2 butt, float angleDegrees, bool mirrored)
        => new PolePainter(layer).Paint(butt, angleDegrees, STAFF_SHAFT, STAFF_WOOD, staffHead, mirrored);

    protected override void PaintNearArm(PixelImage layer, Skeleton skeleton, Pose pose)
    {
        var limbs = new LimbPainter(layer);
        limbs.Stroke(skeleton.nearShoulder, skeleton.nearElbow, SLEEVE_RADIUS, ROBE);
        limbs.Stroke(skeleton.nearElbow, skeleton.nearHand, SLEEVE_RADIUS, ROBE);
        // Stamped over the sleeve's end, with the hand's lower right cell on the joint.
        StampAt(layer, skeleton.nearHand, 1, 1, HAND, PALETTE);
    }
}
