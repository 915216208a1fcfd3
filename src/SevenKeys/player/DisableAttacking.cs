using SevenKeys.Engine;
using SevenKeys.Menus;

namespace SevenKeys.Player;

/// <summary>
/// An area where the attack button must not start an attack (it is the use button there): the player's combat is off
/// while the player is inside, and on a touch run the attack button shows a key instead. Entry and exit set both
/// outright; nothing counts overlapping areas, so leaving any one of them gives the attack back.
/// </summary>
public sealed class DisableAttacking : Component
{
    public PlayerCombat playerCombat;
    public bool isPlayingOnMobile;
    public UIImage buttonImage;
    public Sprite attackImage;
    public Sprite keyImage;

    protected internal override void BeforeFirstFrame()
    {
        if (TouchTest.StageForm(Engine)) isPlayingOnMobile = true;
    }

    protected internal override void OnTriggerEntry(Collider other)
    {
        if (other.tag != "Player") return;
        playerCombat.enabled = false;
        if (isPlayingOnMobile) buttonImage.sprite = keyImage;
    }

    protected internal override void OnTriggerExit(Collider other)
    {
        if (other.tag != "Player") return;
        playerCombat.enabled = true;
        if (isPlayingOnMobile) buttonImage.sprite = attackImage;
    }
}
