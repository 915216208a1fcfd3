namespace SevenKeys.Tools.Stages;

/// <summary>
/// One stage as its designer writes it: ASCII sections laid side by side (see <see cref="Legend"/> for the characters),
/// the texts of its signs, where it leads, and the route that finishes it (which becomes the stage's replay). Scenery
/// pieces and quest places with their replays are added through <see cref="StageExtras"/>.
/// </summary>
public sealed class StageSource
{
    public string sceneName;
    public string nextSceneName;
    /// <summary>Only for the last stage of a chapter: the first stage of the next chapter.</summary>
    public string nextChapterSceneName;
    /// <summary>The theme: backgrounds/&lt;background&gt;_0..2.png ("forest", "garden_lake", "winter_fortress", ...).</summary>
    public string background;
    /// <summary>The tileset ("forest", "garden", "cave", "winter", "prison", "kitchen", "castle"); by default the theme's first word.</summary>
    public string tileset;
    /// <summary>The sky colour behind the backgrounds as "#RRGGBB"; none: the chapter's default.</summary>
    public string skyColor;
    public string tilesetName => tileset ?? background.Split('_')[0];
    /// <summary>The pits are water that the backgrounds draw (a lake): they get no darkness of their own.</summary>
    public bool waterPits;
    /// <summary>Map height in tiles; every section is aligned to the bottom of the map.</summary>
    public int height;
    /// <summary>Blocks of rows, left to right. Rows of one block have one width; a block may be lower than the map.</summary>
    public readonly List<string[]> sections = new();
    /// <summary>Texts of the '?' markers, in the order of the markers from left to right.</summary>
    public readonly List<string> signs = new();
    /// <summary>Writes the inputs that take the player from the start to the finish.</summary>
    public Action<Route> route;
    /// <summary>Types of the 'K' keys, in the order of the markers from left to right.</summary>
    public readonly List<string> keys = new();
    /// <summary>Kinds of the 'R' props, one per prop from left to right; props beyond the list are crates.</summary>
    public readonly List<string> props = new();
    /// <summary>Travels of the 'L' lifts, in tiles (y up) and seconds, one per lift from left to right.</summary>
    public readonly List<(float x, float y, float duration)> lifts = new();
    /// <summary>
    /// Routes beyond the finishing one, each written to content/replays/&lt;scene&gt;_&lt;name&gt;.txt: they prove a key, the
    /// quest box or a lift can be reached and used, and end when their goal is done.
    /// </summary>
    public readonly List<ExtraRoute> extras = new();

    public sealed record ExtraRoute(string name, Goal goal, bool priest, Action<Route> route);

    public enum Goal { Finish, Key, QuestBox, Lift }

    public StageSource Key(string type)
    {
        keys.Add(type);
        return this;
    }

    public StageSource Prop(string kind)
    {
        props.Add(kind);
        return this;
    }

    public StageSource Lift(float travelX, float travelY, float duration)
    {
        lifts.Add((travelX, travelY, duration));
        return this;
    }

    /// <summary>An extra replay; <paramref name="priest"/> plays it as the Priest (the only one who breaks the quest box).</summary>
    public StageSource Extra(string name, Goal goal, Action<Route> route, bool priest = false)
    {
        extras.Add(new ExtraRoute(name, goal, priest, route));
        return this;
    }

    public StageSource Section(params string[] rows)
    {
        sections.Add(rows);
        return this;
    }

    /// <summary>A section whose first row repeats upward to the top of the map (walls at the start and the end).</summary>
    public StageSource TallSection(params string[] rows)
    {
        var all = new List<string>();
        for (int i = rows.Length; i < height; i++) all.Add(rows[0]);
        all.AddRange(rows);
        sections.Add(all.ToArray());
        return this;
    }

    public StageSource Sign(string text)
    {
        signs.Add(text);
        return this;
    }
}
