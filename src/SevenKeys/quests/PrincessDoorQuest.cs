using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Quests;

/// <summary>
/// The Princess's double door: shown closed, with its locker lit and working, until the royal key opens it; then both
/// halves show open, the locker and its light are gone, and the door stays open at every later load.
/// </summary>
public sealed class PrincessDoorQuest : Component
{
    public SaveObject so = new();
    public SceneObject door1closed;
    public SceneObject door1opened;
    public SceneObject door2closed;
    public SceneObject door2opened;
    public SceneObject lockerLight;
    public SceneObject keyLockerScript;
    public AudioSource audioSource;

    protected internal override void BeforeFirstFrame()
    {
        Load();
        Show(SavedValues.IsPrincessDoorOpened.GetBool(so));
    }

    public void UnlockDoorNow()
    {
        Show(opened: true);
        audioSource.Play();
        // Stored after the door is seen to open, unlike the other quest steps.
        SavedValues.IsPrincessDoorOpened.SetBool(so, true);
        Save();
    }

    void Show(bool opened)
    {
        door1closed.SetActive(!opened);
        door1opened.SetActive(opened);
        door2closed.SetActive(!opened);
        door2opened.SetActive(opened);
        lockerLight.SetActive(!opened);
        keyLockerScript.SetActive(!opened);
    }

    void Load() => SavedValues.IsPrincessDoorOpened.Load(Saves, so);
    void Save() => SavedValues.IsPrincessDoorOpened.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.IsPrincessDoorOpened.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.IsPrincessDoorOpened.FilePath(so);
    void UsingBinary() => SavedValues.IsPrincessDoorOpened.UsingBinary(Saves);
}
