/*
 * Supplies the colour sets for forest, garden, winter and cave, so that the same painters can draw
 * different terrain. Painters either read the fields directly, as for foliage and bark, or call
 * PropPalette, which maps letters to these colours for art stored as text rows. The flags hedgeTop
 * and bareRock also choose between shapes, and seed feeds the foliage painter. The static sets are
 * shared and their fields stay writable, so a painter that needs another shade changes the fresh
 * dictionary it got from PropPalette, as FillVariationPainter does. A colour omitted from a set
 * silently keeps the default value of Rgba.
 */
using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Tiles;

/// <summary>The colours of one chapter's terrain. Both tilesets are painted by the same painters through these.</summary>
public sealed class BiomeColors
{
    public string name;
    /// <summary>True for a trimmed hedge top (flat, leafy, deeper); false for a grass top (bumpy blades).</summary>
    public bool hedgeTop;
    /// <summary>
    /// DecorationPainter adds a different offset for each plant, so bush and tree do not start from
    /// the same number: Forest's 11 gives 18 for the bush and 24 for the tree. Keep the offsets
    /// apart when another plant is added.
    /// </summary>
    public uint seed;

    /// <summary>
    /// The first four are the letters h, 1, 2 and 3 in text rows, so grass tufts, stems and hanging
    /// vines follow the ground cover; in Winter they turn snow-pale. topOutline has no letter: Bush
    /// writes it straight into its bottom row of pixels.
    /// </summary>
    public Rgba topHighlight, topLight, topMid, topDark, topOutline;
    /// <summary>
    /// Only soilMid (l) and soilDark (L) can be reached from text rows. FillVariationPainter also
    /// uses soilDeep in place of ink around buried stones and roots, and soilMid as the colour that
    /// buried stones are blended towards, so a change here shifts those stones too.
    /// </summary>
    public Rgba soilLight, soilMid, soilDark, soilDeep, soilOutline;
    /// <summary>
    /// The letters 7, 8 and 9, light to dark, shared by rocks, the gravestone and the blade of the
    /// grave sword. stoneOutline has no letter, so stones in text rows are outlined in ink.
    /// </summary>
    public Rgba stoneLight, stoneMid, stoneDark, stoneOutline;
    /// <summary>
    /// Besides the letters r and R, these colour the trunk in Tree when hedgeTop is false:
    /// rootLight is the lit side, rootDark the shaded side, and the middle tone lies halfway
    /// between woodDark and rootDark. Sets with hedgeTop use fixed browns there instead.
    /// </summary>
    public Rgba rootLight, rootDark;
    /// <summary>
    /// The letters 4, 5, 6 and O. They colour fences, the sign, the grave cross and also the caps
    /// of MUSHROOM_PAIR. Garden's near-white values are what make its pickets look painted; Winter
    /// uses the same picket shapes with brown wood.
    /// </summary>
    public Rgba woodLight, woodMid, woodDark, woodOutline;
    /// <summary>
    /// None of these has a letter in PropPalette, so text rows cannot use them until an entry is
    /// added there.
    /// </summary>
    public Rgba brickLight, brickMid, brickDark, brickMortar, brickOutline, moss;
    /// <summary>
    /// All four sets hold the same five values, so metal looks alike in each chapter; change them
    /// together to keep it so. They have no letters in PropPalette.
    /// </summary>
    public Rgba steelWhite, steelLight, steelMid, steelDark, steelOutline;
    /// <summary>
    /// The letter o, the outline of props in text rows and of the tree trunk. It is distinct from
    /// the capital O, which is woodOutline.
    /// </summary>
    public Rgba ink;
    /// <summary>
    /// The letters a, b and c, used by the tulip and by the cave crystals. They also colour the
    /// bush: Light and Mid when hedgeTop is true, the duller Mid and Dark when it is false.
    /// </summary>
    public Rgba flowerALight, flowerAMid, flowerADark;
    /// <summary>
    /// The letters d, e and f. The Light shade is also the centre of the daisy and of the small
    /// flower in TUFT_C, so it must stand out against white petals.
    /// </summary>
    public Rgba flowerBLight, flowerBMid, flowerBDark;
    /// <summary>
    /// The letters i, j and k, which shade the bell flowers from the lit left side to the dark
    /// right side.
    /// </summary>
    public Rgba flowerCLight, flowerCMid, flowerCDark;
    /// <summary>
    /// The letters m, n, s, t and w. Two of them also reach the tree crown: capLight is passed for
    /// crowns without hedgeTop and white for those with it, so recolouring the toadstool can
    /// recolour trees.
    /// </summary>
    public Rgba capLight, capDark, stemLight, stemDark, white;
    /// <summary>Deep water: the crest of foam on its surface, a glint, its sheen and its dark.</summary>
    public Rgba waterFoam, waterLight, waterMid, waterDeep;
    /// <summary>True where the ground is bare rock broken into boulders rather than earth with specks.</summary>
    public bool bareRock;

    /// <summary>
    /// With hedgeTop false it gets the log fence, the plain round stone fill and the crown built
    /// from eight blobs. bareRock is not set and so stays false.
    /// </summary>
    public static readonly BiomeColors Forest = new()
    {
        name = "forest", hedgeTop = false, seed = 11,
        topHighlight = Rgba.Hex(0xC4EC62), topLight = Rgba.Hex(0x84C83C), topMid = Rgba.Hex(0x52A02E), topDark = Rgba.Hex(0x2F6E26), topOutline = Rgba.Hex(0x173A1A),
        soilLight = Rgba.Hex(0xA26A3E), soilMid = Rgba.Hex(0x7C4C2C), soilDark = Rgba.Hex(0x5C3522), soilDeep = Rgba.Hex(0x43261A), soilOutline = Rgba.Hex(0x24130D),
        stoneLight = Rgba.Hex(0xC2C5BC), stoneMid = Rgba.Hex(0x8D918A), stoneDark = Rgba.Hex(0x5E625E), stoneOutline = Rgba.Hex(0x2A2B2E),
        rootLight = Rgba.Hex(0xCC9C62), rootDark = Rgba.Hex(0x4E2C18),
        woodLight = Rgba.Hex(0xCC9452), woodMid = Rgba.Hex(0x9A6434), woodDark = Rgba.Hex(0x6A4024), woodOutline = Rgba.Hex(0x2C180E),
        brickLight = Rgba.Hex(0xAEB1A6), brickMid = Rgba.Hex(0x83877E), brickDark = Rgba.Hex(0x5E625A), brickMortar = Rgba.Hex(0x3D403B), brickOutline = Rgba.Hex(0x222428), moss = Rgba.Hex(0x5E9C34),
        steelWhite = Rgba.Hex(0xF6FAFF), steelLight = Rgba.Hex(0xC6CFDC), steelMid = Rgba.Hex(0x8C97A8), steelDark = Rgba.Hex(0x566072), steelOutline = Rgba.Hex(0x16181F),
        ink = Rgba.Hex(0x1B1A17),
        flowerALight = Rgba.Hex(0xFF8A8A), flowerAMid = Rgba.Hex(0xE0393E), flowerADark = Rgba.Hex(0x9A1F2E),
        flowerBLight = Rgba.Hex(0xFFFFF2), flowerBMid = Rgba.Hex(0xF2EED2), flowerBDark = Rgba.Hex(0xC4BC98),
        flowerCLight = Rgba.Hex(0xA8D8FF), flowerCMid = Rgba.Hex(0x5A8CF0), flowerCDark = Rgba.Hex(0x3450A8),
        capLight = Rgba.Hex(0xF05A48), capDark = Rgba.Hex(0xA82A2A), stemLight = Rgba.Hex(0xF4E6CC), stemDark = Rgba.Hex(0xC2A888), white = Rgba.Hex(0xFFFFFF),
        waterFoam = Rgba.Hex(0xE8F4F0), waterLight = Rgba.Hex(0x5E8C8C), waterMid = Rgba.Hex(0x1E3A44), waterDeep = Rgba.Hex(0x0E1E26),
    };

    /// <summary>
    /// hedgeTop is true here and in Winter, and it decides more than the ground's top: it also
    /// selects picket fences, cobbles in the fill, fixed bark browns and the crown built from four
    /// blobs.
    /// </summary>
    public static readonly BiomeColors Garden = new()
    {
        name = "garden", hedgeTop = true, seed = 23,
        topHighlight = Rgba.Hex(0xA6E070), topLight = Rgba.Hex(0x62B64A), topMid = Rgba.Hex(0x3C8C3C), topDark = Rgba.Hex(0x236230), topOutline = Rgba.Hex(0x10301C),
        soilLight = Rgba.Hex(0x74483A), soilMid = Rgba.Hex(0x523028), soilDark = Rgba.Hex(0x3A201C), soilDeep = Rgba.Hex(0x281412), soilOutline = Rgba.Hex(0x170A08),
        stoneLight = Rgba.Hex(0xDED5C4), stoneMid = Rgba.Hex(0xB3A895), stoneDark = Rgba.Hex(0x807666), stoneOutline = Rgba.Hex(0x38302C),
        rootLight = Rgba.Hex(0xA27252), rootDark = Rgba.Hex(0x603828),
        woodLight = Rgba.Hex(0xF2EEE4), woodMid = Rgba.Hex(0xCFC8B8), woodDark = Rgba.Hex(0x948C7E), woodOutline = Rgba.Hex(0x302A26),
        brickLight = Rgba.Hex(0xE4CDA2), brickMid = Rgba.Hex(0xC6A67A), brickDark = Rgba.Hex(0x977A55), brickMortar = Rgba.Hex(0x5E4A38), brickOutline = Rgba.Hex(0x2C221E), moss = Rgba.Hex(0x6AAA4A),
        steelWhite = Rgba.Hex(0xF6FAFF), steelLight = Rgba.Hex(0xC6CFDC), steelMid = Rgba.Hex(0x8C97A8), steelDark = Rgba.Hex(0x566072), steelOutline = Rgba.Hex(0x16181F),
        ink = Rgba.Hex(0x1C1416),
        flowerALight = Rgba.Hex(0xFFB0D0), flowerAMid = Rgba.Hex(0xF05C9C), flowerADark = Rgba.Hex(0xA82A68),
        flowerBLight = Rgba.Hex(0xFFF6B0), flowerBMid = Rgba.Hex(0xF8D040), flowerBDark = Rgba.Hex(0xC08A20),
        flowerCLight = Rgba.Hex(0xC8E0FF), flowerCMid = Rgba.Hex(0x5E96F0), flowerCDark = Rgba.Hex(0x3458B0),
        capLight = Rgba.Hex(0xF0B060), capDark = Rgba.Hex(0xB06A2C), stemLight = Rgba.Hex(0xF4E6CC), stemDark = Rgba.Hex(0xC2A888), white = Rgba.Hex(0xFFFFFF),
        waterFoam = Rgba.Hex(0xF0FAF6), waterLight = Rgba.Hex(0x7CB8E0), waterMid = Rgba.Hex(0x2A5E90), waterDeep = Rgba.Hex(0x143660),
    };

    /// <summary>Chapter 3: a deep snow cover on frozen earth, ice blocks in place of bricks, pale winter flowers.</summary>
    public static readonly BiomeColors Winter = new()
    {
        name = "winter", hedgeTop = true, seed = 37,
        topHighlight = Rgba.Hex(0xFFFFFF), topLight = Rgba.Hex(0xEEF4FA), topMid = Rgba.Hex(0xCCDCEC), topDark = Rgba.Hex(0x9AB0CC), topOutline = Rgba.Hex(0x3A4A66),
        soilLight = Rgba.Hex(0x6E7088), soilMid = Rgba.Hex(0x50526A), soilDark = Rgba.Hex(0x3A3C52), soilDeep = Rgba.Hex(0x2A2A3E), soilOutline = Rgba.Hex(0x15151F),
        stoneLight = Rgba.Hex(0xD8E4EE), stoneMid = Rgba.Hex(0xA4B4C6), stoneDark = Rgba.Hex(0x6E8098), stoneOutline = Rgba.Hex(0x2A3244),
        rootLight = Rgba.Hex(0x8E8494), rootDark = Rgba.Hex(0x3E3446),
        woodLight = Rgba.Hex(0xB08A66), woodMid = Rgba.Hex(0x82603E), woodDark = Rgba.Hex(0x5A3E2A), woodOutline = Rgba.Hex(0x24180E),
        brickLight = Rgba.Hex(0xD6F2FF), brickMid = Rgba.Hex(0x9CD4F0), brickDark = Rgba.Hex(0x64A4D0), brickMortar = Rgba.Hex(0x3C6A94), brickOutline = Rgba.Hex(0x1C3050), moss = Rgba.Hex(0xF4FAFF),
        steelWhite = Rgba.Hex(0xF6FAFF), steelLight = Rgba.Hex(0xC6CFDC), steelMid = Rgba.Hex(0x8C97A8), steelDark = Rgba.Hex(0x566072), steelOutline = Rgba.Hex(0x16181F),
        ink = Rgba.Hex(0x161A26),
        flowerALight = Rgba.Hex(0xFFD0D8), flowerAMid = Rgba.Hex(0xE07088), flowerADark = Rgba.Hex(0x983A58),
        flowerBLight = Rgba.Hex(0xF8F8FF), flowerBMid = Rgba.Hex(0xD0D8F0), flowerBDark = Rgba.Hex(0x8A94B8),
        flowerCLight = Rgba.Hex(0xC8F0FF), flowerCMid = Rgba.Hex(0x70C0E8), flowerCDark = Rgba.Hex(0x3A78A8),
        capLight = Rgba.Hex(0xC87A5A), capDark = Rgba.Hex(0x84402E), stemLight = Rgba.Hex(0xF4E6CC), stemDark = Rgba.Hex(0xC2A888), white = Rgba.Hex(0xFFFFFF),
        waterFoam = Rgba.Hex(0xF4FCFF), waterLight = Rgba.Hex(0x7AA8C8), waterMid = Rgba.Hex(0x1A2E4A), waterDeep = Rgba.Hex(0x0A1424),
    };

    /// <summary>The cave under the garden: bare rock with a mossy top, damp cobbles, pale mushrooms.</summary>
    public static readonly BiomeColors Cave = new()
    {
        name = "cave", hedgeTop = false, seed = 41,
        topHighlight = Rgba.Hex(0x9CC07A), topLight = Rgba.Hex(0x6E9458), topMid = Rgba.Hex(0x4E6E46), topDark = Rgba.Hex(0x344C36), topOutline = Rgba.Hex(0x16221A),
        soilLight = Rgba.Hex(0x6A6270), soilMid = Rgba.Hex(0x4C4654), soilDark = Rgba.Hex(0x36323E), soilDeep = Rgba.Hex(0x26222C), soilOutline = Rgba.Hex(0x121016),
        stoneLight = Rgba.Hex(0xA8A0B0), stoneMid = Rgba.Hex(0x7E7688), stoneDark = Rgba.Hex(0x564E60), stoneOutline = Rgba.Hex(0x221E28),
        rootLight = Rgba.Hex(0x8A7060), rootDark = Rgba.Hex(0x3E2C26),
        woodLight = Rgba.Hex(0xA07A52), woodMid = Rgba.Hex(0x765634), woodDark = Rgba.Hex(0x503A24), woodOutline = Rgba.Hex(0x22160C),
        brickLight = Rgba.Hex(0x9A94A4), brickMid = Rgba.Hex(0x746E80), brickDark = Rgba.Hex(0x54505E), brickMortar = Rgba.Hex(0x36323E), brickOutline = Rgba.Hex(0x1A181E), moss = Rgba.Hex(0x5C8A4A),
        steelWhite = Rgba.Hex(0xF6FAFF), steelLight = Rgba.Hex(0xC6CFDC), steelMid = Rgba.Hex(0x8C97A8), steelDark = Rgba.Hex(0x566072), steelOutline = Rgba.Hex(0x16181F),
        ink = Rgba.Hex(0x141218),
        flowerALight = Rgba.Hex(0xB8F0E0), flowerAMid = Rgba.Hex(0x60C8B0), flowerADark = Rgba.Hex(0x2E8070),
        flowerBLight = Rgba.Hex(0xF0F0A0), flowerBMid = Rgba.Hex(0xC8C850), flowerBDark = Rgba.Hex(0x80802A),
        flowerCLight = Rgba.Hex(0xC0DCFF), flowerCMid = Rgba.Hex(0x6E9CE8), flowerCDark = Rgba.Hex(0x3E5CA8),
        capLight = Rgba.Hex(0x9CE8D8), capDark = Rgba.Hex(0x4A9C90), stemLight = Rgba.Hex(0xE8E4F0), stemDark = Rgba.Hex(0xA8A0B8), white = Rgba.Hex(0xFFFFFF),
        waterFoam = Rgba.Hex(0xC8E8E0), waterLight = Rgba.Hex(0x4E7A78), waterMid = Rgba.Hex(0x16262C), waterDeep = Rgba.Hex(0x0A1216),
        bareRock = true,
    };

    /// <summary>
    /// Characters used by the text-row art of props: o ink outline, 1-3 foliage, 4-6 wood, 7-9 stone,
    /// a-c / d-f / i-k three flower colours, m n cap, s t stem, w white, r root, l soil.
    /// </summary>
    public Dictionary<char, uint> PropPalette() => new()
    {
        ['o'] = ink, ['1'] = topLight, ['2'] = topMid, ['3'] = topDark, ['h'] = topHighlight,
        ['4'] = woodLight, ['5'] = woodMid, ['6'] = woodDark, ['O'] = woodOutline,
        ['7'] = stoneLight, ['8'] = stoneMid, ['9'] = stoneDark,
        ['a'] = flowerALight, ['b'] = flowerAMid, ['c'] = flowerADark,
        ['d'] = flowerBLight, ['e'] = flowerBMid, ['f'] = flowerBDark,
        ['i'] = flowerCLight, ['j'] = flowerCMid, ['k'] = flowerCDark,
        ['m'] = capLight, ['n'] = capDark, ['s'] = stemLight, ['t'] = stemDark, ['w'] = white,
        ['r'] = rootLight, ['R'] = rootDark, ['l'] = soilMid, ['L'] = soilDark,
    };
}
