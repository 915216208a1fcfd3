namespace SevenKeys.Tools.Characters;

/// <summary>Turns the layers of a figure together for falling frames and sets them back down on the ground line.</summary>
public sealed class FigureRotator
{
    readonly int groundRow;

    public FigureRotator(int groundRow) => this.groundRow = groundRow;

    /// <summary>
    /// Turns every layer by <paramref name="degrees"/> (counter-clockwise on screen) about (centreX, centreY)
    /// with nearest-pixel sampling, then moves them all by the same amount so the lowest pixel of any layer
    /// lies on the ground row.
    /// </summary>
    public List<PixelImage> Turn(IReadOnlyList<PixelImage> layers, float degrees, float centreX, float centreY)
    {
        var turned = layers.Select(layer => TurnOne(layer, degrees, centreX, centreY)).ToList();
        int lowest = turned.Max(LowestOpaqueRow);
        if (lowest < 0) return turned;
        return turned.Select(layer =>
        {
            var placed = new PixelImage(layer.width, layer.height);
            placed.Blit(layer, 0, groundRow - lowest);
            return placed;
        }).ToList();
    }

    /// <summary>Moves a picture up, if needed, so that nothing of it lies below the ground row.</summary>
    public PixelImage Lift(PixelImage source)
    {
        int lowest = LowestOpaqueRow(source);
        if (lowest <= groundRow) return source;
        var lifted = new PixelImage(source.width, source.height);
        lifted.Blit(source, 0, groundRow - lowest);
        return lifted;
    }

    static PixelImage TurnOne(PixelImage source, float degrees, float centreX, float centreY)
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
        return turned;
    }

    static int LowestOpaqueRow(PixelImage image)
    {
        for (int y = image.height - 1; y >= 0; y--)
            for (int x = 0; x < image.width; x++)
                if ((image[x, y] >> 24) != 0) return y;
        return -1;
    }
}
