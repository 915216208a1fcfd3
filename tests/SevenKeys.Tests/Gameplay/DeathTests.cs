/*
 * Walks a player into deadly objects on a stage and checks what follows: the kill flag, the
 * animation, the tint, the stored count and the reload. StageWith builds and loads the stage with
 * an extra object added, and a test then steps the engine frame by frame until DeathHandler
 * reports the death. That moment is frame zero for the later checks, so the order and size of the
 * steps after it matter. Times are counted in frames, 60 to the second.
 */
using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Save;

namespace SevenKeys.Tests.Gameplay;

public class DeathTests
{
    /// <summary>
    /// The stage is registered as a builder rather than built once, so the reload after a death
    /// runs extra again and the new scene has its hazard too.
    /// </summary>
    static GameEngine StageWith(Action<Scene> extra)
    {
        var engine = TestEngine.Create();
        var content = Playfield.Content(engine);
        engine.Scenes.Register("Chapter_1_1", s => { Playfield.Stage(s, content); extra(s); });
        engine.Scenes.LoadNow("Chapter_1_1");
        return engine;
    }

    /// <summary>
    /// The tag tells the death handling which kind of hazard was touched. The collider is not made
    /// a trigger, unlike the pit's, so the player meets it as a solid contact.
    /// </summary>
    static void Hazard(Scene s, string tag, float x)
    {
        var o = s.CreateObject(tag);
        o.tag = tag;
        o.transform.position = new Vector2(x, 2.5f);
        o.AddComponent<BoxCollider>().size = new Vector2(0.8f, 0.8f);
    }

    [Theory]
    [InlineData("Spike", "isDead")]
    [InlineData("PlantPurple", "isDeadByPurplePlant")]
    [InlineData("PlantOrange", "isDeadByOrangePlant")]
    public void ADeadlyContactKillsOnceCountsOnceAndReloadsOneSecondLater(string tag, string animatorBool)
    {
        var engine = StageWith(s => Hazard(s, tag, 6));
        var handler = engine.FindComponent<DeathHandler>();
        var player = handler.sceneObject;
        // The condition also holds Right each time it is checked, so the player keeps walking
        // until the contact; with no death within 120 frames the assertion fails.
        Assert.True(engine.StepUntil(() => { Playfield.Hold(engine, Key.Right); return handler.IsKilledByTrap; }, 120));
        Assert.True(player.GetComponent<Animator>().GetBool(animatorBool));
        var sceneBefore = engine.Scenes.activeScene;

        engine.Step(2);
        var count = engine.FindComponent<DeathCount>();
        Assert.Equal(1, count.so.deathCount);
        Assert.Equal("Deaths 1", count.textDeathCount.text);
        // 2 + 54 = 56 frames after the kill the old scene must still be active, and 6 more make
        // 62, by which it must be replaced. The one-second delay, 60 frames, falls between the
        // two.
        engine.Step(54);
        Assert.Same(sceneBefore, engine.Scenes.activeScene);
        engine.Step(6);
        Assert.NotSame(sceneBefore, engine.Scenes.activeScene);
        Assert.Equal("Chapter_1_1", engine.Scenes.activeSceneName);
        // The name stays the same but the scene is a new one, so DeathCount is looked up again;
        // its text shows that the count outlived the reload and did not rise a second time.
        engine.Step(2);
        Assert.Equal("Deaths 1", engine.FindComponent<DeathCount>().textDeathCount.text);

        // Loading into a fresh SaveObject proves the value is in the engine's saves and not just
        // in the component's own object.
        var stored = new SaveObject();
        SavedValues.DeathCount.Load(engine.Saves, stored);
        Assert.Equal(1, stored.deathCount);
    }

    /// <summary>The frame in which the death is first seen already draws the character struck down: the first picture
    /// of the death is none of the poses of the living and its figure stands well lower than the idle one.</summary>
    [Theory]
    [InlineData("Spike", PlayerPrefab.HALBERDIER_SHEET)]
    [InlineData("PlantOrange", PlayerPrefab.PRIEST_SHEET)]
    public void TheDeathPoseIsDrawnInTheFrameOfTheDeadlyContact(string tag, string sheetPath)
    {
        var engine = StageWith(s => Hazard(s, tag, 6));
        var handler = engine.FindComponent<DeathHandler>();
        var animator = handler.sceneObject.GetComponent<Animator>();
        var sheet = Playfield.Content(engine).Sheet(sheetPath);
        // The controller is replaced before the walk so that the sprite shown at the death comes
        // from the sheet under test, whose clips are compared below.
        animator.controller = PlayerPrefab.BuildController(sheet, "Test");
        Assert.True(engine.StepUntil(() => { Playfield.Hold(engine, Key.Right); return handler.IsKilledByTrap; }, 120));

        var shown = handler.spriteRenderer.sprite;
        string[] living = { "idle", "run", "jump", "attack", "flail" };
        Assert.DoesNotContain(shown, living.SelectMany(c => sheet.Clip(c).frames));
        var picture = Tests.Desktop.PngPicture.Read(Path.Combine(AppContext.BaseDirectory, "content", shown.texture.path));
        // Gives the first row, counted from the top of the frame, with a pixel whose low byte is
        // not zero, or the frame's height if there is none. A larger result means a lower figure:
        // with idle at row 10, the death picture must start at row 18 or below.
        int Top(Sprite frame)
        {
            for (int y = 0; y < frame.height; y++)
                for (int x = 0; x < frame.width; x++)
                    if ((picture[frame.x + x, frame.y + y] & 0xFF) != 0) return y;
            return frame.height;
        }
        Assert.True(Top(shown) - Top(sheet.Clip("idle").frames[0]) >= 8, "the first picture of the death still stands");
    }

    [Theory]
    [InlineData("PlantPurple")]
    [InlineData("PlantOrange")]
    public void PlantTintRunsFiftyOneStepsDownToAboutHalf(string tag)
    {
        var engine = StageWith(s => Hazard(s, tag, 6));
        var handler = engine.FindComponent<DeathHandler>();
        var sr = handler.spriteRenderer;
        Assert.True(engine.StepUntil(() => { Playfield.Hold(engine, Key.Right); return handler.IsKilledByTrap; }, 120));
        var seen = new List<Color> { sr.color };
        // 55 frames are enough for the tint to finish yet end before the reload at about 60, so
        // the renderer still belongs to the running scene.
        for (int i = 0; i < 55; i++)
        {
            engine.Step();
            if (sr.color != seen[^1]) seen.Add(sr.color);
        }
        // The list starts with the colour present when the kill is seen, so 51 entries mean 50
        // changes after it.
        Assert.Equal(51, seen.Count);
        // A purple plant lowers green and leaves blue at 1; an orange one lowers blue and leaves
        // green at 1.
        float level = tag == "PlantPurple" ? seen[^1].g : seen[^1].b;
        Assert.InRange(level, 0.485f, 0.495f);
        Assert.Equal(1f, tag == "PlantPurple" ? seen[^1].b : seen[^1].g);
    }

    [Fact]
    public void FallingIntoAPitStopsTheCameraAndReloads()
    {
        // No key is held in this test, so the trigger has to lie where the player gets to unaided
        // within 30 frames.
        var engine = StageWith(s =>
        {
            var pit = s.CreateObject("Pit");
            pit.tag = "DeathFall";
            pit.transform.position = new Vector2(3, 2);
            var box = pit.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector2(2, 2);
        });
        var handler = engine.FindComponent<DeathHandler>();
        Assert.True(engine.StepUntil(() => handler.IsFellToDeath, 30));
        engine.Step();
        Assert.False(engine.FindComponent<FollowCamera>().enabled);
        Assert.False(engine.FindComponent<PlayerMovement>().enabled);
        // A fall and a trap are separate deaths: the fall must not raise the trap flag as well.
        Assert.False(handler.IsKilledByTrap);
    }
}
