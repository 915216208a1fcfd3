/*
 * Collects the painted layers of each theme in one table, saves them as numbered images and hands
 * the same table back to the caller. All painting is done before the first file is written, so a
 * painter that throws leaves the disk untouched. A layer's position in its array becomes its file
 * number, so the order within each entry matters.
 */
namespace SevenKeys.Tools.World.Backgrounds;

/// <summary>
/// Writes the parallax layers of every theme beyond the two chapter defaults, as content/backgrounds/&lt;theme&gt;_0..2.png
/// (far to near). A stage map names its theme in its "background" property.
/// </summary>
public sealed class ThemeBackgroundFiles
{
    readonly string folder;

    /// <summary>
    /// Only joins the path; nothing is created on disk until WriteAll runs.
    /// </summary>
    public ThemeBackgroundFiles(string contentFolder) => folder = Path.Combine(contentFolder, "backgrounds");

    public List<(string theme, PixelImage[] layers)> WriteAll()
    {
        var forest = new ForestBackgrounds();
        var moods = new GardenMoodBackgrounds();
        // Shared by several themes; each call paints a new image, so no two themes hold the same
        // winter layer.
        var winter = new WinterBackgrounds();
        var places = new ForestPlaces();
        var themes = new List<(string, PixelImage[])>
        {
            ("forest_mill", new[] { forest.Sky(), new ForestMillBackground().Paint(forest.Hills()), forest.Trees() }),
            ("forest_rot", places.Rot()),
            ("forest_gap", places.Gap()),
            ("forest_fallen", places.Fallen()),
            ("forest_autumn", places.Autumn()),
            ("garden_lake", moods.Lake()),
            ("garden_night", moods.Night()),
            ("garden_back", moods.Backside()),
            ("garden_cave", moods.Cave()),
            ("garden_elder", new ElderTreeBackground().Paint()),
            ("winter", new[] { winter.Sky(false), winter.Mountains(), winter.NearFirs() }),
            ("winter_northway", new NorthwayBackground().Paint()),
            ("winter_ritual", new[] { winter.Sky(true), winter.Mountains(), winter.NearFirsAndStones() }),
            ("winter_lake", new[] { winter.Sky(false), winter.MountainsOverLake(), winter.FewNearFirsInShadow() }),
            ("winter_fortress", new[] { winter.Sky(false), winter.MountainsBehindFortress(), winter.FewNearFirs() }),
            ("winter_tower", new[] { winter.Sky(true), winter.MountainsWithWatchtower(), winter.FewNearFirsInShadow() }),
        };
        // Creates missing parent folders too, and does nothing if the folder exists.
        Directory.CreateDirectory(folder);
        // For "winter" this gives winter_0.png (sky), winter_1.png (mountains) and winter_2.png
        // (near firs).
        foreach (var (theme, layers) in themes)
            for (int i = 0; i < layers.Length; i++) layers[i].SavePng(Path.Combine(folder, $"{theme}_{i}.png"));
        return themes;
    }
}
