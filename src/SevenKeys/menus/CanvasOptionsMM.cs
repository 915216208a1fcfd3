/*
 * Runs an options menu in which erasing the saved progress takes two steps. The delete button only
 * swaps the normal pair of buttons for a question with yes and no; saying no swaps them back, and
 * saying yes hands over to DeleteAllData. Focus, sounds and touch tinting go through one
 * MenuConventions object, which raises this menu's sound guard through a callback.
 */
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Menus;

/// <summary>The main menu's options: erasing all progress after a confirmation, and back to the main set.</summary>
public sealed class CanvasOptionsMM : Component
{
    public SceneObject deleteAllButton, backButton;
    public SceneObject yesButton, noButton;
    public SceneObject text;
    public List<UIButton> buttons = new();
    public AudioSource audioSource;
    public AudioClip uiSoundLight, uiSoundMed, uiSoundHard;
    public bool alreadyPlayingSound = true;
    MenuConventions menu;

    protected internal override void OnCreate() => menu = new MenuConventions(this, stageForm: false, raiseGuard: () => alreadyPlayingSound = true);

    protected internal override void OnActivate()
    {
        // The guard is still up here, from its initial value or from the last BackToMainMenu, so
        // this focus move makes no light sound; lowering it first would let one through.
        SelectActiveButtonOnEventSystem(deleteAllButton);
        alreadyPlayingSound = false;
        SelectedButtonColorWhenMobileIsActive();
    }

    public void DeleteAllButton()
    {
        // Played before the focus moves below, because it raises the guard that keeps that move
        // quiet.
        PlayMedSoundUI();
        deleteAllButton.SetActive(false);
        backButton.SetActive(false);
        text.SetActive(true);
        yesButton.SetActive(true);
        noButton.SetActive(true);
        // The question opens on the safe answer, so two habitual presses of the submit key never erase a game.
        SelectActiveButtonOnEventSystem(noButton);
    }

    public void NoButton()
    {
        PlayMedSoundUI();
        text.SetActive(false);
        yesButton.SetActive(false);
        noButton.SetActive(false);
        deleteAllButton.SetActive(true);
        backButton.SetActive(true);
        SelectActiveButtonOnEventSystem(deleteAllButton);
    }

    public void YesButton()
    {
        PlayHardSoundUI();
        DeleteAllData.instance.DeleteAllDataNow();
    }

    public void BackButton() => menu.BackToMainMenu(CanvasMainMenuMM.instance.optionsButton, chapterSet: false);

    public void PlayLightSounUI() => menu.PlayLight(alreadyPlayingSound, audioSource, uiSoundLight);

    void PlayMedSoundUI() => menu.PlayGuarded(audioSource, uiSoundMed);

    void PlayHardSoundUI() => menu.PlayGuarded(audioSource, uiSoundHard);

    /// <summary>
    /// MenuConventions calls this by its name as text, 0.1 seconds after a guarded sound, so
    /// renaming it alone would leave the guard up.
    /// </summary>
    void AlreadyPlayingSoundFalse() => alreadyPlayingSound = false;

    void SelectActiveButtonOnEventSystem(SceneObject button) => menu.SelectActiveButton(button);

    void SelectedButtonColorWhenMobileIsActive() => menu.SelectedButtonColorWhenMobileIsActive(buttons);
}
