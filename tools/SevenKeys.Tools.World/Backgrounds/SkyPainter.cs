/*
 * Fills each row of an image from the two colour stops around it; it needs at least two stops, in
 * rising order of y.
 */
using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Backgrounds;

/// <summary>An opaque vertical sky gradient through colour stops, stepped with ordered dithering between bands.</summary>
public sealed class SkyPainter
{
    readonly (float y, Rgba colour)[] stops;

    public SkyPainter(params (float y, Rgba colour)[] stops) => this.stops = stops;

    public void Paint(PixelImage image)
    {
        for (int y = 0; y < image.height; y++)
        {
            // Stopping at the last pair keeps k + 1 in range. Clamping t gives rows beyond the
            // stops the end colours.
            int k = 0;
            while (k < stops.Length - 2 && y >= stops[k + 1].y) k++;
            var (y0, c0) = stops[k];
            var (y1, c1) = stops[k + 1];
            float t = Math.Clamp((y - y0) / (y1 - y0), 0f, 1f);
            for (int x = 0; x < image.width; x++)
                image[x, y] = Dither.Second(x, y, t) ? c1 : c0;
        }
    }
}
