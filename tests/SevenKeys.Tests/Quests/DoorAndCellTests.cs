/*
 * Plays the royal locker and the cell lock frame by frame: a test builds a QuestStage with chosen
 * saved values, stands the player at a lock, presses attack, then checks both the scene objects
 * and the stored value. Values given to the constructor are stored before the scene loads, while
 * Store writes behind a stage that is already running, and the locks answer the two differently.
 * Reload builds the stage again from the same saves, so objects must be looked up anew after it.
 */
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Quests;
using SevenKeys.Save;

namespace SevenKeys.Tests.Quests;

/// <summary>The royal key's locker with the Princess's door, and the lock of the Priest's cell, on the quest fixture map.</summary>
public class DoorAndCellTests
{
    /// <summary>
    /// The cell lock's x is the middle of its area at 46 to 48, not the place of the cell itself.
    /// </summary>
    const float ROYAL_LOCKER_X = 30f, CELL_LOCK_X = 47f;

    [Fact]
    public void TheRoyalKeyOpensTheDoorForGoodAndTheLockerGoes()
    {
        var stage = new QuestStage(SavedValues.HasRoyalKey);
        var door = stage.Find<PrincessDoorQuest>();
        Assert.True(door.door1closed.activeSelf && door.door2closed.activeSelf);
        Assert.False(door.door1opened.activeSelf || door.door2opened.activeSelf);

        stage.StandAt(ROYAL_LOCKER_X);
        Assert.True(stage.engine.Log.Contains("Player Entered Lock Range"));
        stage.PressAttack();
        Assert.True(stage.Stored(SavedValues.IsPrincessDoorOpened));
        Assert.Equal(1, door.audioSource.playCount);
        Assert.False(door.door1closed.activeSelf || door.door2closed.activeSelf);
        Assert.True(door.door1opened.activeSelf && door.door2opened.activeSelf);
        Assert.False(door.lockerLight.activeSelf);
        Assert.False(door.keyLockerScript.activeSelf);
        Assert.True(stage.player.GetComponent<PlayerCombat>().enabled);

        stage.Reload();
        door = stage.Find<PrincessDoorQuest>();
        Assert.True(door.door1opened.activeSelf && door.door2opened.activeSelf);
        Assert.False(door.door1closed.activeSelf || door.lockerLight.activeSelf || door.keyLockerScript.activeSelf);
        // The way through the open door is free: the player walks past it.
        stage.StandAt(ROYAL_LOCKER_X + 1);
        // He starts at 31, left of the door at 32 to 34, so ending beyond 35 means he crossed its
        // whole width.
        stage.Seconds(1f, Key.Right);
        Assert.True(stage.player.transform.position.X > 35f, $"walked through, at {stage.player.transform.position.X}");
    }

    [Fact]
    public void WithoutTheRoyalKeyThePressDoesNothingAndAKeyTakenInTheStageCountsOnlyAfterAReload()
    {
        var stage = new QuestStage();
        var combat = stage.player.GetComponent<PlayerCombat>();
        stage.StandAt(ROYAL_LOCKER_X);
        Assert.False(combat.enabled);
        stage.PressAttack();
        Assert.False(combat.isAttacking);
        Assert.False(stage.Stored(SavedValues.IsPrincessDoorOpened));

        // The key arrives while the stage runs. The press below still opens nothing, because the
        // lock goes by what was stored when the stage loaded.
        stage.Store(SavedValues.HasRoyalKey);
        stage.PressAttack();
        Assert.False(stage.Stored(SavedValues.IsPrincessDoorOpened));
        // The closed door stops the player.
        stage.Seconds(1f, Key.Right);
        Assert.True(stage.player.transform.position.X < 32f, $"stopped at the door, at {stage.player.transform.position.X}");

        stage.Reload();
        stage.StandAt(ROYAL_LOCKER_X);
        stage.PressAttack();
        Assert.True(stage.Stored(SavedValues.IsPrincessDoorOpened));
    }

    [Fact]
    public void TheCellKeyFreesThePriestAndTheCellIsGoneAtTheNextLoad()
    {
        var stage = new QuestStage(SavedValues.HasCellKey);
        var priest = stage.Find<QuestlineUnlockPriest>();
        Assert.True(priest.uiText1.activeSelf);
        Assert.False(priest.uiText2.activeSelf);

        stage.StandAt(CELL_LOCK_X);
        stage.PressAttack();
        Assert.True(stage.Stored(SavedValues.IsPriestUnlocked));
        Assert.Equal(1, priest.audioSource.playCount);
        Assert.False(priest.uiText1.activeSelf);
        Assert.True(priest.uiText2.activeSelf);
        stage.Run(1);
        Assert.Null(stage.Find<QuestlineUnlockCell>());
        Assert.True(stage.player.GetComponent<PlayerCombat>().enabled);
        // The cell itself outlives the visit that unlocked it; only a load that finds
        // IsPriestUnlocked stored leaves it out.
        Assert.NotNull(stage.Object("PriestCell"));

        stage.Reload();
        stage.Run(1);
        Assert.Null(stage.Object("PriestCell"));
        Assert.Null(stage.Find<QuestlineUnlockPriest>());
    }

    [Fact]
    public void WithoutTheCellKeyTheLockBlocksTheAttackAndOpensNothingUntilTheStageReloads()
    {
        var stage = new QuestStage();
        var combat = stage.player.GetComponent<PlayerCombat>();
        stage.StandAt(CELL_LOCK_X);
        Assert.False(combat.enabled);
        stage.PressAttack();
        Assert.False(combat.isAttacking);
        stage.Store(SavedValues.HasCellKey);
        stage.PressAttack();
        Assert.False(stage.Stored(SavedValues.IsPriestUnlocked));
        // 42 is well short of the lock's area, so this step leaves it, which must give the attack
        // back even though the lock stayed shut.
        stage.StandAt(42);
        Assert.True(combat.enabled);
        Assert.True(stage.engine.Log.Contains("Player Exited Lock Range"));

        stage.Reload();
        stage.StandAt(CELL_LOCK_X);
        stage.PressAttack();
        Assert.True(stage.Stored(SavedValues.IsPriestUnlocked));
    }

    [Fact]
    public void OnATouchBuildTheLocksShowTheKeyOnTheAttackButtonAndKeepItOnceOpened()
    {
        var stage = new QuestStage(QuestStage.STAGE, true, null, SavedValues.HasCellKey);
        var button = stage.engine.Scenes.activeScene.Find("TouchControls").FindChild(TouchControls.ATTACK).GetComponent<UIImage>();
        // Kept from before any lock is reached, so that the check after leaving can ask for the
        // very same sprite object.
        var attackPicture = button.sprite;
        stage.StandAt(ROYAL_LOCKER_X);
        Assert.Equal("ui/touch_key.png", button.sprite.name);
        // Leaving a locker that was not opened puts the attack picture back.
        stage.StandAt(26);
        Assert.Same(attackPicture, button.sprite);
        stage.StandAt(42);
        stage.StandAt(CELL_LOCK_X);
        stage.PressAttack();
        Assert.True(stage.Stored(SavedValues.IsPriestUnlocked));
        // This is the same kind of leaving as at the royal locker, but after an opening, and here
        // the key picture has to stay.
        stage.StandAt(42);
        Assert.Equal("ui/touch_key.png", button.sprite.name);
    }
}
