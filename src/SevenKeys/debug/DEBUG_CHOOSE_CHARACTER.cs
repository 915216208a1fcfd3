using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Debug;

/// <summary>
/// Gives the player of a stage the chosen character's animations as it is created; in a game started with the developer
/// switch, the digit keys 1 (Halberdier) and 2 (Priest) switch the character during play and store the switch.
/// </summary>
public sealed class DEBUG_CHOOSE_CHARACTER : Component
{
    public SaveObject so = new();
    public Animator playerAnimator;
    public AnimatorController halberdierAnimator;
    public AnimatorController priestAnimator;

    protected internal override void OnCreate()
    {
        Load();
        playerAnimator.controller = so.isHalberdierActive ? halberdierAnimator : priestAnimator;
    }

    protected internal override void EveryFrame()
    {
        if (!Engine.Application.developerSwitches) return;
        if (Input.GetKeyDown(Key.Digit1)) Choose(halberdierAnimator, true);
        if (Input.GetKeyDown(Key.Digit2)) Choose(priestAnimator, false);
    }

    void Choose(AnimatorController controller, bool halberdier)
    {
        playerAnimator.controller = controller;
        so.isHalberdierActive = halberdier;
        Save();
    }

    void Load() => SavedValues.IsHalberdierActive.Load(Saves, so);
    void Save() => SavedValues.IsHalberdierActive.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.IsHalberdierActive.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.IsHalberdierActive.FilePath(so);
    void UsingBinary() => SavedValues.IsHalberdierActive.UsingBinary(Saves);
}
