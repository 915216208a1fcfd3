/*
 * Checks that every opened locker is remembered by itself and that the bridge rises with the
 * fourth, whatever the order. The quest tests build a QuestStage with the keys the player already
 * holds, then mostly go through UseAt to open lockers. Results are read from the saved flags, the
 * log and the scene's components, and Reload starts the stage again so that its state has to come
 * from the save. The last test edits a copy of the fixture map and expects building the stage to
 * fail.
 */
using SevenKeys.Tests.Tiled;
using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;
using SevenKeys.Player;
using SevenKeys.Quests;
using SevenKeys.Save;

namespace SevenKeys.Tests.Quests;

/// <summary>The four lockers and the bridge of four keys, on the quest fixture map.</summary>
public class BridgeTests
{
    static readonly SavedValue[] AllFourKeys = { SavedValues.HasForestKey, SavedValues.HasPoisonKey, SavedValues.HasFrozenKey, SavedValues.HasSilverKey };
    /// <summary>
    /// The x values must match the lockers' places on the fixture map. Each flag records an opened
    /// locker and is separate from the flag for holding its key.
    /// </summary>
    static readonly Dictionary<string, (float x, SavedValue flag)> Lockers = new()
    {
        ["forest"] = (14, SavedValues.ForestKeyBridgeUnlocked),
        ["poison"] = (18, SavedValues.PoisonKeyBridgeUnlocked),
        ["frozen"] = (22, SavedValues.FrozenKeyBridgeUnlocked),
        ["silver"] = (26, SavedValues.SilverKeyBridgeUnlocked),
    };

    /// <summary>
    /// Standing in reach has to come first, because the attack button uses a key only at a locker.
    /// </summary>
    static void UseAt(QuestStage stage, string locker)
    {
        stage.StandAt(Lockers[locker].x);
        stage.PressAttack();
    }

    [Theory]
    [InlineData("forest,poison", "frozen,silver")]
    [InlineData("silver,frozen", "poison,forest")]
    [InlineData("poison,silver,forest", "frozen")]
    public void LockersOpenInAnyOrderOverSeveralVisitsAndTheFourthRaisesTheBridge(string firstVisit, string secondVisit)
    {
        var stage = new QuestStage(AllFourKeys);
        Assert.True(stage.engine.Log.Contains("BRIDGE IS DOWN"));
        Assert.Equal(BridgeQuest.LOWERED_POSITION, stage.Object("Bridge").transform.position);

        foreach (var l in firstVisit.Split(',')) UseAt(stage, l);
        foreach (var l in firstVisit.Split(',')) Assert.True(stage.Stored(Lockers[l].flag), $"{l} locker stored");
        // Two or three open lockers are not enough, so the bridge's own flag must still be unset.
        Assert.False(stage.Stored(SavedValues.IsBridgeUnlocked));

        stage.Reload();
        var opened = firstVisit.Split(',');
        foreach (var locker in stage.engine.Scenes.activeScene.Roots.SelectMany(r => r.Components.OfType<KeyLocker>()))
        {
            // Matches a locker to its short name by the start of its type name, ignoring case:
            // PoisonKeyQuest fits "poison". A renamed locker type would break this.
            bool shouldBeOpen = opened.Any(l => locker.GetType().Name.StartsWith(l, StringComparison.OrdinalIgnoreCase));
            Assert.Equal(shouldBeOpen, locker.isUnlocked);
            Assert.Equal(!shouldBeOpen, locker.lockerLight.activeSelf);
            Assert.Equal(shouldBeOpen ? locker.unlockedTextSprite : locker.lockedTextSprite, locker.spriteRenderer.sprite);
        }

        foreach (var l in secondVisit.Split(',')) UseAt(stage, l);
        // The log runs on over the reload, so the count covers both visits: the first three
        // lockers each ask for more keys and the fourth raises the bridge. Two then two lockers
        // give 2 + 1, three then one give 3 + 0.
        Assert.Equal(3, stage.LogCount("Need more keys"));
        Assert.True(stage.Stored(SavedValues.IsBridgeUnlocked));
        var bridge = stage.Object("Bridge");
        Assert.Equal(1, bridge.FindChild("BridgeSound").GetComponent<AudioSource>().playCount);
        // The bridge rises by animation, so it is given time and a small tolerance. After the
        // reload it must stand exactly at the raised position with its animator off.
        stage.Seconds(3.5f);
        Assert.True(Vector2.Distance(BridgeQuest.RAISED_POSITION, bridge.transform.position) < 0.05f, $"raised, at {bridge.transform.position}");

        stage.Reload();
        Assert.True(stage.engine.Log.Contains("BRIDGE IS UP"));
        bridge = stage.Object("Bridge");
        Assert.Equal(BridgeQuest.RAISED_POSITION, bridge.transform.position);
        Assert.False(bridge.GetComponent<Animator>().enabled);
    }

    /// <summary>
    /// Without the key there is no flag, no sound and no message. A second press at the open forest
    /// locker must leave its sound count and the single message as they were.
    /// </summary>
    [Fact]
    public void AMissingKeyOrAnOpenLockerChangesNothingAndAKeyTakenInTheStageCountsAtOnce()
    {
        var stage = new QuestStage(SavedValues.HasForestKey);
        var use = stage.Find<UsePoisonKey>();
        UseAt(stage, "poison");
        Assert.False(stage.Stored(SavedValues.PoisonKeyBridgeUnlocked));
        Assert.Equal(0, use.audioSource.playCount);
        Assert.Equal(0, stage.LogCount("Need more keys"));

        UseAt(stage, "forest");
        int sounds = stage.Find<UseForestKey>().audioSource.playCount;
        stage.PressAttack();
        Assert.Equal(sounds, stage.Find<UseForestKey>().audioSource.playCount);
        Assert.Equal(1, stage.LogCount("Need more keys"));

        // The poison key picked up now, in this very stage, is used without a reload.
        stage.Store(SavedValues.HasPoisonKey);
        UseAt(stage, "poison");
        Assert.True(stage.Stored(SavedValues.PoisonKeyBridgeUnlocked));
        Assert.False(stage.Find<PoisonKeyQuest>().lockerLight.activeSelf);
    }

    /// <summary>
    /// Standing at the locker already turns combat off, before any press, so the same button cannot
    /// do both. At 10, four units away, it must be back on.
    /// </summary>
    [Fact]
    public void AtALockerTheAttackButtonUsesTheKeyInsteadOfAttacking()
    {
        var stage = new QuestStage(SavedValues.HasForestKey);
        var combat = stage.player.GetComponent<PlayerCombat>();
        stage.StandAt(14);
        Assert.False(combat.enabled);
        stage.PressAttack();
        Assert.False(combat.isAttacking);
        Assert.True(stage.Stored(SavedValues.ForestKeyBridgeUnlocked));
        stage.StandAt(10);
        Assert.True(combat.enabled);
    }

    /// <summary>
    /// For PrincessDoor the message speaks of "only one of them" because the doors belong to a
    /// pair, and one without the other is refused.
    /// </summary>
    [Theory]
    [InlineData("Bridge", "no \"Bridge\"")]
    [InlineData("SilverKeyLocker", "no \"SilverKeyLocker\"")]
    [InlineData("PrincessDoor", "only one of them")]
    public void AMapMissingAPartOfAQuestIsRefusedWithItsName(string typeToDrop, string message)
    {
        // Written beside the fixture, so that its tileset's path still leads to the content.
        var path = Path.Combine(Path.GetDirectoryName(QuestStage.FixturePath)!, $"quests-without-{typeToDrop}.tmj");
        MapJson.Edit(QuestStage.FixturePath, path, m =>
        {
            // The objects are given another type and stay on the map. ToList fixes the selection
            // first, since SetType changes the very value OfType selects by.
            foreach (var o in m.OfType(typeToDrop).ToList()) MapJson.SetType(o, "HiddenBlock");
        });
        var e = Assert.Throws<TiledMapException>(() => new QuestStage(QuestStage.STAGE, false, path));
        Assert.Contains(message, e.Message);
    }
}
