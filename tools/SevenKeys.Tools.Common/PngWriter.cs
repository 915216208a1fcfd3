/*
 * Turns a picture into PNG bytes, either in a file or in an array. Both public methods go through
 * the private stream version, which writes the signature and then the header, pixel and end chunks
 * in the order the format demands. Each chunk is framed with its length and a checksum taken from
 * a table built once for the class.
 */
using System.IO.Compression;

namespace SevenKeys.Tools;

/// <summary>Writes 8-bit RGBA PNG files (no interlacing, filter 0 on every row).</summary>
public static class PngWriter
{
    public static void Write(string path, PixelImage image)
    {
        // The full path is taken first so that a bare file name still yields a folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        Write(file, image);
    }

    /// <summary>The PNG file's bytes, for formats that hold PNG pictures inside (icons).</summary>
    public static byte[] Encode(PixelImage image)
    {
        using var bytes = new MemoryStream();
        Write(bytes, image);
        return bytes.ToArray();
    }

    static void Write(Stream file, PixelImage image)
    {
        file.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });

        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)image.width);
        WriteBigEndian(header, 4, (uint)image.height);
        header[8] = 8;  // bit depth
        header[9] = 6;  // colour type RGBA
        WriteChunk(file, "IHDR", header);

        // Each row takes a filter byte plus four bytes a pixel: 2 x 3 pixels need 3 * (2 * 4 + 1)
        // = 27 bytes.
        var raw = new byte[image.height * (image.width * 4 + 1)];
        int k = 0;
        for (int y = 0; y < image.height; y++)
        {
            raw[k++] = 0;
            for (int x = 0; x < image.width; x++)
            {
                uint p = image.pixels[y * image.width + x];
                // Alpha is the top byte of the pixel but comes last in PNG, so 0x80FF0000 is
                // stored as FF 00 00 80.
                raw[k++] = (byte)(p >> 16);
                raw[k++] = (byte)(p >> 8);
                raw[k++] = (byte)p;
                raw[k++] = (byte)(p >> 24);
            }
        }
        using var packed = new MemoryStream();
        // The compressor must be disposed before the packed bytes are read, because closing it
        // writes the final data.
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(raw);
        WriteChunk(file, "IDAT", packed.ToArray());
        WriteChunk(file, "IEND", Array.Empty<byte>());
    }

    static void WriteChunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        WriteBigEndian(len, 0, (uint)data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length; the running value passes from one
        // to the other and is inverted only at the end.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        var crcBytes = new byte[4];
        WriteBigEndian(crcBytes, 0, crc);
        s.Write(crcBytes);
    }

    static readonly uint[] CrcTable = BuildCrcTable();

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    static uint Crc(uint crc, byte[] data)
    {
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static void WriteBigEndian(byte[] buffer, int offset, uint value)
    {
        buffer[offset] = (byte)(value >> 24);
        buffer[offset + 1] = (byte)(value >> 16);
        buffer[offset + 2] = (byte)(value >> 8);
        buffer[offset + 3] = (byte)value;
    }
}
