using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Stage;

/// <summary>
/// The chosen character's loading animation on a cover or a card while the next scene loads, so that a wait never
/// shows a dead screen. It reads the stored choice each time it shows (without writing it: a missing file means the
/// default character) and steps through that character's loading frames in game time, its first frame set at once.
/// </summary>
public sealed class LoadingFigure : Component
{
    const string CLIP = "loading";
    /// <summary>The part of a character frame the loading poses fill: only that is shown, so the figure reads small.</summary>
    const int CROP_X = 14, CROP_Y = 13, CROP_SIZE = 32;

    public UIImage picture;
    public SpriteSheet halberdierSheet;
    public SpriteSheet priestSheet;

    List<Sprite> frames = new();
    float frameSeconds = 0.2f;
    float elapsed;

    protected internal override void OnActivate()
    {
        var sheet = IsHalberdierChosen() ? halberdierSheet : priestSheet;
        var clip = sheet?.clips.GetValueOrDefault(CLIP);
        frames = FramesOf(sheet);
        if (clip != null && clip.frameTime > 0) frameSeconds = clip.frameTime;
        elapsed = 0;
        Show();
    }

    protected internal override void EveryFrame()
    {
        elapsed += Clock.deltaTime;
        Show();
    }

    void Show()
    {
        if (picture == null || frames.Count == 0) return;
        picture.sprite = frames[(int)(elapsed / frameSeconds) % frames.Count];
    }

    bool IsHalberdierChosen()
    {
        var so = new SaveObject();
        var value = SavedValues.IsHalberdierActive;
        value.UsingBinary(Saves);
        var stored = Saves.Exists(value.FilePath(so)) ? Saves.Load(value.FilePath(so)) : null;
        return stored?.isHalberdierActive ?? so.isHalberdierActive_DefaultValue;
    }

    /// <summary>A character sheet's loading frames, cut to the square the poses fill; none without the sheet.</summary>
    public static List<Sprite> FramesOf(SpriteSheet sheet) =>
        sheet?.clips.GetValueOrDefault(CLIP)?.frames
            .Select(f => new Sprite(f.texture, f.x + CROP_X, f.y + CROP_Y, CROP_SIZE, CROP_SIZE, new Vector2(CROP_SIZE / 2f), f.name))
            .ToList() ?? new();
}
