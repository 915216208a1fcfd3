using SevenKeys.Engine;

namespace SevenKeys.Menus;

/// <summary>The title screen's blinking prompt, which fades out once the press is taken.</summary>
public sealed class PlayButtonAnimationMM : Component
{
    public Animator animator;

    public void PlayButtonFadeOut() => animator.SetTrigger("FadeOut");
}
