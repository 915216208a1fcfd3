using SevenKeys.Engine;
using SevenKeys.Player;

namespace SevenKeys.Tests.Gameplay;

public class PlayerSwingTests
{
    const int SWING_AT_LEAST = 12, SWING_AT_MOST = 17;

    /// <summary>
    /// A ground attack made while running on holds the character still only through its short swing, whose events
    /// come as the blow begins, as it stops, and then at the swing's end, after which he runs on.
    /// </summary>
    [Theory]
    [InlineData(PlayerPrefab.HALBERDIER_SHEET)]
    [InlineData(PlayerPrefab.PRIEST_SHEET)]
    public void TheGroundSwingStopsTheRunAboutFifteenFramesWithItsEventsInOrder(string sheet)
    {
        SceneObject player = null;
        var engine = TestEngine.Create();
        var content = Playfield.Content(engine);
        engine.Scenes.Register("Test", s => { Playfield.Floor(s); player = Playfield.Player(s, content); });
        engine.Scenes.LoadNow("Test");
        player.GetComponent<Animator>().controller = PlayerPrefab.BuildController(content.Sheet(sheet), "Test");
        Playfield.Run(engine, 30);
        var combat = player.GetComponent<PlayerCombat>();
        var body = player.GetComponent<Body2D>();

        int hitStart = -1, hitEnd = -1, swingEnd = -1, still = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            Playfield.Run(engine, 1, frame == 0 ? new[] { Key.J, Key.Right } : new[] { Key.Right });
            if (combat.Hit && hitStart < 0) hitStart = frame;
            if (!combat.Hit && hitStart >= 0 && hitEnd < 0) hitEnd = frame;
            if (!combat.isAttacking && swingEnd < 0) swingEnd = frame;
            if (body.velocity.X == 0) still++;
        }

        Assert.True(0 < hitStart && hitStart < hitEnd && hitEnd < swingEnd,
            $"the blow counts from frame {hitStart} to {hitEnd}, the swing ends at {swingEnd}");
        Assert.InRange(swingEnd, SWING_AT_LEAST, SWING_AT_MOST);
        Assert.InRange(still, SWING_AT_LEAST, SWING_AT_MOST);
        Assert.True(body.velocity.X > 0, "he runs on after the swing");
    }
}
