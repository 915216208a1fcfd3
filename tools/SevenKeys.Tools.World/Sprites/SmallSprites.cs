/*
 * Builds three sheets of one frame each, two from the text grids here and one from the terrain's
 * spike painter. Each method makes its picture, adds it to a new sheet with a pivot and collider
 * in pixels, and adds a looping clip that names frame 0. The frame is required, because the sheet
 * takes its size from the first one.
 */
using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Tiles;

namespace SevenKeys.Tools.World.Sprites;

/// <summary>The single-frame sprites: the placed spikes, the skull of the death counter and the mark of an earlier
/// death.</summary>
public sealed class SmallSprites
{
    static readonly string[] SKULL =
    {
        ".oooooo.",
        "owwwwwso",
        "okkwwkko",
        "okkwwkko",
        "owwwwwso",
        ".owwwso.",
        ".owkwko.",
        "..oooo..",
    };

    static readonly string[] CROSS =
    {
        "oo...oo",
        "oxo.oxo",
        ".oxoxo.",
        "..oxo..",
        ".oxoxo.",
        "oxo.oxo",
        "oo...oo",
    };

    public SpriteSheet SpikeBlock()
    {
        var sheet = new SpriteSheet("spike_block") { pivotX = 8, pivotY = 11, colliderWidth = 14, colliderHeight = 10 };
        // The picture comes from the tile painter, so a change there or to the Forest colours can
        // alter this sprite too.
        sheet.frames.Add(new SpikeTilePainter(BiomeColors.Forest).Up());
        sheet.clips.Add(new SpriteSheet.Clip("idle", new[] { 0 }, 1f, true));
        return sheet;
    }

    public SpriteSheet SkullIcon()
    {
        var frame = new PixelImage(8, 8);
        // The sockets (k) share the outline's colour but keep their own letter, so either can be
        // recoloured alone.
        frame.Paint(0, 0, SKULL, new Dictionary<char, uint>
        {
            ['o'] = Rgba.Hex(0x1E1820), ['k'] = Rgba.Hex(0x1E1820), ['w'] = Rgba.Hex(0xF2EEE2), ['s'] = Rgba.Hex(0xB8B0A2),
        });
        var sheet = new SpriteSheet("skull_icon") { pivotX = 4, pivotY = 4, colliderWidth = 8, colliderHeight = 8 };
        sheet.frames.Add(frame);
        sheet.clips.Add(new SpriteSheet.Clip("idle", new[] { 0 }, 1f, true));
        return sheet;
    }

    /// <summary>A small cross, drawn faint where the player died before.</summary>
    public SpriteSheet DeathMark()
    {
        var frame = new PixelImage(7, 7);
        frame.Paint(0, 0, CROSS, new Dictionary<char, uint> { ['o'] = Rgba.Hex(0x2A1418), ['x'] = Rgba.Hex(0xF05050) });
        // Pivot 3, 3 is the middle pixel of the 7 x 7 grid, where the two strokes cross.
        var sheet = new SpriteSheet("death_mark") { pivotX = 3, pivotY = 3, colliderWidth = 7, colliderHeight = 7 };
        sheet.frames.Add(frame);
        sheet.clips.Add(new SpriteSheet.Clip("idle", new[] { 0 }, 1f, true));
        return sheet;
    }
}
