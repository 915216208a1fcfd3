using SevenKeys.Engine;

namespace SevenKeys.Menus;

/// <summary>
/// The options' "Controls" button: it shows with the options view (not with the erase question, and never on a touch
/// run, whose controls are on the screen) and opens the controls submenu in place of the options.
/// </summary>
public sealed class ControlsEntryMM : Component
{
    public SceneObject controlsButton;
    /// <summary>The options view's erase button: the controls button shows exactly when it does.</summary>
    public SceneObject deleteAllButton;
    public SceneObject optionsCanvas;
    public SceneObject controlsCanvas;
    public AudioSource audioSource;
    public AudioClip uiSoundMed;

    protected internal override void EveryFrame()
    {
        bool shown = deleteAllButton.activeSelf && !TouchTest.MenuForm(Engine);
        if (controlsButton.activeSelf != shown) controlsButton.SetActive(shown);
    }

    public void ControlsButton()
    {
        if (audioSource != null && uiSoundMed != null) audioSource.PlayOneShot(uiSoundMed);
        optionsCanvas.SetActive(false);
        controlsCanvas.SetActive(true);
    }
}
