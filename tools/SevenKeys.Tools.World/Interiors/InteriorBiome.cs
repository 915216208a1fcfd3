/*
 * Describes the four built worlds as plain data: there is no drawing here, only the values that
 * drawing code needs to give each world its look. TopCover picks the finish of a floor, and an
 * InteriorBiome joins that choice to a palette, a brick size, stain colours, eleven small props
 * and two switches for extra tiles. The backgrounds are held as a delegate, so building a biome
 * paints nothing; the three layers are made when a caller invokes it. The four biomes are static
 * instances with writable fields, so a change made through one reference is seen by every other
 * user of that biome.
 */
using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Tiles;

namespace SevenKeys.Tools.World.Interiors;

/// <summary>How the open top of a masonry tile is finished.</summary>
public enum TopCover { Moss, Floorboards, Flagstone, RidgeTiles }

/// <summary>
/// One of the built worlds of chapters 4 and 5: terrain colours (shared with the outdoor painters for spikes, planks and
/// bricks), the masonry pattern of its ground, the finish of its floors, its small props and its backgrounds.
/// </summary>
public sealed class InteriorBiome
{
    /// <summary>
    /// The slot names are fixed but what they colour differs from world to world, so read a slot by
    /// its value here and not by its name. The soil colours carry the masonry: grey stone in the
    /// prison, slate blue on the roofs, red brick in the kitchen and pale stone in the castle.
    /// Likewise moss is green in the prison but gold (0xC8A040) in the castle, and the castle's
    /// topDark is a gilt 0xE0B64A, brighter than its topMid, so the top colours do not always run
    /// from light to dark. Each biome also has its own name and seed: 41, 61, 53 and 67.
    /// </summary>
    public BiomeColors colors;
    /// <summary>
    /// Goes together with the top colours of the palette, which are chosen for this finish: greens
    /// for Moss, clay reds for RidgeTiles, warm browns for Floorboards, pale stone with a gilt
    /// topDark for Flagstone. Change one and the other needs another look. Moss is the first enum
    /// value and so the default, which means a new biome that leaves this field out gets moss
    /// without any error. The same goes for roomWalls and looseStone, which are false unless set,
    /// as the castle alone does; a forgotten backgrounds or smallProps stays null instead.
    /// </summary>
    public TopCover cover;
    /// <summary>Brick size in pixels; both divide the tile, so the masonry meets itself across tiles.</summary>
    public int brickWidth, courseHeight;
    /// <summary>A colour the fill variations stain the masonry with: moss in the prison, soot in the kitchen, gilt in the castle.</summary>
    public Rgba stain, stainLight;
    /// <summary>Paints the world's three parallax layers, far to near.</summary>
    public Func<PixelImage[]> backgrounds;
    /// <summary>What stands in decoration slots 32 to 42, in order; 36 is always the candle, the hint that floats over hidden ground.</summary>
    public string[][] smallProps;
    /// <summary>Whether the sheet holds the back wall of rooms (the castle's shrine and chamber stand in front of one).</summary>
    public bool roomWalls;
    /// <summary>Whether the sheet holds a loose stone (tile 55), the castle's stone that sinks once stood on.</summary>
    public bool looseStone;

    /// <summary>Chapter 4, stages 1 to 3: damp grey blocks of the prison, moss on every ledge.</summary>
    public static readonly InteriorBiome Prison = new()
    {
        backgrounds = InteriorBackgroundSets.Prison,
        smallProps = new[]
        {
            InteriorPropArt.STRAW, InteriorPropArt.STRAW_TALL, InteriorPropArt.RUBBLE, InteriorPropArt.BONES, InteriorPropArt.CANDLE,
            InteriorPropArt.CHAINS, InteriorPropArt.SKULL, InteriorPropArt.BUCKET, InteriorPropArt.STONE_ROUND, InteriorPropArt.STONE_ROUND, InteriorPropArt.RUBBLE
        },
        cover = TopCover.Moss, brickWidth = 16, courseHeight = 8,
        stain = Rgba.Hex(0x4E6A3A), stainLight = Rgba.Hex(0x7A9448),
        colors = new BiomeColors
        {
            name = "prison", hedgeTop = false, seed = 41,
            topHighlight = Rgba.Hex(0x9EB86A), topLight = Rgba.Hex(0x7A9448), topMid = Rgba.Hex(0x5A7640), topDark = Rgba.Hex(0x3E5232), topOutline = Rgba.Hex(0x1C2418),
            soilLight = Rgba.Hex(0x8A8E92), soilMid = Rgba.Hex(0x6C7076), soilDark = Rgba.Hex(0x53575E), soilDeep = Rgba.Hex(0x3C3F46), soilOutline = Rgba.Hex(0x1A1B20),
            stoneLight = Rgba.Hex(0xA8ABA6), stoneMid = Rgba.Hex(0x7E827E), stoneDark = Rgba.Hex(0x555956), stoneOutline = Rgba.Hex(0x222328),
            rootLight = Rgba.Hex(0x8C7A5A), rootDark = Rgba.Hex(0x4A3C2C),
            woodLight = Rgba.Hex(0xA8845A), woodMid = Rgba.Hex(0x7A5A3A), woodDark = Rgba.Hex(0x523A26), woodOutline = Rgba.Hex(0x22160E),
            brickLight = Rgba.Hex(0x9A9C96), brickMid = Rgba.Hex(0x74776F), brickDark = Rgba.Hex(0x54574F), brickMortar = Rgba.Hex(0x34362F), brickOutline = Rgba.Hex(0x1C1D20), moss = Rgba.Hex(0x5A7640),
            steelWhite = Rgba.Hex(0xF0F2F4), steelLight = Rgba.Hex(0xB8BEC6), steelMid = Rgba.Hex(0x80868F), steelDark = Rgba.Hex(0x4C525C), steelOutline = Rgba.Hex(0x14161B),
            ink = Rgba.Hex(0x16171A),
            flowerALight = Rgba.Hex(0xFFD27A), flowerAMid = Rgba.Hex(0xF29A30), flowerADark = Rgba.Hex(0xB05A1C),
            flowerBLight = Rgba.Hex(0xEDE4C8), flowerBMid = Rgba.Hex(0xC9BC98), flowerBDark = Rgba.Hex(0x8E8264),
            flowerCLight = Rgba.Hex(0xB8C4D0), flowerCMid = Rgba.Hex(0x7E8C9C), flowerCDark = Rgba.Hex(0x4E5A68),
            capLight = Rgba.Hex(0xC2A468), capDark = Rgba.Hex(0x8A6E3C), stemLight = Rgba.Hex(0xE6DCC4), stemDark = Rgba.Hex(0xA89C80), white = Rgba.Hex(0xF4F0E6),
        },
    };

    /// <summary>Chapter 4, stage 2: the prison's roofs, slate in courses under a ridge of round clay tiles, brick chimneys.</summary>
    public static readonly InteriorBiome Roofs = new()
    {
        backgrounds = RoofBackdrops.Roofs,
        smallProps = new[]
        {
            InteriorPropArt.RUBBLE, InteriorPropArt.STONE_ROUND, InteriorPropArt.POT, InteriorPropArt.BUCKET, InteriorPropArt.CANDLE,
            InteriorPropArt.RUBBLE, InteriorPropArt.CHAINS, InteriorPropArt.POT, InteriorPropArt.JUG, InteriorPropArt.STONE_ROUND, InteriorPropArt.BONES
        },
        cover = TopCover.RidgeTiles, brickWidth = 8, courseHeight = 4,
        stain = Rgba.Hex(0x3A4A3A), stainLight = Rgba.Hex(0x5A6E4A),
        colors = new BiomeColors
        {
            name = "roofs", hedgeTop = false, seed = 61,
            topHighlight = Rgba.Hex(0xD88A62), topLight = Rgba.Hex(0xB4664A), topMid = Rgba.Hex(0x8E4A36), topDark = Rgba.Hex(0x5E2E24), topOutline = Rgba.Hex(0x22120E),
            soilLight = Rgba.Hex(0x76809C), soilMid = Rgba.Hex(0x586280), soilDark = Rgba.Hex(0x444C66), soilDeep = Rgba.Hex(0x30364C), soilOutline = Rgba.Hex(0x12141E),
            stoneLight = Rgba.Hex(0xA8ABA6), stoneMid = Rgba.Hex(0x7E827E), stoneDark = Rgba.Hex(0x555956), stoneOutline = Rgba.Hex(0x222328),
            rootLight = Rgba.Hex(0x8C7A5A), rootDark = Rgba.Hex(0x4A3C2C),
            woodLight = Rgba.Hex(0xA8845A), woodMid = Rgba.Hex(0x7A5A3A), woodDark = Rgba.Hex(0x523A26), woodOutline = Rgba.Hex(0x22160E),
            brickLight = Rgba.Hex(0xC0644A), brickMid = Rgba.Hex(0x9C4A38), brickDark = Rgba.Hex(0x6E3028), brickMortar = Rgba.Hex(0x3A2020), brickOutline = Rgba.Hex(0x1C0E0C), moss = Rgba.Hex(0x2E2A2C),
            steelWhite = Rgba.Hex(0xF0F2F4), steelLight = Rgba.Hex(0xB8BEC6), steelMid = Rgba.Hex(0x80868F), steelDark = Rgba.Hex(0x4C525C), steelOutline = Rgba.Hex(0x14161B),
            ink = Rgba.Hex(0x16171A),
            flowerALight = Rgba.Hex(0xFFD27A), flowerAMid = Rgba.Hex(0xF29A30), flowerADark = Rgba.Hex(0xB05A1C),
            flowerBLight = Rgba.Hex(0xEDE4C8), flowerBMid = Rgba.Hex(0xC9BC98), flowerBDark = Rgba.Hex(0x8E8264),
            flowerCLight = Rgba.Hex(0xB8C4D0), flowerCMid = Rgba.Hex(0x7E8C9C), flowerCDark = Rgba.Hex(0x4E5A68),
            capLight = Rgba.Hex(0xC2A468), capDark = Rgba.Hex(0x8A6E3C), stemLight = Rgba.Hex(0xE6DCC4), stemDark = Rgba.Hex(0xA89C80), white = Rgba.Hex(0xF4F0E6),
        },
    };

    /// <summary>Chapter 4, stages 4 to 6: warm red brick under oiled floorboards, soot above the fires.</summary>
    public static readonly InteriorBiome Kitchen = new()
    {
        backgrounds = InteriorBackgroundSets.Kitchen,
        smallProps = new[]
        {
            InteriorPropArt.JUG, InteriorPropArt.SACK, InteriorPropArt.POT, InteriorPropArt.BUCKET, InteriorPropArt.CANDLE,
            InteriorPropArt.CRATE_SMALL, InteriorPropArt.STRAW, InteriorPropArt.POT, InteriorPropArt.JUG, InteriorPropArt.SACK, InteriorPropArt.STONE_ROUND
        },
        cover = TopCover.Floorboards, brickWidth = 8, courseHeight = 4,
        stain = Rgba.Hex(0x3A2420), stainLight = Rgba.Hex(0x5A3A30),
        colors = new BiomeColors
        {
            name = "kitchen", hedgeTop = false, seed = 53,
            topHighlight = Rgba.Hex(0xE8B878), topLight = Rgba.Hex(0xC8904E), topMid = Rgba.Hex(0x9E6A36), topDark = Rgba.Hex(0x6E4624), topOutline = Rgba.Hex(0x2C1A0E),
            soilLight = Rgba.Hex(0xC0644A), soilMid = Rgba.Hex(0x9C4A38), soilDark = Rgba.Hex(0x7A382E), soilDeep = Rgba.Hex(0x5A2824), soilOutline = Rgba.Hex(0x261210),
            stoneLight = Rgba.Hex(0xD8CCB4), stoneMid = Rgba.Hex(0xAC9E86), stoneDark = Rgba.Hex(0x7C705E), stoneOutline = Rgba.Hex(0x30281E),
            rootLight = Rgba.Hex(0xB08858), rootDark = Rgba.Hex(0x5A3E24),
            woodLight = Rgba.Hex(0xDCA868), woodMid = Rgba.Hex(0xA87442), woodDark = Rgba.Hex(0x744C2A), woodOutline = Rgba.Hex(0x2C1A0E),
            brickLight = Rgba.Hex(0xD8C8A4), brickMid = Rgba.Hex(0xB4A07A), brickDark = Rgba.Hex(0x86734F), brickMortar = Rgba.Hex(0x54462E), brickOutline = Rgba.Hex(0x281E14), moss = Rgba.Hex(0x6A5A3A),
            steelWhite = Rgba.Hex(0xFAF6F0), steelLight = Rgba.Hex(0xCCC6C0), steelMid = Rgba.Hex(0x948C86), steelDark = Rgba.Hex(0x5C5450), steelOutline = Rgba.Hex(0x18141A),
            ink = Rgba.Hex(0x1E1410),
            flowerALight = Rgba.Hex(0xFFE08A), flowerAMid = Rgba.Hex(0xF6A232), flowerADark = Rgba.Hex(0xC0561C),
            flowerBLight = Rgba.Hex(0xF6E8C0), flowerBMid = Rgba.Hex(0xD8C08A), flowerBDark = Rgba.Hex(0xA08A5A),
            flowerCLight = Rgba.Hex(0xE07A5A), flowerCMid = Rgba.Hex(0xB84A3A), flowerCDark = Rgba.Hex(0x7A2A24),
            capLight = Rgba.Hex(0xD88A48), capDark = Rgba.Hex(0x9A5424), stemLight = Rgba.Hex(0xF4E6CC), stemDark = Rgba.Hex(0xC2A888), white = Rgba.Hex(0xFFF8EC),
        },
    };

    /// <summary>Chapter 5: pale dressed stone of the castle under polished flagstones with a gilt edge.</summary>
    public static readonly InteriorBiome Castle = new()
    {
        backgrounds = InteriorBackgroundSets.Castle,
        smallProps = new[]
        {
            InteriorPropArt.STONE_ROUND, InteriorPropArt.BANNER_POLE, InteriorPropArt.RUBBLE, InteriorPropArt.POT, InteriorPropArt.CANDLE,
            InteriorPropArt.JUG, InteriorPropArt.CRATE_SMALL, InteriorPropArt.POT, InteriorPropArt.RUBBLE, InteriorPropArt.STONE_ROUND, InteriorPropArt.SKULL
        },
        cover = TopCover.Flagstone, brickWidth = 16, courseHeight = 8, roomWalls = true, looseStone = true,
        stain = Rgba.Hex(0xB08A2C), stainLight = Rgba.Hex(0xF0CC5A),
        colors = new BiomeColors
        {
            name = "castle", hedgeTop = false, seed = 67,
            topHighlight = Rgba.Hex(0xF4F0E4), topLight = Rgba.Hex(0xDCD6C6), topMid = Rgba.Hex(0xBAB2A0), topDark = Rgba.Hex(0xE0B64A), topOutline = Rgba.Hex(0x3A3028),
            soilLight = Rgba.Hex(0xCEC2AA), soilMid = Rgba.Hex(0xAEA28A), soilDark = Rgba.Hex(0x8E8270), soilDeep = Rgba.Hex(0x6C6254), soilOutline = Rgba.Hex(0x2E2824),
            stoneLight = Rgba.Hex(0xE4DCCA), stoneMid = Rgba.Hex(0xB8AE9A), stoneDark = Rgba.Hex(0x867E6E), stoneOutline = Rgba.Hex(0x302A26),
            rootLight = Rgba.Hex(0xC89A4A), rootDark = Rgba.Hex(0x7A5424),
            woodLight = Rgba.Hex(0xB4704A), woodMid = Rgba.Hex(0x864A30), woodDark = Rgba.Hex(0x5C3020), woodOutline = Rgba.Hex(0x22120C),
            brickLight = Rgba.Hex(0xD6CCB8), brickMid = Rgba.Hex(0xB0A690), brickDark = Rgba.Hex(0x887E6A), brickMortar = Rgba.Hex(0x5A5246), brickOutline = Rgba.Hex(0x2A2420), moss = Rgba.Hex(0xC8A040),
            steelWhite = Rgba.Hex(0xFFFAF0), steelLight = Rgba.Hex(0xE8D48C), steelMid = Rgba.Hex(0xC0A04A), steelDark = Rgba.Hex(0x806424), steelOutline = Rgba.Hex(0x2A1E0C),
            ink = Rgba.Hex(0x1E1816),
            flowerALight = Rgba.Hex(0xE86A6A), flowerAMid = Rgba.Hex(0xB42A3A), flowerADark = Rgba.Hex(0x721A2C),
            flowerBLight = Rgba.Hex(0xFFE890), flowerBMid = Rgba.Hex(0xE8BE40), flowerBDark = Rgba.Hex(0xA07C20),
            flowerCLight = Rgba.Hex(0x9AB0F0), flowerCMid = Rgba.Hex(0x4A62C0), flowerCDark = Rgba.Hex(0x2A3478),
            capLight = Rgba.Hex(0xB42A3A), capDark = Rgba.Hex(0x721A2C), stemLight = Rgba.Hex(0xF4E6CC), stemDark = Rgba.Hex(0xC2A888), white = Rgba.Hex(0xFFFFFF),
        },
    };

    /// <summary>
    /// Builds a new array on each read, but the entries are the same four shared instances, so the
    /// list can be read again at will while a changed biome shows up in every copy. Being a
    /// property, it is evaluated after the static fields have been filled; a static field placed
    /// above them would run first, in textual order, and capture nulls. A new biome must be added
    /// here by hand, since nothing collects the fields on its own. The order is fixed: Prison is at
    /// 0, Roofs at 1, Kitchen at 2 and Castle at 3.
    /// </summary>
    public static IReadOnlyList<InteriorBiome> All => new[] { Prison, Roofs, Kitchen, Castle };
}
