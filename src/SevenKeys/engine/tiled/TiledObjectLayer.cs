namespace SevenKeys.Engine.Tiled;

/// <summary>A layer of placed objects: spawn points, trigger areas, pickups and the like.</summary>
public sealed class TiledObjectLayer : TiledLayer
{
    public IReadOnlyList<TiledObject> objects { get; internal set; }

    /// <summary>The object with an id, or null.</summary>
    public TiledObject FindObject(int objectId)
    {
        foreach (var o in objects)
            if (o.id == objectId) return o;
        return null;
    }
}
