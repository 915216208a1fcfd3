/*
 * Toggles a stage's pause overlay between two pages of buttons that share one dimmed background.
 * The ESC press seen each frame and the resume button both lead to one toggle, which reads
 * isMenuEnabled to decide whether to open or close. Opening holds back the player's actions at
 * once, while closing schedules their return, and that delayed call checks the state again before
 * acting. Leaving for the main menu sets isGoingToMenu, which nothing here clears, so ESC and the
 * delayed return stay blocked from then on. Sounds, focus and cursor go through the shared
 * MenuConventions helper, which must exist before any button or toggle is used.
 */
using SevenKeys.Audio;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Stage;

namespace SevenKeys.Menus;

/// <summary>
/// The pause menu of a stage, opened and closed with "ESC": resume, options (the music switch and, on touch devices,
/// the touch buttons' transparency) and the way back to the main menu. The stage runs on beneath it; while it is open
/// the player runs but neither jumps nor attacks.
/// </summary>
public sealed class CanvasGameplayMenu : Component
{
    const float ACTIONS_BACK_AFTER_SECONDS = 0.1f;

    public SceneObject imageDimBackground;
    public SceneObject buttonResume, buttonOptions, buttonMainMenu;
    public SceneObject buttonMusicOnOff, buttonButtonTransparency, buttonBack;
    public SceneObject imageBackgroundFront;
    public List<UIButton> buttons = new();
    public TextLabel musicText;
    public AudioSource audioSource;
    public AudioClip uiSoundLight, uiSoundMed, uiSoundHard;
    public PlayerMovement playerMovement;
    public PlayerCombat playerCombat;
    public bool isMenuEnabled;
    bool isGoingToMenu;
    readonly string on = "ON";
    readonly string off = "OFF";
    bool alreadyPlayingSound;
    MenuConventions menu;

    protected internal override void OnCreate()
    {
        // The guard is a field of this class, so the helper gets a callback to raise it;
        // PlayLightSounUI passes the field's current value back in.
        menu = new MenuConventions(this, stageForm: true, raiseGuard: () => alreadyPlayingSound = true);
        isMenuEnabled = false;
        foreach (var o in AllShown()) o.SetActive(false);
    }

    protected internal override void BeforeFirstFrame() => SelectedButtonColorWhenMobileIsActive();

    protected internal override void EveryFrame()
    {
        if (Input.GetButtonDown(VirtualInput.ESC) && !isGoingToMenu) TriggerMenuUI();
    }

    /// <summary>
    /// Covers both pages, so closing from the options page leaves none of its buttons behind and
    /// the next opening starts on the first page. imageBackgroundFront is left out because only the
    /// way to the main menu shows it.
    /// </summary>
    SceneObject[] AllShown() => new[] { imageDimBackground, buttonResume, buttonOptions, buttonMainMenu, buttonMusicOnOff, buttonButtonTransparency, buttonBack };

    void TriggerMenuUI()
    {
        PlayHardSoundUI();
        if (isMenuEnabled)
        {
            // The delayed call is found by method name, and it tests isMenuEnabled when it runs,
            // not now.
            CallAfter(nameof(EnablePlayerActions), ACTIONS_BACK_AFTER_SECONDS);
            foreach (var o in AllShown()) o.SetActive(false);
            isMenuEnabled = false;
            SelectActiveButtonOnEventSystem(null);
            menu.CursorForMenu(open: false);
            return;
        }
        DisablePlayerActions();
        imageDimBackground.SetActive(true);
        buttonResume.SetActive(true);
        buttonOptions.SetActive(true);
        buttonMainMenu.SetActive(true);
        isMenuEnabled = true;
        SelectActiveButtonOnEventSystem(buttonResume);
        menu.CursorForMenu(open: true);
    }

    void DisablePlayerActions()
    {
        playerMovement.isInMenu = true;
        playerCombat.enabled = false;
    }

    // Jumping and attacking come back a moment after the close, unless the menu has been opened again since, or the
    // stage is being left.
    void EnablePlayerActions()
    {
        // A missing scene loader counts as not leaving.
        if (isMenuEnabled || isGoingToMenu || (SceneLoaderGameplay.instance?.isLeaving ?? false)) return;
        playerMovement.isInMenu = false;
        playerCombat.enabled = true;
    }

    /// <summary>
    /// This is the same toggle as ESC, so it closes only because the button is shown while the menu
    /// is open.
    /// </summary>
    public void ResumeButton() => TriggerMenuUI();

    public void OptionsButton()
    {
        PlayMedSoundUI();
        buttonResume.SetActive(false);
        buttonOptions.SetActive(false);
        buttonMainMenu.SetActive(false);
        buttonMusicOnOff.SetActive(true);
        ShowOnOffMusicText();
        if (menu.IsTouch()) buttonButtonTransparency.SetActive(true);
        buttonBack.SetActive(true);
        SelectActiveButtonOnEventSystem(buttonMusicOnOff);
    }

    public void BackButton()
    {
        PlayMedSoundUI();
        buttonMusicOnOff.SetActive(false);
        buttonButtonTransparency.SetActive(false);
        buttonBack.SetActive(false);
        buttonResume.SetActive(true);
        buttonOptions.SetActive(true);
        buttonMainMenu.SetActive(true);
        SelectActiveButtonOnEventSystem(buttonOptions);
    }

    /// <summary>
    /// Reads the player's current setting, so a switch must be made before this is called.
    /// </summary>
    void ShowOnOffMusicText() => musicText.text = "Music " + (GameplayMusicPlayer.instance.so.isMusicEnabled ? on : off);

    public void MusicOnOff()
    {
        PlayMedSoundUI();
        var music = GameplayMusicPlayer.instance;
        if (music.so.isMusicEnabled) music.DisableMusic();
        else music.EnableMusic();
        ShowOnOffMusicText();
    }

    public void ButtonColorTransparency()
    {
        PlayMedSoundUI();
        var changer = MobileButtontTransparensyChanger.instance;
        float a = changer.so.colorAlpha;
        // Each press moves one step: below medValue goes to medium; exactly medValue fails the
        // first test but lies between minValue and maxValue, so it goes to maximum; maxValue fails
        // both and wraps to minimum.
        if (a < changer.medValue) changer.SelectMedAlphaValue();
        else if (a > changer.minValue && a < changer.maxValue) changer.SelectMaxAlphaValue();
        else if (a > changer.medValue) changer.SelectMinAlphaValue();
    }

    public void GoToMainMenuButton()
    {
        PlayHardSoundUI();
        // Set before the loader is called, so an action return still pending from an earlier close
        // does nothing.
        isGoingToMenu = true;
        SelectActiveButtonOnEventSystem(null);
        // Stops the movement component altogether, unlike the pause, which only sets its isInMenu
        // flag.
        playerMovement.enabled = false;
        playerCombat.enabled = false;
        imageBackgroundFront.SetActive(true);
        SceneLoaderGameplay.instance.MainMenu();
        Log.Write("Going to Main Menu!");
    }

    public void PlayLightSounUI() => menu.PlayLight(alreadyPlayingSound, audioSource, uiSoundLight);

    void PlayMedSoundUI() => menu.PlayGuarded(audioSource, uiSoundMed);

    void PlayHardSoundUI() => menu.PlayGuarded(audioSource, uiSoundHard);

    void AlreadyPlayingSoundFalse() => alreadyPlayingSound = false;

    void SelectActiveButtonOnEventSystem(SceneObject button) => menu.SelectActiveButton(button);

    void SelectedButtonColorWhenMobileIsActive() => menu.SelectedButtonColorWhenMobileIsActive(buttons);
}
