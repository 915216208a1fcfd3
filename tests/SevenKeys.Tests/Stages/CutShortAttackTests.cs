using SevenKeys.Engine;
using SevenKeys.Player;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// An attack cut short by whatever switches combat off (the pause menu, a key locker's area) never roots the player:
/// once combat is on again he runs and jumps, and the blow no longer counts.
/// </summary>
public sealed class CutShortAttackTests
{
    const float FAR_TILES = 5f;

    public static TheoryData<string, string, int> Replays => new()
    {
        // stage, input from the start, the way the last line runs (+1 right, -1 left)
        // An attack, the pause menu opened four frames in and closed after the attack's animation, then a run.
        { "Chapter_1_1", "300 -\n1 A\n4 -\n1 E\n30 -\n1 E\n120 R", +1 },
        // A jump-attack that lands in the royal locker's area, then a walk out of it.
        { "Chapter_5_3", "300 -\n14 LJ\n2 LA\n60 -\n240 L", -1 },
    };

    [Theory]
    [MemberData(nameof(Replays))]
    public void AfterAnAttackCutShortThePlayerRunsOn(string scene, string input, int way)
    {
        using var run = new StageRun(scene);
        var start = run.Feet().Value;

        run.Play(InputReplay.Parse(input), toTheEnd: true);

        var end = run.Feet().Value;
        Assert.True(way * (end.X - start.X) > FAR_TILES, $"{scene}: the player is stuck near {end}.\n{run.positions}");
        Assert.False(run.game.engine.FindComponent<PlayerCombat>().isAttacking);
    }

    [Fact]
    public void CombatSwitchedOffInTheHitWindowEndsTheAttackAndTheBlow()
    {
        var stage = new MapStage("Chapter_1_2");
        stage.Run(20);
        var combat = stage.player.GetComponent<PlayerCombat>();
        stage.Run(1, Key.J);
        stage.RunUntil(() => combat.Hit, 30, "the blow begins to count");

        combat.enabled = false;
        stage.Run(60);
        combat.enabled = true;
        Assert.False(combat.isAttacking);
        Assert.False(combat.Hit);

        float x = stage.player.transform.position.X, y = stage.player.transform.position.Y;
        stage.Run(12, Key.Right);
        Assert.True(stage.player.transform.position.X - x > 1f, "the player runs again");
        stage.Run(1, Key.Space);
        stage.Run(15);
        Assert.True(stage.player.transform.position.Y - y > 1.5f, "the player jumps again");

        stage.Run(30);
        stage.Run(1, Key.J);
        Assert.True(combat.isAttacking, "the next press starts an attack");
    }
}
