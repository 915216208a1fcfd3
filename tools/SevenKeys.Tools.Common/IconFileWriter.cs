namespace SevenKeys.Tools;

/// <summary>
/// Writes a program icon in the two desktop formats that hold PNG pictures of several sizes: a Windows .ico (an
/// icon directory, then the PNG of each size) and a macOS .icns (a big-endian list of typed PNG entries). The
/// pictures are given square, one per size.
/// </summary>
public static class IconFileWriter
{
    const int ICO_HEADER = 6, ICO_ENTRY = 16;
    const int ICO_TYPE_ICON = 1, ICO_PLANES = 1, ICO_BITS = 32;
    /// <summary>The .icns entry type of each PNG size.</summary>
    static readonly Dictionary<int, string> ICNS_TYPES = new()
    {
        [16] = "icp4", [32] = "icp5", [64] = "icp6", [128] = "ic07", [256] = "ic08", [512] = "ic09", [1024] = "ic10",
    };

    public static void WriteIco(string path, IReadOnlyList<PixelImage> sizes)
    {
        var pngs = sizes.Select(PngWriter.Encode).ToList();
        using var w = new BinaryWriter(Create(path));
        w.Write((ushort)0);
        w.Write((ushort)ICO_TYPE_ICON);
        w.Write((ushort)sizes.Count);
        int offset = ICO_HEADER + ICO_ENTRY * sizes.Count;
        for (int i = 0; i < sizes.Count; i++)
        {
            if (sizes[i].width > 256 || sizes[i].width != sizes[i].height)
                throw new ArgumentException($"an .ico picture is square and at most 256 pixels, not {sizes[i].width} x {sizes[i].height}");
            // 256 is written as 0 in the one-byte width and height.
            w.Write((byte)(sizes[i].width % 256));
            w.Write((byte)(sizes[i].height % 256));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)ICO_PLANES);
            w.Write((ushort)ICO_BITS);
            w.Write(pngs[i].Length);
            w.Write(offset);
            offset += pngs[i].Length;
        }
        foreach (var png in pngs) w.Write(png);
    }

    public static void WriteIcns(string path, IReadOnlyList<PixelImage> sizes)
    {
        var entries = new MemoryStream();
        foreach (var picture in sizes)
        {
            if (!ICNS_TYPES.TryGetValue(picture.width, out var type) || picture.width != picture.height)
                throw new ArgumentException($"an .icns picture is square, 16 to 1024 pixels in powers of two, not {picture.width} x {picture.height}");
            var png = PngWriter.Encode(picture);
            WriteEntry(entries, type, png);
        }
        using var file = Create(path);
        WriteEntry(file, "icns", entries.ToArray());
    }

    static void WriteEntry(Stream s, string type, byte[] data)
    {
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        uint length = (uint)data.Length + 8;
        s.Write(new[] { (byte)(length >> 24), (byte)(length >> 16), (byte)(length >> 8), (byte)length });
        s.Write(data);
    }

    static FileStream Create(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return File.Create(path);
    }
}
