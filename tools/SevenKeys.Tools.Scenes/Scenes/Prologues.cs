/*
 * Builds one story scene per chapter from a shared layout. PrologueScene.Build makes the music
 * player, the canvas with its panel, cover, texts and black image, and then the skip object; the
 * subclasses supply only a chapter number and the caption lines. The number shapes each asset
 * path, the scene's name and the name of the stage that follows. Objects refer to one another
 * through the variables Build holds, so whatever is referred to has to be created before the Ref
 * call that uses it.
 */
namespace SevenKeys.Tools.Scenes;

/// <summary>
/// The chapter prologues: story panels that fade in and out with a caption each, played by the panels' animation
/// (content/prologue/prologue_N.json, from the world art tool), which also fades the music out and loads the chapter's
/// first stage at its end; a prompt in the corner, and any key, button or touch skips.
/// </summary>
public abstract class PrologueScene : ISceneSource
{
    /// <summary>
    /// Part of every name and path below: 3 gives the scene Prologue_3, the sprite
    /// prologue/prologue_3.json#0 and the next scene Chapter_3_1, so the assets and the stage must
    /// carry the same number.
    /// </summary>
    protected abstract int Chapter { get; }
    /// <summary>
    /// The position in the array becomes the index in the scene's captions field, so inserting a
    /// line shifts all that follow it.
    /// </summary>
    protected abstract string[] Captions { get; }

    public string Name => $"Prologue_{Chapter}";

    /// <summary>The prologue's music, when the audio tool has made it; without it the prologue plays silent.</summary>
    string Music => $"audio/music/prologue_{Chapter}.wav";

    public void Build(SceneDraft s)
    {
        s.Layer("System");
        var music = s.Object("Music", "MusicPlayer");

        s.Layer("Story");
        var canvas = s.Canvas("CanvasStory", 10);
        var panel = s.Image("Panel", 0, 0, SceneDraft.SCREEN_WIDTH, SceneDraft.SCREEN_HEIGHT, canvas)
            .Set("components", "Animator, PreChapterManager, StoryCaptions")
            .Set("sprite", $"prologue/prologue_{Chapter}.json#0")
            .Set("startController", $"prologue/prologue_{Chapter}.json")
            .Ref("musicPlayer", music)
            .Set("nextSceneName", $"Chapter_{Chapter}_1");
        // Goes through SetIfPresent because a scene naming a missing file is refused at load;
        // without the file the field stays unset and the console says so.
        SceneMusic.SetIfPresent(panel, "musicAsset", Music);
        s.Image("Cover", 0, 0, SceneDraft.SCREEN_WIDTH, SceneDraft.SCREEN_HEIGHT, canvas)
            .Set("components", "Animator")
            .Set("sprite", $"prologue/prologue_{Chapter}_fade.json#4")
            .Set("startController", $"prologue/prologue_{Chapter}_fade.json");
        var caption = s.Text("Caption", "", 30, 226, 420, 36, canvas)
            .Set("wrap", true).Set("alignment", "Center").Color("color", 255, 240, 200);
        // Set apart from the panel's other fields because the caption is created after the panel.
        panel.Ref("text", caption);
        // Writes one indexed field per line, captions[0] to captions[3] for the first chapter and
        // up to captions[2] for the others.
        for (int i = 0; i < Captions.Length; i++) panel.Set($"captions[{i}]", Captions[i]);
        var prompt = s.Text("Prompt", "", 250, 6, 222, 12, canvas)
            .Set("alignment", "Right").Color("color", 220, 214, 230, 0.75f);
        // Starts hidden; the skip object below gets a reference to it.
        var black = s.Image("Black", 0, 0, SceneDraft.SCREEN_WIDTH, SceneDraft.SCREEN_HEIGHT, canvas)
            .Color("color", 0, 0, 0).Hidden();

        s.Layer("Skip");
        // Comes last because it refers to the panel, the black image and the prompt, which must
        // exist by now.
        s.Object("Skip", "PreChapterSkip")
            .Ref("preChapterManager", panel)
            .Ref("blackImage", black)
            .Ref("promptText", prompt);
    }
}

public sealed class Prologue1 : PrologueScene
{
    protected override int Chapter => 1;
    protected override string[] Captions => new[]
    {
        "Long ago seven keys kept the King's kingdom safe.",
        "The Princess kept the keys.",
        "One night the keys were scattered and the Princess was locked away. The first was lost in the old forest.",
        "The King sent his Halberdier down the forest road. The ground there is not to be trusted.",
    };
}

public sealed class Prologue2 : PrologueScene
{
    protected override int Chapter => 2;
    protected override string[] Captions => new[]
    {
        "Beyond the forest lie the gardens of the castle, long left to grow wild.",
        "Whatever the forest gave up, another key was lost by the garden's lake, among poisoned flowers.",
        "Tread softly on the garden paths: here the flowers bite.",
    };
}

public sealed class Prologue3 : PrologueScene
{
    protected override int Chapter => 3;
    protected override string[] Captions => new[]
    {
        "North of the gardens the winter never ends, and an old fortress keeps watch.",
        "Keys found or missed, the road goes on: one more was lost by an ancient lake.",
        "The northway climbs through the snow to a tarnished watchtower.",
    };
}

public sealed class Prologue4 : PrologueScene
{
    protected override int Chapter => 4;
    protected override string[] Captions => new[]
    {
        "Past the frozen lake, the old prison lies in ruins.",
        "Behind its iron bars, it is told, a priest was left to pray, forgotten.",
        "The key to his cell lies in the ruins at the prison's gate. Whoever frees him gains a friend on the road.",
    };
}

public sealed class Prologue5 : PrologueScene
{
    protected override int Chapter => 5;
    protected override string[] Captions => new[]
    {
        "At last the King's castle rises over the valley.",
        "Somewhere inside is the Princess's chamber, behind a door of its own.",
        "Four keys raise the old bridge in the left hall; the last lies in the hollow corridor. The royal key, kept among the archives, opens her door.",
    };
}
