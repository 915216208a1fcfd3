using SevenKeys.Engine;

namespace SevenKeys.Level;

/// <summary>
/// A zone where the camera follows vertical movement at once (tall climbs and drops). Any body entering switches the
/// vertical damping off; any body leaving sets it back to 1, whatever it was before.
/// </summary>
public sealed class StopVirtualCameraDump : Component
{
    const float RESTORED_DAMPING = 1f;

    public FollowCamera vcam;

    protected internal override void OnTriggerEntry(Collider other) => vcam.yDamping = 0;

    protected internal override void OnTriggerExit(Collider other) => vcam.yDamping = RESTORED_DAMPING;
}
