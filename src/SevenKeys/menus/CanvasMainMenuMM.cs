/*
 * Runs the main menu as two button sets on one canvas and opens the submenus from them. Opening a
 * submenu hides both sets and activates its canvas; the way back leads through the static instance
 * and the public members. OnCreate publishes that instance and builds menu, which selection and
 * sounds need. The stored unlock flag is read before the first frame and again whenever the main
 * set is shown, and decides whether the character button can be used.
 */
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Menus;

/// <summary>
/// The main menu: the main set (campaign, keys, character, options, quit) and the chapter set (five chapters and
/// back) on one canvas, and the doors to the submenus, which come back through its public members.
/// </summary>
public sealed class CanvasMainMenuMM : Component
{
    public SaveObject so = new();
    /// <summary>
    /// Up while BeforeFirstFrame selects a button and raised again when a chapter opens. PlayLight
    /// is given its value; the callback made in OnCreate lets menu raise it too.
    /// </summary>
    public bool alreadyPlayingSound;
    public UIImage sideBlackBackground;
    public SceneObject campaignButton, allKeysButton, characterButton, optionsButton, quitButton;
    public SceneObject chapter1Button, chapter2Button, chapter3Button, chapter4Button, chapter5Button, backButton;
    public SceneObject canvasChapter1, canvasChapter2, canvasChapter3, canvasChapter4, canvasChapter5;
    public SceneObject chapter1stage1Button, chapter2stage1Button, chapter3stage1Button, chapter4stage1Button, chapter5stage1Button;
    public SceneObject canvasCharacter, canvasOptions, canvasAllKeys;
    public UIButton characterButtonSetting;
    public List<UIButton> buttons = new();
    public AudioSource audioSource;
    public AudioClip uiSoundLight, uiSoundMed, uiSoundHard;
    public static CanvasMainMenuMM instance;
    MenuConventions menu;

    protected internal override void OnCreate()
    {
        instance = this;
        menu = new MenuConventions(this, stageForm: false, raiseGuard: () => alreadyPlayingSound = true);
    }

    protected internal override void BeforeFirstFrame()
    {
        // Raised around the first selection, so a light sound asked for while campaignButton is
        // being selected passes a raised flag.
        alreadyPlayingSound = true;
        IsPriestUnlocked();
        SelectActiveButtonOnEventSystem(campaignButton);
        alreadyPlayingSound = false;
    }

    /// <summary>The single instance leaves with its object, so nothing reaches a destroyed one.</summary>
    protected internal override void OnDestroy()
    {
        // The comparison matters when the menu scene loads anew: if a newer menu has already put
        // itself in the field, the old one must not clear it.
        if (instance == this) instance = null;
    }

    // ---- the button sets ----

    public void EnableMainButtons()
    {
        // Submenus may have switched this image off, so both set-showing methods turn it on again.
        // Neither selects a button; the caller does that afterwards, as BackButton and
        // CampaignButton do.
        sideBlackBackground.enabled = true;
        SelectedButtonColorWhenMobileIsActive();
        SetChapterSet(false);
        SetMainSet(true);
        IsPriestUnlocked();
    }

    public void EnableChapterButtons()
    {
        sideBlackBackground.enabled = true;
        SelectedButtonColorWhenMobileIsActive();
        SetMainSet(false);
        SetChapterSet(true);
    }

    /// <summary>
    /// Leaves the side background alone, because OpenSubmenu keeps it for some submenus and hides
    /// it for others.
    /// </summary>
    public void DisableAllMainAndChapterButtons()
    {
        SetMainSet(false);
        SetChapterSet(false);
    }

    public void DisableSideBackgroundImage() => sideBlackBackground.enabled = false;

    void SetMainSet(bool active)
    {
        foreach (var b in new[] { campaignButton, allKeysButton, characterButton, optionsButton, quitButton }) b.SetActive(active);
    }

    void SetChapterSet(bool active)
    {
        foreach (var b in new[] { chapter1Button, chapter2Button, chapter3Button, chapter4Button, chapter5Button, backButton }) b.SetActive(active);
    }

    // ---- the buttons ----

    public void CampaignButton()
    {
        PlayMedSoundUI();
        EnableChapterButtons();
        // Comes after EnableChapterButtons, so the button is already active when it is selected.
        SelectActiveButtonOnEventSystem(chapter1Button);
    }

    public void CharacterButton() => OpenSubmenu(canvasCharacter, hideSideBackground: false);

    public void AllKeysButton() => OpenSubmenu(canvasAllKeys, hideSideBackground: true);

    public void OptionsButton() => OpenSubmenu(canvasOptions, hideSideBackground: false);

    /// <summary>
    /// The selection is cleared before the buttons are hidden, so it does not rest on a hidden one.
    /// The canvas is activated last: a submenu such as CanvasCharacterMM selects its own button in
    /// OnActivate, and clearing after that would wipe the selection.
    /// </summary>
    void OpenSubmenu(SceneObject canvas, bool hideSideBackground)
    {
        PlayMedSoundUI();
        if (hideSideBackground) sideBlackBackground.enabled = false;
        SelectActiveButtonOnEventSystem(null);
        DisableAllMainAndChapterButtons();
        canvas.SetActive(true);
    }

    public void QuitButton()
    {
        PlayHardSoundUI();
        CanvasTransitioningMM.instance.QuitGameDelay();
    }

    public void Chapter1Button() => OpenChapter(canvasChapter1, chapter1stage1Button);
    public void Chapter2Button() => OpenChapter(canvasChapter2, chapter2stage1Button);
    public void Chapter3Button() => OpenChapter(canvasChapter3, chapter3stage1Button);
    public void Chapter4Button() => OpenChapter(canvasChapter4, chapter4stage1Button);
    public void Chapter5Button() => OpenChapter(canvasChapter5, chapter5stage1Button);

    /// <summary>
    /// Unlike OpenSubmenu, this selects the first stage button itself, since CanvasChaptersMM
    /// selects nothing in OnActivate. The selection follows the activation, so the button's canvas
    /// is already active. The flag raised here belongs to this menu; the chapter canvas keeps its
    /// own, held up for its first 0.05 seconds.
    /// </summary>
    void OpenChapter(SceneObject canvas, SceneObject firstStageButton)
    {
        PlayMedSoundUI();
        sideBlackBackground.enabled = false;
        DisableAllMainAndChapterButtons();
        alreadyPlayingSound = true;
        canvas.SetActive(true);
        SelectActiveButtonOnEventSystem(firstStageButton);
    }

    public void BackButton()
    {
        PlayMedSoundUI();
        EnableMainButtons();
        SelectActiveButtonOnEventSystem(campaignButton);
    }

    /// <summary>
    /// Loads the value anew on each call, so an unlock stored since the last look takes effect. A
    /// locked button stays visible and only stops being usable.
    /// </summary>
    void IsPriestUnlocked()
    {
        Load();
        characterButtonSetting.interactable = so.isPriestUnlocked;
    }

    // ---- menu conventions ----

    public void PlayLightSounUI() => menu.PlayLight(alreadyPlayingSound, audioSource, uiSoundLight);

    public void PlayMedSoundUI() => menu.PlayGuarded(audioSource, uiSoundMed);

    void PlayHardSoundUI() => menu.PlayGuarded(audioSource, uiSoundHard);

    void AlreadyPlayingSoundFalse() => alreadyPlayingSound = false;

    /// <summary>
    /// Passing null clears the selection, as OpenSubmenu does.
    /// </summary>
    public void SelectActiveButtonOnEventSystem(SceneObject button) => menu.SelectActiveButton(button);

    void SelectedButtonColorWhenMobileIsActive() => menu.SelectedButtonColorWhenMobileIsActive(buttons);

    // ---- isPriestUnlocked, loaded only ----

    void Load() => SavedValues.IsPriestUnlocked.Load(Saves, so);
    void Save() => SavedValues.IsPriestUnlocked.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.IsPriestUnlocked.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.IsPriestUnlocked.FilePath(so);
    void UsingBinary() => SavedValues.IsPriestUnlocked.UsingBinary(Saves);
}
