using SevenKeys.Engine;
using SevenKeys.Save;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Stages;

/// <summary>The stage title card as a stage builds it: its texts stay clear of the chosen character's picture.</summary>
public class TitleCardLayoutTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLoadingPictureCoversNeitherTheTitleNorTheFadingText(bool halberdier)
    {
        var stage = new MapStage(e => SavedValues.IsHalberdierActive.Save(e.Saves, new SaveObject { isHalberdierActive = halberdier }), "Chapter_1_2");
        var card = FirstTimeAnimation.instance;
        Assert.True(card.canvasFirstLoad.activeSelf);
        var picture = stage.engine.FindComponent<LoadingScreenAnimation>().mainImage;
        Assert.Equal(halberdier ? 75 : 100, picture.size.Y);

        var texts = new[] { card.stageTitleTextAnimation.titleText, stage.engine.FindComponent<TextFadeIn>().fadeText };
        var (_, py, _, ph) = picture.ScreenRect();
        foreach (var text in texts)
        {
            var (_, ty, _, th) = text.ScreenRect();
            Assert.True(ty + th <= py || py + ph <= ty,
                $"\"{text.text}\" at y {ty}..{ty + th} lies under the picture at y {py}..{py + ph}");
        }
    }
}
