using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Level;

/// <summary>Shows the quest box whole or broken, as stored, and stores its breaking for good.</summary>
public sealed class IsBoxBrokenQuest : Component
{
    public SaveObject so = new();
    public SceneObject boxAliveObject;
    public SceneObject boxBrokenObject;

    protected internal override void BeforeFirstFrame()
    {
        Load();
        boxAliveObject.SetActive(!so.isBoxBroken);
        boxBrokenObject.SetActive(so.isBoxBroken);
    }

    /// <summary>Stores the box as broken and shows the broken box; the whole box goes by its own breaking.</summary>
    public void DestroyBoxAndSave()
    {
        so.isBoxBroken = true;
        Save();
        boxBrokenObject.SetActive(true);
    }

    void Load() => SavedValues.IsBoxBroken.Load(Saves, so);
    void Save() => SavedValues.IsBoxBroken.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.IsBoxBroken.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.IsBoxBroken.FilePath(so);
    void UsingBinary() => SavedValues.IsBoxBroken.UsingBinary(Saves);
}
