namespace SevenKeys.Level;

/// <summary>Ground that falls away the moment the player touches it.</summary>
public sealed class FakeForeground : FallingGround
{
    protected override void OnPlayerTouch() => MakeRigidbodyDynamic();
}
