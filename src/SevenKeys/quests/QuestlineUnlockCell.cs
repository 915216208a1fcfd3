using SevenKeys.Engine;
using SevenKeys.Menus;
using SevenKeys.Player;
using SevenKeys.Save;

namespace SevenKeys.Quests;

/// <summary>
/// The lock of the Priest's cell. Inside its area the attack button is the use button: the player's attack is off and
/// a touch run shows the key on the button. With the cell key held (as it was when the stage started) a press there
/// frees the Priest and the lock goes away.
/// </summary>
public sealed class QuestlineUnlockCell : Component
{
    public SaveObject so = new();
    public bool insideLockRange;
    public bool isPlayingOnMobile;
    public UIImage buttonImage;
    public Sprite attackImage;
    public Sprite keyImage;
    public QuestlineUnlockPriest priest;
    public PlayerCombat playerCombat;

    protected internal override void BeforeFirstFrame()
    {
        Load();
        if (TouchTest.StageForm(Engine)) isPlayingOnMobile = true;
    }

    protected internal override void OnTriggerEntry(Collider other)
    {
        if (other.tag != "Player") return;
        insideLockRange = true;
        playerCombat.enabled = false;
        Log.Write("Player Entered Lock Range");
        if (isPlayingOnMobile) buttonImage.sprite = keyImage;
    }

    protected internal override void OnTriggerExit(Collider other)
    {
        if (other.tag != "Player") return;
        insideLockRange = false;
        playerCombat.enabled = true;
        Log.Write("Player Exited Lock Range");
        if (isPlayingOnMobile) buttonImage.sprite = attackImage;
    }

    protected internal override void EveryFrame()
    {
        if (insideLockRange && Input.GetButtonDown(VirtualInput.ATTACK)) ProceedWithQuestline();
    }

    public void ProceedWithQuestline()
    {
        if (!SavedValues.HasCellKey.GetBool(so)) return;
        priest.UnlockPriestNow();
        playerCombat.enabled = true;
        Destroy(sceneObject);
    }

    void Load() => SavedValues.HasCellKey.Load(Saves, so);
    void Save() => SavedValues.HasCellKey.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.HasCellKey.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.HasCellKey.FilePath(so);
    void UsingBinary() => SavedValues.HasCellKey.UsingBinary(Saves);
}
