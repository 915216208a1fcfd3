/*
 * Turns a PNG file into a PixelImage: Read walks the chunks, joins the compressed data, inflates
 * it, then undoes the row filters and packs each pixel as 0xAARRGGBB. Unfilter needs the decoded
 * row above, so rows must be handled from top to bottom. TryRead wraps Read for callers that can
 * do without the picture.
 */
using System.IO.Compression;

namespace SevenKeys.Tools;

/// <summary>Reads 8-bit RGBA or RGB PNG files without interlacing (the kind the content tools write) into a picture.</summary>
public static class PngReader
{
    /// <summary>The picture, or null when the file is missing or not a kind this reads.</summary>
    public static PixelImage TryRead(string path)
    {
        if (!File.Exists(path)) return null;
        // Only an unsupported format becomes null; other failures, such as pixel data that ends
        // early, still reach the caller.
        try { return Read(path); }
        catch (NotSupportedException) { return null; }
    }

    public static PixelImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int pos = 8, width = 0, height = 0, colourType = 0;
        // One compressed stream may be split over several IDAT chunks, so they are joined here
        // before inflating.
        using var packed = new MemoryStream();
        while (pos < bytes.Length)
        {
            int length = BigEndian(bytes, pos);
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            int data = pos + 8;
            if (type == "IHDR")
            {
                width = BigEndian(bytes, data);
                height = BigEndian(bytes, data + 4);
                colourType = bytes[data + 9];
                if (bytes[data + 8] != 8 || colourType is not (2 or 6) || bytes[data + 12] != 0)
                    throw new NotSupportedException($"{path}: only 8-bit RGB or RGBA PNG without interlacing is read");
            }
            else if (type == "IDAT") packed.Write(bytes, data, length);
            else if (type == "IEND") break;
            // Steps over the data and its 4-byte checksum: IHDR has its data at 16 and length 13,
            // so the next chunk starts at 33.
            pos = data + length + 4;
        }
        int channels = colourType == 6 ? 4 : 3;
        int stride = width * channels;
        // Each row carries one filter byte in front, so a row of two RGBA pixels takes 9 bytes.
        var raw = new byte[height * (stride + 1)];
        packed.Position = 0;
        using (var z = new ZLibStream(packed, CompressionMode.Decompress)) z.ReadExactly(raw);

        var image = new PixelImage(width, height);
        // Stays all zero for the first row, because PNG filters treat the row above the picture as
        // zeros.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, row, 0, stride);
            Unfilter(filter, row, previous, channels);
            for (int x = 0; x < width; x++)
            {
                int i = x * channels;
                uint a = channels == 4 ? row[i + 3] : 255u;
                image[x, y] = a << 24 | (uint)row[i] << 16 | (uint)row[i + 1] << 8 | row[i + 2];
            }
            (previous, row) = (row, previous);
        }
        return image;
    }

    static void Unfilter(int filter, byte[] row, byte[] up, int bpp)
    {
        // Runs left to right in place, so row[i - bpp] is already decoded when the next pixel
        // needs it.
        for (int i = 0; i < row.Length; i++)
        {
            int a = i >= bpp ? row[i - bpp] : 0, b = up[i], c = i >= bpp ? up[i - bpp] : 0;
            int add = filter switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => throw new NotSupportedException($"PNG filter {filter}"),
            };
            // The sum wraps at 256 as the filters require: 200 + 100 gives 44.
            row[i] = (byte)(row[i] + add);
        }
    }

    static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 15 the estimate is 15, so c wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static int BigEndian(byte[] b, int i) => b[i] << 24 | b[i + 1] << 16 | b[i + 2] << 8 | b[i + 3];
}
