/*
 * Plays whole stages through MapStage with keys held for counted frames, then reads components,
 * animator states, saves and the active scene. In Chapter_1_2 the finish lies to the left of the
 * start and the unlock stone and trigger to the right; in Chapter_1_1 the hazards lie to the
 * right. Positions such as 15 or 22 are therefore tied to the maps and change with them. A death
 * or a finish loads a new scene, after which objects found earlier are stale. The request for a
 * title card lives on the static FirstTimeAnimation.instance and so outlasts the stage that made
 * it.
 */
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Save;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// A stage as its map builds it (the fixture map through the stage builder and the prefab table): the player's
/// control and states, what every stage carries, the map's hazards and unlock trigger, and everything after the finish.
/// </summary>
public class BuiltStageTests
{
    /// <summary>
    /// 360 frames from the finish or from a click on a card to the load of the next scene. The
    /// tests check a few frames to either side of it, so a changed delay must be followed here.
    /// </summary>
    const int LOAD_DELAY_FRAMES = 6 * 60;
    /// <summary>
    /// The player's sound fades to nothing over these frames, so after 45 of them the volume is
    /// near one half.
    /// </summary>
    const int FADE_FRAMES = 90;

    [Fact]
    public void AfterAnAttackOnTheGroundEndsThePlayerRunsAndJumpsAgain()
    {
        var stage = new MapStage("Chapter_1_2");
        stage.Run(20);
        var combat = stage.player.GetComponent<PlayerCombat>();
        stage.Run(1, Key.J);
        Assert.True(combat.isAttacking);
        // The attack holds him still: with Left pressed his speed across stays exactly 0.
        stage.Run(3, Key.Left);
        Assert.Equal(0f, stage.body.velocity.X);

        // Left stays held through the end of the attack, so he has to start running without a new
        // press.
        stage.RunUntil(() => !combat.isAttacking, 120, "the attack ends", Key.Left);
        float x = stage.player.transform.position.X, y = stage.player.transform.position.Y;
        stage.Run(12, Key.Left);
        Assert.True(x - stage.player.transform.position.X > 1f, "the player runs again after the attack");
        stage.Run(1, Key.Space);
        stage.Run(15);
        Assert.True(stage.player.transform.position.Y - y > 1.5f, "the player jumps again after the attack");
    }

    /// <summary>
    /// A replay line is a number of frames and the keys held, with "-" for none. Its letters name
    /// actions, not keys: J jumps and A attacks here, while in the other tests Key.J attacks and
    /// Key.Space jumps. "10 -\n1 J\n35 -" waits 10 frames, presses jump for one and lets go for 35,
    /// by which time he is falling; 40 more bring him back to idle.
    /// </summary>
    public static TheoryData<string, string> States => new()
    {
        // replay text, the animator state it ends in
        { "20 -", "idle" },
        { "20 L", "run" },
        { "20 R", "run" },
        { "20 L\n5 -", "idle" },
        { "10 -\n1 J\n4 -", "jump" },
        { "10 -\n1 J\n35 -", "fall" },
        { "10 -\n1 J\n35 -\n40 -", "idle" },
        { "10 -\n1 A\n2 -", "attack" },
        { "10 L\n1 LA\n2 L", "attack" },
        { "10 -\n1 A\n40 -", "idle" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void InputDrivesThePlayersAnimatorStates(string replay, string state)
    {
        var stage = new MapStage("Chapter_1_2");
        stage.Play(replay);
        Assert.Equal(state, stage.animator.stateName);
    }

    [Fact]
    public void ThePlayersBodyKeepsUpright()
    {
        var stage = new MapStage("Chapter_1_2");
        stage.Run(10);
        // Would set turning any body that is free to rotate. The angle is compared with exactly 0,
        // without a tolerance, so a body that tips and is then set right would not do if any angle
        // were left.
        stage.body.body.ApplyAngularImpulse(5f);
        stage.Run(30, Key.Left);
        Assert.Equal(0f, stage.body.body.Rotation);
    }

    [Fact]
    public void AStageAsBuiltFollowsTheLivingPlayerCountsDeathsHidesItsCardsAndStoresItsUnlock()
    {
        var stage = new MapStage("Chapter_1_2");
        var count = stage.engine.FindComponent<DeathCount>();
        Assert.True(count != null && count.textDeathCount.isActiveAndEnabled, "the stage has a death counter on screen");
        Assert.Equal("Deaths 0", count.textDeathCount.text);
        Assert.True(stage.Find("CanvasMenu")?.activeSelf, "the pause menu's canvas is there");
        Assert.False(stage.Find("CanvasContinueStage").activeSelf);
        Assert.False(stage.Find("CanvasFinishStage").activeSelf);

        var camera = stage.engine.FindComponent<FollowCamera>();
        Assert.True(camera != null && camera.enabled && camera.follow == stage.player.transform, "the camera follows the player");
        float start = camera.position.X;
        var stored = new SaveObject();
        SavedValues.Is12Unlocked.Load(stage.engine.Saves, stored);
        // Read before the run as well, so that the true found later can only come from walking
        // through the trigger.
        Assert.False(stored.is12Unlocked);

        stage.RunUntil(() => stage.player.transform.position.X > 22f, 240, "the player runs past the unlock trigger", Key.Right);
        stage.Run(10, Key.Right);
        Assert.True(camera.position.X > start + 4f, $"the camera stayed at {camera.position.X} behind the player");
        SavedValues.Is12Unlocked.Load(stage.engine.Saves, stored);
        Assert.True(stored.is12Unlocked, "walking through the unlock trigger stores the stage as unlocked");
    }

    [Fact]
    public void TheUnlockStoneLightsWithAChimeOnceAndAfterADeathStandsLitAndSilent()
    {
        var stage = new MapStage("Chapter_1_2");
        // Looked up on each call, because the death below reloads the stage and with it the stone;
        // a kept reference would go on showing the old one.
        UnlockStone Stone() => stage.engine.FindComponent<UnlockStone>();
        int Chimes() => Stone().source.playCount;
        Assert.Same(Stone().GetComponent<AudioSource>(), Stone().source);
        Assert.NotEqual(Color.White, Stone().stone.color);

        stage.RunUntil(() => stage.player.transform.position.X > 15f, 120, "the player passes the stone", Key.Right);
        Assert.Equal(Color.White, Stone().stone.color);
        Assert.Equal(1, Chimes());

        // The map's hazards do nothing until shown. With the spike out, running on to the right
        // ends in the death that the test needs.
        stage.Show("Spike");
        var scene = stage.engine.Scenes.activeScene;
        stage.RunUntil(() => stage.engine.Scenes.activeScene != scene, 240, "a death reloads the stage", Key.Right);
        stage.Run(1);
        // One frame into the new scene he has not reached the stone yet, so its light comes from
        // what was kept and not from a second pass.
        Assert.Equal(Color.White, Stone().stone.color);
        stage.RunUntil(() => stage.player.transform.position.X > 15f, 120, "the player passes the stone again", Key.Right);
        // The count belongs to the new stone's own source, so 0 means that passing a lit stone
        // stays silent, not that the first chime was taken off.
        Assert.Equal(0, Chimes());
    }

    public static TheoryData<string, string, string, char, string> Hazards => new()
    {
        // what the map shows, the animator bool, the death state, the colour channel that drains, the sound
        { "Spike", "isDead", "death", '-', nameof(PlayerSFX.deathTrap) },
        { "Spikes", "isDead", "death", '-', nameof(PlayerSFX.deathTrap) },
        { "PlantPurple", "isDeadByPurplePlant", "deathPurple", 'g', nameof(PlayerSFX.plantTrap) },
        { "PlantOrange", "isDeadByOrangePlant", "deathOrange", 'b', nameof(PlayerSFX.plantTrap) },
        { "DeathFall", null, "flail", '-', null },
    };

    /// <summary>
    /// All three are checked for each hazard, so a death that sets a second one fails. For the fall
    /// the expected name is null, and none of them may be set.
    /// </summary>
    static readonly string[] DeathBools = { "isDead", "isDeadByPurplePlant", "isDeadByOrangePlant" };

    [Theory]
    [MemberData(nameof(Hazards))]
    public void TheMapsHazardsKillEachWithItsOwnDeath(string hazard, string deathBool, string state, char channel, string sound)
    {
        var stage = new MapStage("Chapter_1_1");
        // The fall needs nothing shown: he runs on to the right until he drops.
        if (hazard != "DeathFall") stage.Show(hazard);
        var handler = stage.player.GetComponent<DeathHandler>();
        var sfx = stage.player.GetComponent<PlayerSFX>();
        var source = stage.player.GetComponent<AudioSource>();
        var scene = stage.engine.Scenes.activeScene;

        stage.RunUntil(() => handler.IsKilledByTrap || handler.IsFellToDeath, 400, $"the {hazard} kills", Key.Right);
        // Long enough for the animation and the colour to change, and short enough that the stage
        // has not been reloaded; the components read below are still those of the scene he died
        // in.
        stage.Run(20);
        Assert.Equal(deathBool == null, handler.IsFellToDeath);
        Assert.Equal(deathBool != null, handler.IsKilledByTrap);
        foreach (var b in DeathBools) Assert.Equal(b == deathBool, stage.animator.GetBool(b));
        Assert.Equal(state, stage.animator.stateName);
        var c = handler.spriteRenderer.color;
        // Only the named channel may drop below 0.9: the purple plant gives (true, false), the
        // orange one (false, true), spikes and the fall (false, false).
        Assert.Equal((channel == 'g', channel == 'b'), (c.g < 0.9f, c.b < 0.9f));
        // The table holds the name of a field of PlayerSFX. Reflection fetches the clip in it, so
        // renaming a field is caught by nameof in the table.
        if (sound != null) Assert.Same(typeof(PlayerSFX).GetField(sound).GetValue(sfx), source.lastPlayed);
        else Assert.True(source.lastPlayed != sfx.deathTrap && source.lastPlayed != sfx.plantTrap, "a fall plays no death sound");
        // The camera is switched off only for a fall; after a trap it stays on.
        Assert.Equal(deathBool == null, !stage.engine.FindComponent<FollowCamera>().enabled);

        Assert.Equal("Deaths 1", stage.engine.FindComponent<DeathCount>().textDeathCount.text);
        stage.Run(45);
        // Another instance under the same name: the stage was loaded again and not left for a
        // different one.
        Assert.NotSame(scene, stage.engine.Scenes.activeScene);
        Assert.Equal("Chapter_1_1", stage.engine.Scenes.activeSceneName);
    }

    [Fact]
    public void HiddenHazardsOfTheMapHarmNobody()
    {
        var stage = new MapStage("Chapter_1_1");
        var handler = stage.player.GetComponent<DeathHandler>();
        // The same run to the right as in the hazard test, but without Show, so reaching X 30
        // alive shows that a hidden hazard has no effect.
        stage.RunUntil(() => stage.player.transform.position.X > 30f, 300, "the player runs over the hidden hazards", Key.Right);
        Assert.False(handler.IsKilledByTrap);
    }

    [Fact]
    public void FinishingAStageFreezesThePlayerHidesThePauseMenuFadesItsSoundsAndContinuesWithATitleCard()
    {
        var stage = new MapStage("Chapter_1_2", "Chapter_1_3");
        var player = stage.player;
        var source = player.GetComponent<AudioSource>();
        stage.RunUntil(() => stage.Find("CanvasContinueStage").activeSelf, 240, "the continue card shows", Key.Left);
        Assert.False(stage.Find("CanvasFinishStage").activeSelf);
        Assert.False(player.GetComponent<PlayerMovement>().enabled);
        Assert.False(player.GetComponent<PlayerCombat>().enabled);
        Assert.False(stage.Find("CanvasMenu").activeSelf);
        // Set as the stage finishes and cleared once the next stage has taken it up, which the
        // last line of the test checks.
        Assert.True(FirstTimeAnimation.instance.didChangedScene, "the next stage is asked to show its title card");
        float stoppedAt = player.transform.position.X;

        // Holds the attack key, which must do nothing now that the combat component is disabled.
        stage.Run(FADE_FRAMES / 2, Key.J);
        Assert.InRange(player.transform.position.X, stoppedAt - 0.25f, stoppedAt + 0.25f);
        // 45 of the 90 frames have passed, so about 0.5 is expected, with room for how the fade is
        // stepped.
        Assert.InRange(source.volume, 0.3f, 0.7f);
        Assert.False(stage.player.GetComponent<PlayerCombat>().isAttacking);
        Assert.Equal("idle", stage.animator.stateName);
        stage.Run(FADE_FRAMES / 2 + 1);
        Assert.Equal(0f, source.volume);

        // Adds up to 45 + 46 + 266 = 357 frames since the card showed, just short of the 360. The
        // six that follow make 363, by which time the next stage must be there.
        stage.Run(LOAD_DELAY_FRAMES - FADE_FRAMES - 4);
        Assert.Equal("Chapter_1_2", stage.engine.Scenes.activeSceneName);
        stage.Run(6);
        Assert.Equal("Chapter_1_3", stage.engine.Scenes.activeSceneName);
        Assert.False(FirstTimeAnimation.instance.didChangedScene);
    }

    /// <summary>The camera stops following in the zone before the finish, follows again once the player walks back
    /// out, stops again when he walks in again, and stays stopped as he finishes.</summary>
    [Fact]
    public void TheCameraZoneAtTheFinishStopsTheCameraWhileThePlayerIsInside()
    {
        var stage = new MapStage("Chapter_1_2", "Chapter_1_3");
        var camera = stage.Find("FollowCamera").GetComponent<FollowCamera>();
        var player = stage.player.transform;
        Assert.Same(player, camera.follow);

        stage.RunUntil(() => camera.follow == null, 120, "the camera stops in the zone", Key.Left);
        // He comes from the right, so this is where the zone's right edge stops the camera. On the
        // way out the range sits half a unit further right.
        Assert.InRange(player.position.X, 5f, 7.5f);
        Assert.False(stage.Find("CanvasContinueStage").activeSelf);
        stage.RunUntil(() => camera.follow == player, 120, "the camera follows again out of the zone", Key.Right);
        Assert.InRange(player.position.X, 5.5f, 8f);
        // Twenty frames further out the camera must still follow, so the change is not a flicker
        // at the edge.
        stage.Run(20, Key.Right);
        Assert.Same(player, camera.follow);

        stage.RunUntil(() => camera.follow == null, 120, "the camera stops again", Key.Left);
        stage.RunUntil(() => stage.Find("CanvasContinueStage").activeSelf, 240, "the continue card shows", Key.Left);
        // The finish lies inside the zone, so nothing may start the camera again while he stands
        // there.
        stage.Run(60);
        Assert.Null(camera.follow);
    }

    public static TheoryData<string, string, bool> ChapterCardButtons => new()
    {
        // button, the scene it loads, whether the next stage is asked for its title card
        { "ContinueButton", "Chapter_2_1", true },
        { "RestartButton", "Chapter_1_6", true },
        { "Main MenuButton", MapStage.MAIN_MENU_STAND_IN, false },
    };

    [Theory]
    [MemberData(nameof(ChapterCardButtons))]
    public void AChaptersLastStageShowsTheNextChapterCardWhoseButtonsLoadTheirScenesAfterTheDelay(string button, string scene, bool titleCard)
    {
        var stage = new MapStage("Chapter_1_6", "Chapter_2_1");
        stage.RunUntil(() => stage.Find("CanvasFinishStage").activeSelf, 240, "the next-chapter card shows", Key.Left);
        Assert.False(stage.Find("CanvasContinueStage").activeSelf);
        Assert.False(stage.Find("CanvasMenu").activeSelf);
        var before = stage.engine.Scenes.activeScene;
        // 420 frames, more than the whole delay, without a click: a chapter's last stage waits for
        // a button and does not load by itself.
        stage.Run(LOAD_DELAY_FRAMES + 60);
        Assert.Same(before, stage.engine.Scenes.activeScene);
        Assert.Equal("idle", stage.animator.stateName);
        Assert.False(FirstTimeAnimation.instance.didChangedScene);
        // The stage's title card still lies over the card this soon after the start; the pointer reaches the card's
        // buttons once it has gone.
        stage.RunUntil(() => !FirstTimeAnimation.instance.canvasFirstLoad.activeInHierarchy, 120, "the title card has gone");

        stage.Click(stage.Find(button));
        // The click itself decides on the title card, well before the load: both stages ask for
        // one, the menu does not.
        Assert.Equal(titleCard, FirstTimeAnimation.instance.didChangedScene);
        // After 356 frames the old scene must still be there, and after 4 more, 360 in all, the
        // new one.
        stage.Run(LOAD_DELAY_FRAMES - 4);
        Assert.Same(before, stage.engine.Scenes.activeScene);
        stage.Run(4);
        Assert.NotSame(before, stage.engine.Scenes.activeScene);
        Assert.Equal(scene, stage.engine.Scenes.activeSceneName);
    }
}
