/*
 * Presses the attack button at the locks of the fixture map and checks the two possible answers: a
 * refusal with shake, words and sound, or an opening that may raise the bridge. A lock's
 * LockRefusal is found by the words it wants, and StandAt brings the player into the lock's area
 * before PressAttack. When the last of the four bridge locks opens, BridgeRiseView takes the
 * camera away and switches the player's components off, then hands them back at the end. The later
 * tests check that hand-over against a trap, the pause menu and leaving for the main menu.
 */
using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Menus;
using SevenKeys.Player;
using SevenKeys.Quests;
using SevenKeys.Save;

namespace SevenKeys.Tests.Quests;

/// <summary>What the player sees when a lock refuses him and when the bridge rises, on the quest fixture map.</summary>
public class LockAnswerTests
{
    /// <summary>
    /// Single throws when no lock or more than one has these words, so each lock looked up here
    /// needs its own wording in the map.
    /// </summary>
    static LockRefusal RefusalSaying(QuestStage stage, string words) =>
        stage.engine.AllComponents.OfType<LockRefusal>().Single(r => r.wantedWords == words);

    /// <summary>
    /// Each x lies inside the area of the lock named beside it; the cell's area runs from 46 to 48,
    /// hence 47.
    /// </summary>
    [Theory]
    [InlineData(14f, "Needs the forest key")]
    [InlineData(26f, "Needs the silver key")]
    [InlineData(30f, "Needs the royal key")]
    [InlineData(47f, "Needs the cell key")]
    public void ALockPressedWithoutItsKeyShakesSaysWhatItWantsAndRattles(float x, string words)
    {
        var stage = new QuestStage();
        var refusal = RefusalSaying(stage, words);
        // Noted before the press and compared for equality afterwards, so the shake has to put the
        // part back exactly where it was.
        var rest = refusal.shaken[0].position;
        Assert.False(refusal.text.sceneObject.activeSelf);

        stage.StandAt(x);
        stage.PressAttack();
        Assert.True(refusal.text.sceneObject.activeSelf);
        Assert.Equal(words, refusal.text.text);
        Assert.Equal(1, refusal.audioSource.playCount);
        Assert.Equal("locker_denied.wav", Path.GetFileName(refusal.audioSource.lastPlayed.path));
        Assert.True(refusal.isShaking);
        // With the two frames of PressAttack, eight frames have passed and the part must be away
        // from its rest.
        stage.Run(6);
        Assert.NotEqual(rest, refusal.shaken[0].position);
        // Only the lock the player stands at answers.
        Assert.All(stage.engine.AllComponents.OfType<LockRefusal>().Where(r => r != refusal), r => Assert.False(r.text.sceneObject.activeSelf));

        // The waits are counted from eight frames after the press, so each one ends a little after
        // the shake or the text is due to stop.
        stage.Seconds(LockRefusal.SHAKE_SECONDS);
        Assert.Equal(rest, refusal.shaken[0].position);
        stage.Seconds(LockRefusal.TEXT_SECONDS);
        Assert.False(refusal.text.sceneObject.activeSelf);
        // A refusal must leave the save untouched.
        Assert.False(stage.Stored(SavedValues.IsPrincessDoorOpened) || stage.Stored(SavedValues.IsPriestUnlocked)
            || stage.Stored(SavedValues.ForestKeyBridgeUnlocked) || stage.Stored(SavedValues.SilverKeyBridgeUnlocked));
    }

    [Fact]
    public void ALockOnlyAnswersWhenThePlayerIsThereAndItsKeyIsMissing()
    {
        var stage = new QuestStage(SavedValues.HasForestKey);
        var forest = RefusalSaying(stage, "Needs the forest key");
        // Away from every lock, an attack is just an attack.
        stage.StandAt(10);
        stage.PressAttack();
        Assert.All(stage.engine.AllComponents.OfType<LockRefusal>(), r => Assert.Equal(0, r.audioSource.playCount));
        // With the key, the locker opens and does not refuse; pressed again once open, it stays quiet.
        stage.StandAt(14);
        stage.PressAttack();
        // The first press opens the locker; the second finds it open and must not be taken for a
        // press without a key.
        stage.PressAttack();
        Assert.True(stage.Stored(SavedValues.ForestKeyBridgeUnlocked));
        Assert.Equal(0, forest.audioSource.playCount);
        Assert.False(forest.text.sceneObject.activeSelf);
    }

    [Fact]
    public void ACellKeyTakenAfterTheStageStartedIsToldItOpensOnALaterVisit()
    {
        var stage = new QuestStage();
        var refusal = RefusalSaying(stage, "Needs the cell key");
        // The key is saved after the scene was built, and the scene is not loaded again. The lock
        // then answers with laterWords in place of wantedWords, and the Priest stays locked in
        // during this visit.
        stage.Store(SavedValues.HasCellKey);
        stage.StandAt(47);
        stage.PressAttack();
        Assert.Equal(refusal.laterWords, refusal.text.text);
        Assert.False(stage.Stored(SavedValues.IsPriestUnlocked));
    }

    [Fact]
    public void TheFourthKeyShowsTheBridgeRisingOutOfViewAndBringsTheCameraBackToAnUntouchablePlayer()
    {
        // Three of the four bridge locks are already open, so the forest locker at x = 14 is the
        // one that completes them.
        var stage = new QuestStage(SavedValues.HasForestKey, SavedValues.HasPoisonKey, SavedValues.HasFrozenKey, SavedValues.HasSilverKey,
            SavedValues.PoisonKeyBridgeUnlocked, SavedValues.FrozenKeyBridgeUnlocked, SavedValues.SilverKeyBridgeUnlocked);
        var camera = stage.Find<FollowCamera>();
        var view = stage.Find<BridgeRiseView>();
        var player = stage.player;
        stage.StandAt(14);
        Assert.False(view.BridgeInView());

        stage.PressAttack();
        Assert.True(view.isShowing);
        Assert.NotSame(player.transform, camera.follow);
        Assert.False(player.GetComponent<PlayerMovement>().enabled);
        Assert.False(player.GetComponent<DeathHandler>().enabled);

        // Right is held the whole time, so the position check below proves that input does not
        // reach the player.
        stage.Seconds(BridgeRiseView.PAN_SECONDS + 1.5f, Key.Right);
        Assert.True(view.BridgeInView(), $"camera at {camera.position}");
        Assert.True(Math.Abs(player.transform.position.X - 14) < 0.1f, $"the player stood still, at {player.transform.position.X}");
        // A spike that shows itself right on him while the camera is away does not kill him.
        var spike = stage.engine.Scenes.activeScene.CreateObject("Spike");
        spike.tag = "Spike";
        spike.transform.position = player.transform.position;
        spike.AddComponent<BoxCollider>().size = new Vector2(1, 1);
        stage.Run(5);
        Assert.False(player.GetComponent<DeathHandler>().IsKilledByTrap);
        // Has to go before the camera returns, or it would still lie on the player when his
        // DeathHandler is enabled again.
        stage.engine.Destroy(spike);
        var bridge = stage.Object("Bridge");
        Assert.True(bridge.transform.position.Y > BridgeQuest.LOWERED_POSITION.Y + 5, "the bridge is seen on its way up");

        // Since the press, two pans, one watch and 1.5 s have gone by, which leaves that 1.5 s as
        // slack for the end of the show.
        stage.Seconds(BridgeRiseView.WATCH_SECONDS + BridgeRiseView.PAN_SECONDS);
        Assert.False(view.isShowing);
        Assert.Same(player.transform, camera.follow);
        Assert.True(Math.Abs(camera.position.X - 15) < 1.5f, $"camera back at {camera.position}");
        Assert.True(player.GetComponent<PlayerMovement>().enabled);
        Assert.True(player.GetComponent<DeathHandler>().enabled);
        // Still in the locker's area: the attack stays off until he leaves it.
        Assert.False(player.GetComponent<PlayerCombat>().enabled);
        Assert.Equal(BridgeQuest.RAISED_POSITION, bridge.transform.position);
        stage.Seconds(1f, Key.Right);
        Assert.True(player.transform.position.X > 16, "the player walks on");
    }

    [Fact]
    public void LeavingForTheMainMenuWhileTheCameraIsAwayKeepsThePlayerStillWhenItComesBack()
    {
        var stage = new QuestStage(SavedValues.HasForestKey, SavedValues.PoisonKeyBridgeUnlocked, SavedValues.FrozenKeyBridgeUnlocked,
            SavedValues.SilverKeyBridgeUnlocked);
        var view = stage.Find<BridgeRiseView>();
        var player = stage.player;
        stage.StandAt(14);
        stage.PressAttack();
        Assert.True(view.isShowing);
        // Brings the camera to the end of its first pan, so the menu is opened while the player's
        // components are still held.
        stage.Seconds(BridgeRiseView.PAN_SECONDS);
        stage.Run(1, Key.Escape);
        stage.Run(1);
        stage.Find<CanvasGameplayMenu>().GoToMainMenuButton();

        // The view ends before the scene changes, which allows the player to be checked while he
        // is leaving: he can be killed again, but he can neither walk nor attack.
        Assert.True(stage.engine.StepUntil(() => !view.isShowing, 6 * 60));
        stage.Run(2);
        Assert.Equal(QuestStage.STAGE, stage.sceneName);
        Assert.False(player.GetComponent<PlayerMovement>().enabled, "the glide's end gave the player his legs back while leaving");
        Assert.False(player.GetComponent<PlayerCombat>().enabled);
        Assert.True(player.GetComponent<DeathHandler>().enabled);
    }

    [Fact]
    public void APauseMenuClosedWhileTheCameraIsAwayGivesThePlayerNothingBackBeforeItReturns()
    {
        var stage = new QuestStage(SavedValues.HasForestKey, SavedValues.PoisonKeyBridgeUnlocked, SavedValues.FrozenKeyBridgeUnlocked,
            SavedValues.SilverKeyBridgeUnlocked);
        var view = stage.Find<BridgeRiseView>();
        var player = stage.player;
        stage.StandAt(14);
        stage.PressAttack();
        stage.Seconds(BridgeRiseView.PAN_SECONDS);
        stage.Run(1, Key.Escape);
        stage.Run(1);
        // A second press of the same key closes the menu; the empty frame before it makes it count
        // as a new press.
        stage.Run(1, Key.Escape);
        stage.Run(1);
        stage.Seconds(0.5f);

        Assert.True(view.isShowing);
        Assert.False(player.GetComponent<PlayerCombat>().enabled, "the menu's close gave the attack back while the camera is away");
        Assert.False(player.GetComponent<PlayerMovement>().enabled);
        // The menu no longer holds him, so his legs are off because of the bridge view alone.
        Assert.False(player.GetComponent<PlayerMovement>().isInMenu);
        Assert.True(stage.engine.StepUntil(() => !view.isShowing, 6 * 60));
        Assert.True(player.GetComponent<PlayerMovement>().enabled);
    }

    [Fact]
    public void ABridgeRisingInViewIsWatchedFromWhereThePlayerStands()
    {
        var stage = new QuestStage(SavedValues.HasForestKey, SavedValues.PoisonKeyBridgeUnlocked, SavedValues.FrozenKeyBridgeUnlocked,
            SavedValues.SilverKeyBridgeUnlocked);
        var view = stage.Find<BridgeRiseView>();
        stage.StandAt(14);
        // A bridge placed beside the forest locker rises in view.
        view.bridgeCentre = new Vector2(18, 6.5f);
        // A width of 4 around x = 18 spans 16 to 20, close to the player at 14. The Bridge object
        // itself is not moved; these two fields are all the test changes to bring the bridge into
        // view.
        view.bridgeSize = new Vector2(4, 1);
        stage.PressAttack();
        // Shows that the last lock did open, so the missing camera ride is not due to a bridge
        // that stayed down.
        Assert.True(stage.Stored(SavedValues.IsBridgeUnlocked));
        Assert.False(view.isShowing);
        Assert.Same(stage.player.transform, stage.Find<FollowCamera>().follow);
        Assert.True(stage.player.GetComponent<PlayerMovement>().enabled);
    }
}
