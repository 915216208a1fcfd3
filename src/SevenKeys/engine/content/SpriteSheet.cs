using System.Numerics;

namespace SevenKeys.Engine;

/// <summary>A sheet of equal frames with its clips, read from a picture and its JSON description.</summary>
public sealed class SpriteSheet
{
    public Texture texture;
    public int frameWidth, frameHeight;
    public Vector2 pivot;
    /// <summary>The body's box in pixels, centred on the pivot.</summary>
    public Vector2 colliderSize;
    public readonly List<Sprite> frames = new();
    public readonly Dictionary<string, AnimationClip> clips = new();

    public AnimationClip Clip(string name) =>
        clips.TryGetValue(name, out var c) ? c : throw new KeyNotFoundException($"Sprite sheet {texture?.path} has no clip \"{name}\"");

    /// <summary>The collider size in world units.</summary>
    public Vector2 colliderSizeInUnits => colliderSize / Sprite.PIXELS_PER_UNIT;
}
