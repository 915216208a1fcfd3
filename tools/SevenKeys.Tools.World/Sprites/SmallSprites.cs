using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Tiles;

namespace SevenKeys.Tools.World.Sprites;

/// <summary>The single-frame sprites: the placed spikes and the skull of the death counter.</summary>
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

    public SpriteSheet SpikeBlock()
    {
        var sheet = new SpriteSheet("spike_block") { pivotX = 8, pivotY = 11, colliderWidth = 14, colliderHeight = 10 };
        sheet.frames.Add(new SpikeTilePainter(BiomeColors.Forest).Up());
        sheet.clips.Add(new SpriteSheet.Clip("idle", new[] { 0 }, 1f, true));
        return sheet;
    }

    public SpriteSheet SkullIcon()
    {
        var frame = new PixelImage(8, 8);
        frame.Paint(0, 0, SKULL, new Dictionary<char, uint>
        {
            ['o'] = Rgba.Hex(0x1E1820), ['k'] = Rgba.Hex(0x1E1820), ['w'] = Rgba.Hex(0xF2EEE2), ['s'] = Rgba.Hex(0xB8B0A2),
        });
        var sheet = new SpriteSheet("skull_icon") { pivotX = 4, pivotY = 4, colliderWidth = 8, colliderHeight = 8 };
        sheet.frames.Add(frame);
        sheet.clips.Add(new SpriteSheet.Clip("idle", new[] { 0 }, 1f, true));
        return sheet;
    }
}
