namespace SevenKeys.Tools.World.Art;

/// <summary>Whole-picture transforms: rotations, flips, crops, integer scaling and tinting.</summary>
public static class PixelImageTransforms
{
    /// <summary>Quarter turns clockwise.</summary>
    public static PixelImage Rotate(this PixelImage src, int quarterTurns)
    {
        // Brings negative turns into 0..3: -1 becomes 3. With 0 the loop is skipped and src itself
        // is returned, not a copy.
        quarterTurns = ((quarterTurns % 4) + 4) % 4;
        var result = src;
        for (int q = 0; q < quarterTurns; q++)
        {
            var r = new PixelImage(result.height, result.width);
            for (int y = 0; y < result.height; y++)
                for (int x = 0; x < result.width; x++)
                    r[result.height - 1 - y, x] = result[x, y];
            result = r;
        }
        return result;
    }

    public static PixelImage FlipVertical(this PixelImage src)
    {
        var r = new PixelImage(src.width, src.height);
        for (int y = 0; y < src.height; y++)
            for (int x = 0; x < src.width; x++)
                r[x, src.height - 1 - y] = src[x, y];
        return r;
    }

    public static PixelImage Crop(this PixelImage src, int x, int y, int w, int h)
    {
        var r = new PixelImage(w, h);
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
                r[i, j] = src[x + i, y + j];
        return r;
    }

    public static PixelImage Scale(this PixelImage src, int factor)
    {
        var r = new PixelImage(src.width * factor, src.height * factor);
        // Integer division repeats each source pixel in a factor by factor square, so no new
        // colours appear.
        for (int y = 0; y < r.height; y++)
            for (int x = 0; x < r.width; x++)
                r[x, y] = src[x / factor, y / factor];
        return r;
    }

    /// <summary>Draws another picture over this one with alpha blending (for previews and soft glows).</summary>
    public static void BlendOver(this PixelImage dst, PixelImage src, int ox, int oy)
    {
        for (int y = 0; y < src.height; y++)
            for (int x = 0; x < src.width; x++)
                dst.BlendPixel(ox + x, oy + y, new Rgba(src[x, y]));
    }

    public static void BlendPixel(this PixelImage dst, int x, int y, Rgba c)
    {
        if (!dst.Inside(x, y) || c.A == 0) return;
        var under = new Rgba(dst[x, y]);
        float a = c.A / 255f, ua = under.A / 255f;
        // Colours are not premultiplied, so each is weighted by its alpha and the sum divided by
        // outA. Over a fully transparent pixel this gives back the source colour unchanged.
        float outA = a + ua * (1 - a);
        if (outA <= 0) return;
        byte Ch(byte s, byte d) => (byte)MathF.Round((s * a + d * ua * (1 - a)) / outA);
        dst[x, y] = ((uint)MathF.Round(outA * 255) << 24) | ((uint)Ch(c.R, under.R) << 16) | ((uint)Ch(c.G, under.G) << 8) | Ch(c.B, under.B);
    }

    /// <summary>Moves every opaque or half-opaque pixel of the picture toward a colour by the amount (0..1), keeping its
    /// alpha: a layer cooled to night, warmed to dusk or faded into haze. Returns the same picture.</summary>
    public static PixelImage Tinted(this PixelImage image, Rgba colour, float amount)
    {
        for (int y = 0; y < image.height; y++)
            for (int x = 0; x < image.width; x++)
            {
                var c = new Rgba(image[x, y]);
                if (c.A == 0) continue;
                image[x, y] = c.Lerp(colour.WithAlpha(c.A), amount);
            }
        return image;
    }
}
