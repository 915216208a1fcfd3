namespace SevenKeys.Tools;

/// <summary>An RGBA picture held in memory, drawn pixel by pixel and written out as PNG.</summary>
public sealed class PixelImage
{
    public readonly int width;
    public readonly int height;
    /// <summary>Pixels as 0xAARRGGBB, row by row from the top.</summary>
    public readonly uint[] pixels;

    public PixelImage(int width, int height)
    {
        this.width = width;
        this.height = height;
        pixels = new uint[width * height];
    }

    public uint this[int x, int y]
    {
        get => Inside(x, y) ? pixels[y * width + x] : 0;
        set { if (Inside(x, y)) pixels[y * width + x] = value; }
    }

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    public void Fill(int x, int y, int w, int h, uint argb)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
                this[i, j] = argb;
    }

    /// <summary>Copies another picture onto this one at (x, y); fully transparent pixels are skipped.</summary>
    public void Blit(PixelImage source, int x, int y, bool flipX = false)
    {
        for (int j = 0; j < source.height; j++)
            for (int i = 0; i < source.width; i++)
            {
                uint p = source[flipX ? source.width - 1 - i : i, j];
                if ((p >> 24) != 0) this[x + i, y + j] = p;
            }
    }

    /// <summary>
    /// Paints rows of characters, one character a pixel, through a palette ('.' or ' ' is transparent).
    /// This lets pixel art be written as readable text in the generators.
    /// </summary>
    public void Paint(int x, int y, string[] rows, IReadOnlyDictionary<char, uint> palette)
    {
        for (int j = 0; j < rows.Length; j++)
            for (int i = 0; i < rows[j].Length; i++)
            {
                char c = rows[j][i];
                if (c == '.' || c == ' ') continue;
                if (!palette.TryGetValue(c, out uint argb))
                    throw new ArgumentException($"No palette colour for '{c}' in row {j}");
                this[x + i, y + j] = argb;
            }
    }

    /// <summary>Draws a one-pixel outline in the given colour around every opaque region.</summary>
    public void Outline(uint argb)
    {
        var copy = (uint[])pixels.Clone();
        bool Opaque(int i, int j) => i >= 0 && j >= 0 && i < width && j < height && (copy[j * width + i] >> 24) != 0;
        for (int j = 0; j < height; j++)
            for (int i = 0; i < width; i++)
                if (!Opaque(i, j) && (Opaque(i - 1, j) || Opaque(i + 1, j) || Opaque(i, j - 1) || Opaque(i, j + 1)))
                    pixels[j * width + i] = argb;
    }

    public void SavePng(string path) => PngWriter.Write(path, this);
}
