/*
 * Stores the choice between two characters as one boolean and then asks for the main menu scene.
 * Both character buttons go through Choose, which updates the save before it hands over to
 * CanvasTransitioningMM. OnCreate must have built menu first, since selection and sounds pass
 * through it.
 */
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Menus;

/// <summary>The character select: the knight or the priest is stored as the chosen character and the main menu
/// loads anew to show the choice; back returns to the main set.</summary>
public sealed class CanvasCharacterMM : Component
{
    public SaveObject so = new();
    public SceneObject knightButton;
    public List<UIButton> buttons = new();
    public AudioSource audioSource;
    public AudioClip uiSoundLight, uiSoundMed, uiSoundHard;
    public bool alreadyPlayingSound = true;
    MenuConventions menu;

    protected internal override void OnCreate() => menu = new MenuConventions(this, stageForm: false, raiseGuard: () => alreadyPlayingSound = true);

    protected internal override void OnActivate()
    {
        // The knight's button is selected whichever character is stored; the save is not read
        // until a choice is made.
        SelectActiveButtonOnEventSystem(knightButton);
        alreadyPlayingSound = false;
        SelectedButtonColorWhenMobileIsActive();
    }

    public void KnightButton() => Choose(halberdier: true);

    public void PriestButton() => Choose(halberdier: false);

    /// <summary>
    /// The order matters: the field is set after Load, which would otherwise overwrite the choice,
    /// and before Save. With true stored and the priest pressed, Load brings true, the assignment
    /// makes it false and Save writes false. The scene is requested last, so the choice is stored
    /// before the menu loads again.
    /// </summary>
    void Choose(bool halberdier)
    {
        PlayHardSoundUI();
        Load();
        so.isHalberdierActive = halberdier;
        Save();
        CanvasTransitioningMM.instance.LoadSceneDelay(Stage.StageCatalogue.MAIN_MENU);
    }

    public void BackButton() => menu.BackToMainMenu(CanvasMainMenuMM.instance.characterButton, chapterSet: false);

    public void PlayLightSounUI() => menu.PlayLight(alreadyPlayingSound, audioSource, uiSoundLight);

    void PlayMedSoundUI() => menu.PlayGuarded(audioSource, uiSoundMed);

    void PlayHardSoundUI() => menu.PlayGuarded(audioSource, uiSoundHard);

    void AlreadyPlayingSoundFalse() => alreadyPlayingSound = false;

    void SelectActiveButtonOnEventSystem(SceneObject button) => menu.SelectActiveButton(button);

    void SelectedButtonColorWhenMobileIsActive() => menu.SelectedButtonColorWhenMobileIsActive(buttons);

    void Load() => SavedValues.IsHalberdierActive.Load(Saves, so);
    void Save() => SavedValues.IsHalberdierActive.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.IsHalberdierActive.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.IsHalberdierActive.FilePath(so);
    void UsingBinary() => SavedValues.IsHalberdierActive.UsingBinary(Saves);
}
