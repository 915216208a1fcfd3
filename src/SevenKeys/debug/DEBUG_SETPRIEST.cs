/*
 * Keeps its own copy of the Priest unlock flag in a SaveObject, loaded before the first frame; a
 * key press then changes that copy, logs the new state and saves it through SavedValues.
 */
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Debug;

/// <summary>In a game started with the developer switch, locks (keypad 0) or unlocks (keypad 1) the Priest, stored at
/// once.</summary>
public sealed class DEBUG_SETPRIEST : Component
{
    public SaveObject so = new();

    protected internal override void BeforeFirstFrame() => Load();

    protected internal override void EveryFrame()
    {
        if (!Engine.Application.developerSwitches) return;
        if (Input.GetKeyDown(Key.Keypad0)) Set(false, "PRIEST IS ~LOCKED~");
        // Tested separately from keypad 0, so if both go down in one frame the lock is saved first
        // and the unlock last.
        if (Input.GetKeyDown(Key.Keypad1)) Set(true, "PRIEST IS ~UNLOCKED~");
    }

    void Set(bool unlocked, string line)
    {
        // Set before Save, which is handed this same object.
        so.isPriestUnlocked = unlocked;
        Log.Write(line);
        Save();
    }

    void Load() => SavedValues.IsPriestUnlocked.Load(Saves, so);
    void Save() => SavedValues.IsPriestUnlocked.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.IsPriestUnlocked.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.IsPriestUnlocked.FilePath(so);
    void UsingBinary() => SavedValues.IsPriestUnlocked.UsingBinary(Saves);
}
