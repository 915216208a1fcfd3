using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Quests;

/// <summary>Frees the Priest: stores him as unlocked at once, plays the unlock sound and swaps the cell's two texts.</summary>
public sealed class QuestlineUnlockPriest : Component
{
    public SaveObject so = new();
    public AudioSource audioSource;
    public SceneObject uiText1;
    public SceneObject uiText2;

    public void UnlockPriestNow()
    {
        SavedValues.IsPriestUnlocked.SetBool(so, true);
        Save();
        audioSource.Play();
        uiText1.SetActive(false);
        uiText2.SetActive(true);
    }

    void Load() => SavedValues.IsPriestUnlocked.Load(Saves, so);
    void Save() => SavedValues.IsPriestUnlocked.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.IsPriestUnlocked.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.IsPriestUnlocked.FilePath(so);
    void UsingBinary() => SavedValues.IsPriestUnlocked.UsingBinary(Saves);
}
