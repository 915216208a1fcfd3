using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Sprites;

/// <summary>
/// The King of the ending in a 32 x 32 frame standing on its bottom row: praying on his knees, rising, standing,
/// running with his cape flying, hanging by his hands and jumping. He faces left, towards his throne; his sequence
/// flips him to run and leap right, out to the window. His clips carry the animator's state names.
/// </summary>
public sealed class KingSprites
{
    static readonly Rgba OUTLINE = Rgba.Hex(0x1E1820);
    static readonly Rgba SKIN = Rgba.Hex(0xF0C09A), SKIN_DARK = Rgba.Hex(0xC89070);
    static readonly Rgba BEARD = Rgba.Hex(0xF2EEE6), BEARD_DARK = Rgba.Hex(0xBEB8B0);
    static readonly Rgba ROBE = Rgba.Hex(0xB02838), ROBE_DARK = Rgba.Hex(0x78182A), ROBE_LIGHT = Rgba.Hex(0xD84858);
    static readonly Rgba ERMINE = Rgba.Hex(0xF4F0E8);
    static readonly Rgba GOLD = Rgba.Hex(0xF0C848), GOLD_DARK = Rgba.Hex(0xB08A2A);
    static readonly Rgba BOOT = Rgba.Hex(0x3A2A30), LEG = Rgba.Hex(0x4A3848);

    enum Pose { Kneel, Rise, Stand, Run, Hang, Jump }

    public List<SpriteSheet> BuildAll()
    {
        var sheet = new SpriteSheet("king") { pivotX = 16, pivotY = 32, colliderWidth = 14, colliderHeight = 26 };
        void Add(Pose pose, int phase)
        {
            // The poses are drawn facing right and turned round.
            var frame = new PixelImage(32, 32);
            frame.Blit(Frame(pose, phase), 0, 0, flipX: true);
            sheet.frames.Add(frame);
        }
        Add(Pose.Kneel, 0); Add(Pose.Kneel, 1);                       // 0, 1
        Add(Pose.Rise, 0); Add(Pose.Stand, 0);                        // 2, 3
        Add(Pose.Stand, 1);                                           // 4
        Add(Pose.Run, 0); Add(Pose.Run, 1); Add(Pose.Run, 2); Add(Pose.Run, 3); // 5..8
        Add(Pose.Hang, 0); Add(Pose.Hang, 1);                         // 9, 10
        Add(Pose.Jump, 0); Add(Pose.Jump, 1);                         // 11, 12
        sheet.clips.Add(new SpriteSheet.Clip("Praying", new[] { 0, 0, 0, 1 }, 0.4f, true));
        // His armour clanks as he gets up, his feet strike on the run and he pushes off the sill; the hanging sound
        // comes from his sequence itself.
        sheet.clips.Add(new SpriteSheet.Clip("King_StopPraying", new[] { 0, 2, 2, 3 }, 0.5f, false, [(1, "ArmorNoise")]));
        sheet.clips.Add(new SpriteSheet.Clip("King_Idle", new[] { 3, 4 }, 0.5f, true));
        sheet.clips.Add(new SpriteSheet.Clip("King_Run", new[] { 5, 6, 7, 8 }, 0.1f, true, [(0, "LeftFootstep"), (2, "RightFootstep")]));
        sheet.clips.Add(new SpriteSheet.Clip("King_Hanging", new[] { 9, 10 }, 0.35f, true));
        sheet.clips.Add(new SpriteSheet.Clip("King_Jump", new[] { 11, 12 }, 0.2f, false, [(0, "Jumping")]));
        return new List<SpriteSheet> { sheet };
    }

    static PixelImage Frame(Pose pose, int phase)
    {
        var f = new PixelImage(32, 32);
        // Where the top of the head sits: kneeling and hanging lower the body in the frame.
        int drop = pose switch { Pose.Kneel => 6, Pose.Rise => 3, Pose.Hang => 4, Pose.Jump => 3, _ => 0 };
        int lean = pose == Pose.Run ? 1 : 0;
        int top = 5 + drop + (pose == Pose.Stand && phase == 1 ? 1 : 0) + (pose == Pose.Run && phase % 2 == 1 ? 1 : 0);
        int cx = 15 + lean;

        // Cape behind, flying back when running or jumping.
        int capeBack = pose is Pose.Run or Pose.Jump ? 4 + phase % 2 : 1;
        f.Fill(cx - 5 - capeBack, top + 9, 5 + capeBack, 14 - drop / 2, ROBE_DARK);

        // Legs and boots.
        int hip = top + 19 - (pose == Pose.Kneel ? 2 : 0);
        switch (pose)
        {
            case Pose.Kneel:
                f.Fill(cx - 3, hip, 4, 3, LEG); f.Fill(cx - 5, 29, 6, 3, BOOT);      // knee on the ground
                f.Fill(cx + 1, hip, 3, 4, LEG); f.Fill(cx + 1, 29, 5, 3, BOOT);      // other foot forward
                break;
            case Pose.Run:
                int stride = phase switch { 0 => 3, 1 => 1, 2 => -3, _ => -1 };
                f.Fill(cx - 2 + stride, hip, 3, 31 - hip - 1, LEG); f.Fill(cx - 2 + stride, 29, 4, 3, BOOT);
                f.Fill(cx - 1 - stride, hip, 3, 31 - hip - 2, LEG); f.Fill(cx - 1 - stride, 28, 4, 3, BOOT);
                break;
            case Pose.Hang:
                int sway = phase == 0 ? 0 : 1;
                f.Fill(cx - 3 + sway, hip, 3, 8, LEG); f.Fill(cx - 3 + sway, hip + 8, 3, 3, BOOT);
                f.Fill(cx + 1 + sway, hip, 3, 7, LEG); f.Fill(cx + 1 + sway, hip + 7, 3, 3, BOOT);
                break;
            case Pose.Jump:
                f.Fill(cx - 3, hip, 3, 4, LEG); f.Fill(cx - 4, hip + 4, 4, 3, BOOT);
                f.Fill(cx + 1, hip, 3, 3, LEG); f.Fill(cx + 2, hip + 3, 4, 3, BOOT);
                break;
            default:
                f.Fill(cx - 3, hip, 3, 29 - hip, LEG); f.Fill(cx - 4, 29, 4, 3, BOOT);
                f.Fill(cx + 1, hip, 3, 29 - hip, LEG); f.Fill(cx + 1, 29, 4, 3, BOOT);
                break;
        }

        // Robe with its ermine hem and a golden belt.
        int robeTop = top + 8, robeBottom = pose == Pose.Kneel ? 29 : hip + 2;
        f.Fill(cx - 5, robeTop, 11, robeBottom - robeTop, ROBE);
        f.Fill(cx + 2, robeTop + 1, 2, robeBottom - robeTop - 1, ROBE_LIGHT);
        f.Fill(cx - 5, robeBottom - 2, 11, 2, ERMINE);
        for (int x = cx - 4; x < cx + 6; x += 3) f[x, robeBottom - 1] = OUTLINE;
        f.Fill(cx - 5, robeTop + 6, 11, 1, GOLD);
        f.Fill(cx - 5, robeTop, 11, 2, ERMINE);

        // Arms.
        switch (pose)
        {
            case Pose.Kneel:
            case Pose.Rise:
                // Hands folded in prayer before the chest.
                f.Fill(cx + 3, robeTop + 2, 3, 4, ROBE_DARK);
                f.Fill(cx + 5, robeTop + 1 - (phase == 1 ? 1 : 0), 2, 3, SKIN);
                break;
            case Pose.Hang:
            case Pose.Jump:
                // Both arms up, hands gripping above the head.
                f.Fill(cx - 4, top - 5, 2, 13, ROBE_DARK);
                f.Fill(cx + 3, top - 5, 2, 13, ROBE_DARK);
                f.Fill(cx - 4, top - 7, 2, 2, SKIN);
                f.Fill(cx + 3, top - 7, 2, 2, SKIN);
                break;
            case Pose.Run:
                int swing = phase < 2 ? 2 : -2;
                f.Fill(cx + swing, robeTop + 2, 3, 5, ROBE_DARK);
                f.Fill(cx + swing + 1, robeTop + 7, 2, 2, SKIN);
                break;
            default:
                f.Fill(cx + 4, robeTop + 2, 2, 6, ROBE_DARK);
                f.Fill(cx + 4, robeTop + 8, 2, 2, SKIN);
                break;
        }

        // Head: face, long white beard, crown.
        int bow = pose == Pose.Kneel ? 1 : 0;
        int hx = cx - 3 + bow, hy = top + bow;
        f.Fill(hx, hy + 2, 7, 6, SKIN);
        f.Fill(hx, hy + 2, 1, 6, SKIN_DARK);
        f[hx + 5, hy + 4] = OUTLINE;
        f.Fill(hx + 1, hy + 6, 7, 5, BEARD);
        f.Fill(hx + 2, hy + 10, 5, 2, BEARD);
        f.Fill(hx + 1, hy + 9, 1, 2, BEARD_DARK);
        f[hx + 5, hy + 6] = SKIN_DARK;
        f.Fill(hx - 1, hy + 1, 2, 4, BEARD);   // hair at the back
        f.Fill(hx, hy - 1, 7, 3, GOLD);
        f.Fill(hx, hy + 1, 7, 1, GOLD_DARK);
        f[hx, hy - 2] = f[hx + 3, hy - 2] = f[hx + 6, hy - 2] = GOLD;
        f[hx + 3, hy] = Rgba.Hex(0xD03040);

        f.Outline(OUTLINE);
        return f;
    }
}
