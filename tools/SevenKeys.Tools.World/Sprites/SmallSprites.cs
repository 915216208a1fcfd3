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

    // A death mark: a red cross two pixels thick in a dark rim, 9 pixels across, bright enough to read at a glance
    // over grass, stone and snow alike.
    static readonly string[] CROSS =
    {
        "oo.....oo",
        "oXxo.oxXo",
        ".oXxoxXo.",
        "..oXxXo..",
        "...oXo...",
        "..oXxXo..",
        ".oXxoxXo.",
        "oXxo.oxXo",
        "oo.....oo",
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
        var frame = new PixelImage(CROSS.Length, CROSS.Length);
        frame.Paint(0, 0, CROSS, new Dictionary<char, uint> { ['o'] = Rgba.Hex(0x2A0E12), ['x'] = Rgba.Hex(0xE8242C), ['X'] = Rgba.Hex(0xFF5A50) });
        int middle = CROSS.Length / 2;
        var sheet = new SpriteSheet("death_mark") { pivotX = middle, pivotY = middle, colliderWidth = CROSS.Length, colliderHeight = CROSS.Length };
        sheet.frames.Add(frame);
        sheet.clips.Add(new SpriteSheet.Clip("idle", new[] { 0 }, 1f, true));
        return sheet;
    }
}
