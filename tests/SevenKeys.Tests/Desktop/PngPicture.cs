/*
 * Turns the bytes of a PNG file into one flat array of RGBA pixels that tests can index, count or
 * crop. Decode walks the chunks, keeps the header fields and gathers the compressed data, then
 * inflates it, and the rest is a pipeline: Unfilter restores the row bytes and ToRgba widens them
 * to four channels. Unfilter must come first, since filtered bytes are differences, not colours.
 * Input outside the supported kinds ends in an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace SevenKeys.Tests.Desktop;

/// <summary>
/// A decoded PNG picture as RGBA pixels: enough of the format to read what the desktop program saves (8 bits a channel,
/// grey, grey with alpha, RGB or RGBA, not interlaced), with the zlib stream inflated and the five row filters undone.
/// </summary>
public sealed class PngPicture
{
    static readonly byte[] SIGNATURE = { 137, 80, 78, 71, 13, 10, 26, 10 };

    public readonly int width, height;
    /// <summary>Pixels row by row from the top, each 0xRRGGBBAA.</summary>
    public readonly uint[] pixels;

    PngPicture(int width, int height, uint[] pixels)
    {
        this.width = width;
        this.height = height;
        this.pixels = pixels;
    }

    /// <summary>
    /// Pixels lie flat, so in a picture 3 wide, [1, 1] is index 4. An x beyond the width reads from
    /// a neighbouring row instead of failing.
    /// </summary>
    public uint this[int x, int y] => pixels[y * width + x];

    /// <summary>The part of the picture in the rectangle, as a picture of its own.</summary>
    public PngPicture Crop(int x, int y, int w, int h)
    {
        // The rectangle must lie inside the picture: rows are copied by flat index, so one that is
        // too wide takes pixels from the next row.
        var part = new uint[w * h];
        for (int row = 0; row < h; row++) Array.Copy(pixels, (y + row) * width + x, part, row * w, w);
        return new PngPicture(w, h, part);
    }

    public static PngPicture Read(string path) => Decode(File.ReadAllBytes(path));

    public static PngPicture Decode(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(SIGNATURE)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, bitDepth = 0, colorType = 0, interlace = 0;
        // The zlib stream may be split over several IDAT chunks, so their data is joined in file
        // order before inflating.
        var compressed = new MemoryStream();
        int at = 8;
        while (at + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                bitDepth = data[8];
                colorType = data[9];
                interlace = data[12];
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
            // Length, type and CRC take 4 bytes each around the data: a 13-byte IHDR at 8 puts the
            // next chunk at 33.
            at += 12 + length;
        }
        // A file without an IHDR chunk is refused here too, as its depth is still 0.
        if (bitDepth != 8 || interlace != 0) throw new InvalidDataException($"unsupported PNG: depth {bitDepth}, interlace {interlace}");
        int channels = colorType switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => throw new InvalidDataException($"unsupported colour type {colorType}") };

        compressed.Position = 0;
        var raw = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress)) z.CopyTo(raw);
        var rows = Unfilter(raw.ToArray(), width, height, channels);
        return new PngPicture(width, height, ToRgba(rows, width, height, channels));
    }

    static byte[] Unfilter(byte[] data, int width, int height, int bpp)
    {
        int stride = width * bpp;
        // Each row is stored as one filter byte and then its pixels: 3 x 2 RGB has a stride of 9
        // and needs 20 bytes. Extra bytes are ignored.
        if (data.Length < (stride + 1) * height) throw new InvalidDataException("the picture data is too short");
        var output = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int filter = data[y * (stride + 1)];
            int src = y * (stride + 1) + 1, dst = y * stride;
            for (int i = 0; i < stride; i++)
            {
                // The left, upper and upper-left neighbours come from output, already restored, so
                // rows must run downwards and bytes rightwards. Neighbours outside the picture
                // count as 0.
                int a = i >= bpp ? output[dst + i - bpp] : 0;
                int b = y > 0 ? output[dst - stride + i] : 0;
                int c = i >= bpp && y > 0 ? output[dst - stride + i - bpp] : 0;
                int x = data[src + i];
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 gives 44.
                output[dst + i] = (byte)(filter switch
                {
                    0 => x,
                    1 => x + a,
                    2 => x + b,
                    3 => x + ((a + b) >> 1),
                    4 => x + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown row filter {filter}"),
                });
            }
        }
        return output;
    }

    static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and
        // 15 the estimate is 15, so c wins.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static uint[] ToRgba(byte[] rows, int width, int height, int channels)
    {
        var pixels = new uint[width * height];
        for (int i = 0; i < pixels.Length; i++)
        {
            int o = i * channels;
            byte r, g, b, alpha = 255;
            // One or two channels mean grey, copied to all three colours; without an alpha channel
            // the pixel stays opaque.
            if (channels <= 2) { r = g = b = rows[o]; if (channels == 2) alpha = rows[o + 1]; }
            else { r = rows[o]; g = rows[o + 1]; b = rows[o + 2]; if (channels == 4) alpha = rows[o + 3]; }
            pixels[i] = (uint)(r << 24 | g << 16 | b << 8 | alpha);
        }
        return pixels;
    }
}
