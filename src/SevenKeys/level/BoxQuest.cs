using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Save;

namespace SevenKeys.Level;

/// <summary>
/// The breakable part of the quest box. Only the Priest breaks it: for the Halberdier a hit changes nothing. The
/// character is read once per stage load. Breaking stores the box as broken through its <see cref="IsBoxBrokenQuest"/>.
/// </summary>
public sealed class BoxQuest : Component
{
    const float REMOVE_DELAY = 2f;

    public SaveObject so = new();
    public IsBoxBrokenQuest isBoxBrokenQuest;
    public AudioSource audioSource;
    public AudioClip notBreakingClip;
    public AudioClip breakingClip;
    public TilemapRenderer tilemapRenderer;
    public TilemapCollider tilemapCollider2D;
    public bool playerIsInRange;
    bool thudThisHit;

    protected internal override void BeforeFirstFrame()
    {
        Load();
        audioSource.clip = so.isHalberdierActive ? notBreakingClip : breakingClip;
    }

    protected internal override void OnTriggerEntry(Collider other)
    {
        if (other.tag == "Player") playerIsInRange = true;
    }

    protected internal override void OnTriggerExit(Collider other) => playerIsInRange = false;

    protected internal override void EveryFrame()
    {
        var combat = PlayerCombat.instance;
        if (combat == null || !combat.Hit) thudThisHit = false;
        if (combat == null || !combat.Hit || !playerIsInRange) return;
        if (so.isHalberdierActive) DontDestroyProp();
        else DestroyProp();
    }

    // The Halberdier's hit leaves the box as it is; a dull thud, once per swing, tells the player it is too strong.
    void DontDestroyProp()
    {
        if (thudThisHit) return;
        thudThisHit = true;
        audioSource.Play();
    }

    void DestroyProp()
    {
        playerIsInRange = false;
        isBoxBrokenQuest.DestroyBoxAndSave();
        audioSource.Play();
        tilemapRenderer.enabled = false;
        tilemapCollider2D.enabled = false;
        Destroy(sceneObject, REMOVE_DELAY);
    }

    void Load() => SavedValues.IsHalberdierActive.Load(Saves, so);
    void Save() => SavedValues.IsHalberdierActive.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.IsHalberdierActive.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.IsHalberdierActive.FilePath(so);
    void UsingBinary() => SavedValues.IsHalberdierActive.UsingBinary(Saves);
}
