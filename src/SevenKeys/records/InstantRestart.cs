using SevenKeys.Engine;

namespace SevenKeys.Records;

/// <summary>
/// The instant restart: the "Restart" button starts the stage again from its start at once, as a death does but
/// without counting one and without the title card. Not while the pause menu is open, while the player is dying,
/// after the finish, or when a scene change is already on its way.
/// </summary>
public sealed class InstantRestart : Component
{
    public StageAttempt attempt;
    public Menus.CanvasGameplayMenu pauseMenu;

    protected internal override void EveryFrame()
    {
        if (!Input.GetButtonDown(VirtualInput.RESTART)) return;
        if (attempt.isFinished || attempt.isDead || Engine.Scenes.hasPendingLoad) return;
        if (pauseMenu != null && (pauseMenu.isMenuEnabled || !pauseMenu.isActiveAndEnabled)) return;
        attempt.GiveUp();
        Engine.Scenes.LoadScene(Engine.Scenes.activeSceneIndex);
    }
}
