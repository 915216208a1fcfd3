using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Menus;

/// <summary>
/// A key's button in the key gallery: usable once the key is held, otherwise greyed, unusable and labelled "???".
/// Each key has its own class below, which only names its held-key value; the value is read, never written.
/// </summary>
public abstract class KeyGalleryButton : Component
{
    const string UNKNOWN_TEXT = "???";
    static readonly Color NotHeldColor = new(0.4f, 0.4f, 0.4f, 0.4f);

    public SaveObject so = new();
    public UIImage image;
    public UIButton button;
    public TextLabel nameText;

    /// <summary>The key's held-key value among the saved values.</summary>
    protected abstract SavedValue Held { get; }

    protected internal override void BeforeFirstFrame()
    {
        Load();
        if (Held.GetBool(so))
        {
            button.interactable = true;
            return;
        }
        image.color = NotHeldColor;
        button.interactable = false;
        nameText.text = UNKNOWN_TEXT;
    }

    void Load() => Held.Load(Saves, so);
    void IfSaveDontExists() => Held.IfSaveDontExists(Saves, so);
    string FilePath() => Held.FilePath(so);
    void UsingBinary() => Held.UsingBinary(Saves);
}

public sealed class ForestKey : KeyGalleryButton { protected override SavedValue Held => SavedValues.HasForestKey; }
public sealed class PoisonKey : KeyGalleryButton { protected override SavedValue Held => SavedValues.HasPoisonKey; }
public sealed class FrozenKey : KeyGalleryButton { protected override SavedValue Held => SavedValues.HasFrozenKey; }
public sealed class SilverKey : KeyGalleryButton { protected override SavedValue Held => SavedValues.HasSilverKey; }
public sealed class CellKey : KeyGalleryButton { protected override SavedValue Held => SavedValues.HasCellKey; }
public sealed class RoyalKey : KeyGalleryButton { protected override SavedValue Held => SavedValues.HasRoyalKey; }
public sealed class RustedKey : KeyGalleryButton { protected override SavedValue Held => SavedValues.HasRustedKey; }
