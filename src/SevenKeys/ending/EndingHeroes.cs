using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Ending;

/// <summary>
/// The heroes of this save in the ending's last picture: the chosen character, the Priest once freed, the Princess once
/// her door was opened; in the complete ending (the Priest freed and the door opened) the Halberdier stands with them
/// whichever character was chosen. Called in, the characters run in from the left to their places side by side, and the Princess
/// steps out of the light at hers; the others never show.
/// </summary>
public sealed class EndingHeroes : Component
{
    public const string RUN_STATE = "run", IDLE_STATE = "idle";
    public const float WALK_SECONDS = 2.5f;
    const float APPEAR_SECONDS = 1f;
    /// <summary>Each hero after the first sets off this much later.</summary>
    const float STAGGER_SECONDS = 0.3f;

    public SaveObject so = new();
    public SceneObject halberdier, priest, princess;
    /// <summary>World x the runners come from, off the screen's left, and the middle of the group's places.</summary>
    public float enterX, centreX;
    /// <summary>World units between two heroes' places.</summary>
    public float spacing = 2.5f;

    readonly List<SceneObject> heroes = new();
    readonly List<float> places = new();
    float elapsed = -1;

    /// <summary>The heroes of this save, left to right.</summary>
    public IReadOnlyList<SceneObject> cast => heroes;

    /// <summary>Whether every hero of this save stands at his place.</summary>
    public bool allInPlace => elapsed >= 0 && heroes.Select((h, i) => h == princess ? Picture(h).color.a >= 1f : h.transform.position.X >= places[i]).All(b => b);

    protected internal override void BeforeFirstFrame()
    {
        bool halberdierChosen = Held(SavedValues.IsHalberdierActive);
        bool priestFree = Held(SavedValues.IsPriestUnlocked);
        bool doorOpen = Held(SavedValues.IsPrincessDoorOpened);
        if (halberdierChosen || (priestFree && doorOpen)) heroes.Add(halberdier);
        if (priestFree || !halberdierChosen) heroes.Add(priest);
        if (doorOpen) heroes.Add(princess);
        for (int i = 0; i < heroes.Count; i++) places.Add(centreX + (i - (heroes.Count - 1) / 2f) * spacing);
        foreach (var o in new[] { halberdier, priest, princess }) o?.SetActive(false);
    }

    /// <summary>Brings the heroes in.</summary>
    public void BringHeroes()
    {
        if (elapsed >= 0) return;
        elapsed = 0;
        for (int i = 0; i < heroes.Count; i++)
        {
            var hero = heroes[i];
            hero.SetActive(true);
            if (hero == princess)
            {
                hero.transform.position = new Vector2(places[i], hero.transform.position.Y);
                Picture(hero).color = Picture(hero).color.WithAlpha(0);
            }
            else
            {
                hero.transform.position = new Vector2(enterX, hero.transform.position.Y);
                hero.GetComponent<Animator>()?.Play(RUN_STATE);
            }
        }
    }

    protected internal override void EveryFrame()
    {
        if (elapsed < 0) return;
        elapsed += Clock.deltaTime;
        for (int i = 0; i < heroes.Count; i++)
        {
            var hero = heroes[i];
            float t = Math.Clamp((elapsed - i * STAGGER_SECONDS) / (hero == princess ? APPEAR_SECONDS : WALK_SECONDS), 0f, 1f);
            if (hero == princess)
            {
                Picture(hero).color = Picture(hero).color.WithAlpha(t);
                continue;
            }
            if (hero.transform.position.X >= places[i]) continue;
            float x = enterX + (places[i] - enterX) * t;
            hero.transform.position = new Vector2(x, hero.transform.position.Y);
            if (t >= 1f) hero.GetComponent<Animator>()?.Play(IDLE_STATE);
        }
    }

    static SpriteRenderer Picture(SceneObject o) => o.GetComponent<SpriteRenderer>();

    // Only read: the ending shows the saves and writes none of them.
    bool Held(SavedValue value)
    {
        value.Read(Saves, so);
        return value.GetBool(so);
    }
}
