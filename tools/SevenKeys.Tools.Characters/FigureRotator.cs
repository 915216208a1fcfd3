namespace SevenKeys.Tools.Characters;

/// <summary>Turns a whole figure for falling frames and sets it back down on the ground line.</summary>
public sealed class FigureRotator
{
    readonly int groundRow;

    public FigureRotator(int groundRow) => this.groundRow = groundRow;

    /// <summary>
    /// Turns <paramref name="source"/> by <paramref name="degrees"/> about (centreX, centreY) with nearest-pixel
    /// sampling (whole quarter turns stay exact), then moves it down or up so its lowest pixel touches the ground row.
    /// </summary>
    public PixelImage Turn(PixelImage source, float degrees, float centreX, float centreY, int shiftX)
    {
        var turned = new PixelImage(source.width, source.height);
        float radians = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        for (int y = 0; y < turned.height; y++)
            for (int x = 0; x < turned.width; x++)
            {
                float dx = x + 0.5f - centreX, dy = y + 0.5f - centreY;
                float sx = cos * dx - sin * dy + centreX, sy = sin * dx + cos * dy + centreY;
                turned[x, y] = source[(int)MathF.Floor(sx), (int)MathF.Floor(sy)];
            }
        int lowest = LowestOpaqueRow(turned);
        var placed = new PixelImage(source.width, source.height);
        if (lowest >= 0) placed.Blit(turned, shiftX, groundRow - lowest);
        return placed;
    }

    static int LowestOpaqueRow(PixelImage image)
    {
        for (int y = image.height - 1; y >= 0; y--)
            for (int x = 0; x < image.width; x++)
                if ((image[x, y] >> 24) != 0) return y;
        return -1;
    }
}
