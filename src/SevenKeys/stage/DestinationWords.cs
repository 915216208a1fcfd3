using SevenKeys.Engine;

namespace SevenKeys.Stage;

/// <summary>
/// Names where the stage's way onward leads while the player waits for it: the next stage's title within a chapter,
/// the next chapter's name, "Again" for the same stage, "Back to the title" for the main menu. Empty until a way
/// onward has been asked for.
/// </summary>
public sealed class DestinationWords : Component
{
    public const string AGAIN = "Again", BACK_TO_TITLE = "Back to the title", ENDING = "The ending";
    const string PROLOGUE = "Prologue_";

    public TextLabel label;

    protected internal override void OnActivate() => Show();

    protected internal override void BeforeFirstFrame() => Show();

    protected internal override void EveryFrame() => Show();

    void Show()
    {
        if (label == null) return;
        var loader = SceneLoaderGameplay.instance;
        label.text = loader?.leavingFor == null ? "" : For(loader.leavingFor, Engine.Scenes.activeSceneName);
    }

    /// <summary>The words for leaving <paramref name="from"/> for <paramref name="to"/>.</summary>
    public static string For(string to, string from)
    {
        if (to == from) return AGAIN;
        if (to == StageCatalogue.MAIN_MENU) return BACK_TO_TITLE;
        if (to == StageCatalogue.ENDING) return ENDING;
        var next = StageCatalogue.PlaceOf(to);
        var here = StageCatalogue.PlaceOf(from);
        if (next is { } n)
            return here?.chapter == n.chapter ? "Next: " + StageCatalogue.Title(n.chapter, n.stage) : StageCatalogue.ChapterName(n.chapter);
        // A chapter's prologue leads into that chapter.
        if (to.StartsWith(PROLOGUE) && int.TryParse(to.AsSpan(PROLOGUE.Length), out int chapter) && chapter is >= 1 and <= StageCatalogue.CHAPTERS)
            return StageCatalogue.ChapterName(chapter);
        return "";
    }
}
