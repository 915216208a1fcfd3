/*
 * Picks the figure's animator controller from the saved character choice, once on creation and
 * again whenever SetMainCharacter is called.
 */
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Menus;

/// <summary>The figure on the main menu's main platform: the chosen character.</summary>
public sealed class PlayerOnMainPlatform : Component
{
    public SaveObject so = new();
    public Animator animator;
    public AnimatorController hablerdierAnimController;
    public AnimatorController priestAnimController;

    protected internal override void OnCreate() => SetMainCharacter();

    public void SetMainCharacter()
    {
        // The flag must be read into so before the choice below: true gives the halberdier's
        // controller and false the priest's, while PlayerOnSecondPlatform takes the opposite one
        // from the same saved value.
        Load();
        animator.controller = so.isHalberdierActive ? hablerdierAnimController : priestAnimController;
    }

    void Load() => SavedValues.IsHalberdierActive.Load(Saves, so);
    void Save() => SavedValues.IsHalberdierActive.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.IsHalberdierActive.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.IsHalberdierActive.FilePath(so);
    void UsingBinary() => SavedValues.IsHalberdierActive.UsingBinary(Saves);
}
