using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Backgrounds;

/// <summary>
/// The forest's middle layer with a watermill up on the hills: a half-timbered house, its wheel on the stream
/// and the roof left unfinished, bare rafters on one side. It stands well above the line where the stage's ground
/// is seen and its stream ends in a pond there, so drifting past a pit it never passes for ground to stand on.
/// </summary>
public sealed class ForestMillBackground
{
    const int WIDTH = ForestBackgrounds.WIDTH;
    const int HEIGHT = ForestBackgrounds.HEIGHT;
    const int HOUSE_LEFT = 250, HOUSE_RIGHT = 330, HOUSE_TOP = 118, GROUND = 172;
    /// <summary>The lowest row of the stream's pond, still well above the stage's ground line.</summary>
    const int POND_BOTTOM = 186;
    /// <summary>The knoll under the mill: how far it rises over the footing, its half width there, and its foot, hidden in the wood.</summary>
    const int KNOLL_RISE = 2, KNOLL_HALF_WIDTH = 64, KNOLL_FOOT = 212;
    const int WHEEL_X = 236, WHEEL_Y = 156, WHEEL_R = 22;

    public PixelImage Paint(PixelImage hills)
    {
        Rgba plaster = Rgba.Hex(0xD8CCAE), plasterDark = Rgba.Hex(0xB8AA8C), beam = Rgba.Hex(0x5A3E2A), roof = Rgba.Hex(0x8A4A36), roofDark = Rgba.Hex(0x6A3428);
        Rgba wood = Rgba.Hex(0x7A5634), woodDark = Rgba.Hex(0x4E3422), water = Rgba.Hex(0x7CB0D0), waterLight = Rgba.Hex(0xC8E6F4), window = Rgba.Hex(0x2E2A30);
        var layer = hills;
        // The knoll the mill stands on: a wooded rise in the wood's own greens, its foot sunk in the wood's line.
        Rgba knollLight = Rgba.Hex(0x7DB68E), knoll = Rgba.Hex(0x619C76), knollDark = Rgba.Hex(0x4E8665);
        int knollCentre = (WHEEL_X - WHEEL_R + HOUSE_RIGHT) / 2;
        for (int y = GROUND - KNOLL_RISE; y < KNOLL_FOOT; y++)
        {
            int half = KNOLL_HALF_WIDTH + (y - (GROUND - KNOLL_RISE)) * 3;
            for (int x = knollCentre - half; x <= knollCentre + half; x++)
            {
                if (x < 0 || x >= WIDTH) continue;
                bool rim = y == GROUND - KNOLL_RISE || x - (knollCentre - half) < 2 || knollCentre + half - x < 2;
                layer[x, y] = rim ? knollLight : (x * 7 + y * 3) % 5 == 0 ? knollDark : knoll;
            }
        }
        for (int y = HOUSE_TOP; y < GROUND; y++)
            for (int x = HOUSE_LEFT; x < HOUSE_RIGHT; x++)
            {
                bool timber = (x - HOUSE_LEFT) % 20 < 2 || (y - HOUSE_TOP) % 18 < 2 || x == HOUSE_RIGHT - 1;
                bool brace = Math.Abs((x - HOUSE_LEFT) % 20 - (y - HOUSE_TOP) % 18) < 1;
                layer[x, y] = timber || brace ? beam : x > HOUSE_RIGHT - 12 ? plasterDark : plaster;
            }
        for (int y = HOUSE_TOP + 20; y < HOUSE_TOP + 30; y++)
            for (int x = HOUSE_LEFT + 26; x < HOUSE_LEFT + 34; x++) layer[x, y] = window;
        // The roof: tiled on the left half, bare rafters on the right, where the work stopped.
        for (int y = HOUSE_TOP - 34; y < HOUSE_TOP; y++)
        {
            int half = (y - (HOUSE_TOP - 34)) * 48 / 34;
            int cx = (HOUSE_LEFT + HOUSE_RIGHT) / 2;
            for (int x = cx - half; x <= cx + half; x++)
            {
                if (x < HOUSE_LEFT - 6 || x > HOUSE_RIGHT + 6) continue;
                if (x <= cx) layer[x, y] = (y + x / 4) % 4 == 0 ? roofDark : roof;
                else if ((x - cx) % 9 < 2 || x >= cx + half - 1) layer[x, y] = beam;
            }
        }
        // The stream under the wheel, between earthen banks that widen as it runs down toward the viewer into a
        // pond, so the water reads as lying in the meadow rather than hanging in front of it.
        Rgba bank = Rgba.Hex(0x5C4A32), bankGrass = Rgba.Hex(0x4E7A3E);
        for (int y = GROUND - 4; y <= POND_BOTTOM; y++)
        {
            int spread = (y - (GROUND - 4)) / 3;
            int left = WHEEL_X - 60 - spread, right = WHEEL_X + 30 + spread;
            for (int x = left - 3; x < right + 3; x++)
            {
                if (x < 0 || x >= WIDTH) continue;
                bool edge = x < left || x >= right || y >= POND_BOTTOM - 1;
                layer[x, y] = edge ? (y == GROUND - 4 || (x + y) % 3 == 0 ? bankGrass : bank)
                    : (x + y * 3) % 11 == 0 ? waterLight : water;
            }
        }
        // A stone footing under the house, where its timbers meet the ground.
        Rgba stone = Rgba.Hex(0x8C8A84), mortar = Rgba.Hex(0x5E5C58);
        for (int y = GROUND - 3; y < GROUND + 3; y++)
            for (int x = HOUSE_LEFT - 2; x < HOUSE_RIGHT + 2; x++)
                layer[x, y] = y == GROUND + 2 || (x + (y - GROUND) / 3 * 4) % 8 == 0 ? mortar : stone;
        // The wheel: rim, hub and eight paddles.
        for (int y = WHEEL_Y - WHEEL_R; y <= WHEEL_Y + WHEEL_R; y++)
            for (int x = WHEEL_X - WHEEL_R; x <= WHEEL_X + WHEEL_R; x++)
            {
                float dx = x - WHEEL_X, dy = y - WHEEL_Y, d = MathF.Sqrt(dx * dx + dy * dy);
                float angle = MathF.Atan2(dy, dx) * 8 / (2 * MathF.PI);
                bool spoke = MathF.Abs(angle - MathF.Round(angle)) < 0.6f / Math.Max(1, d / 4) && d < WHEEL_R;
                if (d > WHEEL_R - 3 && d <= WHEEL_R) layer[x, y] = d > WHEEL_R - 1 ? woodDark : wood;
                else if (spoke || d < 4) layer[x, y] = woodDark;
            }
        return layer;
    }
}
