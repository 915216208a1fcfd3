using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace SevenKeys.Engine.Tiled;

/// <summary>
/// Decodes a tile layer's "data": a JSON array of gids, or base64 of little-endian 32-bit gids, raw or compressed
/// with zlib or gzip. The gids are written straight into the layer's array, with no copy in between.
/// </summary>
internal static class TiledLayerData
{
    /// <summary>A layer covers the map, so it may cover no more tiles than a map may; a larger one (a corrupt size, or
    /// compressed data that unpacks to far more) is refused before anything is allocated for it.</summary>
    const long MAX_CELLS = TiledMapReader.MAX_MAP_TILES;
    const int BYTES_PER_GID = 4;

    public static uint[] Decode(TiledNode layer, int width, int height)
    {
        long cells = (long)width * height;
        if (cells > MAX_CELLS) throw layer.Fail($"layer of {width}x{height} tiles is too large (a map may cover at most {MAX_CELLS} tiles)");
        var data = layer.Required("data");
        var encoding = layer.String("encoding", "csv");
        var gids = new uint[cells];

        if (encoding == "csv") ReadArray(layer, data, gids);
        else if (encoding == "base64") ReadBase64(layer, data, gids, layer.String("compression", ""));
        else throw layer.Fail($"unknown encoding \"{encoding}\" (expected csv or base64)");
        return gids;
    }

    static void ReadArray(TiledNode layer, JsonElement data, uint[] gids)
    {
        if (data.ValueKind != JsonValueKind.Array) throw layer.WrongType("data", data, "an array of gids");
        int length = data.GetArrayLength();
        if (length != gids.Length)
            throw layer.Fail($"data has {length} tiles but width*height is {gids.Length}");
        int i = 0;
        foreach (var item in data.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetUInt32(out gids[i]))
                throw layer.Fail($"data entry {i} should be a gid, not {TiledNode.KindName(item)}");
            i++;
        }
    }

    static void ReadBase64(TiledNode layer, JsonElement data, uint[] gids, string compression)
    {
        if (compression == "zstd") throw layer.Fail("zstd compression is not supported; save the map with zlib, gzip or no compression");
        if (compression is not ("" or "zlib" or "gzip"))
            throw layer.Fail($"unknown compression \"{compression}\" (expected zlib, gzip or none)");
        if (data.ValueKind != JsonValueKind.String) throw layer.WrongType("data", data, "a base64 text");
        if (!data.TryGetBytesFromBase64(out var bytes)) throw layer.Fail("data is not valid base64");

        var target = MemoryMarshal.AsBytes(gids.AsSpan());
        if (compression.Length == 0)
        {
            if (bytes.Length != target.Length)
                throw layer.Fail($"data has {bytes.Length} bytes but width*height*4 is {target.Length}");
            bytes.CopyTo(target);
        }
        else Inflate(layer, bytes, target, compression);

        if (!BitConverter.IsLittleEndian) BinaryPrimitives.ReverseEndianness(gids.AsSpan(), gids.AsSpan());
    }

    static void Inflate(TiledNode layer, byte[] bytes, Span<byte> target, string compression)
    {
        try
        {
            using var input = new MemoryStream(bytes, writable: false);
            using Stream inflater = compression == "zlib"
                ? new ZLibStream(input, CompressionMode.Decompress)
                : new GZipStream(input, CompressionMode.Decompress);
            int read = inflater.ReadAtLeast(target, target.Length, throwOnEndOfStream: false);
            if (read < target.Length)
                throw layer.Fail($"{compression} data holds {read} bytes but width*height*4 is {target.Length}");
            if (inflater.ReadByte() >= 0)
                throw layer.Fail($"{compression} data holds more than width*height*4 = {target.Length} bytes");
        }
        catch (InvalidDataException e)
        {
            throw layer.Fail($"data is not valid {compression} data ({e.Message})", e);
        }
    }
}
