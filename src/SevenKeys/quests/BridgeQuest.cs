using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Quests;

/// <summary>
/// The bridge of four keys. It waits below its place until all four lockers are open; opening the fourth stores it as
/// raised before anything is seen, then its animation carries it up with a sound, and the camera shows the rise when
/// it happens out of view. A stored bridge is placed up at once, its animator off so nothing moves it again.
/// </summary>
public sealed class BridgeQuest : Component
{
    public static readonly Vector2 RAISED_POSITION = Vector2.Zero;
    public static readonly Vector2 LOWERED_POSITION = new(0, -20);
    public const string MOVE_TRIGGER = "MoveBridge";

    public SaveObject so = new();
    public ForestKeyQuest forestKeyQuest;
    public PoisonKeyQuest poisonKeyQuest;
    public FrozenKeyQuest frozenKeyQuest;
    public SilverKeyQuest silverKeyQuest;
    public AudioSource audioSource;
    public Animator animator;
    /// <summary>Shows the rise to a player who stands too far away to see it.</summary>
    public BridgeRiseView riseView;

    protected internal override void BeforeFirstFrame()
    {
        Load();
        if (SavedValues.IsBridgeUnlocked.GetBool(so))
        {
            animator.enabled = false;
            transform.position = RAISED_POSITION;
            Log.Write("BRIDGE IS UP");
        }
        else
        {
            Log.Write("BRIDGE IS DOWN");
            transform.position = LOWERED_POSITION;
        }
    }

    public void MoveTheBridge()
    {
        if (AllLockersOpen())
        {
            SavedValues.IsBridgeUnlocked.SetBool(so, true);
            Save();
            animator.SetTrigger(MOVE_TRIGGER);
            audioSource.Play();
            riseView?.ShowRise();
        }
        else Log.Write("Need more keys");
    }

    // Stores the bridge as raised without moving it; kept for an animation event of the bridge to call.
    void SecondCheckBridgeUnlocked()
    {
        if (!AllLockersOpen()) return;
        SavedValues.IsBridgeUnlocked.SetBool(so, true);
        Save();
    }

    bool AllLockersOpen() =>
        forestKeyQuest.isForestLockerUnlocked && poisonKeyQuest.isPoisonLockerUnlocked
        && frozenKeyQuest.isFrozenLockerUnlocked && silverKeyQuest.isSilverLockerUnlocked;

    void Load() => SavedValues.IsBridgeUnlocked.Load(Saves, so);
    void Save() => SavedValues.IsBridgeUnlocked.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.IsBridgeUnlocked.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.IsBridgeUnlocked.FilePath(so);
    void UsingBinary() => SavedValues.IsBridgeUnlocked.UsingBinary(Saves);
}
