using SevenKeys.Engine;
using SevenKeys.Ending;
using SevenKeys.Menus;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Menus;

/// <summary>The screens that wait for any key take a key that goes down while another one is still held (the player
/// still holding Right from the run into the finish).</summary>
public class AnyKeyTests
{
    [Theory]
    [InlineData("__MainMenu")]
    [InlineData("Prologue_1")]
    [InlineData("_EndingFirstTime")]
    public void A_key_pressed_while_another_is_held_is_taken(string scene)
    {
        using var run = new MenuRun(scene: "Chapter_1_1");
        run.Frames(5, Key.Right);
        run.engine.Scenes.LoadScene(scene);
        run.Frames(30, Key.Right);
        Assert.Equal(scene, run.scene);
        Assert.False(Taken(run, scene));
        run.Frames(1, Key.Right, Key.Space);
        Assert.True(Taken(run, scene));
    }

    static bool Taken(MenuRun run, string scene) => scene switch
    {
        "__MainMenu" => run.engine.FindComponent<CanvasPlayMM>().isPlayPressed,
        "Prologue_1" => run.engine.FindComponent<PreChapterSkip>().blackImage.activeSelf,
        _ => run.engine.FindComponent<SkipEnding>().fadeToBlack.activeSelf,
    };
}
