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
        "...o...o...",
        "..oao.oao..",
        ".oabbobbco.",
        "oabbyyybbco",
        "oabyyxyybco",
        ".obxyyyxco.",
        "oabbbbbbbco",
        ".oocbbbcoo.",
        "...ooooo...",
    };

    static readonly string[] LEAVES =
    {
        "o.oo........oo.o",
        ".o11o......o11o.",
        ".o122oo..oo221o.",
        "..o223o..o322o..",
        "...o22333322o...",
        "....oooooooo....",
    };

    public readonly record struct Petals(Rgba light, Rgba mid, Rgba dark, Rgba heart, Rgba spot);

    public static readonly Petals PURPLE = new(Rgba.Hex(0xEAA6FF), Rgba.Hex(0xB24EE0), Rgba.Hex(0x6E2690), Rgba.Hex(0xD8FF5A), Rgba.Hex(0x4E7A1A));
    public static readonly Petals ORANGE = new(Rgba.Hex(0xFFE27A), Rgba.Hex(0xF29A1E), Rgba.Hex(0xA8500E), Rgba.Hex(0xFFFF90), Rgba.Hex(0xC8281A));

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
            for (int y = 8; y <= 13; y++)
            {
                int x = 7 + (int)MathF.Round(sway * (13 - y) / 5f);
                frame[x - 1, y] = palette['o'];
                frame[x, y] = palette['2'];
                frame[x + 1, y] = palette['3'];
                frame[x + 2, y] = palette['o'];
                // Thorns on alternate sides of the stem.
                if (y == 10) frame[x - 2, y - 1] = palette['o'];
                if (y == 12) frame[x + 3, y - 1] = palette['o'];
            }
            frame.Paint(0, SIZE - LEAVES.Length, LEAVES, palette);
            frame.Paint(2 + sway, 0, HEAD, palette);
            // A venom drop gathers under the bloom and falls.
            if (f == 1) frame[8 + sway, 9] = petals.heart;
            if (f == 2) { frame[8 + sway, 10] = petals.heart; frame[8 + sway, 11] = petals.spot; }
            sheet.frames.Add(frame);
        }
        sheet.clips.Add(new SpriteSheet.Clip("idle", new[] { 0, 1, 2, 3 }, 0.2f, true));
        return sheet;
    }
}
