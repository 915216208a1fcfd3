namespace SevenKeys.Tests.Stages;

/// <summary>Each place looks like itself: no two stages of a chapter share a backdrop, and every backdrop a map names
/// has its three parallax pictures.</summary>
public sealed class PlaceBackdropTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_stage_of_a_chapter_has_a_backdrop_of_its_own(int chapter)
    {
        var stages = StageMaps.Scenes.Where(s => s.StartsWith($"Chapter_{chapter}_", StringComparison.Ordinal)).ToList();
        var themes = stages.Select(s => StageMaps.Read(s).properties.GetString("background")).ToList();

        Assert.Equal(6, stages.Count);
        Assert.True(themes.Distinct().Count() == stages.Count, "backdrops of chapter " + chapter + ": " + string.Join(", ", stages.Zip(themes, (s, t) => $"{s} {t}")));
        Assert.All(themes, theme => Assert.All(Enumerable.Range(0, 3), i =>
            Assert.True(File.Exists(Path.Combine(StageRun.ContentRoot, "backgrounds", $"{theme}_{i}.png")), $"no picture {theme}_{i}.png")));
    }
}
