using SevenKeys.Engine;

namespace SevenKeys.Records;

/// <summary>
/// Numbers the pictures of both characters (the Halberdier's frames, then the Priest's), so that a recorded run can
/// keep which picture showed at each step in two bytes and a ghost can show it again.
/// </summary>
public sealed class GhostPictures
{
    readonly List<Sprite> pictures = new();
    readonly Dictionary<Sprite, ushort> numbers = new();

    public GhostPictures(params SpriteSheet[] sheets)
    {
        foreach (var sheet in sheets)
        {
            if (sheet == null) continue;
            foreach (var frame in sheet.frames)
            {
                if (numbers.ContainsKey(frame) || pictures.Count >= RunTrace.FLIP_BIT) continue;
                numbers[frame] = (ushort)pictures.Count;
                pictures.Add(frame);
            }
        }
    }

    /// <summary>The picture's number with the mirror bit; 0 for a picture of neither character.</summary>
    public ushort NumberOf(Sprite sprite, bool flipX)
    {
        ushort n = sprite != null && numbers.TryGetValue(sprite, out var found) ? found : (ushort)0;
        return flipX ? (ushort)(n | RunTrace.FLIP_BIT) : n;
    }

    /// <summary>Shows a recorded picture number on a renderer.</summary>
    public void Show(SpriteRenderer renderer, ushort number)
    {
        int n = number & ~RunTrace.FLIP_BIT;
        renderer.sprite = n < pictures.Count ? pictures[n] : null;
        renderer.flipX = (number & RunTrace.FLIP_BIT) != 0;
    }
}
