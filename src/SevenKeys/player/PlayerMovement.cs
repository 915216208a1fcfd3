using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Player;

/// <summary>
/// Runs and jumps the player character from the virtual input, tests for ground below it every physics step, turns it
/// to face the way it runs, and holds it still while it attacks on the ground.
/// </summary>
public sealed class PlayerMovement : Component
{
    const string GROUND_LAYER = "Ground";
    const float UNLIMITED = -1f;

    public float moveSpeedStatic = 500f;
    public float jumpAmountStatic = 20f;
    float moveSpeed;
    float jumpAmount;
    readonly float moveSpeedInCombat = 0f;
    readonly float jumpAmountInCombat = 0f;
    public bool isGrounded = true;
    /// <summary>Set by the pause menu: while true no new jump can be asked for.</summary>
    public bool isInMenu;
    bool isJumping;
    public Body2D rb;
    public Animator animator;
    public PlayerCombat playerCombat;

    protected internal override void BeforeFirstFrame()
    {
        moveSpeed = moveSpeedStatic;
        jumpAmount = jumpAmountStatic;
    }

    protected internal override void EveryFrame()
    {
        if (Input.GetButtonDown(VirtualInput.JUMP) && isGrounded && !isInMenu) isJumping = true;

        float h = Input.GetAxisRaw(VirtualInput.HORIZONTAL);
        float step = Clock.fixedDeltaTime;
        var v = rb.velocity;
        if (h < 0)
        {
            rb.velocity = new Vector2(-moveSpeed * step, v.Y);
            transform.localScale = new Vector3(-1, 1, 0);
            animator.SetBool("isRunning", true);
        }
        else if (h > 0)
        {
            rb.velocity = new Vector2(moveSpeed * step, v.Y);
            transform.localScale = new Vector3(1, 1, 0);
            animator.SetBool("isRunning", true);
        }
        else
        {
            rb.velocity = new Vector2(0, v.Y);
            animator.SetBool("isRunning", false);
        }

        if (playerCombat.isAttacking)
        {
            if (isGrounded)
            {
                moveSpeed = moveSpeedInCombat;
                jumpAmount = jumpAmountInCombat;
            }
        }
        else
        {
            moveSpeed = moveSpeedStatic;
            jumpAmount = jumpAmountStatic;
        }
    }

    protected internal override void EveryPhysicsStep()
    {
        isGrounded = Engine.Physics.Raycast(transform.position, new Vector2(0, -1), UNLIMITED, GROUND_LAYER);
        animator.SetBool("isJumping", !isGrounded);

        if (isJumping)
        {
            rb.AddImpulse(new Vector2(0, jumpAmount));
            isJumping = false;
        }
    }

    /// <summary>A jump has been asked for and waits for the next physics step.</summary>
    public bool hasJumpRequest => isJumping;
}
