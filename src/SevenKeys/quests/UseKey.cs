using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Quests;

/// <summary>
/// The area around one of the bridge's lockers and the press that uses its key there. Every press of the attack button
/// anywhere in the stage asks; the key is used only with the key held (read afresh on every press, so a key picked up
/// in this very stage counts at once), the player in the area and the locker still closed. Using it opens the locker,
/// plays the unlock sound, puts out the light and asks the bridge to move; a press at the closed locker without its
/// key is answered by the locker's refusal. Each key has its own class below, which names the held-key value and its
/// locker.
/// </summary>
public abstract class UseKey : Component
{
    public SaveObject so = new();
    public BridgeQuest bridgeQuest;
    public AudioSource audioSource;
    public SceneObject lockerLight;
    public bool isInRange;
    /// <summary>The locker's answer to a press without its key.</summary>
    public LockRefusal refusal;

    /// <summary>The held-key value this locker takes; only ever read.</summary>
    protected abstract SavedValue HeldKey { get; }

    /// <summary>The locker of the same key, set in scene data.</summary>
    protected abstract KeyLocker Locker { get; }

    /// <summary>Stores the locker as opened, through the locker's own recording operation.</summary>
    protected abstract void RecordAtLocker();

    protected internal override void EveryFrame()
    {
        if (Input.GetButtonDown(VirtualInput.ATTACK)) TryUnlock();
    }

    protected internal override void OnTriggerEntry(Collider other)
    {
        if (other.tag == "Player") isInRange = true;
    }

    protected internal override void OnTriggerExit(Collider other)
    {
        if (other.tag == "Player") isInRange = false;
    }

    public void TryUnlock()
    {
        Load();
        if (!isInRange || Locker.isUnlocked) return;
        if (!HeldKey.GetBool(so))
        {
            refusal?.Refuse();
            return;
        }

        RecordAtLocker();
        Locker.IsKeyUsed();
        audioSource.Play();
        lockerLight.SetActive(false);
        bridgeQuest.MoveTheBridge();
    }

    void Load() => HeldKey.Load(Saves, so);
    void Save() => HeldKey.Save(Saves, so);
    void IfSaveDontExists() => HeldKey.IfSaveDontExists(Saves, so);
    string FilePath() => HeldKey.FilePath(so);
    void UsingBinary() => HeldKey.UsingBinary(Saves);
}

public sealed class UseForestKey : UseKey
{
    public ForestKeyQuest forestKeyQuest;
    protected override SavedValue HeldKey => SavedValues.HasForestKey;
    protected override KeyLocker Locker => forestKeyQuest;
    protected override void RecordAtLocker() => forestKeyQuest.UnlockedForestKey();
}

public sealed class UsePoisonKey : UseKey
{
    public PoisonKeyQuest poisonKeyQuest;
    protected override SavedValue HeldKey => SavedValues.HasPoisonKey;
    protected override KeyLocker Locker => poisonKeyQuest;
    protected override void RecordAtLocker() => poisonKeyQuest.UnlockedPoisonKey();
}

public sealed class UseFrozenKey : UseKey
{
    public FrozenKeyQuest frozenKeyQuest;
    protected override SavedValue HeldKey => SavedValues.HasFrozenKey;
    protected override KeyLocker Locker => frozenKeyQuest;
    protected override void RecordAtLocker() => frozenKeyQuest.UnlockedFrozenKey();
}

public sealed class UseSilverKey : UseKey
{
    public SilverKeyQuest silverKeyQuest;
    protected override SavedValue HeldKey => SavedValues.HasSilverKey;
    protected override KeyLocker Locker => silverKeyQuest;
    protected override void RecordAtLocker() => silverKeyQuest.UnlockedSilverKey();
}
