using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Quests;

/// <summary>
/// One of the four lockers of the bridge: a sign with a light beside it that remembers whether its key has been used
/// here. A closed locker shows its locked sign with the light on; an opened one its unlocked sign, tinted warm, with
/// the light out. Each key has its own class below, which names its flag, its shown state and its recording operation.
/// </summary>
public abstract class KeyLocker : Component
{
    static readonly Color UNLOCKED_TINT = new(1f, 1f, 0.7f, 1f);

    public SaveObject so = new();
    public SpriteRenderer spriteRenderer;
    public Sprite lockedTextSprite;
    public Sprite unlockedTextSprite;
    public SceneObject lockerLight;

    /// <summary>The locker's flag among the saved values.</summary>
    protected abstract SavedValue Flag { get; }

    /// <summary>The shown state: whether the locker shows as opened. The bridge reads it.</summary>
    public abstract bool isUnlocked { get; protected set; }

    protected internal override void BeforeFirstFrame() => IsKeyUsed();

    /// <summary>Reads the flag back from its file and shows the locker as it says.</summary>
    public void IsKeyUsed()
    {
        Load();
        if (Flag.GetBool(so))
        {
            spriteRenderer.sprite = unlockedTextSprite;
            isUnlocked = true;
            lockerLight.SetActive(false);
            TextColorIfUnlocked();
        }
        else
        {
            spriteRenderer.sprite = lockedTextSprite;
            isUnlocked = false;
            lockerLight.SetActive(true);
        }
    }

    /// <summary>Stores the locker as opened at once; the member classes expose it under their key's name.</summary>
    protected void RecordUnlocked()
    {
        Flag.SetBool(so, true);
        Save();
    }

    void TextColorIfUnlocked() => spriteRenderer.color = UNLOCKED_TINT;

    void Load() => Flag.Load(Saves, so);
    void Save() => Flag.Save(Saves, so);
    void IfSaveDontExists() => Flag.IfSaveDontExists(Saves, so);
    string FilePath() => Flag.FilePath(so);
    void UsingBinary() => Flag.UsingBinary(Saves);
}

public sealed class ForestKeyQuest : KeyLocker
{
    public bool isForestLockerUnlocked;
    protected override SavedValue Flag => SavedValues.ForestKeyBridgeUnlocked;
    public override bool isUnlocked { get => isForestLockerUnlocked; protected set => isForestLockerUnlocked = value; }
    public void UnlockedForestKey() => RecordUnlocked();
}

public sealed class PoisonKeyQuest : KeyLocker
{
    public bool isPoisonLockerUnlocked;
    protected override SavedValue Flag => SavedValues.PoisonKeyBridgeUnlocked;
    public override bool isUnlocked { get => isPoisonLockerUnlocked; protected set => isPoisonLockerUnlocked = value; }
    public void UnlockedPoisonKey() => RecordUnlocked();
}

public sealed class FrozenKeyQuest : KeyLocker
{
    public bool isFrozenLockerUnlocked;
    protected override SavedValue Flag => SavedValues.FrozenKeyBridgeUnlocked;
    public override bool isUnlocked { get => isFrozenLockerUnlocked; protected set => isFrozenLockerUnlocked = value; }
    public void UnlockedFrozenKey() => RecordUnlocked();
}

public sealed class SilverKeyQuest : KeyLocker
{
    public bool isSilverLockerUnlocked;
    protected override SavedValue Flag => SavedValues.SilverKeyBridgeUnlocked;
    public override bool isUnlocked { get => isSilverLockerUnlocked; protected set => isSilverLockerUnlocked = value; }
    public void UnlockedSilverKey() => RecordUnlocked();
}
