using System.Globalization;
using System.Numerics;
using SevenKeys.Engine.Tiled;

namespace SevenKeys.Tools.Stages;

/// <summary>
/// What killed the player, in the map's terms, for a failure a designer can find in Tiled: the spike, plant or death
/// fall by its type, id and place, in the map's pixels with y down, and where the player's feet were.
/// </summary>
public static class Killer
{
    const float T = StageMap.T;
    /// <summary>How far from the feet a deadly thing may stand and still be the one touched, in tiles.</summary>
    const float REACH_TILES = 2f;
    static readonly string[] DEADLY = ["Spike", "PlantPurple", "PlantOrange"];

    /// <summary>"killed by the Spike (object 31 at 560, 208); his feet at 555, 224", or null when he lives.</summary>
    public static string Of(StagePlay play)
    {
        if (play.deathFeet is not { } feet) return null;
        TiledMap map;
        try { map = TiledMapReader.Read(play.mapPath); }
        catch (Exception e) when (e is TiledMapException or IOException) { return null; }
        var objects = map.layers.OfType<TiledObjectLayer>().SelectMany(l => l.objects).ToList();
        var at = new Vector2(feet.X * T, (map.height - feet.Y) * T);
        string where = string.Create(CultureInfo.InvariantCulture, $"his feet at {at.X:0}, {at.Y:0} in the map's pixels");
        if (play.fell)
        {
            var pit = objects.FirstOrDefault(o => o.type == "DeathFall" && o.x <= at.X && at.X <= o.x + o.width);
            return pit != null ? $"fell into {StageMap.Name(pit)}; {where}" : $"fell below the map; {where}";
        }
        var near = objects.Where(o => DEADLY.Contains(o.type))
            .Select(o => (o, distance: Vector2.Distance(new Vector2(o.x, o.y), at)))
            .Where(d => d.distance <= REACH_TILES * T).OrderBy(d => d.distance).Select(d => d.o).FirstOrDefault();
        if (near != null) return $"killed by {StageMap.Name(near)}; {where}";
        var spikes = map.layers.OfType<TiledTileLayer>().FirstOrDefault(l => l.properties.GetString("tag") == "Spike" && NearTile(l, at));
        if (spikes != null) return $"killed by the spikes of layer \"{spikes.name}\" (id {spikes.id}); {where}";
        return $"killed by something without an object of its own; {where}";
    }

    static bool NearTile(TiledTileLayer layer, Vector2 at)
    {
        int cx = (int)(at.X / T), cy = (int)(at.Y / T);
        for (int y = cy - 2; y <= cy + 1; y++)
            for (int x = cx - 1; x <= cx + 1; x++)
                if (x >= 0 && y >= 0 && x < layer.width && y < layer.height && layer.TileGidAt(x, y) != 0) return true;
        return false;
    }
}
