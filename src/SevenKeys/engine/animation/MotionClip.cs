using System.Numerics;

namespace SevenKeys.Engine;

/// <summary>A movement over time: keyed offsets from the object's start position, straight lines between the keys,
/// eased in and out so a platform starts and stops softly.</summary>
public sealed class MotionClip
{
    public readonly record struct Key(float time, Vector2 offset);

    public string name;
    public readonly List<Key> keys = new();

    public float length => keys.Count == 0 ? 0 : keys[^1].time;

    public Vector2 OffsetAt(float t)
    {
        if (keys.Count == 0) return Vector2.Zero;
        if (t <= keys[0].time) return keys[0].offset;
        for (int i = 1; i < keys.Count; i++)
        {
            var (a, b) = (keys[i - 1], keys[i]);
            if (t > b.time) continue;
            float span = b.time - a.time;
            float u = span <= 0 ? 1 : (t - a.time) / span;
            u = u * u * (3 - 2 * u);
            return Vector2.Lerp(a.offset, b.offset, u);
        }
        return keys[^1].offset;
    }
}
