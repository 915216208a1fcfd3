using SevenKeys.Engine;

namespace SevenKeys.Menus;

/// <summary>
/// One chapter's stage submenu: six stage buttons, each usable when its stage is unlocked (the unlock component on the
/// button sees to that), which load the scene named in the scene data after the main menu's fade; and a back button
/// to the chapter set.
/// </summary>
public sealed class CanvasChaptersMM : Component
{
    const float QUIET_SECONDS = 0.05f;

    public string stageName1, stageName2, stageName3, stageName4, stageName5, stageName6;
    public List<UIButton> buttons = new();
    public AudioSource audioSource;
    public AudioClip uiSoundLight, uiSoundMed, uiSoundHard;
    public SceneObject enableChapterButton;
    public bool alreadyPlayingSound = true;
    MenuConventions menu;

    protected internal override void OnCreate() => menu = new MenuConventions(this, stageForm: false, raiseGuard: () => alreadyPlayingSound = true);

    protected internal override void OnActivate()
    {
        StartSequence(EnableSoundAfterDelay());
        SelectedButtonColorWhenMobileIsActive();
    }

    IEnumerator<Wait> EnableSoundAfterDelay()
    {
        alreadyPlayingSound = true;
        yield return Wait.RealSeconds(QUIET_SECONDS);
        alreadyPlayingSound = false;
    }

    public void Stage1Button() => LoadStage(stageName1);
    public void Stage2Button() => LoadStage(stageName2);
    public void Stage3Button() => LoadStage(stageName3);
    public void Stage4Button() => LoadStage(stageName4);
    public void Stage5Button() => LoadStage(stageName5);
    public void Stage6Button() => LoadStage(stageName6);

    void LoadStage(string sceneName)
    {
        PlayHardSoundUI();
        CanvasTransitioningMM.instance.LoadSceneDelay(sceneName);
    }

    public void BackButton() => menu.BackToMainMenu(enableChapterButton, chapterSet: true);

    public void PlayLightSounUI() => menu.PlayLight(alreadyPlayingSound, audioSource, uiSoundLight);

    void PlayMedSoundUI() => menu.PlayGuarded(audioSource, uiSoundMed);

    void PlayHardSoundUI() => menu.PlayGuarded(audioSource, uiSoundHard);

    void AlreadyPlayingSoundFalse() => alreadyPlayingSound = false;

    void SelectActiveButtonOnEventSystem(SceneObject button) => menu.SelectActiveButton(button);

    void SelectedButtonColorWhenMobileIsActive() => menu.SelectedButtonColorWhenMobileIsActive(buttons);
}
