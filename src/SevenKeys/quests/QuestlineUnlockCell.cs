using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Quests;

/// <summary>The lock of the Priest's cell: with the cell key held, a press in its area frees the Priest and the lock
/// goes away.</summary>
public sealed class QuestlineUnlockCell : KeyLock
{
    public QuestlineUnlockPriest priest;

    protected override SavedValue HeldKey => SavedValues.HasCellKey;

    protected internal override void EveryFrame()
    {
        if (insideLockRange && Input.GetButtonDown(VirtualInput.ATTACK)) ProceedWithQuestline();
    }

    public void ProceedWithQuestline()
    {
        if (!isKeyHeld)
        {
            Refuse();
            return;
        }
        priest.UnlockPriestNow();
        playerCombat.enabled = true;
        Destroy(sceneObject);
    }
}
