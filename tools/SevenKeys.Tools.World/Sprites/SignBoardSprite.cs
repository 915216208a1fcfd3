/*
 * Paints a fixed 16 x 16 picture by pairing a text grid with a palette of its own, so the sign
 * does not follow a biome's colours.
 */
using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Sprites;

/// <summary>A wooden sign on a post, 16 x 16, its foot on the bottom row so it stands on the ground.</summary>
public sealed class SignBoardSprite
{
    /// <summary>
    /// The post's p and d cut through the board's lower outline in the tenth row, which joins board
    /// and post into one piece.
    /// </summary>
    static readonly string[] ROWS =
    {
        "................",
        ".oooooooooooooo.",
        "olwwwwwwwwwwwwdo",
        "owwwwwwwwwwwwwdo",
        "owkkkwkkkkwkkwdo",
        "owwwwwwwwwwwwwdo",
        "owkkwkkkkkwkkwdo",
        "owwwwwwwwwwwwwdo",
        "oddddddddddddddo",
        ".oooooopdoooooo.",
        "......opdo......",
        "......opdo......",
        "......opdo......",
        "......opdo......",
        ".....gopdog.....",
        "....gggggggg....",
    };

    public PixelImage Paint()
    {
        var image = new PixelImage(16, 16);
        // Each letter of the grid needs an entry here; the dot has none.
        image.Paint(0, 0, ROWS, new Dictionary<char, uint>
        {
            ['o'] = Rgba.Hex(0x2A1A14),
            ['l'] = Rgba.Hex(0xF0C080),
            ['w'] = Rgba.Hex(0xC88A4E),
            ['d'] = Rgba.Hex(0x8A5430),
            ['k'] = Rgba.Hex(0x6A3A20),
            ['p'] = Rgba.Hex(0xA06A3C),
            ['g'] = Rgba.Hex(0x5A8A3A),
        });
        return image;
    }
}
