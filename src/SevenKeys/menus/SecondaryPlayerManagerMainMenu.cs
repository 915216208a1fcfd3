/*
 * Reads the saved unlock flag once, on creation, and switches the second figure off if it is
 * false.
 */
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Menus;

/// <summary>Hides the second platform's figure while the Priest is still locked.</summary>
public sealed class SecondaryPlayerManagerMainMenu : Component
{
    public SaveObject so = new();
    public SceneObject secondaryPlayerFigure;

    protected internal override void OnCreate()
    {
        Load();
        // Nothing here switches the figure on, so with the flag true it keeps whatever active
        // state it already had.
        if (!so.isPriestUnlocked) secondaryPlayerFigure.SetActive(false);
    }

    void Load() => SavedValues.IsPriestUnlocked.Load(Saves, so);
    void Save() => SavedValues.IsPriestUnlocked.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.IsPriestUnlocked.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.IsPriestUnlocked.FilePath(so);
    void UsingBinary() => SavedValues.IsPriestUnlocked.UsingBinary(Saves);
}
