using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Quests;

/// <summary>Holds the Priest's cell scenery and removes all of it at the start of the stage once he is free.</summary>
public sealed class PriestQuestline : Component
{
    public SaveObject so = new();

    protected internal override void BeforeFirstFrame()
    {
        Load();
        if (SavedValues.IsPriestUnlocked.GetBool(so)) Destroy(sceneObject);
    }

    void Load() => SavedValues.IsPriestUnlocked.Load(Saves, so);
    void Save() => SavedValues.IsPriestUnlocked.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.IsPriestUnlocked.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.IsPriestUnlocked.FilePath(so);
    void UsingBinary() => SavedValues.IsPriestUnlocked.UsingBinary(Saves);
}
