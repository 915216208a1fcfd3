/*
 * Holds pixel drawings as text, one character per pixel, with dots for the blanks. InteriorBiome
 * picks the small props by slot, and InteriorDecorationPainter.Stand centres each by its longest
 * row and sets its last row on the bottom of the tile. The sign and the hanging chain skip that
 * step and are painted from the tile's top left corner, so their own dots fix their place. The
 * arrays are shared between worlds and coloured by each one's palette, so an edit shows in every
 * sheet that uses the prop. Art larger than 16 by 16 would spill into neighbouring tiles.
 */
namespace SevenKeys.Tools.World.Interiors;

/// <summary>
/// Small hand-drawn props of the built worlds as text rows, through the biome's prop palette
/// (o ink, 4-6 wood, 7-9 stone, a-c warm light, d-f bone and cloth, i-k metal or pottery, m n cap, s t pale, w white).
/// </summary>
public static class InteriorPropArt
{
    public static readonly string[] STRAW =
    {
        "....d...d...",
        ".d..e.d.e.d.",
        "..e.ed.ee.e.",
        ".dee.edeefe.",
        "edefeefdefee",
        "fefeffeffeff",
    };

    /// <summary>
    /// Thirteen wide, so centring rounds down: one free column on the left, two on the right.
    /// </summary>
    public static readonly string[] STRAW_TALL =
    {
        "......d......",
        "..d...e..d...",
        "..e.d.e..e.d.",
        ".de.e.ed.e.e.",
        ".eed.efe.edf.",
        "deefeefedeef.",
        "efefeffefeffe",
        "fffeffffeffff",
    };

    /// <summary>
    /// The blank first row still counts towards the height: the art starts at row 7 of the tile,
    /// its first ink at row 8.
    /// </summary>
    public static readonly string[] BONES =
    {
        "............",
        "..ooo.......",
        ".odsdo......",
        ".odtdo.o..o.",
        "..ooo.odoodo",
        "oo..oooddddo",
        "odooddoooooo",
        ".odddto.....",
        "..oooo......",
    };

    public static readonly string[] BUCKET =
    {
        "..ooooooo..",
        ".o.......o.",
        "o.........o",
        "ooooooooooo",
        "o4455555o6o",
        "oiiiiiiiiko",
        "o455555566o",
        ".o4555566o.",
        ".oiiiiiiko.",
        ".o4555566o.",
        "..ooooooo..",
    };

    /// <summary>A candle on its holder: the floating hint of the built worlds.</summary>
    public static readonly string[] CANDLE =
    {
        "....a....",
        "...aba...",
        "...abc...",
        "....c....",
        "...oso...",
        "...ost...",
        "...ost...",
        "...ost...",
        "..oooooo.",
        ".oiiiiko.",
        "..ooooo..",
    };

    public static readonly string[] CHAINS =
    {
        ".........o..",
        "........oio.",
        ".........o..",
        "...oo...oio.",
        "..oiko..oo..",
        ".oio.ooiko..",
        "oikoooikoio.",
        ".oo.oiko.oo.",
    };

    public static readonly string[] SKULL =
    {
        "..ooooo..",
        ".odddddo.",
        "odddddsdo",
        "ooodoooto",
        "oo.odo.oo",
        "odddodddo",
        ".odtttdo.",
        "..odododo",
        "..ooooo..",
    };

    /// <summary>
    /// Fills two slots each in the roofs, the kitchen and the castle, so an edit changes six tiles.
    /// </summary>
    public static readonly string[] POT =
    {
        "...ooooo...",
        "..okkkkko..",
        "...ojjjo...",
        "..ojiijjo..",
        ".ojiijjjko.",
        "ojiijjjjkko",
        "ojijjjjjkko",
        "ojjjjjjkkko",
        ".ojjjjkkko.",
        "..okkkkko..",
        "...ooooo...",
    };

    public static readonly string[] CRATE_SMALL =
    {
        "oooooooooooo",
        "o4444444445o",
        "o5oooooooo6o",
        "o5o5444o5o6o",
        "o5oo5o5oo56o",
        "o5o5o5o5o56o",
        "o5oo5o5oo56o",
        "o5o5445o5o6o",
        "o5oooooooo6o",
        "o5555555566o",
        "oooooooooooo",
    };

    /// <summary>
    /// The unbroken ink row at the foot lies on the last row of the tile and joins the heap to the
    /// ground.
    /// </summary>
    public static readonly string[] RUBBLE =
    {
        "....ooo.....",
        "...o778o....",
        "..oo789ooo..",
        ".o78oooo78o.",
        "o7889o7889oo",
        "oooooooooooo",
    };

    /// <summary>
    /// The one prop here besides the candle that all four worlds use. Five rows tall and eight
    /// wide, it covers rows 11 to 15 and columns 4 to 11 of its tile.
    /// </summary>
    public static readonly string[] STONE_ROUND =
    {
        "..oooo..",
        ".o7778o.",
        "o777889o",
        "o788899o",
        ".oooooo.",
    };

    /// <summary>
    /// The fifth row has eleven characters and the others ten. The longest row sets the width, so
    /// the jug starts at column 2 rather than 3.
    /// </summary>
    public static readonly string[] JUG =
    {
        "...ooo....",
        "..oiiko...",
        "...oio.oo.",
        "..ojijoo.o",
        ".ojiijjko.o",
        ".ojijjjkoo",
        ".ojjjjjko.",
        "..okkkko..",
        "...oooo...",
    };

    public static readonly string[] SACK =
    {
        "...o.o.o...",
        "....ooo....",
        "...odddo...",
        "..oddddeo..",
        ".odddddeeo.",
        "odddsddeeeo",
        "oddsdddeefo",
        "odddddeeefo",
        ".offffffffo",
        "..ooooooooo",
    };

    /// <summary>
    /// Rows are aligned on the left, so the six-character rows of the pole need no padding to match
    /// the seven-character base: both have their middle at index 3.
    /// </summary>
    public static readonly string[] BANNER_POLE =
    {
        "..ooo.",
        ".oeeeo",
        "..oeo.",
        "..oeo.",
        "..oeo.",
        "..oeo.",
        "..oeo.",
        "..oeo.",
        "..oeo.",
        "..oeo.",
        "..oeo.",
        ".ooooo",
        "oeeeeeo",
        "ooooooo",
    };

    /// <summary>
    /// A full 16 by 16 tile, painted without centring: the leading dots put the post in columns 6
    /// to 9, and the sixteenth row is what makes the foot touch the ground.
    /// </summary>
    public static readonly string[] SIGN_PLAQUE =
    {
        "...ooooooooooo..",
        "..o44444444445o.",
        "..o4oooooooo56o.",
        "..o45555555556o.",
        "..o4oooooo5556o.",
        "..o45555555556o.",
        "..o4oooooooo56o.",
        "..o55555555566o.",
        "...oooo66oooooo.",
        "......o56o......",
        "......o56o......",
        "......o56o......",
        "......o56o......",
        "......o56o......",
        ".....oo56oo.....",
        "....oooooooo....",
    };

    /// <summary>Chains hanging from the top edge of the tile, under a ledge.</summary>
    public static readonly string[] HANGING_CHAIN =
    {
        "...o.......o....",
        "..oio.....oio...",
        "...o.......o....",
        "..oio.....oio...",
        "...o.......o....",
        "..oio.....oio...",
        "...o.......o....",
        "..oio......o....",
        "...o......oko...",
        "..oio......o....",
        "...o............",
        "..oko...........",
        "...o............",
    };
}
