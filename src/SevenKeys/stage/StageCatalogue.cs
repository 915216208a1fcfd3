namespace SevenKeys.Stage;

/// <summary>
/// The five chapters of six stages: scene names and titles, and the one place a stage's scene name is read back into
/// its chapter and stage. The stage manager and the title card each build their own lists from it when they are
/// constructed; the saved unlock flags, the records, the unlock classes, the stage builder's default next scene, the
/// stage tool and the benchmark all count and name the stages from here.
/// </summary>
public static class StageCatalogue
{
    public const int CHAPTERS = 5;
    public const int STAGES_PER_CHAPTER = 6;
    public const string MAIN_MENU = "__MainMenu";
    public const string ENDING = "_EndingFirstTime";
    const string SCENE_PREFIX = "Chapter_";

    static readonly string[][] Titles =
    {
        new[] { "First Steps", "Old Rot", "Unfinished Watermill", "The Gap", "Path of the Fallen", "Road of Colorful Pit" },
        new[] { "First Floweryard", "Lake of Forgiveness", "Illusion Garden", "Elden Ladder", "Backside Garden", "Cave of Rat, the Exiled" },
        new[] { "Winter's Origins", "Northway Path", "Forest of Rituals", "Ancient Lake", "Abandoned Fortress", "Tarnished Watchtower" },
        new[] { "Prison Ruins", "Roof of Hope", "Remaining Souls", "Pathway to Kitchen", "The Kitchen", "Bitter Millstone" },
        new[] { "Grand Entrance", "Hollow Corridor", "Leftside Hall", "Ruined Highwall", "Royal Archives", "Grand Finale" },
    };

    static readonly string[] ChapterNames =
    {
        "Chapter 1: The Forest", "Chapter 2: The Gardens", "Chapter 3: The Winter", "Chapter 4: The Prison", "Chapter 5: The Castle",
    };

    /// <summary>A chapter's name (1..5) as the chapter select heads it.</summary>
    public static string ChapterName(int chapter) => ChapterNames[chapter - 1];

    /// <summary>The chapter and stage of a stage's scene name; null for any other scene.</summary>
    public static (int chapter, int stage)? PlaceOf(string sceneName) => Find(sceneName) is { } e ? (e.chapter, e.stage) : null;

    /// <summary>One stage of the catalogue: its chapter and stage numbers (from 1), scene name and title.</summary>
    public sealed record Entry(int chapter, int stage, string scene, string title)
    {
        public bool endsChapter => stage == STAGES_PER_CHAPTER;
        public bool endsGame => endsChapter && chapter == CHAPTERS;
    }

    /// <summary>Every stage in play order.</summary>
    public static IReadOnlyList<Entry> Stages { get; } =
        Enumerable.Range(1, CHAPTERS).SelectMany(c => Enumerable.Range(1, STAGES_PER_CHAPTER)
            .Select(s => new Entry(c, s, SceneName(c, s), Titles[c - 1][s - 1]))).ToArray();

    /// <summary>The stage whose finish ends the game.</summary>
    public static Entry LastStage => Stages[^1];

    public static string SceneName(int chapter, int stage) => $"{SCENE_PREFIX}{chapter}_{stage}";

    /// <summary>The catalogue's stage of a scene name ("Chapter_3_2"); null for any other scene, a name out of the
    /// catalogue's range included. Names are compared exactly.</summary>
    public static Entry Find(string sceneName)
    {
        if (sceneName == null || !sceneName.StartsWith(SCENE_PREFIX, StringComparison.Ordinal)) return null;
        var parts = sceneName[SCENE_PREFIX.Length..].Split('_');
        if (parts.Length != 2 || !Number(parts[0], CHAPTERS, out int chapter) || !Number(parts[1], STAGES_PER_CHAPTER, out int stage))
            return null;
        return Stages[(chapter - 1) * STAGES_PER_CHAPTER + stage - 1];
    }

    static bool Number(string text, int most, out int value)
    {
        value = 0;
        return text.Length == 1 && text[0] is >= '1' and <= '9' && (value = text[0] - '0') <= most;
    }

    /// <summary>The chapter (1..5) of a stage's scene name, or 0 for any other scene.</summary>
    public static int ChapterOf(string sceneName) => Find(sceneName)?.chapter ?? 0;

    /// <summary>The scene a stage's continue card loads unless its map names another: the next stage in play order,
    /// the main menu after the last; null for a scene that is no stage.</summary>
    public static string DefaultNextScene(string sceneName) =>
        Find(sceneName) is not { } entry ? null
        : entry.endsGame ? MAIN_MENU
        : Stages[(entry.chapter - 1) * STAGES_PER_CHAPTER + entry.stage].scene;

    /// <summary>A new list of the six scene names of a chapter (1..5), in stage order.</summary>
    public static List<string> ChapterScenes(int chapter) =>
        Stages.Where(s => s.chapter == chapter).Select(s => s.scene).ToList();

    /// <summary>A new list of the six titles of a chapter (1..5), in stage order.</summary>
    public static List<string> ChapterTitles(int chapter) => new(Titles[chapter - 1]);

    public static string Title(int chapter, int stage) => Titles[chapter - 1][stage - 1];
}
