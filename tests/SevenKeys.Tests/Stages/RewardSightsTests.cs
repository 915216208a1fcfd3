using SevenKeys.Engine;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// The sights of the optional places as their real stages build them: the Princess in her chamber and the old queen's
/// shrine. Each is drawn from its sheet, plays its loop, and has no collider, so it can neither block nor hurt the player.
/// </summary>
public class RewardSightsTests
{
    [Theory]
    [InlineData("Chapter_5_6", "Princess")]
    [InlineData("Chapter_5_3", "ShrineAltar")]
    public void TheSightPlaysItsLoopAndNeverTouchesThePlayer(string scene, string name)
    {
        using var run = new StageRun(scene);
        run.Play(InputReplay.Parse("30 -"), toTheEnd: true);
        var sight = run.game.engine.Scenes.activeScene.Find(name);
        Assert.True(sight != null, $"{scene} built no {name}");
        var picture = sight.GetComponent<SpriteRenderer>();
        Assert.NotNull(picture.sprite);
        var seen = new HashSet<Sprite> { picture.sprite };
        for (int frame = 0; frame < 180; frame++)
        {
            run.Play(InputReplay.Parse($"{31 + frame} -"), toTheEnd: true);
            seen.Add(picture.sprite);
        }
        Assert.True(seen.Count > 1, $"the {name} stands still: its loop does not play");

        var colliders = new List<Collider>();
        sight.GetComponentsInChildren(colliders);
        Assert.Empty(colliders);
    }
}
