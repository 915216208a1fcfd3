using SevenKeys.Stage;

namespace SevenKeys.Tests.Campaign;

/// <summary>
/// The road a new player takes through the first chapters: from the title screen (its menu replay chooses Campaign,
/// Chapter 1 and the first stage), through each chapter's prologue and six stages by their replays, on through every
/// next-chapter card's Continue, to the next-chapter card of the last chapter's last stage. Where a stage of the road
/// has no map or no replay yet, the road ends before it and <see cref="Missing"/> names what is lacking.
/// </summary>
internal static class ChapterRoad
{
    /// <summary>The stages of chapters 1 to <paramref name="lastChapter"/>, in the order they are played.</summary>
    public static List<string> Stages(int lastChapter) =>
        Enumerable.Range(1, lastChapter).SelectMany(StageCatalogue.ChapterScenes).ToList();

    /// <summary>The scenes the road enters, in order: the title screen, and each chapter's prologue before its stages.</summary>
    public static List<string> Scenes(int lastChapter)
    {
        var scenes = new List<string> { StageCatalogue.MAIN_MENU };
        for (int c = 1; c <= lastChapter; c++)
        {
            scenes.Add($"Prologue_{c}");
            scenes.AddRange(StageCatalogue.ChapterScenes(c));
        }
        return scenes;
    }

    /// <summary>What the content folder lacks for the road, file by file (empty once the road is whole).</summary>
    public static List<string> Missing(int lastChapter)
    {
        var missing = new List<string>();
        foreach (var scene in Scenes(lastChapter))
        {
            bool stage = scene.StartsWith("Chapter_", StringComparison.Ordinal);
            var file = stage ? $"maps/{scene}.tmj" : $"scenes/{scene}.tmj";
            if (!File.Exists(Path.Combine(CampaignRun.ContentRoot, file))) missing.Add(file);
            if ((stage || scene == StageCatalogue.MAIN_MENU) && !File.Exists(Path.Combine(CampaignRun.ContentRoot, "replays", scene + ".txt")))
                missing.Add($"replays/{scene}.txt");
        }
        return missing;
    }

    /// <summary>Plays the road from a fresh data folder as far as its content goes: to the next-chapter card of
    /// chapter <paramref name="lastChapter"/>'s last stage, or to the card of the last stage before anything missing.</summary>
    public static CampaignRun Play(int lastChapter)
    {
        var missing = Missing(lastChapter);
        bool Lacks(string scene) => missing.Any(m => m.Contains(scene + ".", StringComparison.Ordinal));
        // A chapter whose prologue is missing cannot be entered: the road ends with the chapter before it.
        var playable = Stages(lastChapter).TakeWhile(s => !Lacks(s) && !Lacks("Prologue_" + s.Split('_')[1])).ToList();
        var run = new CampaignRun(SevenKeysGame.FIRST_SCENE);
        if (playable.Count > 0) run.PlayThrough(playable[^1]);
        return run;
    }
}
