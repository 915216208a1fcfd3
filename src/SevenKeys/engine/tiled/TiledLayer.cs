namespace SevenKeys.Engine.Tiled;

/// <summary>
/// What every layer kind has. Values inherited from enclosing group layers are already applied: offsets add up,
/// opacity and parallax multiply, a hidden group hides its children, and the groups' properties are merged under the
/// layer's own.
/// </summary>
public abstract class TiledLayer
{
    public int id { get; internal set; }
    public string name { get; internal set; }
    /// <summary>The names of the enclosing groups and this layer, joined with '/'; just the name outside any group.</summary>
    public string path { get; internal set; }
    /// <summary>The layer's class (empty when none).</summary>
    public string className { get; internal set; } = "";
    public bool visible { get; internal set; } = true;
    public float opacity { get; internal set; } = 1f;
    /// <summary>Drawing offset in pixels.</summary>
    public float offsetX { get; internal set; }
    public float offsetY { get; internal set; }
    public float parallaxX { get; internal set; } = 1f;
    public float parallaxY { get; internal set; } = 1f;
    public TiledProperties properties { get; internal set; } = TiledProperties.empty;

    public override string ToString() => $"{GetType().Name} \"{path}\" (id {id})";
}
