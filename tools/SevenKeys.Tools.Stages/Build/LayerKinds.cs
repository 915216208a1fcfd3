/*
 * Maps each kind of layout cell to the tile layer it is drawn on and to the properties that give
 * that layer its behaviour. The stage builder asks IsTile which cells need a layer, LayerName what
 * to call it and AddProperties how it behaves, while IsPermanentFloor decides where pits are. A
 * new tile kind needs a name here, or LayerName throws.
 */
namespace SevenKeys.Tools.Stages;

/// <summary>Names and behaviour properties of the tile layers that each kind of layout cell goes to.</summary>
public static class LayerKinds
{
    public const string GROUND_LAYER = "Ground";
    /// <summary>
    /// Shared with the swap triggers, which name both scenery layers in their properties, so layer
    /// and trigger stay in step.
    /// </summary>
    public const string SCENERY_FIRST = "Scenery1";
    public const string SCENERY_SECOND = "Scenery2";

    /// <summary>
    /// Depends on the order of the enum: tile kinds must stand after Empty and before Player. A
    /// kind added outside that range gets no tile layer.
    /// </summary>
    public static bool IsTile(CellKind kind) => kind is > CellKind.Empty and < CellKind.Player;

    /// <summary>
    /// The number in a name keeps groups of one kind on separate layers: Falling in groups 1 and 2
    /// gives FakeGround1 and FakeGround2. Kinds without a number ignore the group.
    /// </summary>
    public static string LayerName(CellKind kind, int group) => kind switch
    {
        CellKind.Earth => "Ground",
        CellKind.Plank => "Platforms",
        CellKind.Stone => "Stones",
        CellKind.Spike => "Spikes",
        CellKind.Falling => $"FakeGround{group}",
        CellKind.FallingDelayed => $"FakeGroundDelayed{group}",
        CellKind.FallingPlankDelayed => $"FallingPlanks{group}",
        CellKind.HiddenWall => $"InvisibleWall{group}",
        CellKind.HiddenSpike => $"InvisibleSpike{group}",
        CellKind.SecretPlatform => "SecretPlatforms",
        CellKind.SceneryFirst => SCENERY_FIRST,
        CellKind.ScenerySecond => SCENERY_SECOND,
        _ => throw new ArgumentException($"{kind} has no tile layer"),
    };

    /// <summary>
    /// Appends to the layer's list without looking for earlier entries, so call it once per layer.
    /// </summary>
    public static void AddProperties(CellKind kind, TileLayer layer)
    {
        var p = layer.properties;
        p.Add(MapProperty.Flag("collider", true));
        switch (kind)
        {
            case CellKind.Spike:
                p.Add(MapProperty.Text("tag", "Spike"));
                break;
            case CellKind.HiddenSpike:
                p.Add(MapProperty.Text("tag", "Spike"));
                p.Add(MapProperty.Text("components", "InvisibleSpike"));
                break;
            case CellKind.Falling:
                p.Add(MapProperty.Text("layer", GROUND_LAYER));
                p.Add(MapProperty.Text("components", "FakeForeground"));
                p.Add(MapProperty.Text("body", "Kinematic"));
                break;
            // Both delayed kinds share one component; only their layer names and tiles differ.
            case CellKind.FallingDelayed:
            case CellKind.FallingPlankDelayed:
                p.Add(MapProperty.Text("layer", GROUND_LAYER));
                p.Add(MapProperty.Text("components", "FakeForegroundDelayed"));
                p.Add(MapProperty.Text("body", "Kinematic"));
                break;
            case CellKind.HiddenWall:
                p.Add(MapProperty.Text("layer", GROUND_LAYER));
                p.Add(MapProperty.Text("components", "InvisibleWall"));
                break;
            case CellKind.SecretPlatform:
                p.Add(MapProperty.Text("layer", GROUND_LAYER));
                p.Add(MapProperty.Text("components", "TilemapInvisibleJumping"));
                break;
            // Earth, planks, stones and both sceneries are plain solid ground with no component.
            default:
                p.Add(MapProperty.Text("layer", GROUND_LAYER));
                break;
        }
        p.Add(MapProperty.Number("sortingOrder", 0));
    }

    /// <summary>Cells a player could stand on for good: what keeps a column from being a pit.</summary>
    public static bool IsPermanentFloor(CellKind kind) =>
        kind is CellKind.Earth or CellKind.Plank or CellKind.Stone or CellKind.SecretPlatform or CellKind.HiddenWall
            or CellKind.HiddenBlock;
}
