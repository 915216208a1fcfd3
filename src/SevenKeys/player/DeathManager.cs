using SevenKeys.Engine;

namespace SevenKeys.Player;

/// <summary>
/// Watches the player's death: stops the follow camera after a fall into a pit, takes away the player's control and
/// reloads the stage one second after the death was first seen.
/// </summary>
public sealed class DeathManager : Component
{
    const float RELOAD_DELAY_SECONDS = 1f;

    bool isAlive = true;
    DeathHandler deathHandler;
    FollowCamera virtualCamera;
    PlayerMovement playerMovement;

    public bool IsAlive => isAlive;

    protected internal override void BeforeFirstFrame()
    {
        deathHandler = FindComponent<DeathHandler>();
        virtualCamera = FindComponent<FollowCamera>();
        playerMovement = FindComponent<PlayerMovement>();
    }

    protected internal override void EveryFrame()
    {
        if (deathHandler.StopCameraFollow && virtualCamera != null) virtualCamera.enabled = false;
        if (deathHandler.IsKilledByTrap || deathHandler.IsFellToDeath) isAlive = false;
        if (!isAlive)
        {
            playerMovement.enabled = false;
            CallAfter(nameof(ReloadScene), RELOAD_DELAY_SECONDS);
        }
    }

    void ReloadScene() => Engine.Scenes.LoadScene(Engine.Scenes.activeSceneIndex);
}
