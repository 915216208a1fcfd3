/*
 * Plays the character in a real engine on a small floor built in code, then reads its body,
 * position and component flags. Standing builds a fresh engine and a settled player for each test,
 * except the last, which needs an extra block in its scene. Playfield.Run replaces the whole key
 * state before every step, so a key left out of a call is released. That is why a frame without
 * keys stands between two presses of the same key.
 */
using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Player;

namespace SevenKeys.Tests.Gameplay;

public class PlayerMovementTests
{
    static (GameEngine engine, SceneObject player) Standing()
    {
        // Filled by the scene callback, so it can be used only after LoadNow has run that
        // callback.
        SceneObject player = null;
        var engine = TestEngine.Create();
        var content = Playfield.Content(engine);
        engine.Scenes.Register("Test", s => { Playfield.Floor(s); player = Playfield.Player(s, content); });
        engine.Scenes.LoadNow("Test");
        // Half a second without keys lets the player come to rest, so that heights measured later
        // start from the floor.
        Playfield.Run(engine, 30);
        return (engine, player);
    }

    [Theory]
    [InlineData(Key.Right, 1f)]
    [InlineData(Key.Left, -1f)]
    public void RunningSetsSpeedFromTheFixedStepAndFacesTheWay(Key key, float sign)
    {
        var (engine, player) = Standing();
        Playfield.Run(engine, 5, key);
        // 500 times a step of 1/60 s gives about 8.333, compared to three decimals.
        Assert.Equal(sign * 500f / 60f, player.GetComponent<Body2D>().velocity.X, 3);
        Assert.Equal(new Vector3(sign, 1, 0), player.transform.localScale);
        // One frame without keys must stop him at once, while the mirrored X scale keeps him
        // facing the way he ran.
        Playfield.Run(engine, 1);
        Assert.Equal(0f, player.GetComponent<Body2D>().velocity.X);
        Assert.Equal(new Vector3(sign, 1, 0), player.transform.localScale);
    }

    [Fact]
    public void JumpPressedInMenuIsIgnoredButRunningStillWorks()
    {
        var (engine, player) = Standing();
        var movement = player.GetComponent<PlayerMovement>();
        movement.isInMenu = true;
        float y = player.transform.position.Y;
        // Space is down for one frame only; the 20 frames after it leave time for a wrongly
        // accepted jump to show in the height.
        Playfield.Run(engine, 1, Key.Space, Key.Right);
        Playfield.Run(engine, 20, Key.Right);
        Assert.Equal(y, player.transform.position.Y, 2);
        Assert.True(player.GetComponent<Body2D>().velocity.X > 0);
    }

    [Fact]
    public void JumpWhileAttackingOnTheGroundGivesNoLift()
    {
        var (engine, player) = Standing();
        float y = player.transform.position.Y;
        Playfield.Run(engine, 2, Key.J);
        Assert.True(player.GetComponent<PlayerCombat>().isAttacking);
        Playfield.Run(engine, 1, Key.Space);
        // These frames outlast the swing, so a jump request kept back until its end would still be
        // caught, by the height or by the flag.
        Playfield.Run(engine, 20);
        Assert.Equal(y, player.transform.position.Y, 2);
        Assert.False(player.GetComponent<PlayerMovement>().hasJumpRequest);
    }

    [Fact]
    public void JumpRisesAboutThreeTilesAndEachMidAirPressGivesOneMoreImpulse()
    {
        var (engine, player) = Standing();
        float start = player.transform.position.Y;
        float top = start;
        Playfield.Run(engine, 1, Key.Space);
        // The peak falls on some frame within the second, so the height is sampled after each
        // step.
        for (int i = 0; i < 60; i++) { Playfield.Run(engine, 1); top = Math.Max(top, player.transform.position.Y); }
        Assert.InRange(top - start, 2.6f, 3.8f);

        Playfield.Run(engine, 1, Key.Space);
        Playfield.Run(engine, 10);
        // Taken just before the second press, so the gain of more than 10 can only come from that
        // press and not from the jump before it.
        float vy = player.GetComponent<Body2D>().velocity.Y;
        Playfield.Run(engine, 1, Key.Space);
        Playfield.Run(engine, 1);
        Assert.True(player.GetComponent<Body2D>().velocity.Y > vy + 10f);
    }

    [Fact]
    public void AJumpPressedInAFastFallAboveGroundIsTakenButOnlyCancelsMostOfTheFall()
    {
        var (engine, player) = Standing();
        var body = player.GetComponent<Body2D>();
        Playfield.Run(engine, 1, Key.Space);
        Playfield.Run(engine, 30);
        const float FALLING = -17f;
        // The speed is set by hand so that the result doesn't hang on how long he has fallen. The
        // jump must add at least 10, leaving -7 or more, yet not turn the fall into a rise above
        // 0.
        body.velocity = new Vector2(0, FALLING);
        Playfield.Run(engine, 1, Key.Space);
        Playfield.Run(engine, 1);

        Assert.True(player.GetComponent<PlayerMovement>().isGrounded, "the floor lies below");
        Assert.InRange(body.velocity.Y, FALLING + 10f, 0f);
    }

    [Fact]
    public void AttackIgnoresPressesUntilTheAnimationEnds()
    {
        var (engine, player) = Standing();
        var combat = player.GetComponent<PlayerCombat>();
        Playfield.Run(engine, 1, Key.J);
        Assert.True(combat.isAttacking);
        Playfield.Run(engine, 1);
        // A second press during the swing, made a real one by the released frame before it.
        Playfield.Run(engine, 1, Key.J);
        Playfield.Run(engine, 1);
        // No key is down here, since the last Run cleared them; 120 frames is the limit for the
        // swing to end by itself.
        Assert.True(engine.StepUntil(() => !combat.isAttacking, 120));
        Playfield.Run(engine, 1, Key.J);
        Assert.True(combat.isAttacking);
    }

    [Fact]
    public void TouchingAStopPlayerMovementObjectTakesControlAwayUntilTheContactEnds()
    {
        SceneObject player = null;
        StopPlayerMovement stopper = null;
        var engine = TestEngine.Create();
        var content = Playfield.Content(engine);
        engine.Scenes.Register("Test", s =>
        {
            Playfield.Floor(s);
            player = Playfield.Player(s, content);
            var block = s.CreateObject("Block");
            // The block stands on the floor from y 2 to 3.4 with its left side at x 5.5. Forty
            // frames at about 8.33 units a second would carry him some 5.5 units from x 3, so he
            // is sure to meet it.
            block.transform.position = new Vector2(6, 2.7f);
            block.AddComponent<BoxCollider>().size = new Vector2(1, 1.4f);
            stopper = block.AddComponent<StopPlayerMovement>();
        });
        engine.Scenes.LoadNow("Test");
        // Linked by hand once the load has made both objects, and before the run that brings them
        // together.
        stopper.playerMovement = player.GetComponent<PlayerMovement>();
        Playfield.Run(engine, 40, Key.Right);
        Assert.False(stopper.playerMovement.enabled);
    }
}
