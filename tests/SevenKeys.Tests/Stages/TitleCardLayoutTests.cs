using System.Numerics;
using SevenKeys.Desktop.Drawing;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Save;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// The stage title card as a stage builds it: a band across the top of the screen that holds the title, the fading
/// line and the loading picture, and leaves the stage below it in view while the stage plays.
/// </summary>
public class TitleCardLayoutTests
{
    /// <summary>The card may take this much of the screen's height, from its top; the rest is the stage's.</summary>
    const float BAND_MAX_HEIGHT = 70f;

    /// <summary>
    /// The saved flag decides the loading picture's height, 75 or 100, so the layout has to hold
    /// for both.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryPartOfTheCardLiesInTheBandAndThePictureCoversNoText(bool halberdier)
    {
        var stage = new MapStage(e => SavedValues.IsHalberdierActive.Save(e.Saves, new SaveObject { isHalberdierActive = halberdier }), "Chapter_1_2");
        var card = stage.engine.FindComponent<FirstTimeAnimation>();
        Assert.True(card.canvasFirstLoad.activeSelf);
        var picture = stage.engine.FindComponent<LoadingScreenAnimation>().mainImage;
        Assert.Equal(halberdier ? 75 : 100, picture.size.Y);
        Assert.NotNull(picture.sprite);

        var parts = CardParts(card);
        // The lowest edge of any visible part is the band's real end, and the texts below are held
        // to it as well as to the maximum.
        float bottom = parts.Max(p => Rect(p).y + Rect(p).h);
        Assert.True(bottom <= BAND_MAX_HEIGHT, $"the card reaches down to y {bottom}");
        Assert.All(parts, p => Assert.True(Rect(p).y >= 0 && Rect(p).x >= 0 && Rect(p).x + Rect(p).w <= UIElement.SCREEN_WIDTH,
            $"{p.sceneObject.name} at {Rect(p)} leaves the screen"));

        // The texts as the game's font draws them, centred in their labels.
        var font = new PixelFont(StageRun.ContentRoot, null, new DebugLog());
        var texts = new[] { card.stageTitleTextAnimation.titleText, stage.engine.FindComponent<TextFadeIn>().fadeText };
        texts[0].text = "Cave of Rat, the Exiled"; // the longest title
        var (px, py, pw, ph) = picture.ScreenRect();
        foreach (var text in texts)
        {
            var (tx, ty, tw, th) = text.ScreenRect();
            float w = font.Measure(text.text) * text.scale, h = font.LineHeight * text.scale;
            // The text's own box is worked out from its label's: a label 200 wide at x 40 with
            // text 120 wide starts its text at 80.
            float x0 = tx + (tw - w) / 2, y0 = ty + (th - h) / 2;
            Assert.True(x0 >= 0 && x0 + w <= UIElement.SCREEN_WIDTH && y0 + h <= bottom, $"\"{text.text}\" leaves the band");
            // Boxes overlap only if they do so on both axes; the strict comparisons let edges
            // touch.
            Assert.False(x0 < px + pw && px < x0 + w && y0 < py + ph && py < y0 + h,
                $"\"{text.text}\" at x {x0}..{x0 + w}, y {y0}..{y0 + h} lies under the picture at {(px, py, pw, ph)}");
        }
    }

    [Fact]
    public void APlayerWhoRunsAtOnceIsSeenUnderTheCardAllTheWhile()
    {
        using var run = new StageRun("Chapter_4_1");
        var replay = InputReplay.Parse("30 -\n600 R\n");
        var engine = run.game.engine;
        int cardFrames = 0, seenFrames = 0;
        // Apply sets the raw input and ends the loop when the replay is over. It has to come
        // before BeginFrame and Step, so that the frame runs on this frame's keys.
        while (replay.Apply(engine.Input.raw))
        {
            engine.Input.BeginFrame();
            engine.Step();
            // Components are looked up afresh in each frame, since a death reloads the scene and
            // replaces them.
            var card = engine.FindComponent<FirstTimeAnimation>();
            if (card == null || !card.canvasFirstLoad.activeInHierarchy) continue;
            cardFrames++;
            var movement = engine.FindComponent<PlayerMovement>();
            var camera = engine.FindComponent<FollowCamera>();
            // Such a frame still counts towards the card's time, but there is no living player in
            // it to compare.
            if (movement == null || camera == null || !engine.FindComponent<DeathManager>().IsAlive) continue;
            var view = new WorldView(camera.position);
            var box = movement.GetComponent<BoxCollider>().size;
            // World y grows upwards and screen y downwards, so the upper left corner is at minus
            // half the width and plus half the height.
            var topLeft = view.ToScreen(movement.transform.position + new System.Numerics.Vector2(-box.X / 2, box.Y / 2));
            var bottomRight = view.ToScreen(movement.transform.position + new System.Numerics.Vector2(box.X / 2, -box.Y / 2));
            if (bottomRight.Y < 0 || topLeft.Y > UIElement.SCREEN_HEIGHT) continue; // falling out of view, into a pit
            seenFrames++;
            foreach (var part in CardParts(card))
            {
                var (x, y, w, h) = part.ScreenRect();
                Assert.False(topLeft.X < x + w && x < bottomRight.X && topLeft.Y < y + h && y < bottomRight.Y,
                    $"frame {engine.Clock.frameCount}: the player at {topLeft}..{bottomRight} is under the card's {part.sceneObject.name}");
            }
        }
        // The card must show for eight seconds at 60 frames each, give or take two frames: 478 to
        // 482.
        Assert.InRange(cardFrames, 8 * 60 - 2, 8 * 60 + 2);
        // Without this the test could pass by comparing nothing; with 480 card frames, more than
        // 240 must have had the player in view.
        Assert.True(seenFrames > cardFrames / 2, $"the player was on screen in only {seenFrames} of the card's {cardFrames} frames");
    }

    /// <summary>Frames a whole fade takes, and a little more.</summary>
    const int FADE_FRAMES = 14;

    /// <summary>
    /// Two jumps at once carry the knight under the band: once he has been under it for a fade's time it is faint, and
    /// once he has been clear of it as long it is whole again; a box falling through it fades it too.
    /// </summary>
    [Fact]
    public void TheBandFadesWhileThePlayerOrSomethingMovingIsUnderIt()
    {
        using var run = new StageRun("Chapter_1_1");
        var engine = run.game.engine;
        engine.Step();
        var clearance = engine.FindComponent<TitleBandClearance>();
        var band = clearance.band;
        int under = 0, clear = 0, faintSeen = 0, wholeAfter = 0;
        var replay = InputReplay.Parse("19 -\n1 J\n8 -\n1 J\n120 -\n");
        while (replay.Apply(engine.Input.raw))
        {
            engine.Input.BeginFrame();
            engine.Step();
            var player = engine.FindComponent<PlayerMovement>();
            var view = new WorldView(engine.FindComponent<FollowCamera>().position);
            var sprite = player.GetComponent<SpriteRenderer>().sprite;
            var top = view.ToScreen(player.transform.position).Y - sprite.pivot.Y;
            var (_, by, _, bh) = band.ScreenRect();
            bool isUnder = top < by + bh;
            (under, clear) = isUnder ? (under + 1, 0) : (0, clear + 1);
            if (under >= FADE_FRAMES) { Assert.Equal(TitleBandClearance.FAINT_ALPHA, clearance.canvas.alpha, 3); faintSeen++; }
            if (clear >= FADE_FRAMES) Assert.Equal(1f, clearance.canvas.alpha, 3);
            if (clear >= FADE_FRAMES && faintSeen > 0) wholeAfter++;
        }
        Assert.True(faintSeen > 0, "the jumps never took the knight under the band long enough to fade it");
        Assert.True(wholeAfter > 0, "the band never came back after he came down");

        // A box dropped through the band from above the view's top, far from the player.
        var camera = engine.FindComponent<FollowCamera>();
        var box = engine.Scenes.activeScene.CreateObject("FallingBox");
        box.transform.position = camera.position + new Vector2(10, FollowCamera.VIEW_SIZE.Y / 2 + 1);
        box.AddComponent<Body2D>().bodyType = BodyType.Dynamic;
        box.AddComponent<BoxCollider>();
        float lowest = 1f;
        for (int frame = 0; frame < 40; frame++)
        {
            engine.Step();
            lowest = MathF.Min(lowest, clearance.canvas.alpha);
        }
        Assert.Equal(TitleBandClearance.FAINT_ALPHA, lowest, 3);
    }

    /// <summary>
    /// Leaves out parts that are disabled or under an inactive object, so that hidden ones neither
    /// stretch the band nor count as covering the player.
    /// </summary>
    static List<UIElement> CardParts(FirstTimeAnimation card)
    {
        var parts = new List<UIElement>();
        card.canvasFirstLoad.GetComponentsInChildren(parts);
        return parts.Where(p => p.enabled && p.sceneObject.activeInHierarchy).ToList();
    }

    /// <summary>
    /// Gives the rectangle's values names, so that a lambda can read one of them directly.
    /// </summary>
    static (float x, float y, float w, float h) Rect(UIElement e) => e.ScreenRect();
}
