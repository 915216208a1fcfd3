/*
 * Decodes a PNG by hand into a PixelImage. TryRead walks the file's chunks, takes the size from
 * the header, joins the compressed image data and inflates it, then undoes the row filters from
 * top to bottom, since a row may be stored as differences from the one above.
 */
using System.IO.Compression;

namespace SevenKeys.Tools.World.Preview;

/// <summary>
/// Reads 8-bit RGBA, non-interlaced PNG files (the kind the content tools write), so the preview can show the
/// characters made by the character generator next to the world art. Returns null for anything else.
/// </summary>
public static class PngReader
{
    public static PixelImage TryRead(string path)
    {
        if (!File.Exists(path)) return null;
        byte[] file = File.ReadAllBytes(path);
        // The first chunk starts after the 8-byte PNG signature.
        int pos = 8, width = 0, height = 0;
        using var compressed = new MemoryStream();
        while (pos + 8 <= file.Length)
        {
            // PNG numbers are stored with the highest byte first.
            int length = (file[pos] << 24) | (file[pos + 1] << 16) | (file[pos + 2] << 8) | file[pos + 3];
            string type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            if (type == "IHDR")
            {
                width = (file[pos + 8] << 24) | (file[pos + 9] << 16) | (file[pos + 10] << 8) | file[pos + 11];
                height = (file[pos + 12] << 24) | (file[pos + 13] << 16) | (file[pos + 14] << 8) | file[pos + 15];
                // Accepts 8 bits per channel, colour type 6 (RGBA) and no interlacing; the
                // decoding below relies on all three.
                if (file[pos + 16] != 8 || file[pos + 17] != 6 || file[pos + 20] != 0) return null;
            }
            else if (type == "IDAT") compressed.Write(file, pos + 8, length);
            // The 12 bytes are the length, type and checksum fields around the chunk's data.
            pos += 12 + length;
        }
        // Image data may be split over several chunks that form one zlib stream, so it is inflated
        // after all are joined.
        compressed.Position = 0;
        using var z = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        byte[] data = raw.ToArray();
        int stride = width * 4;
        var image = new PixelImage(width, height);
        var prev = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            // A filter byte precedes each row. At width 2 a row takes 9 bytes, so rows start at 0,
            // 9 and 18.
            int filter = data[y * (stride + 1)];
            Array.Copy(data, y * (stride + 1) + 1, row, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // The neighbours are the same channel to the left, above, and above left; outside
                // the image they count as 0.
                int a = i >= 4 ? row[i - 4] : 0, b = prev[i], c = i >= 4 ? prev[i - 4] : 0;
                int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                int predictor = filter switch
                {
                    1 => a, 2 => b, 3 => (a + b) / 2,
                    4 => pa <= pb && pa <= pc ? a : pb <= pc ? b : c,
                    _ => 0,
                };
                // The sum wraps at 256, as the format requires: 250 + 10 gives 4.
                row[i] = (byte)(row[i] + predictor);
            }
            // Packs the RGBA bytes as ARGB, alpha highest.
            for (int x = 0; x < width; x++)
                image[x, y] = ((uint)row[x * 4 + 3] << 24) | ((uint)row[x * 4] << 16) | ((uint)row[x * 4 + 1] << 8) | row[x * 4 + 2];
            (prev, row) = (row, prev);
        }
        return image;
    }
}
