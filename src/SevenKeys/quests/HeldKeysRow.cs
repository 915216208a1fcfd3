using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Quests;

/// <summary>
/// The small row of the seven keys in the stage's corner: a held key shows in its own slot, a missing one as a dim
/// socket. A key taken in the stage flies from where it lay to its slot, which lights up with a little pop when it
/// lands. The slots follow the gallery's order; the held keys are read from the saves when the stage starts, and only read: the row writes no save file.
/// </summary>
public sealed class HeldKeysRow : Component
{
    public const float FLIGHT_SECONDS = 0.7f;
    const float POP_SECONDS = 0.25f;
    /// <summary>How high above the straight line the flying key arcs, in screen pixels.</summary>
    const float ARC_HEIGHT = 40f;
    const float FLYER_START_SIZE = 24f;
    public static readonly Color EMPTY_TINT = new(1f, 1f, 1f, 0.5f);

    /// <summary>The keys' values in the slots' order.</summary>
    public static readonly SavedValue[] KEYS =
    {
        SavedValues.HasForestKey, SavedValues.HasPoisonKey, SavedValues.HasFrozenKey, SavedValues.HasSilverKey,
        SavedValues.HasCellKey, SavedValues.HasRoyalKey, SavedValues.HasRustedKey,
    };

    public SaveObject so = new();
    /// <summary>One slot per key, anchored at the screen's top left.</summary>
    public readonly List<UIImage> slots = new();
    /// <summary>One flying picture per key, anchored like the slots, inactive until its key is taken.</summary>
    public readonly List<UIImage> flyers = new();
    public readonly List<Sprite> keySprites = new();
    public Sprite emptySprite;
    public Vector2 slotSize = new(16, 16);
    /// <summary>The camera that places the stage on the screen, for the point a key flies from.</summary>
    public FollowCamera camera;

    readonly float[] flight = new float[KEYS.Length];
    readonly Vector2[] flightFrom = new Vector2[KEYS.Length];
    readonly float[] pop = new float[KEYS.Length];

    protected internal override void BeforeFirstFrame()
    {
        for (int i = 0; i < KEYS.Length; i++)
        {
            KEYS[i].Read(Saves, so);
            ShowSlot(i, KEYS[i].GetBool(so));
            flight[i] = -1;
            pop[i] = -1;
            if (i < flyers.Count) flyers[i].sceneObject.SetActive(false);
        }
    }

    /// <summary>Whether the slot of the key shows it as held.</summary>
    public bool ShowsHeld(SavedValue key)
    {
        int i = Array.IndexOf(KEYS, key);
        return i >= 0 && i < slots.Count && slots[i].sprite == keySprites[i] && slots[i].color.a >= 1f;
    }

    /// <summary>The key was taken at this world point: it flies to its slot.</summary>
    public void Take(SavedValue key, Vector2 worldPoint)
    {
        int i = Array.IndexOf(KEYS, key);
        if (i < 0 || i >= slots.Count || i >= flyers.Count) return;
        flightFrom[i] = ScreenPoint(worldPoint);
        flight[i] = 0;
        var flyer = flyers[i];
        flyer.sprite = keySprites[i];
        flyer.anchoredPosition = flightFrom[i];
        flyer.size = new Vector2(FLYER_START_SIZE);
        flyer.sceneObject.SetActive(true);
    }

    protected internal override void EveryFrame()
    {
        float dt = Clock.deltaTime;
        for (int i = 0; i < flyers.Count && i < slots.Count; i++)
        {
            if (flight[i] >= 0) Fly(i, dt);
            if (pop[i] >= 0) Pop(i, dt);
        }
    }

    void Fly(int i, float dt)
    {
        flight[i] += dt;
        float t = Math.Min(1f, flight[i] / FLIGHT_SECONDS);
        float eased = t * t * (3f - 2f * t);
        var to = slots[i].anchoredPosition;
        var at = Vector2.Lerp(flightFrom[i], to, eased);
        // Anchored at the top left, so up is +y.
        at.Y += ARC_HEIGHT * 4f * t * (1f - t);
        flyers[i].anchoredPosition = at;
        flyers[i].size = Vector2.Lerp(new Vector2(FLYER_START_SIZE), slotSize, eased);
        if (t < 1f) return;
        flight[i] = -1;
        flyers[i].sceneObject.SetActive(false);
        ShowSlot(i, true);
        pop[i] = 0;
    }

    void Pop(int i, float dt)
    {
        pop[i] += dt;
        float t = Math.Min(1f, pop[i] / POP_SECONDS);
        slots[i].size = slotSize * (1f + 0.4f * MathF.Sin(t * MathF.PI));
        if (t >= 1f) pop[i] = -1;
    }

    void ShowSlot(int i, bool held)
    {
        if (i >= slots.Count) return;
        slots[i].sprite = held ? keySprites[i] : emptySprite;
        slots[i].color = held ? Color.White : EMPTY_TINT;
        slots[i].size = slotSize;
    }

    /// <summary>Where a world point shows, in pixels from the screen's top left with y up (negative downwards), as
    /// the slots are anchored.</summary>
    Vector2 ScreenPoint(Vector2 world)
    {
        var view = camera?.position ?? world;
        var pixels = (world - view) * Sprite.PIXELS_PER_UNIT;
        return new Vector2(UIElement.SCREEN_WIDTH / 2 + pixels.X, -UIElement.SCREEN_HEIGHT / 2 + pixels.Y);
    }
}
