using System.Numerics;

namespace SevenKeys.Engine;

/// <summary>A picture file. The platform layer loads the pixels; the engine knows only the path and size.</summary>
public sealed class Texture
{
    public readonly string path;
    public readonly int width;
    public readonly int height;

    public Texture(string path, int width, int height)
    {
        this.path = path;
        this.width = width;
        this.height = height;
    }

    public override string ToString() => path;
}

/// <summary>A rectangle of a texture in pixels, with the pixel that sits on the object's position.</summary>
public sealed class Sprite
{
    public readonly Texture texture;
    public readonly int x, y, width, height;
    /// <summary>Pixel of the rectangle (from its top-left) drawn at the object's position.</summary>
    public readonly Vector2 pivot;
    public readonly string name;
    /// <summary>Pixels per world unit (one tile is 16 pixels).</summary>
    public const float PIXELS_PER_UNIT = 16f;

    public Sprite(Texture texture, int x, int y, int width, int height, Vector2 pivot, string name = null)
    {
        this.texture = texture;
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
        this.pivot = pivot;
        this.name = name ?? texture.path;
    }

    /// <summary>The whole texture, pivot at its centre.</summary>
    public static Sprite Whole(Texture t, string name = null) => new(t, 0, 0, t.width, t.height, new Vector2(t.width / 2f, t.height / 2f), name);

    public override string ToString() => name;
}
