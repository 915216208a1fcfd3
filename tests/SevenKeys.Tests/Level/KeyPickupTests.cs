/*
 * Checks that a key is taken once, stored at once and shown in the row of held keys. The tests
 * move the player onto the key in a MechanicsStage, run a frame or two for the contact, and read
 * the flag back from the save. The first collider to touch a key uses it up, whether or not it is
 * the player's, and a key already stored is gone from the stage on the next load. The last test
 * repeats the pickup for each key type on an edited copy of the map.
 */
using SevenKeys.Tests.Tiled;
using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Quests;
using SevenKeys.Save;

namespace SevenKeys.Tests.Level;

public class KeyPickupTests
{
    /// <summary>
    /// Where the key lies in the fixture map, so putting the player at this x makes him touch it.
    /// </summary>
    const float KEY_X = 7f;

    [Fact]
    public void APlayerWithTwoCollidersTakesTheKeyOnceStoredBeforeAnythingElseAndItNeverShowsAgain()
    {
        var stage = new MechanicsStage();
        // The file exists before the pickup with the flag false, so finding it later proves
        // nothing; the flag has to be read.
        Assert.True(stage.FileExists("SV10005.sl"));
        Assert.False(stage.Stored(SavedValues.HasForestKey));
        var key = stage.Find<UnlockForestKey>();
        var sound = key.GetComponent<AudioSource>();
        key.lootSound ??= new AudioClip("key_pickup.wav", 0.5f);
        // Two colliders on one player can report two contacts for the same touch, and the key must
        // still sound only once.
        var second = stage.player.AddComponent<BoxCollider>();
        second.size = new Vector2(0.5f, 0.5f);

        stage.PutPlayerAt(KEY_X);
        stage.Run(2);
        Assert.True(stage.Stored(SavedValues.HasForestKey));
        Assert.False(key.GetComponent<SpriteRenderer>().enabled);
        Assert.Equal(1, sound.playCount);

        // Out and in again while the object still lives: nothing more.
        stage.PutPlayerAt(KEY_X - 3);
        stage.Run(2);
        stage.PutPlayerAt(KEY_X);
        stage.Run(2);
        Assert.Equal(1, sound.playCount);
        // Two seconds leave the hidden key time to be destroyed.
        stage.Run(120);
        Assert.True(key.sceneObject.isDestroyed);

        stage.Reload();
        // The stored flag keeps the key out of the new stage, so the search finds nothing.
        Assert.Null(stage.Find<UnlockForestKey>());
    }

    [Fact]
    public void ATakenKeyFliesFromWhereItLayIntoItsSlotInTheRowOfHeldKeys()
    {
        // The poison key is held from an earlier stage; the forest key lies in this one.
        var stage = new MechanicsStage(beforeLoad: e =>
        {
            var so = new SaveObject();
            SavedValues.HasPoisonKey.SetBool(so, true);
            SavedValues.HasPoisonKey.Save(e.Saves, so);
        });
        var row = stage.Find<HeldKeysRow>();
        Assert.True(row.ShowsHeld(SavedValues.HasPoisonKey));
        Assert.False(row.ShowsHeld(SavedValues.HasForestKey));
        // Index 0 stands for the forest key in the slots, the flyers and the sprites alike.
        Assert.Equal(HeldKeysRow.EMPTY_TINT, row.slots[0].color);
        Assert.All(row.flyers, f => Assert.False(f.sceneObject.activeSelf));

        stage.PutPlayerAt(KEY_X);
        stage.Run(2);
        var flyer = row.flyers[0];
        Assert.True(flyer.sceneObject.activeSelf);
        Assert.Same(row.keySprites[0], flyer.sprite);
        // It starts where the key lay on the screen, far from the corner, and ends in its slot.
        Assert.True(Vector2.Distance(flyer.anchoredPosition, row.slots[0].anchoredPosition) > 60, $"starts at {flyer.anchoredPosition}");
        // The slot fills only when the flyer arrives, not at the moment of the pickup.
        Assert.False(row.ShowsHeld(SavedValues.HasForestKey));
        // Half the flight, as 30 is half of the 60 frames in a second. The second half gets two
        // frames more, to cover the fraction lost in the cast and the arrival itself.
        stage.Run((int)(HeldKeysRow.FLIGHT_SECONDS * 30));
        var halfway = flyer.anchoredPosition;
        Assert.True(flyer.sceneObject.activeSelf);
        stage.Run((int)(HeldKeysRow.FLIGHT_SECONDS * 30) + 2);
        Assert.False(flyer.sceneObject.activeSelf);
        Assert.NotEqual(halfway, row.slots[0].anchoredPosition);
        Assert.True(row.ShowsHeld(SavedValues.HasForestKey));
        Assert.True(row.ShowsHeld(SavedValues.HasPoisonKey));
        Assert.False(row.ShowsHeld(SavedValues.HasRoyalKey));

        stage.Reload();
        Assert.True(stage.Find<HeldKeysRow>().ShowsHeld(SavedValues.HasForestKey));
    }

    [Fact]
    public void LeavingTheStageTheFrameAfterThePickupStillKeepsTheKey()
    {
        var stage = new MechanicsStage();
        stage.PutPlayerAt(KEY_X);
        // A single frame, so a flag saved only after the sound or the flight would be lost with
        // the stage.
        stage.Run(1);
        stage.engine.Scenes.LoadNow("Elsewhere");
        Assert.True(stage.Stored(SavedValues.HasForestKey));
    }

    [Fact]
    public void AForeignColliderSpendsTheKeyUntilTheStageLoadsAgain()
    {
        var stage = new MechanicsStage();
        var crate = stage.engine.Scenes.activeScene.CreateObject("LooseCrate");
        crate.transform.position = new Vector2(KEY_X, 2.4f);
        crate.AddComponent<BoxCollider>().size = new Vector2(0.5f, 0.5f);
        // The crate has a body of its own and lies on the key before the player comes, so its
        // contact is the first.
        crate.AddComponent<Body2D>().bodyType = BodyType.Dynamic;
        stage.Run(2);
        crate.transform.position = new Vector2(KEY_X + 6, 2.4f);
        stage.Run(2);

        // The key still shows but is spent: the player's touch neither hides nor stores it.
        stage.PutPlayerAt(KEY_X);
        stage.Run(2);
        var key = stage.Find<UnlockForestKey>();
        Assert.True(key.GetComponent<SpriteRenderer>().enabled);
        Assert.False(stage.Stored(SavedValues.HasForestKey));

        // Loading builds a new, unspent key, and the crate, which was added by hand, isn't there
        // to touch it first.
        stage.Reload();
        stage.PutPlayerAt(KEY_X);
        stage.Run(2);
        Assert.True(stage.Stored(SavedValues.HasForestKey));
    }

    /// <summary>Each map type builds its own key class, which stores its own flag in its own file.</summary>
    [Theory]
    [InlineData("ForestKeyPickup", typeof(UnlockForestKey), "hasForestKey", "SV10005.sl")]
    [InlineData("PoisonKeyPickup", typeof(UnlockPoisonKey), "hasPoisonKey", "SV10006.sl")]
    [InlineData("FrozenKeyPickup", typeof(UnlockFrozenKey), "hasFrozenKey", "SV10007.sl")]
    [InlineData("SilverKeyPickup", typeof(UnlockSilverKey), "hasSilverKey", "SV10008.sl")]
    [InlineData("CellKeyPickup", typeof(UnlockCellKey), "hasCellKey", "SV10009.sl")]
    [InlineData("RoyalKeyPickup", typeof(UnlockRoyalKey), "hasRoyalKey", "SV10010.sl")]
    [InlineData("RustedKeyPickup", typeof(UnlockRustedKey), "hasRustedKey", "SV10011.sl")]
    public void EveryKeyTypeStoresItsOwnFlag(string mapType, Type keyClass, string member, string file)
    {
        // Each type gets a map name of its own, so the cases don't overwrite one another's copy.
        var map = Path.Combine(Path.GetDirectoryName(MechanicsStage.FixturePath), $"mechanics_{mapType}.tmj");
        // Single demands exactly one forest key in the fixture and throws otherwise, so a second
        // one added there would break this test.
        MapJson.Edit(MechanicsStage.FixturePath, map, m => MapJson.SetType(m.OfType("ForestKeyPickup").Single(), mapType));
        var stage = new MechanicsStage(mapPath: map);
        // Searched by the shared base class, so that a wrong key class is found and then fails the
        // type check instead of going unseen.
        var key = stage.engine.AllComponents.Single(c => c is KeyPickup);
        Assert.IsType(keyClass, key);

        stage.PutPlayerAt(KEY_X);
        stage.Run(2);
        // Reads the named file directly and takes the field by its name, so a key that saves to
        // another file or sets another flag fails here.
        var record = stage.engine.Saves.Load("SaveData/" + file);
        Assert.True((bool)typeof(SaveObject).GetField(member).GetValue(record));
        // The forest flag must stay false for the other six types, which catches a class that sets
        // it besides its own.
        Assert.Equal(mapType == "ForestKeyPickup", stage.Stored(SavedValues.HasForestKey));
    }
}
