using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Quests;

/// <summary>
/// How a lock answers a press without its key: its picture shakes, a short text says which key it wants, and a dull
/// rattle plays. A lock that reads its key only when the stage starts says instead, to a player who has taken the key
/// since, that it opens on a later visit. Each press answers again; the text goes away a little after the last one.
/// </summary>
public sealed class LockRefusal : Component
{
    public const float SHAKE_SECONDS = 0.4f;
    public const float TEXT_SECONDS = 1.8f;
    const float SHAKE_TILES = 0.12f;
    const float SHAKES_PER_SECOND = 9f;

    /// <summary>The lock's pictures (its sign, its lantern), which shake.</summary>
    public readonly List<Transform> shaken = new();
    /// <summary>The text that says what the lock wants; inactive until a refusal.</summary>
    public WorldText text;
    /// <summary>What the lock wants ("Needs the cell key").</summary>
    public string wantedWords;
    /// <summary>What it says when the key was taken after the stage started.</summary>
    public string laterWords = "Stuck fast. Come back later";
    public AudioSource audioSource;
    public AudioClip refusedSound;

    readonly List<Vector2> rest = new();
    float shakeLeft, textLeft;

    public bool isShaking => shakeLeft > 0;

    protected internal override void OnCreate() => text?.sceneObject.SetActive(false);

    /// <param name="keyTakenSince">The key is held now but was not when the stage started.</param>
    public void Refuse(bool keyTakenSince = false)
    {
        if (shakeLeft <= 0)
        {
            rest.Clear();
            foreach (var t in shaken) rest.Add(t.position);
        }
        shakeLeft = SHAKE_SECONDS;
        textLeft = TEXT_SECONDS;
        if (text != null)
        {
            text.text = keyTakenSince ? laterWords : wantedWords;
            text.sceneObject.SetActive(true);
        }
        if (audioSource != null && refusedSound != null) audioSource.PlayOneShot(refusedSound);
    }

    protected internal override void EveryFrame()
    {
        float dt = Clock.deltaTime;
        if (shakeLeft > 0)
        {
            shakeLeft = MathF.Max(0, shakeLeft - dt);
            float fade = shakeLeft / SHAKE_SECONDS;
            float phase = (SHAKE_SECONDS - shakeLeft) * SHAKES_PER_SECOND * MathF.Tau;
            Place(new Vector2(SHAKE_TILES * fade * MathF.Sin(phase), 0));
        }
        if (textLeft > 0)
        {
            textLeft -= dt;
            if (textLeft <= 0) text?.sceneObject.SetActive(false);
        }
    }

    // A lock switched off mid-shake (its door opened) leaves its picture where it stood.
    protected internal override void OnDeactivate()
    {
        if (shakeLeft > 0) Place(Vector2.Zero);
        shakeLeft = 0;
    }

    void Place(Vector2 offset)
    {
        for (int i = 0; i < shaken.Count && i < rest.Count; i++) shaken[i].position = rest[i] + offset;
    }
}
