using SevenKeys.Engine;

namespace SevenKeys.Records;

/// <summary>
/// The records' settings in the main menu's options: "Timer: off / stage / chapter", "Death marks: on / off" and
/// "Ghost: on / off". Each press steps its setting, stores it in the records' own settings file and shows it on the
/// button. The three buttons show with the options view and hide with the erase confirmation.
/// </summary>
public sealed class RecordOptionsMM : Component
{
    public SceneObject timerButton, marksButton, ghostButton;
    /// <summary>The options view's erase button: the three show exactly when it does.</summary>
    public SceneObject deleteAllButton;
    public AudioSource audioSource;
    public AudioClip uiSoundMed;

    protected internal override void OnActivate() => ShowAll();

    protected internal override void EveryFrame()
    {
        bool shown = deleteAllButton.activeSelf;
        if (timerButton.activeSelf == shown) return;
        timerButton.SetActive(shown);
        marksButton.SetActive(shown);
        ghostButton.SetActive(shown);
    }

    public void TimerButton() => Change(s => s.timer = s.timer == TimerMode.Chapter ? TimerMode.Off : s.timer + 1);

    public void MarksButton() => Change(s => s.deathMarks = !s.deathMarks);

    public void GhostButton() => Change(s => s.ghost = !s.ghost);

    void Change(Action<RecordSettings> step)
    {
        var keeper = RecordKeeper.instance;
        if (keeper == null) return;
        var changed = new RecordSettings { timer = keeper.settings.timer, deathMarks = keeper.settings.deathMarks, ghost = keeper.settings.ghost };
        step(changed);
        keeper.ChangeSettings(changed);
        if (audioSource != null && uiSoundMed != null) audioSource.PlayOneShot(uiSoundMed);
        ShowAll();
    }

    void ShowAll()
    {
        var s = RecordKeeper.instance?.settings ?? new RecordSettings();
        SetText(timerButton, "Timer: " + s.timer switch { TimerMode.Stage => "stage", TimerMode.Chapter => "chapter", _ => "off" });
        SetText(marksButton, "Death marks: " + (s.deathMarks ? "on" : "off"));
        SetText(ghostButton, "Ghost: " + (s.ghost ? "on" : "off"));
    }

    static void SetText(SceneObject button, string text)
    {
        var label = button.GetComponent<TextLabel>();
        if (label != null) label.text = text;
    }
}
