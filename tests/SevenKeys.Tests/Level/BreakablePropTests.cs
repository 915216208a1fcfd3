/*
 * Checks when an attack breaks a barrel or the quest box, and what is still broken after the stage
 * loads again. Each test builds a MechanicsStage, puts the player beside a prop, runs a few frames
 * so that the reach notices him, and then attacks. A barrel comes back with each load, whereas the
 * quest box depends on a saved flag and on which character is active. A reload makes new objects,
 * so props must be looked up again after it.
 */
using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Level;
using SevenKeys.Save;

namespace SevenKeys.Tests.Level;

public class BreakablePropTests
{
    // The barrel stands on x 10..11, the quest box on 15..17; the player stands just left of each.
    const float BESIDE_BARREL = 9.6f, BESIDE_BOX = 14.6f;

    /// <summary>
    /// Supplies a clip only where the source has none, so that plays can be counted in either case.
    /// </summary>
    static AudioSource Sound(Component c)
    {
        var source = c.GetComponent<AudioSource>();
        source.clip ??= new AudioClip("break.wav", 0.5f);
        return source;
    }

    [Fact]
    public void AnAttackInReachBreaksThePropOnceAndTheStageBringsItBack()
    {
        var stage = new MechanicsStage();
        var prop = stage.Find<DestructibleObject>();
        var sound = Sound(prop);
        stage.PutPlayerAt(BESIDE_BARREL);
        stage.Run(5);
        Assert.True(prop.tilemapRenderer.enabled);

        stage.Attack();
        // Picture and collider must go with the blow, while the object itself need only be
        // destroyed 90 frames later.
        Assert.False(prop.tilemapRenderer.enabled);
        Assert.False(prop.tilemapCollider2D.enabled);
        Assert.Equal(1, sound.playCount);
        stage.Run(90);
        Assert.True(prop.sceneObject.isDestroyed);

        stage.Reload();
        Assert.True(stage.Find<DestructibleObject>().tilemapRenderer.enabled);
    }

    [Fact]
    public void StandingInReachWithoutAttackingOrAttackingFromAfarBreaksNothing()
    {
        var stage = new MechanicsStage();
        var prop = stage.Find<DestructibleObject>();
        stage.PutPlayerAt(BESIDE_BARREL);
        stage.Run(60);
        Assert.True(prop.tilemapRenderer.enabled);
        // Three units back puts him at x 6.6, where the same attack must miss.
        stage.PutPlayerAt(BESIDE_BARREL - 3);
        stage.Run(5);
        stage.Attack();
        Assert.True(prop.tilemapRenderer.enabled);
    }

    /// <summary>The blade of the swing's hit window reaches 22 px past the player's centre, 17 past his box: a blade seen
    /// striking the barrel breaks it, one that stops short of it does not. Read from the characters' pictures.</summary>
    [Theory]
    [InlineData("halberdier", 14f, true)]
    [InlineData("priest", 14f, true)]
    [InlineData("halberdier", 20f, false)]
    public void ABladeSeenStrikingThePropBreaksIt(string character, float boxToBarrelPixels, bool breaks)
    {
        // The active character is stored before the load, because the stage picks its player while
        // it is built.
        var stage = new MechanicsStage(beforeLoad: e => MechanicsStage.Store(e, SavedValues.IsHalberdierActive, character == "halberdier"));
        var prop = stage.Find<DestructibleObject>();
        var sheet = stage.content.Sheet($"sprites/{character}.json");
        var picture = SevenKeys.Tests.Desktop.PngPicture.Read(Path.Combine(AppContext.BaseDirectory, "content", "sprites", $"{character}.png"));
        // Takes frames 2 to 4 of the attack, finds in each the rightmost column with a pixel whose
        // low byte, its alpha, isn't 0, and measures it from the pivot. The + 1 turns a column's
        // index into its right edge: column 37 with a pivot at 16 gives 22. A frame with no
        // visible pixel would make Max throw.
        int bladeReach = sheet.Clip("attack").frames.Skip(2).Take(3).Max(f =>
            Enumerable.Range(0, f.width).Where(x => Enumerable.Range(0, f.height).Any(y => (picture[f.x + x, f.y + y] & 0xFF) != 0)).Max() + 1 - (int)f.pivot.X);
        float halfBox = stage.player.GetComponent<BoxCollider>().size.X / 2;
        // Holds the expected result against the picture first, at 16 pixels to a unit: a blade 17
        // past the box covers a gap of 14 but not one of 20.
        Assert.Equal(breaks, bladeReach - halfBox * 16 > boxToBarrelPixels);

        // Sets the box's right side the given gap from the barrel's left side at x 10. With a half
        // box of 5 pixels and a gap of 14, the centre comes to 8.8125.
        stage.PutPlayerAt(10f - halfBox - boxToBarrelPixels / 16);
        stage.Run(5);
        stage.Attack();
        Assert.Equal(breaks, !prop.tilemapRenderer.enabled);
    }

    [Fact]
    public void AnyColliderLeavingTheReachClearsItUntilThePlayerComesBack()
    {
        var stage = new MechanicsStage();
        var prop = stage.Find<DestructibleObject>();
        stage.PutPlayerAt(BESIDE_BARREL);
        stage.Run(5);
        var pebble = stage.engine.Scenes.activeScene.CreateObject("Pebble");
        // Just right of the barrel, from x 11.15 to 11.45: clear of the barrel itself but within
        // its reach.
        pebble.transform.position = new Vector2(11.3f, 2.3f);
        pebble.AddComponent<BoxCollider>().size = new Vector2(0.3f, 0.3f);
        pebble.AddComponent<Body2D>().bodyType = BodyType.Dynamic;
        stage.Run(3);
        pebble.transform.position = new Vector2(20, 2.3f);
        stage.Run(3);

        // The player hasn't moved, yet the pebble's leaving has cleared the reach, so this blow
        // does nothing.
        stage.Attack();
        Assert.True(prop.tilemapRenderer.enabled);
        // He has to leave and enter again, since only a new entry sets the reach.
        stage.PutPlayerAt(BESIDE_BARREL - 3);
        stage.Run(3);
        stage.PutPlayerAt(BESIDE_BARREL);
        stage.Run(3);
        stage.Attack();
        Assert.False(prop.tilemapRenderer.enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyThePriestBreaksTheQuestBoxAndItStaysBroken(bool halberdier)
    {
        var stage = new MechanicsStage(beforeLoad: e => MechanicsStage.Store(e, SavedValues.IsHalberdierActive, halberdier));
        var box = stage.Find<BoxQuest>();
        var shown = stage.Find<IsBoxBrokenQuest>();
        Assert.True(shown.boxAliveObject.activeSelf);
        Assert.False(shown.boxBrokenObject.activeSelf);
        var sound = Sound(box);

        stage.PutPlayerAt(BESIDE_BOX);
        stage.Run(5);
        stage.Attack();
        // The blow sounds for both characters; only the priest's also breaks the box.
        Assert.Equal(1, sound.playCount);

        Assert.Equal(!halberdier, stage.Stored(SavedValues.IsBoxBroken));
        Assert.Equal(halberdier, box.tilemapCollider2D.enabled);
        Assert.Equal(!halberdier, shown.boxBrokenObject.activeSelf);

        // The new objects know nothing of the blow, so what they show now can come only from the
        // stored flag.
        stage.Reload();
        shown = stage.Find<IsBoxBrokenQuest>();
        Assert.Equal(halberdier, shown.boxAliveObject.activeSelf);
        Assert.Equal(!halberdier, shown.boxBrokenObject.activeSelf);
    }
}
