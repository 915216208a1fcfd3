using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Menu;

namespace SevenKeys.Tools.World.Ui;

/// <summary>
/// The game's icon: the royal key, enlarged twice, across a dusk-violet tile with a gold rim and rounded corners, so it
/// reads at the 16 to 64 pixels a desktop shows. Painted at 32 x 32 and saved doubled.
/// </summary>
public sealed class IconPainter
{
    const int DESIGN = 32;
    const int SAVED_SCALE = 2;
    const int CORNER = 4;
    static readonly Rgba Rim = Rgba.Hex(0xE8B840);
    static readonly Rgba RimShade = Rgba.Hex(0x9A6420);
    static readonly Rgba Top = Rgba.Hex(0x4A3C6A);
    static readonly Rgba Bottom = Rgba.Hex(0x1E1830);
    static readonly Rgba Glow = Rgba.Hex(0xFFF0A0).WithAlpha(70);

    public PixelImage Paint() => PaintDesign().Scale(SAVED_SCALE);

    /// <summary>The icon at its design size, one pixel a pixel.</summary>
    public PixelImage PaintDesign()
    {
        var icon = new PixelImage(DESIGN, DESIGN);
        for (int y = 0; y < DESIGN; y++)
            for (int x = 0; x < DESIGN; x++)
            {
                if (OutsideCorner(x, y, 0)) continue;
                bool rim = OutsideCorner(x, y, 1) || x == 0 || y == 0 || x == DESIGN - 1 || y == DESIGN - 1;
                bool innerRim = !rim && (OutsideCorner(x, y, 2) || x == 1 || y == 1 || x == DESIGN - 2 || y == DESIGN - 2);
                icon[x, y] = rim ? Rim.argb : innerRim ? RimShade.argb : Top.Lerp(Bottom, y / (float)DESIGN).argb;
            }
        // A soft light behind the key's bow.
        for (int y = 6; y < 26; y++)
            for (int x = 2; x < 20; x++)
                if ((x - 10) * (x - 10) + (y - 16) * (y - 16) <= 64) icon.BlendPixel(x, y, Glow);
        icon.BlendOver(new KeyPainter().Paint("royal").Scale(2), 1, 0);
        return icon;
    }

    /// <summary>Whether a pixel lies outside the tile's rounded corner, shrunk by the given inset.</summary>
    static bool OutsideCorner(int x, int y, int inset)
    {
        int r = CORNER - inset;
        int cx = x < CORNER ? CORNER : x >= DESIGN - CORNER ? DESIGN - 1 - CORNER : x;
        int cy = y < CORNER ? CORNER : y >= DESIGN - CORNER ? DESIGN - 1 - CORNER : y;
        int dx = x - cx, dy = y - cy;
        return dx * dx + dy * dy > r * r + 1;
    }
}
