using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Menus;
using SevenKeys.Player;
using SevenKeys.Stage;

namespace SevenKeys.Records;

/// <summary>
/// Adds the records to a stage built with the stage's interface: the keeper's copy, the follower of the attempt, the
/// instant restart, the corner timer, the death marks, the best run's ghost, the figures of the attempts replay and the
/// record lines on both clear cards. It finds the pieces it joins by their names ("Player", "CanvasContinueStage",
/// "CanvasFinishStage", "CanvasMenu"); a stage without a player gets nothing.
/// </summary>
public sealed class StageRecordsBuilder
{
    /// <summary>The marks keep their own red, a little see-through so they stay on the scenery.</summary>
    static readonly Color MarkColor = new(1f, 1f, 1f, 0.9f);
    static readonly Color GhostColor = new(0.75f, 0.85f, 1f, 0.4f);
    static readonly Color HintColor = new(0.85f, 0.8f, 0.7f, 1f);
    static readonly Color BackingColor = new(0.02f, 0.02f, 0.06f, 0.6f);

    readonly ContentLibrary content;

    public StageRecordsBuilder(ContentLibrary content) => this.content = content;

    public void Build(Scene scene)
    {
        var player = scene.Find("Player");
        var continueCard = scene.Find("CanvasContinueStage");
        var nextChapterCard = scene.Find("CanvasFinishStage");
        if (player == null || continueCard == null || nextChapterCard == null) return;
        var pauseMenu = scene.Find("CanvasMenu")?.GetComponent<CanvasGameplayMenu>();
        var pictures = new GhostPictures(content.Sheet(PlayerPrefab.HALBERDIER_SHEET), content.Sheet(PlayerPrefab.PRIEST_SHEET));

        scene.CreateObject("RecordKeeper").AddComponent<RecordKeeper>();
        var root = scene.CreateObject("StageRecords");
        var attempt = root.AddComponent<StageAttempt>();
        attempt.player = player;
        attempt.continueCard = continueCard;
        attempt.nextChapterCard = nextChapterCard;
        attempt.pauseMenu = pauseMenu;
        attempt.pictures = pictures;
        attempt.continueCardRecords = ContinueCardLines(continueCard);
        attempt.nextChapterCardRecords = NextChapterCardLines(nextChapterCard);

        var restart = root.AddComponent<InstantRestart>();
        restart.attempt = attempt;
        restart.pauseMenu = pauseMenu;

        var canvas = root.CreateChild("RecordsUI");
        canvas.AddComponent<Canvas>().sortingOrder = DrawOrder.RECORDS;
        var timer = root.AddComponent<StageTimer>();
        timer.attempt = attempt;
        // The HUD's third row, under the keys, on a strip of the HUD's backing shown with it.
        timer.backing = canvas.CreateChild("TimerBacking").AddComponent<UIImage>();
        timer.backing.anchor = HudLayout.ANCHOR;
        timer.backing.anchoredPosition = HudLayout.TIMER_BACKING;
        timer.backing.size = HudLayout.TIMER_BACKING_SIZE;
        timer.backing.color = HudLayout.BACKING_COLOR;
        timer.backing.blocksPointer = false;
        timer.backing.enabled = false;
        timer.label = Label(canvas, "", HudLayout.ANCHOR, HudLayout.TIMER, TextAlignment.Left, Color.White);
        timer.label.size = HudLayout.TIMER_SIZE;

        var marks = root.AddComponent<DeathMarks>();
        var cross = content.Sheet("sprites/death_mark.json")?.frames.FirstOrDefault();
        for (int i = 0; i < RecordKeeper.MAX_MARKS; i++)
            marks.crosses.Add(Figure(root, "DeathMark", cross, MarkColor, DrawOrder.DEATH_MARK));

        var ghost = root.AddComponent<BestRunGhost>();
        ghost.attempt = attempt;
        ghost.pictures = pictures;
        ghost.figure = Figure(root, "BestRunGhost", null, GhostColor, DrawOrder.GHOST);

        var replay = root.AddComponent<AttemptsReplay>();
        replay.attempt = attempt;
        replay.player = player;
        replay.continueCard = continueCard;
        replay.nextChapterCard = nextChapterCard;
        replay.pictures = pictures;
        replay.camera = FindCamera(scene);
        for (int i = 0; i < RecordKeeper.MAX_ATTEMPTS - 1; i++)
            replay.ghosts.Add(Figure(root, "AttemptGhost", null, GhostColor, DrawOrder.GHOST));
        replay.solid = Figure(root, "ClearingRun", null, Color.White, DrawOrder.PLAYER);
        replay.caption = Label(canvas, "", new Vector2(0.5f, 1), new Vector2(0, -24), TextAlignment.Center, HintColor);
        replay.captionBacking = Backing(canvas, new Vector2(0.5f, 1), new Vector2(0, -24));
        if (replay.camera == null) replay.enabled = false;
    }

    static ClearCardRecords ContinueCardLines(SceneObject card)
    {
        var lines = card.AddComponent<ClearCardRecords>();
        // The best line sits in the card's ribbon, the hint on a dark band under the card.
        lines.bestLine = Label(card, "", new Vector2(0.5f, 0.5f), new Vector2(0, 45), TextAlignment.Center, Color.White);
        lines.runLine = Label(card, "", new Vector2(0.5f, 0.5f), new Vector2(0, 2), TextAlignment.Center, Color.White);
        lines.totalsLine = Label(card, "", new Vector2(0.5f, 0.5f), new Vector2(0, -40), TextAlignment.Center, HintColor);
        Backing(card, new Vector2(0.5f, 0.5f), new Vector2(0, -69));
        lines.hintLine = Label(card, "", new Vector2(0.5f, 0.5f), new Vector2(0, -69), TextAlignment.Center, HintColor);
        lines.hintLine.sceneObject.AddComponent<PromptText>();
        return lines;
    }

    // The next-chapter card has its buttons in the middle: this run under the ribbon; under the ornament row, a line
    // every 9 pixels, the best, the closing line and the totals, the last just inside the frame.
    static ClearCardRecords NextChapterCardLines(SceneObject card)
    {
        var lines = card.AddComponent<ClearCardRecords>();
        lines.runLine = Label(card, "", new Vector2(0.5f, 0.5f), new Vector2(0, 40), TextAlignment.Center, Color.White);
        lines.bestLine = Label(card, "", new Vector2(0.5f, 0.5f), new Vector2(0, -39), TextAlignment.Center, Color.White);
        lines.totalsLine = Label(card, "", new Vector2(0.5f, 0.5f), new Vector2(0, -57), TextAlignment.Center, HintColor);
        Backing(card, new Vector2(0.5f, 0.5f), new Vector2(0, -82));
        lines.hintLine = Label(card, "", new Vector2(0.5f, 0.5f), new Vector2(0, -82), TextAlignment.Center, HintColor);
        lines.hintLine.sceneObject.AddComponent<PromptText>();
        return lines;
    }

    static TextLabel Label(SceneObject parent, string text, Vector2 anchor, Vector2 at, TextAlignment alignment, Color color)
    {
        var label = parent.CreateChild("RecordText").AddComponent<TextLabel>();
        label.text = text;
        label.anchor = anchor;
        label.anchoredPosition = at;
        label.size = new Vector2(230, 10);
        label.alignment = alignment;
        label.color = color;
        return label;
    }

    /// <summary>A dark band behind a line of text that stands over the busy stage.</summary>
    static UIImage Backing(SceneObject parent, Vector2 anchor, Vector2 at)
    {
        var band = parent.CreateChild("RecordBacking").AddComponent<UIImage>();
        band.anchor = anchor;
        band.anchoredPosition = at;
        band.size = new Vector2(200, 13);
        band.color = BackingColor;
        return band;
    }

    static SpriteRenderer Figure(SceneObject parent, string name, Sprite sprite, Color color, int sortingOrder)
    {
        var renderer = parent.CreateChild(name).AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.color = color;
        renderer.sortingOrder = sortingOrder;
        renderer.enabled = false;
        return renderer;
    }

    static FollowCamera FindCamera(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            var camera = root.GetComponent<FollowCamera>();
            if (camera != null) return camera;
        }
        return null;
    }
}
