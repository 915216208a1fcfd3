/*
 * Answers the choices on a chapter's closing card by handing them to SceneLoaderGameplay. Each
 * choice plays the hard sound, clears the focus, sets the animator's trigger and calls its own
 * loader method. Sound, focus, cursor and button colours go through the MenuConventions made in
 * OnCreate, so that must run before a choice or a sound is asked for.
 */
using SevenKeys.Engine;
using SevenKeys.Menus;

namespace SevenKeys.Stage;

/// <summary>
/// The next-chapter card at the end of a chapter's last stage: continue with the next chapter, restart the stage, or go
/// back to the main menu.
/// </summary>
public sealed class CanvasFinishStage : Component
{
    /// <summary>
    /// Starts raised and is lowered by EnableButtonPressInAnimation or AlreadyPlayingSoundFalse;
    /// the menu raises it again through the callback given in OnCreate.
    /// </summary>
    public bool alreadyPlayingSound = true;
    public Animator animator;
    public UIImage backgroundBack;
    public SceneObject continueButton, restartButton, mainMenuButton;
    public List<UIButton> buttons = new();
    public AudioSource audioSource;
    public AudioClip uiSoundLight, uiSoundMed, uiSoundHard;
    MenuConventions menu;

    protected internal override void OnCreate() => menu = new MenuConventions(this, stageForm: true, raiseGuard: () => alreadyPlayingSound = true);

    protected internal override void BeforeFirstFrame() => SelectedButtonColorWhenMobileIsActive();

    protected internal override void EveryFrame() => Log.Write(alreadyPlayingSound ? "True" : "False");

    public void EnableButtonPressInAnimation()
    {
        SelectActiveButtonOnEventSystem(continueButton);
        menu.CursorForMenu(open: true);
        alreadyPlayingSound = false;
    }

    /// <summary>Gives the focus back to the continue button after the card was set aside (none on touch devices).</summary>
    public void FocusContinue() => SelectActiveButtonOnEventSystem(continueButton);

    /// <summary>
    /// Only sets the trigger, and does nothing without an animator; FadeToBlackOnEnding does the
    /// darkening, once the animator's state is named "ending".
    /// </summary>
    void FadeToBlack() => animator?.SetTrigger("Ending");

    public void Continue()
    {
        PlayHardSoundUI();
        SelectActiveButtonOnEventSystem(null);
        FadeToBlack();
        SceneLoaderGameplay.instance.Continue();
    }

    public void ContinueChapter()
    {
        PlayHardSoundUI();
        SelectActiveButtonOnEventSystem(null);
        FadeToBlack();
        SceneLoaderGameplay.instance.ContinueNextChapter();
    }

    public void Restart()
    {
        PlayHardSoundUI();
        SelectActiveButtonOnEventSystem(null);
        FadeToBlack();
        SceneLoaderGameplay.instance.Restart();
    }

    public void MainMenu()
    {
        PlayHardSoundUI();
        SceneLoaderGameplay.instance.MainMenu();
        SelectActiveButtonOnEventSystem(null);
        FadeToBlack();
    }

    /// <summary>
    /// Passes the flag's current value along, whereas the medium and hard sounds go through
    /// PlayGuarded, which is not handed it.
    /// </summary>
    public void PlayLightSoundUI() => menu.PlayLight(alreadyPlayingSound, audioSource, uiSoundLight);

    void PlayMedSoundUI() => menu.PlayGuarded(audioSource, uiSoundMed);

    void PlayHardSoundUI() => menu.PlayGuarded(audioSource, uiSoundHard);

    public void AlreadyPlayingSoundFalse() => alreadyPlayingSound = false;

    void SelectActiveButtonOnEventSystem(SceneObject button) => menu.SelectActiveButton(button);

    void SelectedButtonColorWhenMobileIsActive() => menu.SelectedButtonColorWhenMobileIsActive(buttons);
}
