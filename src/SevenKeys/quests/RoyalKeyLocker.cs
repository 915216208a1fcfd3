using SevenKeys.Engine;
using SevenKeys.Menus;
using SevenKeys.Player;
using SevenKeys.Save;

namespace SevenKeys.Quests;

/// <summary>
/// The locker beside the Princess's door. Inside its area the attack button is the use button: the player's attack is
/// off and a touch run shows the key on the button. With the royal key held (as it was when the stage started) a press
/// there opens the door.
/// </summary>
public sealed class RoyalKeyLocker : Component
{
    public SaveObject so = new();
    public bool insideLockRange;
    public bool isPlayingOnMobile;
    public UIImage buttonImage;
    public Sprite attackImage;
    public Sprite keyImage;
    public PlayerCombat playerCombat;
    public PrincessDoorQuest princessDoorQuest;

    protected internal override void BeforeFirstFrame()
    {
        Load();
        isPlayingOnMobile = TouchTest.StageForm(Engine);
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
        if (!insideLockRange || !Input.GetButtonDown(VirtualInput.ATTACK) || !SavedValues.HasRoyalKey.GetBool(so)) return;
        playerCombat.enabled = true;
        princessDoorQuest.UnlockDoorNow();
    }

    void Load() => SavedValues.HasRoyalKey.Load(Saves, so);
    void Save() => SavedValues.HasRoyalKey.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.HasRoyalKey.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.HasRoyalKey.FilePath(so);
    void UsingBinary() => SavedValues.HasRoyalKey.UsingBinary(Saves);
}
