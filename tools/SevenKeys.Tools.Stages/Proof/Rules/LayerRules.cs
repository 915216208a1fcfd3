using SevenKeys.Engine.Tiled;

namespace SevenKeys.Tools.Stages;

/// <summary>Trick layers carry what their behaviour needs, and those that pass for ground are drawn with ground tiles.</summary>
public static class LayerRules
{
    /// <summary>Thin ice: the one falling floor that shows itself (bluer and cracked), taught before it can kill.</summary>
    const int THIN_ICE = 55;

    /// <summary>Ground autotiles and fills are ids 0..19, planks 24..27: what the real ground is drawn with; thin ice too.</summary>
    static bool IsGroundTile(int id) => id <= 19 || id is >= 24 and <= 27 || id == THIN_ICE;

    public static IEnumerable<string> TrickLayers(StageMap m)
    {
        foreach (var layer in m.map.layers.OfType<TiledTileLayer>())
        {
            var p = layer.properties;
            var components = p.GetString("components", "");
            if (components.Length == 0) continue;
            string name = $"layer \"{layer.name}\" (id {layer.id})";
            if (components.Contains("FakeForeground") && (p.GetString("body") != "Kinematic" || p.GetString("layer") != "Ground"))
                yield return m.Fault($"{name}: a falling floor needs body Kinematic and layer Ground");
            if (components.Contains("InvisibleSpike") && p.GetString("tag") != "Spike")
                yield return m.Fault($"{name}: hidden spikes need the tag Spike");
            if ((components.Contains("TilemapInvisibleJumping") || components.Contains("InvisibleWall")) && p.GetString("layer") != "Ground")
                yield return m.Fault($"{name}: {components} needs the layer Ground");
            if (!p.GetBool("collider")) yield return m.Fault($"{name}: {components} needs collider true");
            if (components.Contains("FakeForeground") || components.Contains("InvisibleWall"))
            {
                var odd = layer.gids.Where(g => g != 0).Select(g => (int)g - 1).Where(id => !IsGroundTile(id)).Distinct().ToList();
                if (odd.Count > 0) yield return m.Fault($"{name}: the tiles {string.Join(", ", odd)} are no ground tiles, so the trick shows");
            }
        }
    }
}
