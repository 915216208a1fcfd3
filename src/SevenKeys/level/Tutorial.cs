using SevenKeys.Engine;
using SevenKeys.Menus;

namespace SevenKeys.Level;

/// <summary>Shows the hints that fit the run: run, jump and attack for keyboard and gamepad, or the touch hint.</summary>
public sealed class Tutorial : Component
{
    public SceneObject pcMovementTutorial;
    public SceneObject pcJumpingTutorial;
    public SceneObject pcAttackingTutorial;
    public SceneObject mobileAttackingTutorial;

    protected internal override void BeforeFirstFrame()
    {
        bool touch = TouchTest.StageForm(Engine);
        pcMovementTutorial.SetActive(!touch);
        pcJumpingTutorial.SetActive(!touch);
        pcAttackingTutorial.SetActive(!touch);
        mobileAttackingTutorial.SetActive(touch);
    }
}
