using SevenKeys.Engine;

namespace SevenKeys.Player;

/// <summary>
/// Starts an attack on the virtual "Attack" button. The attack animation reports its hit window and its end through
/// animation events.
/// </summary>
public sealed class PlayerCombat : Component
{
    public static PlayerCombat instance;

    public bool isAttacking;
    public bool hit;
    public Animator animator;

    public bool Hit => hit;

    protected internal override void OnCreate() => instance = this;

    protected internal override void EveryFrame() => AttackSequence();

    public void AttackSequence()
    {
        if (Input.GetButtonDown(VirtualInput.ATTACK) && !isAttacking)
        {
            animator.SetTrigger("Attack");
            isAttacking = true;
        }
    }

    void AttackLogic()
    {
        animator.SetTrigger("Attack");
        isAttacking = true;
    }

    void DisableIsAttacking() => isAttacking = false;

    public void HitStart() => hit = true;

    public void HitEnd() => hit = false;
}
