using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Tests.Desktop;

namespace SevenKeys.Tests.Campaign;

/// <summary>
/// Tells, from the loaded scenes alone, whether the frame the desktop program would draw now is one flat colour: the
/// headless engine has no pixels, so the frame is described as the painter draws it, back to front, and judged from
/// that description.
/// <para>
/// Flat means nothing with detail shows. A drawn thing shows when it lies on the screen and is seen through at most
/// <see cref="SEEN_ALPHA"/> of what covers it; it has detail when it is a text with letters, a picture whose pixels
/// are not all of one colour (read from its PNG), the world (a background, tiles, a sprite on screen) or a plain
/// rectangle smaller than the screen. A plain full-screen rectangle, or a full-screen picture of one colour, drawn at
/// an alpha of at least <see cref="COVER_ALPHA"/> covers everything under it. A frame is flat when every showing thing
/// it draws is such a cover, or when nothing shows at all (the clear colour alone).
/// </para>
/// </summary>
internal sealed class FlatScreen
{
    /// <summary>A cover at least this opaque hides what lies under it.</summary>
    const float COVER_ALPHA = 0.9f;
    /// <summary>A thing drawn at less than this alpha (its own alpha times its tint) is not seen.</summary>
    const float SEEN_ALPHA = 0.15f;
    const float W = UIElement.SCREEN_WIDTH, H = UIElement.SCREEN_HEIGHT;

    readonly Dictionary<(string, int, int, int, int), float?> flatPictures = new();
    readonly UiDrawOrder order = new();
    readonly List<(bool detail, bool cover, float alpha, string what)> drawn = new();

    /// <summary>What shows with detail in the frame, front first; empty when the frame is flat.</summary>
    public string Detail { get; private set; }

    public bool IsFlat(GameEngine engine)
    {
        drawn.Clear();
        DescribeWorld(engine);
        order.Collect(engine);
        foreach (var canvas in order.Canvases) DescribeUi(canvas.sceneObject, canvas.sceneObject);
        // Front to back: what lies under a cover is hidden once the covers above it leave less than SEEN_ALPHA through.
        float through = 1f;
        for (int i = drawn.Count - 1; i >= 0 && through >= SEEN_ALPHA; i--)
        {
            var (detail, cover, alpha, what) = drawn[i];
            if (alpha * through < SEEN_ALPHA && !cover) continue;
            if (detail && alpha * through >= SEEN_ALPHA)
            {
                Detail = what;
                return false;
            }
            if (cover) through *= alpha >= COVER_ALPHA ? 0f : 1f - alpha;
        }
        Detail = "";
        return true;
    }

    void DescribeWorld(GameEngine engine)
    {
        FollowCamera camera = null;
        var all = engine.AllComponents;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is FollowCamera f && Shown(f, ignoreEnabled: true)) { camera = f; break; }
        var centre = camera?.position ?? Vector2.Zero;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!Shown(c)) continue;
            switch (c)
            {
                case ParallaxBackground p when p.layers.Any(l => l.texture != null):
                    drawn.Add((true, false, 1f, "the background"));
                    break;
                case TilemapRenderer r when r.GetComponent<Tilemap>() is { tileCount: > 0 } map:
                    drawn.Add((true, false, map.color.a, $"the tiles of {r.sceneObject.name}"));
                    break;
                case SpriteRenderer s when s.sprite != null && OnScreen(s, centre):
                    drawn.Add((true, false, s.color.a, $"the sprite {s.sceneObject.name}"));
                    break;
                case WorldText t when t.text.Length > 0:
                    drawn.Add((true, false, t.color.a, $"the words \"{t.text}\""));
                    break;
            }
        }
    }

    static bool OnScreen(SpriteRenderer s, Vector2 camera)
    {
        var scale = s.transform.lossyScale;
        float w = s.sprite.width * MathF.Abs(scale.X) / Sprite.PIXELS_PER_UNIT, h = s.sprite.height * MathF.Abs(scale.Y) / Sprite.PIXELS_PER_UNIT;
        var d = s.transform.position - camera;
        return MathF.Abs(d.X) < W / Sprite.PIXELS_PER_UNIT / 2 + w && MathF.Abs(d.Y) < H / Sprite.PIXELS_PER_UNIT / 2 + h;
    }

    // As the UI painter goes: depth first, parents before children, a canvas below another left to its own turn.
    void DescribeUi(SceneObject o, SceneObject canvasObject)
    {
        if (!o.activeInHierarchy || o.isDestroyed) return;
        if (o != canvasObject && o.GetComponent<Canvas>() != null) return;
        foreach (var c in o.Components)
        {
            if (!c.enabled) continue;
            if (c is UIImage image) DescribeImage(image);
            else if (c is TextLabel label && label.text.Trim().Length > 0 && Covers(label.ScreenRect()) > 0)
                drawn.Add((true, false, label.color.a, $"the text \"{label.text}\" of {o.name}"));
        }
        foreach (var child in o.Children) DescribeUi(child, canvasObject);
    }

    void DescribeImage(UIImage image)
    {
        var rect = image.ScreenRect();
        float share = Covers(rect);
        if (share <= 0) return;
        float alpha = image.color.a;
        bool plain = true;
        if (image.sprite != null)
        {
            var pictureAlpha = FlatAlpha(image.sprite);
            plain = pictureAlpha.HasValue;
            if (plain) alpha *= pictureAlpha.Value;
        }
        bool wholeScreen = share >= 0.999f;
        drawn.Add((!plain || !wholeScreen, plain && wholeScreen, alpha, $"the image {image.sceneObject.name}"));
    }

    /// <summary>The share of the screen a rectangle covers.</summary>
    static float Covers((float x, float y, float w, float h) r)
    {
        float x0 = Math.Max(0, r.x), y0 = Math.Max(0, r.y), x1 = Math.Min(W, r.x + r.w), y1 = Math.Min(H, r.y + r.h);
        return x1 <= x0 || y1 <= y0 ? 0 : (x1 - x0) * (y1 - y0) / (W * H);
    }

    /// <summary>The alpha of a picture all of whose pixels are one colour, or null when it has detail.</summary>
    float? FlatAlpha(Sprite sprite)
    {
        var key = (sprite.texture.path, sprite.x, sprite.y, sprite.width, sprite.height);
        if (flatPictures.TryGetValue(key, out var known)) return known;
        var png = PngPicture.Read(sprite.texture.path);
        uint first = png[sprite.x, sprite.y];
        float? alpha = (first & 0xFF) / 255f;
        for (int y = sprite.y; y < sprite.y + sprite.height && alpha != null; y++)
            for (int x = sprite.x; x < sprite.x + sprite.width; x++)
                if (png[x, y] != first) { alpha = null; break; }
        flatPictures[key] = alpha;
        return alpha;
    }

    static bool Shown(Component c, bool ignoreEnabled = false) =>
        (ignoreEnabled || c.enabled) && c.sceneObject is { isDestroyed: false, activeInHierarchy: true };
}
