using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Ending;

/// <summary>Stores the game as finished as the ending scene starts; from then on the last stage ends like any other.</summary>
public sealed class SaveFinishedGame : Component
{
    public SaveObject so = new();

    protected internal override void BeforeFirstFrame()
    {
        SavedValues.DidFinishGame.SetBool(so, true);
        Save();
    }

    void Load() => SavedValues.DidFinishGame.Load(Saves, so);
    void Save() => SavedValues.DidFinishGame.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.DidFinishGame.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.DidFinishGame.FilePath(so);
    void UsingBinary() => SavedValues.DidFinishGame.UsingBinary(Saves);
}
