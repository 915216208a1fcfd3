using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Sprites;

/// <summary>
/// A poisonous flower plant, 16 x 16: spiky leaves at the foot, a bent stem and a bloom with a glowing, spotted heart.
/// Four frames sway the bloom from side to side; a drop of venom gathers under it.
/// </summary>
public sealed class PoisonPlantSprite
{
    const int SIZE = 16;
    static readonly int[] SWAY = { 0, 1, 0, -1 };

    static readonly string[] HEAD =
    {
        "..o...o..",
        ".oao.oao.",
        "oabbobbco",
        "oabyyybco",
        ".obyxyco.",
        "oabbybbco",
        ".oobbbco.",
        "...ooo...",
    };

    static readonly string[] LEAVES =
    {
        "..oo........oo..",
        ".o11o......o11o.",
        ".o122o....o221o.",
        "..o223o..o322o..",
        "...o22333322o...",
        "....oooooooo....",
    };

    public readonly record struct Petals(Rgba light, Rgba mid, Rgba dark, Rgba heart, Rgba spot);

    public static readonly Petals PURPLE = new(Rgba.Hex(0xEAA6FF), Rgba.Hex(0xB24EE0), Rgba.Hex(0x6E2690), Rgba.Hex(0xD8FF5A), Rgba.Hex(0x4E7A1A));
    public static readonly Petals ORANGE = new(Rgba.Hex(0xFFE27A), Rgba.Hex(0xF29A1E), Rgba.Hex(0xA8500E), Rgba.Hex(0xFFF6C0), Rgba.Hex(0xC8281A));

    public SpriteSheet Build(string name, Petals petals)
    {
        var palette = new Dictionary<char, uint>
        {
            ['o'] = Rgba.Hex(0x1A1420), ['a'] = petals.light, ['b'] = petals.mid, ['c'] = petals.dark, ['y'] = petals.heart, ['x'] = petals.spot,
            ['1'] = Rgba.Hex(0x8CCB48), ['2'] = Rgba.Hex(0x4E9A34), ['3'] = Rgba.Hex(0x2C6426),
        };
        var sheet = new SpriteSheet(name) { pivotX = 8, pivotY = 10, colliderWidth = 10, colliderHeight = 12 };
        for (int f = 0; f < SWAY.Length; f++)
        {
            var frame = new PixelImage(SIZE, SIZE);
            int sway = SWAY[f];
            // Stem: bends towards the bloom, outlined on both sides.
            for (int y = 7; y <= 13; y++)
            {
                int x = 7 + (int)MathF.Round(sway * (13 - y) / 6f);
                frame[x - 1, y] = palette['o'];
                frame[x, y] = palette['2'];
                frame[x + 1, y] = palette['3'];
                frame[x + 2, y] = palette['o'];
            }
            frame.Paint(0, SIZE - LEAVES.Length, LEAVES, palette);
            frame.Paint(4 + sway, 0, HEAD, palette);
            // A venom drop forming under the bloom in the last two frames.
            if (f >= 2) frame[8 + sway, 8 + (f - 2)] = petals.heart;
            sheet.frames.Add(frame);
        }
        sheet.clips.Add(new SpriteSheet.Clip("idle", new[] { 0, 1, 2, 3 }, 0.2f, true));
        return sheet;
    }
}
