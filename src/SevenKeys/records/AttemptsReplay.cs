using SevenKeys.Engine;
using SevenKeys.Stage;

namespace SevenKeys.Records;

/// <summary>
/// On a clear card, the "Restart" button plays every attempt of this visit again at once: each earlier attempt as a
/// faint ghost that vanishes where it ended, the clearing run solid, the camera following it, the card set aside.
/// Any key ends it, and so does its end. On the Stage Clear card, which goes on to the next stage by itself, the
/// next stage waits while the replay plays and is asked for afresh when it ends.
/// </summary>
public sealed class AttemptsReplay : Component
{
    const int LINGER_STEPS = 60;
    static readonly Color GhostColor = new(0.75f, 0.85f, 1f, 0.4f);

    public StageAttempt attempt;
    public SceneObject player;
    public SceneObject continueCard, nextChapterCard;
    public List<SpriteRenderer> ghosts = new();
    public SpriteRenderer solid;
    public FollowCamera camera;
    public GhostPictures pictures;
    public TextLabel caption;
    public UIImage captionBacking;

    bool playing;
    int step, length, count;
    long startedFrame;
    bool loadWasWaiting, cameraWasEnabled;
    Transform cameraWasFollowing;
    SceneObject card;
    bool refocus;

    public bool isPlaying => playing;

    protected internal override void OnCreate()
    {
        foreach (var g in ghosts) g.enabled = false;
        solid.enabled = false;
        caption.enabled = false;
        if (captionBacking != null) captionBacking.enabled = false;
    }

    protected internal override void EveryFrame()
    {
        if (!attempt.isFinished) return;
        if (!playing)
        {
            // The next-chapter card's focus comes back a frame after the key that ended the replay, so that key does
            // not also press a button.
            if (refocus) Refocus();
            else if (Input.GetButtonDown(VirtualInput.RESTART)) Begin();
            return;
        }
        if (Input.anyKeyDown && Clock.frameCount > startedFrame || step >= length + LINGER_STEPS)
        {
            End();
            return;
        }
        Show();
        step++;
    }

    void Begin()
    {
        var keeper = RecordKeeper.instance;
        if (keeper == null || keeper.attemptTotal == 0 || Engine.Scenes.hasPendingLoad) return;
        playing = true;
        startedFrame = Clock.frameCount;
        step = 0;
        count = Math.Min(keeper.attemptTotal, ghosts.Count + 1);
        length = 0;
        for (int i = 0; i < count; i++) length = Math.Max(length, keeper.Attempt(keeper.attemptTotal - count + i).length);

        card = continueCard.activeSelf ? continueCard : nextChapterCard;
        SetCardShown(false);
        var loader = SceneLoaderGameplay.instance;
        loadWasWaiting = loader != null && card == continueCard && loader.HoldContinue();
        Engine.FindComponent<UIFocus>()?.SetSelected(null);
        player.GetComponent<SpriteRenderer>().enabled = false;
        cameraWasFollowing = camera.follow;
        cameraWasEnabled = camera.enabled;
        camera.follow = solid.transform;
        camera.enabled = true;
        caption.text = count == 1 ? "One attempt: any key ends" : $"All {count} attempts at once: any key ends";
        caption.enabled = true;
        if (captionBacking != null) captionBacking.enabled = true;
        Show();
    }

    void Show()
    {
        var keeper = RecordKeeper.instance;
        for (int i = 0; i < ghosts.Count; i++) ghosts[i].enabled = false;
        for (int i = 0; i < count; i++)
        {
            var run = keeper.Attempt(keeper.attemptTotal - count + i);
            bool clearing = i == count - 1;
            var figure = clearing ? solid : ghosts[i];
            bool shown = clearing || step < run.length;
            figure.enabled = shown && run.length > 0;
            if (!figure.enabled) continue;
            int at = Math.Min(step, run.length - 1);
            figure.transform.position = run.PositionAt(at);
            pictures.Show(figure, run.frame[at]);
            if (!clearing) figure.color = GhostColor;
        }
    }

    void End()
    {
        playing = false;
        for (int i = 0; i < ghosts.Count; i++) ghosts[i].enabled = false;
        solid.enabled = false;
        caption.enabled = false;
        if (captionBacking != null) captionBacking.enabled = false;
        player.GetComponent<SpriteRenderer>().enabled = true;
        camera.follow = cameraWasFollowing;
        camera.enabled = cameraWasEnabled;
        SetCardShown(true);
        if (loadWasWaiting) SceneLoaderGameplay.instance?.Continue();
        loadWasWaiting = false;
        refocus = true;
    }

    void Refocus()
    {
        refocus = false;
        card.GetComponent<CanvasFinishStage>()?.FocusContinue();
    }

    void SetCardShown(bool shown)
    {
        var canvas = card.GetComponent<Canvas>();
        if (canvas != null) canvas.enabled = shown;
    }
}
