/*
 * Compares rectangles in screen pixels. One test sets the timer mode, steps the stage and forces
 * long texts into the labels; the other plays a replay until a clear card shows. Both get a text's
 * rectangle from TextRect, which measures the drawn words and not the label's box, and judge it
 * with Overlap and Inside. The card test also reads the panel's own picture to tell ribbon from
 * rail.
 */
using SevenKeys.Desktop.Drawing;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Records;
using SevenKeys.Stage;
using SevenKeys.Tests.Desktop;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// The HUD and the clear cards measured as the game's font draws their texts: no part of the HUD lies over another at
/// any timer setting and all of it lies on its backing; every text of a card lies inside the card's frame (in its
/// body, or in its ribbon), or on a backing of its own.
/// </summary>
public class HudAndCardTextLayoutTests
{
    /// <summary>The frame's rails and corner blocks, from the picture's edge inwards.</summary>
    const int FRAME_BORDER = 8;
    /// <summary>
    /// Colours as 0xRRGGBB without alpha, compared with picture pixels shifted right by eight bits.
    /// </summary>
    static readonly uint[] RIBBONS = { 0x7ACC6A, 0x3E8E4A, 0x1E5230, 0xF0687A, 0xB82C40, 0x661426 };

    readonly PixelFont font = new(StageRun.ContentRoot, null, new DebugLog());

    [Theory]
    [InlineData(TimerMode.Off)]
    [InlineData(TimerMode.Stage)]
    [InlineData(TimerMode.Chapter)]
    public void NoPartOfTheHudLiesOverAnotherAndAllOfItLiesOnItsBacking(TimerMode timer)
    {
        var stage = new MapStage("Chapter_1_1");
        RecordKeeper.instance.settings.timer = timer;
        // The mode must be set before these steps and the long texts written after them: nothing
        // steps the stage again, so no update can overwrite them before they are measured.
        stage.Run(2);
        var count = stage.engine.FindComponent<DeathCount>().textDeathCount;
        count.text = "Deaths 999999";
        var clock = stage.engine.FindComponent<StageTimer>().label;
        if (clock.enabled) clock.text = "99:59.99";
        var parts = new List<(string name, (float x, float y, float w, float h) rect)>
        {
            ("the skull", stage.Find("StageUI").Children.Single(c => c.name == "SkullIcon").GetComponent<UIImage>().ScreenRect()),
            ("the counter", TextRect(count)),
        };
        parts.AddRange(stage.engine.FindComponent<SevenKeys.Quests.HeldKeysRow>().slots.Select((s, i) => ($"key slot {i + 1}", s.ScreenRect())));
        Assert.Equal(timer != TimerMode.Off, clock.enabled);
        if (clock.enabled) parts.Add(("the timer", TextRect(clock)));

        // Starting j at i + 1 compares each pair once and never a part with itself.
        for (int i = 0; i < parts.Count; i++)
            for (int j = i + 1; j < parts.Count; j++)
                Assert.False(Overlap(parts[i].rect, parts[j].rect), $"{parts[i].name} at {parts[i].rect} lies over {parts[j].name} at {parts[j].rect}");
        // The "or" belongs to the name pattern, so the enabled and active conditions apply to both
        // names.
        var backings = stage.engine.AllComponents.OfType<UIImage>()
            .Where(b => b.enabled && b.sceneObject.activeInHierarchy && b.sceneObject.name is "HudBacking" or "TimerBacking").Select(b => b.ScreenRect()).ToList();
        Assert.Equal(clock.enabled ? 2 : 1, backings.Count);
        // A part must fit wholly on a single backing; lying half on one and half on the other
        // fails.
        foreach (var (name, rect) in parts)
            Assert.True(backings.Any(b => Inside(rect, b)), $"{name} at {rect} is not on the HUD's backing");
    }

    [Theory]
    [InlineData("Chapter_1_1")]
    [InlineData("Chapter_1_6")]
    public void EveryTextOfAClearCardLiesInsideItsFrameOrOnABackingOfItsOwn(string scene)
    {
        using var run = new StageRun(scene);
        run.Play(InputReplay.Load(Path.Combine(StageRun.ContentRoot, "replays", scene + ".txt")));
        var engine = run.game.engine;
        // Waits at most 120 steps for either card; if neither comes, the null check below fails.
        engine.StepUntil(() => engine.FindComponent<CanvasContinueStage>() != null || engine.FindComponent<CanvasFinishStage>() != null, 120);
        var card = (Component)engine.FindComponent<CanvasContinueStage>() ?? engine.FindComponent<CanvasFinishStage>();
        Assert.NotNull(card);
        engine.StepUntil(() => false, 60); // the card has shown and its records and words are written
        var panel = card.sceneObject.Children.Single(c => c.name == "Panel").GetComponent<UIImage>();
        var art = PngPicture.Read(panel.sprite.texture.path);
        var p = panel.ScreenRect();
        // The panel must be drawn at its picture's own size, because InRibbon uses a screen offset
        // directly as a pixel row of the picture.
        Assert.Equal((art.width, art.height), ((int)p.w, (int)p.h));
        int mid = art.width / 2;
        // Judges a row by its middle pixel alone. The bounds are tested first, so a y off the
        // panel never indexes the picture.
        bool InRibbon(float y) => y >= p.y && y < p.y + p.h && RIBBONS.Contains(art[mid, (int)(y - p.y)] >> 8);
        var body = (p.x + FRAME_BORDER, p.y + FRAME_BORDER, p.w - 2 * FRAME_BORDER, p.h - 2 * FRAME_BORDER);
        var backings = new List<UIImage>();
        card.sceneObject.GetComponentsInChildren(backings);
        // Only plain enabled images narrower than the screen count as backings; a full-width one
        // would let nearly any stray text pass.
        backings.RemoveAll(b => b == panel || b.sprite != null || !b.enabled || b.size.X >= UIElement.SCREEN_WIDTH);

        var labels = new List<TextLabel>();
        card.sceneObject.GetComponentsInChildren(labels);
        var texts = labels.Where(l => l.enabled && l.sceneObject.activeInHierarchy && l.text.Length > 0
            && l.sceneObject.GetComponentInParent<UIButton>() == null).ToList();
        Assert.NotEmpty(texts);
        foreach (var label in texts)
        {
            // A text reaching even partly past the panel counts as off the card and needs a
            // backing. Within the panel, a text outside the body passes only if its first and last
            // rows are both ribbon and it keeps between the side rails.
            var t = TextRect(label);
            bool inFrame = Inside(t, (p.x, p.y, p.w, p.h));
            bool ok = inFrame
                ? Inside(t, body) || (InRibbon(t.y) && InRibbon(t.y + t.h - 1) && t.x >= body.Item1 && t.x + t.w <= body.Item1 + body.Item3)
                : backings.Any(b => Inside(t, b.ScreenRect()));
            Assert.True(ok, $"{scene}: \"{label.text}\" at {t} " + (inFrame ? $"touches the frame around the body {body}" : "lies off the card with no backing under it"));
        }
    }

    (float x, float y, float w, float h) TextRect(TextLabel label)
    {
        // Example: a text measuring 30 at scale 2 with a shadow is 61 wide. Centred in a box at x
        // 10, 100 wide, it starts at 29.5, rounded to 30; aligned right it starts at 49.
        var (x, y, w, h) = label.ScreenRect();
        int scale = Math.Max(1, label.scale);
        float width = font.Measure(label.text) * scale + (label.shadow ? 1 : 0), height = font.LineHeight * scale;
        float left = label.alignment switch
        {
            TextAlignment.Left => x,
            TextAlignment.Right => x + w - width,
            _ => x + (w - width) / 2f,
        };
        return (MathF.Round(left), MathF.Round(y + (h - height) / 2f), width, height);
    }

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap.
    /// </summary>
    static bool Overlap((float x, float y, float w, float h) a, (float x, float y, float w, float h) b) =>
        a.x < b.x + b.w && b.x < a.x + a.w && a.y < b.y + b.h && b.y < a.y + a.h;

    /// <summary>
    /// Shared edges count as inside, so a text may fill its backing exactly.
    /// </summary>
    static bool Inside((float x, float y, float w, float h) a, (float x, float y, float w, float h) b) =>
        a.x >= b.x && a.y >= b.y && a.x + a.w <= b.x + b.w && a.y + a.h <= b.y + b.h;
}
