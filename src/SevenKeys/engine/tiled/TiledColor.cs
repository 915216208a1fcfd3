namespace SevenKeys.Engine.Tiled;

/// <summary>A colour as Tiled writes it: "#AARRGGBB" or "#RRGGBB" (opaque). An empty text is transparent black.</summary>
public readonly record struct TiledColor(byte a, byte r, byte g, byte b)
{
    /// <summary>The colour packed as 0xAARRGGBB.</summary>
    public uint argb => (uint)a << 24 | (uint)r << 16 | (uint)g << 8 | b;

    public static bool TryParse(string text, out TiledColor color)
    {
        color = default;
        if (text == null) return false;
        if (text.Length == 0) return true;
        var hex = text.AsSpan(text[0] == '#' ? 1 : 0);
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, System.Globalization.NumberStyles.AllowHexSpecifier, null, out var value)) return false;
        if (hex.Length == 6) value |= 0xFF000000u;
        color = new TiledColor((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }
}
