/*
 * Switches one canvas between a grid of key buttons and a description of a single key. Each key
 * method hands its own sprite, title and text to ShowKey, which asks for the sound and then swaps
 * the views; DescriptionBackButton swaps them back. The active state of the scene objects is the
 * only record of which view is open. OnCreate has to build menu before anything else runs, because
 * selection, sounds and the way back all go through it.
 */
using SevenKeys.Engine;

namespace SevenKeys.Menus;

/// <summary>
/// The key gallery: a grid of the seven keys' buttons and, for a held key, a description view with its picture,
/// title and description. Its back button returns to the main menu's main set.
/// </summary>
public sealed class CanvasAllKeysMM : Component
{
    /// <summary>
    /// Hidden and shown as one group. The grid's back button is toggled separately from this array,
    /// so it does not need to be listed here.
    /// </summary>
    public SceneObject[] mainKeyButtons = Array.Empty<SceneObject>();
    public SceneObject backButton;
    public SceneObject descriptionCanvas;
    public SceneObject descriptionBackButton;
    public TextLabel keyTitleText, keyDescriptionText;
    public UIImage descriptionImage;
    public Sprite forestSprite, poisonSprite, frozenSprite, silverSprite, cellSprite, royalSprite, rustedSprite;
    public readonly string forestTitleText = "~ Forest Key ~";
    public readonly string poisonTitleText = "~ Poison Key ~";
    public readonly string frozenTitleText = "~ Frozen Key ~";
    public readonly string silverTitleText = "~ Silver Key ~";
    public readonly string cellTitleText = "~ Cell Key ~";
    public readonly string royalTitleText = "~ Royal Key ~";
    public readonly string rustedTitleText = "~ Rusted Key ~";
    public readonly string forestDescriptionText = "The first of the four keys that used to activate the mechanism of the bridge in the Orlwen Castle.";
    public readonly string poisonDescriptionText = "The second of the four keys that used to activate the mechanism of the bridge in the Orlwen Castle.";
    public readonly string frozenDescriptionText = "The third of the four keys that used to activate the mechanism of the bridge in the Orlwen Castle.";
    public readonly string silverDescriptionText = "The final key that used to activate the mechanism of the bridge in the Orlwen Castle.";
    public readonly string cellDescriptionText = "A key that opens a cell in the prison.";
    public readonly string royalDescriptionText = "A golden key that leads into the private room of the Princess. A shortcut made for her to avoid King's worst concern.";
    public readonly string rustedDescriptionText = "A rusty small key that can break easily, looks like it don't have any use. Maybe in another place it would be useful?";
    public UIButton[] buttons = Array.Empty<UIButton>();
    public AudioSource audioSource;
    public AudioClip uiSoundLight, uiSoundMed, uiSoundHard;
    /// <summary>
    /// Starts raised and is lowered at the end of the selection step in OnActivate. PlayLight
    /// receives its value on each call, while menu raises it through the callback handed over in
    /// OnCreate.
    /// </summary>
    public bool alreadyPlayingSound = true;
    MenuConventions menu;

    /// <summary>
    /// The lambda captures this component, so raising the guard writes the field itself and the
    /// next PlayLightSounUI passes the new value.
    /// </summary>
    protected internal override void OnCreate() => menu = new MenuConventions(this, stageForm: false, raiseGuard: () => alreadyPlayingSound = true);

    protected internal override void OnActivate()
    {
        // Selected before the flag is lowered: on the first activation, a light sound asked for
        // during this selection still passes a raised flag.
        SelectActiveButtonOnEventSystem(backButton);
        alreadyPlayingSound = false;
        SelectedButtonColorWhenMobileIsActive();
    }

    public void ForestKey() => ShowKey(forestSprite, forestTitleText, forestDescriptionText);
    public void PoisonKey() => ShowKey(poisonSprite, poisonTitleText, poisonDescriptionText);
    public void FrozenKey() => ShowKey(frozenSprite, frozenTitleText, frozenDescriptionText);
    public void SilverKey() => ShowKey(silverSprite, silverTitleText, silverDescriptionText);
    public void CellKey() => ShowKey(cellSprite, cellTitleText, cellDescriptionText);
    public void RoyalKey() => ShowKey(royalSprite, royalTitleText, royalDescriptionText);
    public void RustedKey() => ShowKey(rustedSprite, rustedTitleText, rustedDescriptionText);

    void ShowKey(Sprite sprite, string title, string description)
    {
        PlayMedSoundUI();
        DisableMainCanvas(sprite, title, description);
    }

    /// <summary>
    /// Fills the view from the arguments alone, so another key needs only a sprite, two texts and a
    /// public method that calls ShowKey. The selection moves last, once the pressed grid button is
    /// hidden and the description canvas is active.
    /// </summary>
    void DisableMainCanvas(Sprite sprite, string title, string description)
    {
        foreach (var b in mainKeyButtons) b.SetActive(false);
        backButton.SetActive(false);
        descriptionCanvas.SetActive(true);
        descriptionImage.sprite = sprite;
        keyTitleText.text = title;
        keyDescriptionText.text = description;
        SelectActiveButtonOnEventSystem(descriptionBackButton);
    }

    public void DescriptionBackButton() => EnableMainCanvas();

    /// <summary>
    /// Undoes DisableMainCanvas. The back button is activated before it is selected, and the
    /// picture and texts stay as they are until the next ShowKey overwrites them.
    /// </summary>
    void EnableMainCanvas()
    {
        foreach (var b in mainKeyButtons) b.SetActive(true);
        backButton.SetActive(true);
        SelectActiveButtonOnEventSystem(backButton);
        descriptionCanvas.SetActive(false);
    }

    /// <summary>
    /// Reads the main menu's instance at the moment of the press, so that menu's object must still
    /// exist; its OnDestroy sets the instance to null.
    /// </summary>
    public void BackButton() => menu.BackToMainMenu(CanvasMainMenuMM.instance.allKeysButton, chapterSet: false);

    public void PlayLightSounUI() => menu.PlayLight(alreadyPlayingSound, audioSource, uiSoundLight);

    void PlayMedSoundUI() => menu.PlayGuarded(audioSource, uiSoundMed);

    void PlayHardSoundUI() => menu.PlayGuarded(audioSource, uiSoundHard);

    void AlreadyPlayingSoundFalse() => alreadyPlayingSound = false;

    void SelectActiveButtonOnEventSystem(SceneObject button) => menu.SelectActiveButton(button);

    void SelectedButtonColorWhenMobileIsActive() => menu.SelectedButtonColorWhenMobileIsActive(buttons);
}
