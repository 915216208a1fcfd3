using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Ui;

/// <summary>
/// The game's icon for the player's builds: SevenKeys.ico, embedded in the Windows program, and SevenKeys.icns, inside
/// the macOS application. Every size is the 32-pixel design enlarged by whole numbers, except 16, which averages each
/// square of four pixels so the key still shows.
/// </summary>
public sealed class DesktopIconFiles
{
    public const string ICO = "windows/SevenKeys.ico", ICNS = "macos/SevenKeys.icns";
    static readonly int[] ICO_SIZES = { 16, 32, 48, 64, 128, 256 };
    static readonly int[] ICNS_SIZES = { 16, 32, 64, 128, 256, 512 };

    readonly string packagingFolder;

    public DesktopIconFiles(string packagingFolder) => this.packagingFolder = packagingFolder;

    public void WriteAll(PixelImage design)
    {
        IconFileWriter.WriteIco(Path.Combine(packagingFolder, ICO), ICO_SIZES.Select(s => AtSize(design, s)).ToList());
        IconFileWriter.WriteIcns(Path.Combine(packagingFolder, ICNS), ICNS_SIZES.Select(s => AtSize(design, s)).ToList());
    }

    static PixelImage AtSize(PixelImage design, int size)
    {
        if (size >= design.width && size % design.width == 0) return design.Scale(size / design.width);
        if (size * 2 == design.width) return Halved(design);
        // Sizes between whole multiples (48) take the nearest pixel of the design.
        var r = new PixelImage(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                r[x, y] = design[x * design.width / size, y * design.height / size];
        return r;
    }

    /// <summary>Each 2 x 2 square averaged, colours weighted by their opacity.</summary>
    static PixelImage Halved(PixelImage design)
    {
        var r = new PixelImage(design.width / 2, design.height / 2);
        for (int y = 0; y < r.height; y++)
            for (int x = 0; x < r.width; x++)
            {
                double a = 0, red = 0, green = 0, blue = 0;
                for (int dy = 0; dy < 2; dy++)
                    for (int dx = 0; dx < 2; dx++)
                    {
                        uint p = design[x * 2 + dx, y * 2 + dy];
                        double alpha = (p >> 24) / 255.0;
                        a += alpha;
                        red += ((p >> 16) & 0xFF) * alpha;
                        green += ((p >> 8) & 0xFF) * alpha;
                        blue += (p & 0xFF) * alpha;
                    }
                if (a == 0) continue;
                r[x, y] = ((uint)Math.Round(a / 4 * 255) << 24) | ((uint)Math.Round(red / a) << 16)
                    | ((uint)Math.Round(green / a) << 8) | (uint)Math.Round(blue / a);
            }
        return r;
    }
}
