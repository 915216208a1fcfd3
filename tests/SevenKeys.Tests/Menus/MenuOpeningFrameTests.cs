using SevenKeys.Engine;

namespace SevenKeys.Tests.Menus;

/// <summary>A submenu opened by a press is drawn set up in the very frame of the press: nothing it hides (the names
/// of keys not found, the titles of locked stages) shows for a frame.</summary>
public class MenuOpeningFrameTests
{
    [Fact]
    public void The_key_gallery_hides_unfound_keys_in_the_frame_it_opens()
    {
        using var run = new MenuRun();
        run.PassTitle();
        run.Press(Key.Down);
        Assert.Equal("KeysButton", run.focused);
        run.Frames(1, Key.Enter);
        var forest = run.Find("CanvasAllKeys", "ForestKeyButton");
        Assert.True(forest.activeInHierarchy);
        Assert.Equal("???", forest.FindChild("Name").GetComponent<TextLabel>().text);
        Assert.Equal(0.4f, forest.FindChild("Picture").GetComponent<UIImage>().color.a, 3);
    }

    [Fact]
    public void A_chapter_shows_its_locked_stages_as_locked_in_the_frame_it_opens()
    {
        using var run = new MenuRun();
        run.PassTitle();
        run.Press(Key.Enter);
        Assert.Equal("Chapter1Button", run.focused);
        run.Frames(1, Key.Enter);
        var stage = run.Find("CanvasChapter1", "Stage12Button");
        Assert.True(stage.activeInHierarchy);
        Assert.Equal("Locked", stage.GetComponent<TextLabel>().text);
    }
}
