using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Menus;

/// <summary>
/// The transparency of the on-screen touch buttons: one of three stored steps, applied before the first frame, chosen
/// by the pause menu or by the digit keys 3, 4 and 5.
/// </summary>
public sealed class MobileButtontTransparensyChanger : Component
{
    public SaveObject so = new();
    public static MobileButtontTransparensyChanger instance;
    public float minValue = 0.1f;
    public float medValue = 0.35f;
    public float maxValue = 0.7f;
    public List<UIImage> buttons = new();

    protected internal override void OnCreate() => instance = this;

    protected internal override void BeforeFirstFrame()
    {
        Load();
        ApplyAlphaValue(so.colorAlpha);
    }

    protected internal override void EveryFrame()
    {
        if (Input.GetKeyDown(Key.Digit3)) SelectMinAlphaValue();
        if (Input.GetKeyDown(Key.Digit4)) SelectMedAlphaValue();
        if (Input.GetKeyDown(Key.Digit5)) SelectMaxAlphaValue();
    }

    /// <summary>The single instance leaves with its object, so nothing reaches a destroyed one.</summary>
    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void SelectMinAlphaValue() => Select(minValue);
    public void SelectMedAlphaValue() => Select(medValue);
    public void SelectMaxAlphaValue() => Select(maxValue);

    void Select(float alpha)
    {
        so.colorAlpha = alpha;
        ApplyAlphaValue(alpha);
        Save();
    }

    void ApplyAlphaValue(float amount)
    {
        foreach (var image in buttons) image.color = new Color(1, 1, 1, amount);
    }

    void Load() => SavedValues.ColorAlpha.Load(Saves, so);
    void Save() => SavedValues.ColorAlpha.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.ColorAlpha.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.ColorAlpha.FilePath(so);
    void UsingBinary() => SavedValues.ColorAlpha.UsingBinary(Saves);
}
