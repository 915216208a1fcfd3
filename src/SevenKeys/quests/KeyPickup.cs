using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Quests;

/// <summary>
/// A key lying in a stage. Touching it as the player takes it for good: the held flag is stored first, then the loot
/// sound plays and the key leaves its place for the row of held keys on the screen, its object removed two seconds
/// later so the sound can finish. A key already held is removed as soon as the stage is created. Each key has its own
/// class below, which only names its flag.
/// </summary>
public abstract class KeyPickup : Component
{
    const float REMOVE_DELAY = 2f;

    public SaveObject so = new();
    public AudioSource audioSource;
    public AudioClip lootSound;
    /// <summary>Once set, every later trigger entry is ignored until the stage loads again.</summary>
    public bool didGet;

    /// <summary>The key's held flag among the saved values.</summary>
    protected abstract SavedValue Flag { get; }

    protected internal override void OnCreate()
    {
        Load();
        if (Flag.GetBool(so)) Destroy(sceneObject);
    }

    protected internal override void OnTriggerEntry(Collider other)
    {
        if (didGet) return;
        // Any collider spends the pickup, the player's or not: a stray body blocks the key until the stage reloads.
        didGet = true;
        if (other.tag != "Player") return;

        Flag.SetBool(so, true);
        Save();

        audioSource.Stop();
        audioSource.PlayOneShot(lootSound);
        var picture = GetComponent<SpriteRenderer>();
        if (picture != null) picture.enabled = false;
        // The key is seen to go into the row of held keys.
        FindComponent<HeldKeysRow>()?.Take(Flag, transform.position);
        Destroy(sceneObject, REMOVE_DELAY);
    }

    void Load() => Flag.Load(Saves, so);
    void Save() => Flag.Save(Saves, so);
    void IfSaveDontExists() => Flag.IfSaveDontExists(Saves, so);
    string FilePath() => Flag.FilePath(so);
    void UsingBinary() => Flag.UsingBinary(Saves);
}

public sealed class UnlockForestKey : KeyPickup { protected override SavedValue Flag => SavedValues.HasForestKey; }
public sealed class UnlockPoisonKey : KeyPickup { protected override SavedValue Flag => SavedValues.HasPoisonKey; }
public sealed class UnlockFrozenKey : KeyPickup { protected override SavedValue Flag => SavedValues.HasFrozenKey; }
public sealed class UnlockSilverKey : KeyPickup { protected override SavedValue Flag => SavedValues.HasSilverKey; }
public sealed class UnlockCellKey : KeyPickup { protected override SavedValue Flag => SavedValues.HasCellKey; }
public sealed class UnlockRoyalKey : KeyPickup { protected override SavedValue Flag => SavedValues.HasRoyalKey; }
public sealed class UnlockRustedKey : KeyPickup { protected override SavedValue Flag => SavedValues.HasRustedKey; }
