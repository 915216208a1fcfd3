/*
 * Plays the small helpers of a level on the mechanics fixture: attack-blocking areas, scenery
 * swaps, the camera zone, the sign, the lift and the tutorial hints. Each of these tests builds
 * its own MechanicsStage, sets the player or another body down at a chosen x and runs a few
 * frames, because a helper reacts while frames run and not when a position is assigned. The
 * asserts then read the state the helper left on the combat, camera, text or scene objects. The
 * button label test needs no stage and builds a bare scene instead.
 */
using SevenKeys.Tests.Tiled;
using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Level;
using SevenKeys.Player;

namespace SevenKeys.Tests.Level;

public class SceneHelperTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InsideAnAttackBlockingAreaNoAttackStartsAndLeavingEitherOfTwoGivesItBack(bool touchBuild)
    {
        var stage = new MechanicsStage(touchBuild);
        var combat = stage.player.GetComponent<PlayerCombat>();
        // The null-conditional lets a stage without touch controls give a null button, which is
        // why the sprite checks below sit behind touchBuild.
        var attackButton = stage.engine.FindComponent<TouchControls>()?.Get(TouchControls.ATTACK).image;
        // Kept from before any area is entered, so the later check can ask for this very sprite
        // object back.
        var normal = attackButton?.sprite;

        // Areas at 20..24 and 22..26: x 23 is inside both.
        stage.PutPlayerAt(23);
        stage.Run(3);
        // One frame with the key down and two without give a swing time to start, so the false
        // that follows means it was refused.
        stage.Run(1, Key.J);
        stage.Run(2);
        Assert.False(combat.isAttacking);
        if (touchBuild) Assert.Equal("ui/touch_key.png", attackButton.sprite.name);

        // Out of the first area at x 25, still inside the second.
        stage.PutPlayerAt(25.5f);
        stage.Run(3);
        // Leaving one area gives the attack back although the other still covers the player: areas
        // that remain are not counted.
        Assert.True(combat.enabled);
        if (touchBuild) Assert.Same(normal, attackButton.sprite);
        stage.Run(1, Key.J);
        stage.Run(1);
        Assert.True(combat.isAttacking);
    }

    [Fact]
    public void TheSceneryPairSwapsOnceEachWayAndPassingAgainChangesNothing()
    {
        var stage = new MechanicsStage();
        var scene = stage.engine.Scenes.activeScene;
        var summer = scene.Find("Summer");
        var winter = scene.Find("Winter");
        Assert.True(summer.activeInHierarchy && !winter.activeInHierarchy);
        // WinterIce hangs under Winter, so it is shown and hidden through its parent; that is why
        // activeInHierarchy is read for it.
        Assert.Same(winter, scene.Find("WinterIce").parent);
        Assert.False(scene.Find("WinterIce").activeInHierarchy);

        // Stops for three frames inside the swap and three more two units further on, so both the
        // entering and the leaving are seen.
        void PassThrough(float x)
        {
            stage.PutPlayerAt(x);
            stage.Run(3);
            stage.PutPlayerAt(x + 2);
            stage.Run(3);
        }
        PassThrough(32.5f);
        Assert.True(!summer.activeInHierarchy && winter.activeInHierarchy && scene.Find("WinterIce").activeInHierarchy);
        // A second pass through the same swap leaves winter showing, so the swap sets a season and
        // does not toggle it. The one at 36 is what brings summer back.
        PassThrough(32.5f);
        Assert.True(!summer.activeInHierarchy && winter.activeInHierarchy);
        PassThrough(36.5f);
        Assert.True(summer.activeInHierarchy && !winter.activeInHierarchy);
    }

    [Fact]
    public void ASceneryGroupTakesItsOwnLayerWhenAnotherLayerOfTheMapHasTheSameName()
    {
        // The hidden Winter group's trees named "Ground", like the stage's own ground outside the groups.
        var map = Path.Combine(Path.GetDirectoryName(MechanicsStage.FixturePath), "mechanics_same_layer_names.tmj");
        // The edited copy is written beside the fixture, so a relative path inside it still leads
        // to the same place.
        MapJson.Edit(MechanicsStage.FixturePath, map, m => m.Layer("WinterTrees")["name"] = "Ground");
        var stage = new MechanicsStage(mapPath: map);
        var scene = stage.engine.Scenes.activeScene;

        // Exactly one root may bear the name, and it must stay visible. The group's layer of the
        // same name has to be found under Winter, hidden along with it.
        var ground = Assert.Single(scene.Roots, r => r.name == "Ground");
        Assert.True(ground.activeInHierarchy);
        var winter = scene.Find("Winter");
        Assert.False(winter.activeInHierarchy);
        Assert.Contains(winter.Children, c => c.name == "Ground");
    }

    [Fact]
    public void AnyBodyInTheCameraZoneStopsVerticalDampingAndAnyBodyLeavingRestoresOne()
    {
        var stage = new MechanicsStage();
        var camera = stage.Find<FollowCamera>();
        var pebble = stage.engine.Scenes.activeScene.CreateObject("Pebble");
        // With a box 0.3 high centred at 2.3, the pebble's underside is at 2.15, just above the
        // floor at 2.
        pebble.transform.position = new Vector2(28.5f, 2.3f);
        pebble.AddComponent<BoxCollider>().size = new Vector2(0.3f, 0.3f);
        pebble.AddComponent<Body2D>().bodyType = BodyType.Dynamic;
        stage.Run(3);
        // The player has not come near yet: the pebble alone sets the damping to 0, so the zone
        // does not ask who entered.
        Assert.Equal(0f, camera.yDamping);

        stage.PutPlayerAt(29f);
        stage.Run(3);
        // The pebble is moved out while the player stays where it was put, and that one exit is
        // enough to set the damping to 1.
        pebble.transform.position = new Vector2(40, 2.3f);
        stage.Run(3);
        Assert.Equal(1f, camera.yDamping);
    }

    [Fact]
    public void ASignFadesInNearThePlayerAndAnEarlyLeaveStillEndsVisible()
    {
        var stage = new MechanicsStage();
        var sign = stage.Find<UI_AlphaColorBasedOnCharDistance>();
        var text = sign.sceneObject.FindChild("Text").GetComponent<WorldText>();
        Assert.Equal("Mind the gap", text.text);
        Assert.Equal(0f, sign.spriteRenderer.color.a);

        stage.PutPlayerAt(41);
        stage.Run(5);
        // Five frames beside the sign at 41 begin the fade, and the player is then 11 units away.
        // The fade still runs to full, and leaving this early does not start a fade out.
        stage.PutPlayerAt(30);
        stage.Run(40);
        Assert.True(sign.spriteRenderer.color.a >= 1f);
        Assert.True(text.color.a >= 1f);

        // This time the player stays 30 frames before leaving, and the sign does fade out.
        stage.PutPlayerAt(41);
        stage.Run(30);
        stage.PutPlayerAt(30);
        stage.Run(30);
        Assert.True(sign.spriteRenderer.color.a <= 0f);
    }

    [Fact]
    public void TheLiftCarriesThePlayerUpWaitsAndComesBackDown()
    {
        var stage = new MechanicsStage();
        var lift = stage.engine.Scenes.activeScene.Find("Lift");
        float start = lift.transform.position.Y;
        stage.PutPlayerAt(48.5f, 3f);
        // Allows two seconds for the lift to rise almost four units.
        Assert.True(stage.engine.StepUntil(() => lift.transform.position.Y > start + 3.9f, 120));
        // A position is the centre of the box, so half its height is taken off to get the feet.
        // They stand one unit above the lift's own position: a rise of 4 puts them at start + 5.
        float feet = stage.player.transform.position.Y - stage.player.GetComponent<BoxCollider>().size.Y / 2;
        Assert.InRange(feet, start + 4.9f, start + 5.1f);
        // The clip stops playing after the wait at the top and the way down, for which 300 frames,
        // or five seconds, are allowed.
        Assert.True(stage.engine.StepUntil(() => !lift.GetComponent<ClipAnimation>().isPlaying, 300));
        Assert.InRange(lift.transform.position.Y, start - 0.01f, start + 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTutorialShowsTheHintsOfTheDevice(bool touchBuild)
    {
        var stage = new MechanicsStage(touchBuild);
        var t = stage.Find<Tutorial>();
        Assert.Equal(!touchBuild, t.pcMovementTutorial.activeSelf && t.pcJumpingTutorial.activeSelf && t.pcAttackingTutorial.activeSelf);
        Assert.Equal(touchBuild, t.mobileAttackingTutorial.activeSelf);
    }

    [Theory]
    [InlineData(true, "Play", 1f)]
    [InlineData(false, "Locked", 0.3f)]
    public void AButtonLabelReadsLockedOnlyUnderAButtonThatCannotBeUsed(bool interactable, string label, float alpha)
    {
        TextLabel text = null;
        // The label is built inside the callback but checked after a step, since its text and
        // alpha are settled once the engine runs. The child starts as "Play" in both rows, so
        // "Locked" can come just from the component that looks at the button above it.
        TestEngine.WithScene(s =>
        {
            var button = s.CreateObject("Button").AddComponent<UIButton>();
            button.interactable = interactable;
            var child = button.sceneObject.CreateChild("Label");
            text = child.AddComponent<TextLabel>();
            text.text = "Play";
            child.AddComponent<TextInteractibleColor>();
        }).Step();
        Assert.Equal(label, text.text);
        Assert.Equal(alpha, text.color.a);
    }
}
