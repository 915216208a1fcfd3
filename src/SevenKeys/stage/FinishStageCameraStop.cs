using SevenKeys.Engine;

namespace SevenKeys.Stage;

/// <summary>A zone near the finish in which the follow camera stops following the player.</summary>
public sealed class FinishStageCameraStop : Component
{
    public FollowCamera virtualCamera;
    public Transform player;

    protected internal override void OnTriggerEntry(Collider other)
    {
        if (other.tag == "Player") virtualCamera.follow = null;
    }

    protected internal override void OnTriggerExit(Collider other)
    {
        if (other.tag == "Player") virtualCamera.follow = player;
    }
}
