using SevenKeys.Engine;

namespace SevenKeys.Player;

/// <summary>
/// Starts an attack on the virtual "Attack" button. The attack animation reports its hit window and its end through
/// animation events. Switching combat off (the pause menu, an area where the attack button uses a key, the finish)
/// cuts an attack under way short: a switched-off component hears no animation events, so the end would never come
/// and the player would stand rooted with his speeds at 0 and a blow that never stops counting.
/// </summary>
public sealed class PlayerCombat : Component
{
    public static PlayerCombat instance;

    public bool isAttacking;
    public bool hit;
    public Animator animator;

    public bool Hit => hit;

    protected internal override void OnCreate() => instance = this;

    protected internal override void OnDeactivate()
    {
        DisableIsAttacking();
        HitEnd();
    }

    protected internal override void EveryFrame() => AttackSequence();

    /// <summary>The single instance leaves with its object, so nothing reaches a destroyed one.</summary>
    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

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
