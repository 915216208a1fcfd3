using SevenKeys.Engine;

namespace SevenKeys.Ending;

/// <summary>Gives an animator of a scene file its controller as the scene is created (the King's states, by name).</summary>
public sealed class StartingController : Component
{
    public Animator animator;
    public AnimatorController controller;

    protected internal override void OnCreate() => animator.controller = controller;
}
