namespace SevenKeys.Tools.World.Backgrounds;

/// <summary>Writes the six parallax layers (sky, middle, near) of both chapters.</summary>
public sealed class BackgroundFiles
{
    readonly string folder;

    public BackgroundFiles(string contentFolder) => folder = Path.Combine(contentFolder, "backgrounds");

    /// <summary>Returns the layers far to near, forest first then garden, for the preview.</summary>
    public (PixelImage[] forest, PixelImage[] garden) WriteAll()
    {
        Directory.CreateDirectory(folder);
        var f = new ForestBackgrounds();
        var forest = new[] { f.Sky(), f.Hills(), f.Trees() };
        var g = new GardenBackgrounds();
        var garden = new[] { g.Sky(), g.Hedges(), g.Trellis() };
        for (int i = 0; i < 3; i++)
        {
            forest[i].SavePng(Path.Combine(folder, $"forest_{i}.png"));
            garden[i].SavePng(Path.Combine(folder, $"garden_{i}.png"));
        }
        return (forest, garden);
    }
}
