using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Player;

namespace SevenKeys.Tests.Gameplay;

/// <summary>
/// The shadow tells where a jump in the air is taken: it lies on the ground straight below the player wherever the
/// movement's ground test finds ground, faint while standing, dark in the air, and is not drawn at all with nothing
/// below (over a pit, or with the centre past the edge of a ledge).
/// </summary>
public class JumpShadowTests
{
    // The floor (top at y = 2) has a gap from column 12 to 27.
    const int PIT_FROM = 12, PIT_TO = 28;

    static (GameEngine engine, SceneObject player, SpriteRenderer shadow) Field(float x)
    {
        var (engine, player) = Playfield.FloorWithPit(x, PIT_FROM, PIT_TO);
        return (engine, player, player.GetComponent<JumpShadow>().shadow);
    }

    [Fact]
    public void OverTheFloorTheShadowLiesOnTheGroundBelowFaintStandingAndDarkInTheAir()
    {
        var (engine, player, shadow) = Field(3f);
        Playfield.Run(engine, 20);
        Assert.True(shadow.enabled && shadow.sceneObject.activeInHierarchy);
        Assert.NotNull(shadow.sprite);
        Assert.Equal(JumpShadow.STANDING_ALPHA, shadow.color.a);
        Assert.Equal(new Vector2(player.transform.position.X, 2f), shadow.transform.position);

        Playfield.Run(engine, 1, Key.Space, Key.Right);
        Playfield.Run(engine, 12, Key.Right);
        Assert.True(player.transform.position.Y > 3.5f, "the player is well up in the air");
        Assert.True(shadow.enabled);
        Assert.Equal(JumpShadow.AIRBORNE_ALPHA, shadow.color.a);
        Assert.Equal(player.transform.position.X, shadow.transform.position.X, 3);
        Assert.Equal(2f, shadow.transform.position.Y, 3);
        Assert.True(shadow.sortingOrder < DrawOrder.PLAYER);
    }

    [Theory]
    [InlineData("over the middle of the pit", 20f)]
    [InlineData("his centre just past the ledge", PIT_FROM + 0.1f)]
    public void WithNoGroundBelowThereIsNoShadow(string situation, float x)
    {
        var (engine, player, shadow) = Field(x);
        var movement = player.GetComponent<PlayerMovement>();
        Playfield.Run(engine, 2);
        Assert.False(movement.isGrounded, situation);
        Assert.False(shadow.enabled, situation);
    }
}
