/*
 * Loads the stored death total for display, then polls DeathManager each frame and records the
 * first death it sees.
 */
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Player;

/// <summary>Shows "Deaths " and the stored count on the stage's interface, and adds and stores one per death.</summary>
public sealed class DeathCount : Component
{
    const string LABEL = "Deaths ";

    public SaveObject so = new();
    /// <summary>
    /// Latches after the first count: IsAlive stays false until the stage reloads a second later,
    /// so without it a stored 4 would rise on every frame instead of stopping at 5.
    /// </summary>
    bool didCount;
    public DeathManager deathManager;
    public TextLabel textDeathCount;

    protected internal override void BeforeFirstFrame()
    {
        Load();
        textDeathCount.text = LABEL + so.deathCount;
    }

    protected internal override void EveryFrame()
    {
        if (deathManager.IsAlive || didCount) return;
        didCount = true;
        so.deathCount++;
        textDeathCount.text = LABEL + so.deathCount;
        Save();
    }

    void Load() => SavedValues.DeathCount.Load(Saves, so);
    void Save() => SavedValues.DeathCount.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.DeathCount.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.DeathCount.FilePath(so);
    void UsingBinary() => SavedValues.DeathCount.UsingBinary(Saves);
}
