/*
 * Builds tiny PNG files in memory and checks that PngPicture.Decode gives back known pixels, or
 * refuses bytes that are no PNG. Filter does the reverse of the decoder's row step, Chunk wraps
 * data in the PNG layout, and Png joins them into a whole file.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace SevenKeys.Tests.Desktop;

public class PngPictureTests
{
    // A 3 x 2 RGB picture whose rows use every filter once between them must decode to the same pixels.
    static readonly uint[] EXPECTED = { 0x102030FF, 0x405060FF, 0x708090FF, 0x112233FF, 0x445566FF, 0x778899FF };

    static byte[] Filter(int filter, byte[] row, byte[] previous, int bpp)
    {
        var output = new byte[row.Length + 1];
        output[0] = (byte)filter;
        for (int i = 0; i < row.Length; i++)
        {
            // Neighbours come from the unfiltered rows, the same values the decoder will have
            // restored by then. A null previous row counts as zeros.
            int a = i >= bpp ? row[i - bpp] : 0, b = previous?[i] ?? 0, c = i >= bpp && previous != null ? previous[i - bpp] : 0;
            int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
            int predictor = filter switch
            {
                0 => 0, 1 => a, 2 => b, 3 => (a + b) >> 1,
                _ => pa <= pb && pa <= pc ? a : pb <= pc ? b : c,
            };
            // A negative difference wraps, -1 becoming 255, and the decoder's byte addition wraps
            // it back.
            output[i + 1] = (byte)(row[i] - predictor);
        }
        return output;
    }

    static byte[] Chunk(string type, byte[] data)
    {
        var chunk = new byte[12 + data.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        data.CopyTo(chunk, 8);
        return chunk; // The reader does not check the CRC.
    }

    static byte[] Png(int firstFilter, int secondFilter)
    {
        // These bytes must match EXPECTED, which adds FF as the alpha of each pixel.
        byte[] row0 = { 0x10, 0x20, 0x30, 0x40, 0x50, 0x60, 0x70, 0x80, 0x90 };
        byte[] row1 = { 0x11, 0x22, 0x33, 0x44, 0x55, 0x66, 0x77, 0x88, 0x99 };
        var raw = Filter(firstFilter, row0, null, 3).Concat(Filter(secondFilter, row1, row0, 3)).ToArray();
        var z = new MemoryStream();
        // Disposing the stream writes out the last compressed bytes, so z is read only after this.
        using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) zs.Write(raw);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, 3);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), 2);
        // Depth 8 and colour type 2, RGB; the bytes left at 0 include the interlace flag.
        header[8] = 8;
        header[9] = 2;
        byte[] signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
        return signature.Concat(Chunk("IHDR", header)).Concat(Chunk("IDAT", z.ToArray())).Concat(Chunk("IEND", Array.Empty<byte>())).ToArray();
    }

    /// <summary>
    /// Over the five cases each filter serves once on the top row, with nothing above it, and once
    /// on the second.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 0)]
    public void Every_row_filter_decodes_to_the_original_pixels(int firstFilter, int secondFilter)
    {
        var picture = PngPicture.Decode(Png(firstFilter, secondFilter));

        Assert.Equal(3, picture.width);
        Assert.Equal(2, picture.height);
        Assert.Equal(EXPECTED, picture.pixels);
    }

    [Fact]
    public void A_file_that_is_not_a_png_is_refused()
    {
        // Nine bytes pass the length check, so it is the signature comparison that refuses them.
        Assert.Throws<InvalidDataException>(() => PngPicture.Decode(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }));
    }
}
