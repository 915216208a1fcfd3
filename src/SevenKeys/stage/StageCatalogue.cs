namespace SevenKeys.Stage;

/// <summary>
/// The five chapters of six stages: scene names and titles. The stage manager and the title card each build their own
/// lists from it when they are constructed.
/// </summary>
public static class StageCatalogue
{
    public const int CHAPTERS = 5;
    public const int STAGES_PER_CHAPTER = 6;
    public const string MAIN_MENU = "__MainMenu";
    public const string ENDING = "_EndingFirstTime";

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
    public static (int chapter, int stage)? PlaceOf(string sceneName)
    {
        for (int c = 1; c <= CHAPTERS; c++)
            for (int s = 1; s <= STAGES_PER_CHAPTER; s++)
                if (sceneName == SceneName(c, s)) return (c, s);
        return null;
    }

    public static string SceneName(int chapter, int stage) => $"Chapter_{chapter}_{stage}";

    /// <summary>A new list of the six scene names of a chapter (1..5), in stage order.</summary>
    public static List<string> ChapterScenes(int chapter)
    {
        var list = new List<string>(STAGES_PER_CHAPTER);
        for (int s = 1; s <= STAGES_PER_CHAPTER; s++) list.Add(SceneName(chapter, s));
        return list;
    }

    /// <summary>A new list of the six titles of a chapter (1..5), in stage order.</summary>
    public static List<string> ChapterTitles(int chapter) => new(Titles[chapter - 1]);

    public static string Title(int chapter, int stage) => Titles[chapter - 1][stage - 1];
}
