using SevenKeys.Engine;

namespace SevenKeys.Ending;

/// <summary>
/// The King of the ending: he stops praying, runs off carried by his rig, hangs on for a moment, jumps and is gone.
/// The scene's animation starts the sequence and calls his sound cues; the cues may overlap.
/// </summary>
public sealed class KingEndingAnimation : Component
{
    public const string KING_PRAYING = "Praying";
    public const string KING_STOPPRAYING = "King_StopPraying";
    public const string KING_IDLE = "King_Idle";
    public const string KING_RUN = "King_Run";
    public const string KING_HANGING = "King_Hanging";
    public const string KING_JUMP = "King_Jump";
    public const string START_MOVING_TRIGGER = "StartMoving";
    public const float STOP_PRAYING_SECONDS = 3f;
    public const float RUN_SECONDS = 1f;
    public const float HANGING_SECONDS = 4f;
    public const float JUMP_SECONDS = 3f;

    public Animator animator;
    public SpriteRenderer spriteRenderer;
    public SceneObject mainKingObject;
    public Animator moveMovementRigController;
    public AudioSource audioSource;
    public AudioClip armorNoise, leftFootstep, rightFootstep, hanging, jumping;
    public string currentAnimaton;

    /// <summary>Starts the King's sequence; a second start runs a second sequence beside the first.</summary>
    public void StartEndingSequence() => StartSequence(EndingSequence());

    public void StartIdleAnimation() => ChangeAnimationState(KING_IDLE);

    public void ArmorNoise() => audioSource.PlayOneShot(armorNoise);
    public void LeftFootstep() => audioSource.PlayOneShot(leftFootstep);
    public void RightFootstep() => audioSource.PlayOneShot(rightFootstep);
    public void Hanging() => audioSource.PlayOneShot(hanging);
    public void Jumping() => audioSource.PlayOneShot(jumping);

    IEnumerator<Wait> EndingSequence()
    {
        ChangeAnimationState(KING_STOPPRAYING);
        yield return Wait.GameSeconds(STOP_PRAYING_SECONDS);

        ChangeAnimationState(KING_RUN);
        spriteRenderer.flipX = true;
        moveMovementRigController.SetTrigger(START_MOVING_TRIGGER);
        yield return Wait.GameSeconds(RUN_SECONDS);

        ChangeAnimationState(KING_HANGING);
        Hanging();
        spriteRenderer.flipX = false;
        yield return Wait.GameSeconds(HANGING_SECONDS);

        ChangeAnimationState(KING_JUMP);
        spriteRenderer.flipX = true;
        yield return Wait.GameSeconds(JUMP_SECONDS);

        Destroy(mainKingObject);
    }

    void ChangeAnimationState(string name)
    {
        if (name == currentAnimaton) return;
        animator.Play(name);
        currentAnimaton = name;
    }
}
