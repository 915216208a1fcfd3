namespace SevenKeys.Tools.Stages;

/// <summary>
/// One stage as its designer writes it: ASCII sections laid side by side (see <see cref="Legend"/> for the characters),
/// the texts of its signs, where it leads, and the route that finishes it (which becomes the stage's replay).
/// </summary>
public sealed class StageSource
{
    public string sceneName;
    public string nextSceneName;
    /// <summary>Only for the last stage of a chapter: the first stage of the next chapter.</summary>
    public string nextChapterSceneName;
    /// <summary>"forest" or "garden": the background and the tileset.</summary>
    public string background;
    /// <summary>Map height in tiles; every section is aligned to the bottom of the map.</summary>
    public int height;
    /// <summary>Blocks of rows, left to right. Rows of one block have one width; a block may be lower than the map.</summary>
    public readonly List<string[]> sections = new();
    /// <summary>Texts of the '?' markers, in the order of the markers from left to right.</summary>
    public readonly List<string> signs = new();
    /// <summary>Writes the inputs that take the player from the start to the finish.</summary>
    public Action<Route> route;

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
