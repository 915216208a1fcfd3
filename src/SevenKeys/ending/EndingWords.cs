using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Ending;

/// <summary>
/// Writes the ending's text from what this save holds: how many of the seven keys were found, whether the Priest was
/// freed, whether the Princess's door was opened, and whether every lock (the bridge's four, the cell and the door) is
/// open. The lines themselves are scene data, one for each case; the text is in place before it starts typing itself.
/// </summary>
public sealed class EndingWords : Component
{
    static readonly string[] NUMBERS = { "No", "One", "Two", "Three", "Four", "Five", "Six", "Seven" };
    static readonly SavedValue[] KEYS =
    {
        SavedValues.HasForestKey, SavedValues.HasPoisonKey, SavedValues.HasFrozenKey, SavedValues.HasSilverKey,
        SavedValues.HasCellKey, SavedValues.HasRoyalKey, SavedValues.HasRustedKey,
    };

    public SaveObject so = new();
    public TextLabel endingText;
    public string allKeysLine, someKeysLine, oneKeyLine, noKeysLine;
    public string priestFreeLine, priestLockedLine;
    public string doorOpenLine, doorClosedLine;
    public string allLocksOpenLine, locksClosedLine;

    protected internal override void OnCreate() => endingText.text = Compose();

    /// <summary>The ending's lines for the saved values as they stand.</summary>
    public string Compose()
    {
        int keys = KEYS.Count(Held);
        bool priest = Held(SavedValues.IsPriestUnlocked);
        bool door = Held(SavedValues.IsPrincessDoorOpened);
        bool bridge = Held(SavedValues.IsBridgeUnlocked);

        string keyLine = keys == KEYS.Length ? allKeysLine
            : keys == 0 ? noKeysLine
            : keys == 1 ? oneKeyLine
            : string.Format(someKeysLine, NUMBERS[keys], NUMBERS[KEYS.Length - keys].ToLowerInvariant());
        return string.Join("\n",
            keyLine,
            priest ? priestFreeLine : priestLockedLine,
            door ? doorOpenLine : doorClosedLine,
            priest && door && bridge ? allLocksOpenLine : locksClosedLine);
    }

    // Only read: the ending shows the saves and writes none of them.
    bool Held(SavedValue value)
    {
        value.Read(Saves, so);
        return value.GetBool(so);
    }
}
