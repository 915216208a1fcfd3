using SevenKeys.Engine;

namespace SevenKeys.Player;

/// <summary>
/// Notices the player's deadly contacts (spikes, the two poisonous plants) and the fall into a pit, and drives the
/// death animation and the plants' tints.
/// </summary>
public sealed class DeathHandler : Component
{
    const float TINT_STEP = 0.01f;
    const float TINT_END = 0.5f;
    const float TINT_WAIT_SECONDS = 0.01f;

    bool isKilledByTrap;
    bool isFellToDeath;
    bool stopCameraFollow;
    public Animator animator;
    public Collider myCollider2D;
    public SpriteRenderer spriteRenderer;

    public bool IsKilledByTrap => isKilledByTrap;
    public bool IsFellToDeath => isFellToDeath;
    public bool StopCameraFollow => stopCameraFollow;

    protected internal override void OnContact(Contact contact)
    {
        if (isKilledByTrap) return;
        switch (contact.otherTag)
        {
            case "Spike":
                Die("isDead");
                break;
            case "PlantPurple":
                Die("isDeadByPurplePlant");
                StartSequence(PurpleTint());
                break;
            case "PlantOrange":
                Die("isDeadByOrangePlant");
                StartSequence(OrangeTint());
                break;
        }
    }

    void Die(string animatorBool)
    {
        isKilledByTrap = true;
        animator.SetBool("isJumping", false);
        animator.SetBool(animatorBool, true);
    }

    protected internal override void OnTriggerEntry(Collider other)
    {
        if (other.tag != "DeathFall") return;
        isFellToDeath = true;
        stopCameraFollow = true;
    }

    // The purple plant drains green, so the character turns magenta.
    IEnumerator<Wait> PurpleTint()
    {
        float level = 1f;
        do
        {
            level -= TINT_STEP;
            spriteRenderer.color = new Color(1, level, 1, 1);
            yield return Wait.RealSeconds(TINT_WAIT_SECONDS);
        } while (level > TINT_END);
    }

    // The orange plant drains blue, so the character turns yellow.
    IEnumerator<Wait> OrangeTint()
    {
        float level = 1f;
        do
        {
            level -= TINT_STEP;
            spriteRenderer.color = new Color(1, 1, level, 1);
            yield return Wait.RealSeconds(TINT_WAIT_SECONDS);
        } while (level > TINT_END);
    }
}
