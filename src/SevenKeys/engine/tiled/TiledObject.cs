using System.Numerics;

namespace SevenKeys.Engine.Tiled;

/// <summary>
/// One placed object, in map pixels with y pointing down. Rectangles and ellipses have their top left at (x, y);
/// tile objects (gid not 0) have their bottom left there; points, polygons and polylines are relative to (x, y).
/// </summary>
public sealed class TiledObject
{
    public int id { get; internal set; }
    public string name { get; internal set; } = "";
    /// <summary>The object's type, read from "type" or, from newer editors, "class".</summary>
    public string type { get; internal set; } = "";
    public float x { get; internal set; }
    public float y { get; internal set; }
    public float width { get; internal set; }
    public float height { get; internal set; }
    /// <summary>Clockwise, in degrees.</summary>
    public float rotation { get; internal set; }
    /// <summary>The object's own flag; whether its layer shows is <see cref="TiledLayer.visible"/>.</summary>
    public bool visible { get; internal set; } = true;
    /// <summary>For tile objects the gid with its flip flags, otherwise 0.</summary>
    public uint gid { get; internal set; }
    public bool isPoint { get; internal set; }
    public bool isEllipse { get; internal set; }
    public bool isPolygon { get; internal set; }
    public bool isPolyline { get; internal set; }
    /// <summary>The corners of a polygon or polyline relative to (x, y); null for other shapes.</summary>
    public Vector2[] points { get; internal set; }
    public TiledProperties properties { get; internal set; } = TiledProperties.empty;

    public override string ToString() => $"object \"{name}\" (id {id})";
}
