using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Quests;

/// <summary>The locker beside the Princess's door: with the royal key held, a press in its area opens the door;
/// without it the locker refuses.</summary>
public sealed class RoyalKeyLocker : KeyLock
{
    public PrincessDoorQuest princessDoorQuest;

    protected override SavedValue HeldKey => SavedValues.HasRoyalKey;

    protected internal override void EveryFrame()
    {
        if (!insideLockRange || !Input.GetButtonDown(VirtualInput.ATTACK)) return;
        if (!isKeyHeld)
        {
            Refuse();
            return;
        }
        playerCombat.enabled = true;
        princessDoorQuest.UnlockDoorNow();
    }
}
