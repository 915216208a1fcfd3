/*
 * Holds the pixel art of the small props as arrays of strings, one character per pixel and one
 * string per row from top to bottom. DecorationPainter passes an array to PixelImage.Paint with
 * the dictionary from PropPalette, so one drawing takes on the colours of each biome. The dot has
 * no entry in that dictionary and marks an empty pixel. Narrower props are centred by their widest
 * row and raised by their row count, so adding a row or column moves the whole prop; fences, the
 * sign and the vines fill a 16 by 16 tile and are painted from its corner.
 */
namespace SevenKeys.Tools.World.Tiles;

/// <summary>
/// Hand-drawn props as text rows (see <see cref="BiomeColors.PropPalette"/> for the letters).
/// Each is painted standing on the bottom edge of its tile.
/// </summary>
public static class DecorationArt
{
    /// <summary>
    /// Twelve wide and six high, so it starts 2 pixels in from the left and 10 down from the top of
    /// its tile. The h tips are the highlight and the dense bottom row hides where the blades meet
    /// the ground.
    /// </summary>
    public static readonly string[] TUFT_A =
    {
        ".....h......",
        "..h..1..h...",
        "..1h.1.h1..h",
        ".h12.2.12.h1",
        "h1213212123.",
        "122332233223",
    };

    /// <summary>
    /// Thirteen wide, an odd number, so whole-number division places it 1 pixel from the left edge
    /// and leaves 2 on the right.
    /// </summary>
    public static readonly string[] TUFT_B =
    {
        ".......h.....",
        "..h....1.....",
        "..1...h1..h..",
        "..1h..12..1..",
        ".h12.h12.h1..",
        ".123.123h12h.",
        "h12321231223.",
        "2233233223332",
    };

    /// <summary>
    /// Grass with one small flower: white petals (w) around a flowerBLight centre (d), on a stem of
    /// 2 that runs down into the blades.
    /// </summary>
    public static readonly string[] TUFT_C =
    {
        "....w.........",
        "...wdw...h....",
        "....2..h.1.h..",
        ".h..2.h1h12h1.",
        "h1h12h12121231",
        "12323323323322",
    };

    /// <summary>
    /// The petals use a, b and c, so the tulip is red in Forest and pink in Garden. Light falls
    /// from the left: a stays on that side and c on the right edge.
    /// </summary>
    public static readonly string[] FLOWER_TULIP =
    {
        "..o.o.o..",
        ".oaoaobo.",
        ".oaabbco.",
        ".oabbbco.",
        "..obbco..",
        "...ooo...",
        "....2....",
        ".o..2.o..",
        "o1o.2o1o.",
        ".o12213o.",
        "..o323o..",
        "...o2o...",
    };

    /// <summary>
    /// Two heads whose stems join near the ground. Their colour comes from d and f, so the name
    /// fits Garden's yellow, while Forest's set paints them cream.
    /// </summary>
    public static readonly string[] FLOWER_BUTTERCUP =
    {
        "...o.......",
        "..odo..o...",
        ".odfdo.odo.",
        "..odo.odfdo",
        "...2...odo.",
        "...2....2..",
        "..12...2...",
        "...21.12...",
        "....212....",
        "....32.....",
    };

    /// <summary>
    /// Two bells hang from an arched stem drawn in 2. The gaps in the lowest row of each bell form
    /// its scalloped rim, so keep them when redrawing.
    /// </summary>
    public static readonly string[] FLOWER_BELL =
    {
        "....o222o...",
        "...o2o.o2o..",
        "..o2o...o2o.",
        ".oiio..oiio.",
        "oijjko.oijko",
        "ojjjko.ojjko",
        "okoko..okok.",
        "..o.....2...",
        ".....o..2...",
        "....o1o.2...",
        ".....o1o2...",
        "......o32...",
    };

    /// <summary>
    /// The petals use w, which is pure white in all four sets; only the centres, stems and grass
    /// change with the biome.
    /// </summary>
    public static readonly string[] FLOWER_DAISY =
    {
        "...ow.......",
        "..wwdw.ow...",
        "...wwo.wdw..",
        "....2..ww...",
        ".ow.2...2...",
        "owdw2..2....",
        ".ww.2.2.....",
        "..2..22.....",
        "...2.2..h...",
        "..h232.h1...",
        ".h12323123..",
    };

    /// <summary>
    /// The cap uses m and n with white spots and the stem s and t, so its colours can be tuned
    /// without touching the wood or flower shades.
    /// </summary>
    public static readonly string[] MUSHROOM_TOADSTOOL =
    {
        "...oooooo...",
        "..omwmmmmo..",
        ".omwwmmwmno.",
        "omwwmmmmmmno",
        "ommmmwwmmnno",
        "onnmmmmmnnno",
        ".oooooooooo.",
        "....osto....",
        "....osto....",
        "....ossto...",
        "...osssto...",
        "...oooooo...",
    };

    /// <summary>
    /// The caps use the wood letters 4, 5 and 6 rather than m and n. They are therefore brown in
    /// Forest but almost white in Garden, where the wood is painted.
    /// </summary>
    public static readonly string[] MUSHROOM_PAIR =
    {
        "..oooo.......",
        ".o4455o......",
        "o445556o.....",
        "o555566o.ooo.",
        ".oooooo.o456o",
        "..osto..o566o",
        "..osto...ooo.",
        "..osto...oto.",
        ".osstto..oto.",
        ".ooooooooooo.",
    };

    /// <summary>
    /// Shaded from 7 at the upper left to 9 at the lower right, the light direction the other
    /// stones share.
    /// </summary>
    public static readonly string[] ROCK_ROUND =
    {
        "....oooo....",
        "..oo7778oo..",
        ".o77778888o.",
        "o7778888889o",
        "o7888888999o",
        "o8888899999o",
        ".oooooooooo.",
    };

    /// <summary>
    /// Three stones, each with its own run from 7 to 9 and an ink edge between them; without those
    /// inner edges they would merge into one lump.
    /// </summary>
    public static readonly string[] ROCK_PILE =
    {
        ".....ooo......",
        "....o778o.....",
        "...o77889o....",
        ".ooo88899ooo..",
        "o778o999o789o.",
        "o7889ooo78899o",
        ".oooooooooooo.",
    };

    /// <summary>Rustic log fence: post with a rounded top, two rails.</summary>
    public static readonly string[] FENCE_LEFT =
    {
        "................",
        "................",
        "................",
        "..ooo...........",
        ".o445o..........",
        ".o456o..........",
        ".o456oOOOOOOOOOO",
        ".o456o4444444444",
        ".o456o5556555565",
        ".o456oOOOOOOOOOO",
        ".o456o..........",
        ".o456oOOOOOOOOOO",
        ".o456o4444444444",
        ".o456o5565555655",
        ".o456oOOOOOOOOOO",
        ".oo56oo.........",
    };

    /// <summary>
    /// The rails reach both side edges on rows 6 to 9 and 11 to 14, counted from 0, the same rows
    /// as in FENCE_LEFT and FENCE_RIGHT. Move a rail in one piece and it must move in all three, or
    /// the joins break. This piece can be repeated to lengthen a fence.
    /// </summary>
    public static readonly string[] FENCE_MIDDLE =
    {
        "................",
        "................",
        "................",
        "......ooo.......",
        ".....o445o......",
        ".....o456o......",
        "OOOOOo456oOOOOOO",
        "44444o456o444444",
        "55655o456o555655",
        "OOOOOo456oOOOOOO",
        ".....o456o......",
        "OOOOOo456oOOOOOO",
        "44444o456o444444",
        "55565o456o556555",
        "OOOOOo456oOOOOOO",
        ".....oo56oo.....",
    };

    /// <summary>
    /// The rails enter at the left edge and stop at the post, leaving the last column empty so that
    /// the fence ends cleanly.
    /// </summary>
    public static readonly string[] FENCE_RIGHT =
    {
        "................",
        "................",
        "................",
        "...........ooo..",
        "..........o445o.",
        "..........o456o.",
        "OOOOOOOOOOo456o.",
        "4444444444o456o.",
        "5565555565o456o.",
        "OOOOOOOOOOo456o.",
        "..........o456o.",
        "OOOOOOOOOOo456o.",
        "4444444444o456o.",
        "5556555655o456o.",
        "OOOOOOOOOOo456o.",
        ".........oo56oo.",
    };

    /// <summary>Painted picket fence for the garden.</summary>
    public static readonly string[] PICKET_LEFT =
    {
        "................",
        "..o.............",
        ".o4o......o.....",
        ".o45o....o4o....",
        ".o45o....o45o...",
        ".o45oOOOOo45oOOO",
        ".o45o4444o45o444",
        ".o45o5555o45o555",
        ".o45oOOOOo45oOOO",
        ".o45o....o45o...",
        ".o45o....o45o...",
        ".o45oOOOOo45oOOO",
        ".o45o4444o45o444",
        ".o45o5555o45o555",
        ".o46oOOOOo46oOOO",
        ".ooooo..ooooo...",
    };

    /// <summary>
    /// Pickets start at columns 1 and 9, a step of 8, which is half a tile. Repeated pieces
    /// therefore keep even gaps of 4 pixels across the joins. The rails lie on rows 5 to 8 and 11
    /// to 14 in all three picket pieces.
    /// </summary>
    public static readonly string[] PICKET_MIDDLE =
    {
        "................",
        "..o.......o.....",
        ".o4o.....o4o....",
        ".o45o....o45o...",
        ".o45o....o45o...",
        "Oo45oOOOOo45oOOO",
        "4o45o4444o45o444",
        "5o45o5555o45o555",
        "Oo45oOOOOo45oOOO",
        ".o45o....o45o...",
        ".o45o....o45o...",
        "Oo45oOOOOo45oOOO",
        "4o45o4444o45o444",
        "5o45o5555o45o555",
        "Oo46oOOOOo46oOOO",
        ".ooooo..ooooo...",
    };

    /// <summary>
    /// Matches PICKET_MIDDLE up to its second picket, then drops the rail in the last three columns
    /// to close the run.
    /// </summary>
    public static readonly string[] PICKET_RIGHT =
    {
        "................",
        "..o.......o.....",
        ".o4o.....o4o....",
        ".o45o....o45o...",
        ".o45o....o45o...",
        "Oo45oOOOOo45o...",
        "4o45o4444o45o...",
        "5o45o5555o45o...",
        "Oo45oOOOOo45o...",
        ".o45o....o45o...",
        ".o45o....o45o...",
        "Oo45oOOOOo45o...",
        "4o45o4444o45o...",
        "5o45o5555o45o...",
        "Oo46oOOOOo46o...",
        ".ooooo..ooooo...",
    };

    /// <summary>
    /// The arrow points right and is drawn in O, the wood outline, so it looks carved into the
    /// board, while the board's own edge is ink. The grass at the foot belongs to the drawing.
    /// </summary>
    public static readonly string[] SIGN =
    {
        ".oooooooooooooo.",
        "o44444444444445o",
        "o45555555O55556o",
        "o45OOOOOOOO5556o",
        "o45OOOOOOOOO556o",
        "o45OOOOOOOO5556o",
        "o45555555O55556o",
        "o56666666666666o",
        ".oooooo46oooooo.",
        "......o46o......",
        "......o46o......",
        "......o46o......",
        "......o46o......",
        ".....oo56o......",
        "....o2o56oo2o...",
        "...o1232562312o.",
    };

    /// <summary>A rounded gravestone with a cross carved in it, in the grass.</summary>
    public static readonly string[] GRAVESTONE =
    {
        "...oooooo...",
        "..o777777o..",
        ".o77777778o.",
        ".o77799778o.",
        ".o79999998o.",
        ".o77799778o.",
        ".o77799788o.",
        ".o77799788o.",
        ".o77799888o.",
        ".o77778888o.",
        ".o77788888o.",
        ".o78888889o.",
        ".o88888899o.",
        "h1o8888999o1",
        "12oooooooo32",
    };

    /// <summary>A wooden cross over a grave mound.</summary>
    public static readonly string[] GRAVE_CROSS =
    {
        "....oooo....",
        "....o45o....",
        "ooooo45ooooo",
        "o4444455556o",
        "o5555566666o",
        "ooooo56ooooo",
        "....o56o....",
        "....o56o....",
        "....o56o....",
        "....o56o....",
        "....o56o....",
        "....o56o....",
        "...oo56oo...",
        "..h1o56o1h..",
        ".h12o56o213.",
        "1223o66o3322",
    };

    /// <summary>A fallen one's sword, stuck point down in the ground.</summary>
    public static readonly string[] GRAVE_SWORD =
    {
        ".....oo.....",
        "....o44o....",
        ".....oo.....",
        "....o45o....",
        "....o45o....",
        ".oooooooooo.",
        ".o77777788o.",
        ".oooo78oooo.",
        "....o78o....",
        "....o78o....",
        "....o78o....",
        "....o78o....",
        "....o78o....",
        "..h1o78o1h..",
        ".h12o89o213.",
        "1223o99o3322",
    };

    /// <summary>Roots and ivy hanging from the underside of a ledge (drawn from the top edge down).</summary>
    public static readonly string[] HANGING_VINES =
    {
        ".3..23...32..3..",
        ".2..2....2...2..",
        ".1..2h...2..h2..",
        ".2..12...1..12..",
        "h2...2...2...2..",
        "12...1..h2...1..",
        ".2...2..12...2..",
        ".1..h2...2......",
        "....12...1......",
        ".....2...2......",
        ".....1..h2......",
        "........12......",
        ".........2......",
        ".........1......",
        "................",
        "................",
    };
}
