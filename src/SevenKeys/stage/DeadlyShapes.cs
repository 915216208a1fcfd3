using System.Numerics;
using SevenKeys.Engine;
using TileBox = SevenKeys.Engine.TilemapCollider.TileBox;

namespace SevenKeys.Stage;

/// <summary>
/// Where the things that kill on touch are deadly: each a box a pixel inside its drawn shape, two pixels short of the
/// narrow tips of spikes, so that a death only ever comes when the player's picture visibly meets the hazard's. Boxes
/// are in the picture's pixels from its top-left corner (y down), as the pictures are drawn.
/// </summary>
public sealed class DeadlyShapes
{
    /// <summary>The tags whose contact kills.</summary>
    public static readonly string[] DEADLY_TAGS = { "Spike", "PlantPurple", "PlantOrange" };

    /// <summary>Every tileset keeps its spikes at these tiles: pointing up, down, left and right, the base plate
    /// against the cell's far side.</summary>
    public static readonly IReadOnlyDictionary<int, TileBox> SpikeTiles = new Dictionary<int, TileBox>
    {
        [20] = new(1, 3, 14, 12),
        [21] = new(1, 1, 14, 12),
        [22] = new(3, 1, 12, 14),
        [23] = new(1, 1, 12, 14),
    };

    /// <summary>The placed hazards, by their map type: their picture and its deadly box.</summary>
    public static readonly IReadOnlyDictionary<string, (string sheet, TileBox box)> Placed = new Dictionary<string, (string, TileBox)>
    {
        ["Spike"] = ("sprites/spike_block.json", new(1, 3, 14, 12)),
        ["PlantPurple"] = ("sprites/plant_purple.json", new(2, 2, 11, 13)),
        ["PlantOrange"] = ("sprites/plant_orange.json", new(2, 2, 11, 13)),
    };

    /// <summary>Gives every deadly tile layer of the scene its spikes' own boxes (a deadly layer drawn with other
    /// tiles keeps whole cells).</summary>
    public static void FitTileLayers(Scene scene)
    {
        var colliders = new List<TilemapCollider>();
        foreach (var root in scene.Roots) root.GetComponentsInChildren(colliders);
        foreach (var c in colliders)
            if (Array.IndexOf(DEADLY_TAGS, c.sceneObject.tag) >= 0) c.tileShapes = SpikeTiles;
    }

    /// <summary>A placed hazard's box on its object, whose picture <paramref name="frame"/> is drawn by its pivot.</summary>
    public static void Fit(BoxCollider box, TileBox shape, Sprite frame)
    {
        var pivot = frame?.pivot ?? new Vector2(8, 8);
        float ppu = Sprite.PIXELS_PER_UNIT;
        box.size = new Vector2(shape.width, shape.height) / ppu;
        box.offset = new Vector2(shape.left + shape.width / 2f - pivot.X, pivot.Y - (shape.top + shape.height / 2f)) / ppu;
    }
}
