/*
 * Looks up the active scene in the scene lists of the five chapters and shows the title at the
 * same index; a scene found in none leaves the label unchanged.
 */
using SevenKeys.Engine;

namespace SevenKeys.Stage;

/// <summary>Puts the active stage's title on the title card.</summary>
public sealed class StageTitleTextAnimation : Component
{
    readonly List<string> chp1 = StageCatalogue.ChapterScenes(1);
    readonly List<string> chp2 = StageCatalogue.ChapterScenes(2);
    readonly List<string> chp3 = StageCatalogue.ChapterScenes(3);
    readonly List<string> chp4 = StageCatalogue.ChapterScenes(4);
    readonly List<string> chp5 = StageCatalogue.ChapterScenes(5);
    /// <summary>
    /// Runs parallel to chp1: the title at index i belongs to the scene at index i, so both need
    /// the same order and length.
    /// </summary>
    readonly List<string> chp1name = StageCatalogue.ChapterTitles(1);
    readonly List<string> chp2name = StageCatalogue.ChapterTitles(2);
    readonly List<string> chp3name = StageCatalogue.ChapterTitles(3);
    readonly List<string> chp4name = StageCatalogue.ChapterTitles(4);
    readonly List<string> chp5name = StageCatalogue.ChapterTitles(5);
    public TextLabel titleText;

    public void TitleTextSelection()
    {
        var scene = Engine.Scenes.activeSceneName;
        foreach (var (names, titles) in new[] { (chp1, chp1name), (chp2, chp2name), (chp3, chp3name), (chp4, chp4name), (chp5, chp5name) })
        {
            // Gives -1 when the scene is not in this chapter, and the search goes on.
            int i = names.IndexOf(scene);
            if (i < 0) continue;
            titleText.text = titles[i];
            return;
        }
    }
}
