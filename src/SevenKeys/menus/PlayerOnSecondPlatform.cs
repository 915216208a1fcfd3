/*
 * Gives the figure the animator controller of whichever character the saved choice leaves out, on
 * creation and on each call to SetSecondaryCharacter.
 */
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Menus;

/// <summary>The figure on the main menu's second platform: the character not chosen.</summary>
public sealed class PlayerOnSecondPlatform : Component
{
    public SaveObject so = new();
    public Animator animator;
    public AnimatorController hablerdierAnimController;
    public AnimatorController priestAnimController;

    protected internal override void OnCreate() => SetSecondaryCharacter();

    public void SetSecondaryCharacter()
    {
        Load();
        // The two controllers stand in the reverse order of PlayerOnMainPlatform: true gives the
        // priest here and the halberdier there. Swapping them in one class only would show the
        // same character twice.
        animator.controller = so.isHalberdierActive ? priestAnimController : hablerdierAnimController;
    }

    void Load() => SavedValues.IsHalberdierActive.Load(Saves, so);
    void Save() => SavedValues.IsHalberdierActive.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.IsHalberdierActive.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.IsHalberdierActive.FilePath(so);
    void UsingBinary() => SavedValues.IsHalberdierActive.UsingBinary(Saves);
}
