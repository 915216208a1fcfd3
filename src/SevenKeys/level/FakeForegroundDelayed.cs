namespace SevenKeys.Level;

/// <summary>Ground that falls away a moment after the player touches it; every touch asks again.</summary>
public sealed class FakeForegroundDelayed : FallingGround
{
    const float FALL_DELAY_SECONDS = 0.2f;

    protected override void OnPlayerTouch() => CallAfter(nameof(MakeRigidbodyDynamic), FALL_DELAY_SECONDS);
}
