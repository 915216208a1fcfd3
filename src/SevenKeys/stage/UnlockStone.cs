using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Stage;

/// <summary>
/// The rune stone that marks a stage's unlock trigger: dim until the player passes it, then lit, with a chime the
/// first time, so the player sees the stage has been remembered. A stage already stored as unlocked (an earlier run, or
/// this run before a death) shows its stone lit from the start, and it stays silent.
/// </summary>
public sealed class UnlockStone : Component
{
    static readonly Color Dim = new(0.55f, 0.55f, 0.65f, 1f);

    public SpriteRenderer stone;
    public AudioClip chime;
    public AudioSource source;
    bool lit;

    protected internal override void OnCreate()
    {
        lit = IsStoredUnlocked();
        stone.color = lit ? Color.White : Dim;
    }

    protected internal override void OnTriggerEntry(Collider other)
    {
        if (other.tag != "Player" || lit) return;
        lit = true;
        stone.color = Color.White;
        source.PlayOneShot(chime);
    }

    // Only looks at the stored flag of the trigger's own stage: it writes no default file, so a stage never passed
    // leaves its save as it was. A flag that cannot be read leaves the stone dim.
    bool IsStoredUnlocked()
    {
        var flag = GetComponent<StageUnlocked>()?.stageFlag;
        if (flag == null) return false;
        var so = new SaveObject();
        try
        {
            if (!Saves.Exists(flag.FilePath(so))) return false;
            flag.UsingBinary(Saves);
            var stored = Saves.Load(flag.FilePath(so));
            return stored != null && flag.GetBool(stored);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The rune stone could not read {flag.FilePath(so)}: {e.Message}");
            return false;
        }
    }
}
