using SevenKeys.Engine;
using SevenKeys.Menus;
using SevenKeys.Player;
using SevenKeys.Save;

namespace SevenKeys.Quests;

/// <summary>
/// A lock opened with a held key: inside its area the attack button is the use button, so the player's attack is off
/// and a touch run shows the key on the button; leaving the area gives both back. The key is read once, before the
/// first frame, so a key picked up in the same stage opens the lock only after the stage is loaded again; a press
/// without the key is answered by the lock's refusal. The cell's lock and the royal key's locker each name their key
/// and what a press opens.
/// </summary>
public abstract class KeyLock : Component
{
    public SaveObject so = new();
    public bool insideLockRange;
    public bool isPlayingOnMobile;
    public UIImage buttonImage;
    public Sprite attackImage;
    public Sprite keyImage;
    public PlayerCombat playerCombat;
    /// <summary>The lock's answer to a press without its key.</summary>
    public LockRefusal refusal;

    /// <summary>The held-key value this lock takes; only ever read.</summary>
    protected abstract SavedValue HeldKey { get; }

    /// <summary>Whether the key was held when the stage started.</summary>
    protected bool isKeyHeld => HeldKey.GetBool(so);

    /// <summary>Answers a press without the key. The key is looked up afresh only to word the answer honestly; the
    /// lock itself keeps what it read at the start.</summary>
    protected void Refuse()
    {
        if (refusal == null) return;
        var now = new SaveObject();
        HeldKey.Load(Saves, now);
        refusal.Refuse(keyTakenSince: HeldKey.GetBool(now));
    }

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

    void Load() => HeldKey.Load(Saves, so);
    void Save() => HeldKey.Save(Saves, so);
    void IfSaveDontExists() => HeldKey.IfSaveDontExists(Saves, so);
    string FilePath() => HeldKey.FilePath(so);
    void UsingBinary() => HeldKey.UsingBinary(Saves);
}
