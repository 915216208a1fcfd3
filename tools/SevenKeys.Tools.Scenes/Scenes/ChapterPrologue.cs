/*
 * Lays out a whole prologue scene from the few values a subclass supplies: its name, the next
 * scene, the music, a picture prefix and the lines. Build adds the manager, then one picture with
 * its text for each line, then the fade and skip canvases, and last the director object that
 * refers to them. Program finds the concrete classes by reflection, creates them without arguments
 * and calls Build, so a new prologue needs only another subclass.
 */
namespace SevenKeys.Tools.Scenes;

/// <summary>
/// A chapter prologue of three pictures with a line of text under each, shown one after the other while the
/// prologue's music plays; any key, button or touch skips to the chapter's first stage.
/// </summary>
public abstract class ChapterPrologue : ISceneSource
{
    public abstract string Name { get; }
    protected abstract string NextScene { get; }
    protected abstract string Music { get; }
    protected abstract string PicturePrefix { get; }
    /// <summary>
    /// The number of lines decides the number of slides, and each line needs a picture file with
    /// the matching number. Build reads this property repeatedly, so it must give the same lines
    /// each time.
    /// </summary>
    protected abstract string[] Lines { get; }

    public void Build(SceneDraft s)
    {
        s.Layer("System");
        var manager = s.Object("PreChapterManager", "MusicPlayer, PreChapterManager")
            .Set("nextSceneName", NextScene);
        // The manager refers to itself because the same object carries the MusicPlayer component.
        manager.Ref("musicPlayer", manager);
        SceneMusic.SetIfPresent(manager, "musicAsset", Music);

        s.Layer("Pictures");
        var pictures = s.Canvas("CanvasPictures", 10);
        var slides = new DraftObject[Lines.Length];
        for (int i = 0; i < Lines.Length; i++)
        {
            // Numbers start at 1, so the first slide of Prologue4 uses
            // backgrounds/prologue_4_1.png. The text is made a child of its picture, tying each
            // line to its slide.
            slides[i] = s.Image($"Picture{i + 1}", 0, 0, SceneDraft.SCREEN_WIDTH, SceneDraft.SCREEN_HEIGHT, pictures)
                .Set("sprite", $"{PicturePrefix}{i + 1}.png");
            s.Text($"Line{i + 1}", Lines[i], 20, 226, 440, 30, slides[i]).Color("color", 245, 232, 200);
        }
        // Sorting order 20 lies between the pictures at 10 and the skip canvas at 30; keep that
        // order when adding a canvas.
        var fadeCanvas = s.Canvas("CanvasFade", 20);
        var fade = s.Image("FadeIn", 0, 0, SceneDraft.SCREEN_WIDTH, SceneDraft.SCREEN_HEIGHT, fadeCanvas).Color("color", 0, 0, 0);

        s.Layer("Skip");
        var skipCanvas = s.Canvas("CanvasSkip", 30);
        var prompt = s.Text("SkipPrompt", "", 280, 6, 190, 14, skipCanvas).Set("alignment", "Right").Color("color", 200, 190, 170, 0.8f);
        var black = s.Image("BlackImage", 0, 0, SceneDraft.SCREEN_WIDTH, SceneDraft.SCREEN_HEIGHT, skipCanvas).Color("color", 0, 0, 0).Hidden();
        // Added last because a reference stores the target's id, which exists only once the target
        // has been added. Refs spreads the slides over slides[0], slides[1] and so on, in showing
        // order.
        s.Object("PrologueDirector", "PreChapterSkip, ChapterPrologueSlides")
            .Ref("preChapterManager", manager).Ref("blackImage", black).Ref("promptText", prompt)
            .Refs("slides", slides).Ref("fade", fade).Set("slideSeconds", 6f);
    }
}

/// <summary>
/// Written to Prologue_4.tmj, since the scene name is also the file name; NextScene must likewise
/// match a scene's name exactly.
/// </summary>
public sealed class Prologue4 : ChapterPrologue
{
    public override string Name => "Prologue_4";
    protected override string NextScene => "Chapter_4_1";
    protected override string Music => "audio/music/prologue_4.wav";
    protected override string PicturePrefix => "backgrounds/prologue_4_";
    protected override string[] Lines => new[]
    {
        "Past the frozen lake, the old prison lies in ruins.",
        "Behind its iron bars a priest still prays, forgotten.",
        "Find the cell key, and he will walk the road with you.",
    };
}

/// <summary>
/// Differs from the other prologue only in its values; its three lines pair with prologue_5_1.png
/// to prologue_5_3.png.
/// </summary>
public sealed class Prologue5 : ChapterPrologue
{
    public override string Name => "Prologue_5";
    protected override string NextScene => "Chapter_5_1";
    protected override string Music => "audio/music/prologue_5.wav";
    protected override string PicturePrefix => "backgrounds/prologue_5_";
    protected override string[] Lines => new[]
    {
        "At last the King's castle rises over the valley.",
        "Somewhere inside, the Princess waits behind a locked door.",
        "Four keys raise the old bridge. The royal key opens her door.",
    };
}
