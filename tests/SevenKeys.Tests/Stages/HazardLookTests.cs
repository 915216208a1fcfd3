using SevenKeys.Engine.Tiled;
using SevenKeys.Tests.Desktop;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// A hazard never looks like decoration: in a stage with a poison plant no decorative flower carries the colour of its
/// petals, and no decoration tile is the picture of a spike the stage uses. The pictures are read from the shipped
/// tilesets and sprites, so the test holds whatever the art tools paint.
/// </summary>
public sealed class HazardLookTests
{
    /// <summary>How near in hue (degrees) a flower's strongly coloured pixel may come to the colour of a poison plant's
    /// petals, and how many such pixels make the flower read as the plant.</summary>
    const float HUE_NEAR = 25f;
    const int PIXELS_THAT_READ = 3;

    static readonly Dictionary<string, string> PLANT_SPRITES = new()
    {
        ["PlantPurple"] = "sprites/plant_purple.png",
        ["PlantOrange"] = "sprites/plant_orange.png",
    };

    /// <summary>The outdoor tilesets keep their flowers (tuft with a tiny flower, tulips, buttercups, bellflowers,
    /// daisies) at these tile ids; the built worlds keep other props there.</summary>
    static readonly string[] FLOWER_TILESETS = { "forest", "garden", "winter", "cave" };
    static readonly int[] FLOWER_TILES = { 34, 35, 36, 37, 38 };

    public static TheoryData<string> Stages
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var scene in StageMaps.Scenes) data.Add(scene);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void No_decoration_of_a_stage_shares_the_colour_of_its_poison_plants_or_the_picture_of_its_spikes(string scene)
    {
        var map = StageMaps.Read(scene);
        var decorations = DecorationTiles(map);
        var faults = new List<string>();

        foreach (var (type, sprite) in PLANT_SPRITES)
        {
            if (!StageMaps.Objects(map).Any(o => o.type == type)) continue;
            float petals = PetalHue(PngPicture.Read(Path.Combine(StageRun.ContentRoot, sprite)));
            foreach (var (gid, picture) in decorations.Where(d => IsFlower(map, d.gid)))
            {
                int near = Pixels(picture).Count(c => Saturated(c, out float hue) && HueDistance(hue, petals) < HUE_NEAR);
                if (near >= PIXELS_THAT_READ) faults.Add($"the flower tile {gid} has {near} pixels of the {type}'s petal colour");
            }
        }
        foreach (uint spike in map.layers.OfType<TiledTileLayer>().Where(l => l.properties.GetString("tag") == "Spike").SelectMany(Gids).Distinct())
        {
            var spikePicture = Picture(map, spike);
            foreach (var (gid, picture) in decorations)
                if (Pixels(picture).SequenceEqual(Pixels(spikePicture))) faults.Add($"decoration tile {gid} is the picture of the spike tile {spike}");
        }
        Assert.True(faults.Count == 0, $"{scene}: " + string.Join("; ", faults));
    }

    /// <summary>The tiles of the layers that are only drawn (no collider, no trigger, no tag), the pits' shade aside.</summary>
    static List<(uint gid, PngPicture picture)> DecorationTiles(TiledMap map) =>
        map.layers.OfType<TiledTileLayer>()
            .Where(l => !l.properties.GetBool("collider") && !l.properties.GetBool("trigger") && string.IsNullOrEmpty(l.properties.GetString("tag"))
                && l.name != "Pit shade")
            .SelectMany(Gids).Distinct().Select(g => (g, Picture(map, g))).ToList();

    static bool IsFlower(TiledMap map, uint gid)
    {
        var tileset = map.FindTileset(gid);
        return FLOWER_TILESETS.Contains(tileset.name) && FLOWER_TILES.Contains((int)(gid - tileset.firstGid));
    }

    static IEnumerable<uint> Gids(TiledTileLayer layer) =>
        layer.gids.Select(TiledTileLayer.StripFlags).Where(g => g != 0);

    static readonly Dictionary<string, PngPicture> sheets = new();

    static PngPicture Picture(TiledMap map, uint gid)
    {
        var tileset = map.FindTileset(gid);
        if (!sheets.TryGetValue(tileset.imagePath, out var sheet)) sheets[tileset.imagePath] = sheet = PngPicture.Read(tileset.imagePath);
        var (x, y) = tileset.AtlasPosition((int)(gid - tileset.firstGid));
        return sheet.Crop(x, y, tileset.tileWidth, tileset.tileHeight);
    }

    static IEnumerable<uint> Pixels(PngPicture p) => p.pixels;

    /// <summary>The hue of the plant's petals: the commonest hue, by tens of degrees, of its strongly coloured pixels
    /// that are not its green leaves and stem.</summary>
    static float PetalHue(PngPicture sheet) =>
        Pixels(sheet.Crop(0, 0, sheet.height, sheet.height)).Select(c => Saturated(c, out float h) && (h < 60 || h > 170) ? h : -1)
            .Where(h => h >= 0).GroupBy(h => (int)(h / 10)).OrderByDescending(g => g.Count()).First().Average();

    static float HueDistance(float a, float b)
    {
        float d = Math.Abs(a - b) % 360;
        return d > 180 ? 360 - d : d;
    }

    /// <summary>Whether a pixel (0xRRGGBBAA) is opaque and strongly coloured, and its hue in degrees.</summary>
    static bool Saturated(uint rgba, out float hue)
    {
        hue = 0;
        if ((rgba & 0xFF) < 128) return false;
        float r = (rgba >> 24) / 255f, g = (rgba >> 16 & 0xFF) / 255f, b = (rgba >> 8 & 0xFF) / 255f;
        float max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b)), delta = max - min;
        if (max < 0.35f || delta / max < 0.4f) return false;
        hue = max == r ? 60 * (((g - b) / delta + 6) % 6) : max == g ? 60 * ((b - r) / delta + 2) : 60 * ((r - g) / delta + 4);
        return true;
    }

}
