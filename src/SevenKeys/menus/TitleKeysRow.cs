using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Menus;

/// <summary>
/// The seven keys under the title's name tell the save at a glance: a key found shows lit, a key still lost as a faint
/// socket, and once the game has been finished a line beneath them says so. Each slot's own picture is its key; the
/// values are only read, never written, so a new game's title leaves the save folder as it found it.
/// </summary>
public sealed class TitleKeysRow : Component
{
    public static readonly Color SOCKET_TINT = new(1f, 1f, 1f, 0.45f);

    public SaveObject so = new();
    /// <summary>One picture per key, in the order of <see cref="Quests.HeldKeysRow.KEYS"/>.</summary>
    public readonly List<UIImage> slots = new();
    public Sprite socketSprite;
    /// <summary>Shown only once the game has been finished.</summary>
    public TextLabel finishedText;

    protected internal override void BeforeFirstFrame()
    {
        var keys = Quests.HeldKeysRow.KEYS;
        for (int i = 0; i < keys.Length && i < slots.Count; i++)
        {
            if (Read(keys[i])) continue;
            slots[i].sprite = socketSprite ?? slots[i].sprite;
            slots[i].color = SOCKET_TINT;
        }
        finishedText?.sceneObject.SetActive(Read(SavedValues.DidFinishGame));
    }

    /// <summary>Whether the slot shows its key as found.</summary>
    public bool ShowsFound(int slot) => slot >= 0 && slot < slots.Count && slots[slot].color.a >= 1f;

    bool Read(SavedValue value)
    {
        value.Read(Saves, so);
        return value.GetBool(so);
    }
}
