using System.Runtime.CompilerServices;

namespace SevenKeys.Tools.Stages;

/// <summary>
/// What a stage source may add beyond its layout characters: scenery pieces of the built worlds' tilesets standing on
/// the ground at a column, and objects placed by tile position (the quest places: lockers, the bridge, the door, the
/// cell, the first finish of the game), each with the replay that proves it.
/// </summary>
public static class StageExtras
{
    public sealed record Piece(string name, int column, int? bottomRow);

    /// <summary>An object by tile position: x, y of its top-left corner (y from the map's top), size in tiles.</summary>
    public sealed record Placed(string type, float x, float y, float width, float height, bool point,
        List<(string name, string value)> properties);

    /// <summary>
    /// A replay that walks to a quest place and uses it: written to content/replays/&lt;scene&gt;_&lt;name&gt;.txt, with the
    /// save values it needs named in its header; it is proved when the player ends inside the place.
    /// </summary>
    public sealed record QuestRoute(string name, string type, string[] needs, string proves, Action<Route> route, bool priest, (float left, float right)? endsBetween, bool raised);

    sealed class Extras
    {
        public readonly List<(int left, int right)> bare = new();
        public readonly List<Piece> pieces = new();
        public readonly List<Placed> objects = new();
        public readonly List<QuestRoute> quests = new();
        public readonly List<(int left, int top, int width, int height)> backWalls = new();
    }

    static readonly ConditionalWeakTable<StageSource, Extras> table = new();

    static Extras Of(StageSource s) => table.GetOrCreateValue(s);

    public static IReadOnlyList<QuestRoute> QuestRoutes(StageSource s) => Of(s).quests;

    /// <summary>A scenery piece standing on the first ground below the top at <paramref name="column"/>, or on a given row.</summary>
    public static StageSource Scenery(this StageSource s, string piece, int column, int? standsOnRow = null)
    {
        if (!SceneryPieces.TryFind(piece, out _)) throw new FormatException($"{s.sceneName}: no scenery piece \"{piece}\"");
        Of(s).pieces.Add(new Piece(piece, column, standsOnRow));
        return s;
    }

    /// <summary>
    /// A room's back wall over a rectangle of tiles (<paramref name="top"/> counted from the map's top): drawn behind
    /// everything, the scenery hung on it included, in place of the backdrop.
    /// </summary>
    public static StageSource BackWall(this StageSource s, int left, int top, int width, int height)
    {
        Of(s).backWalls.Add((left, top, width, height));
        return s;
    }

    /// <summary>A rectangle object in tiles; <paramref name="y"/> is its top row counted from the map's top.</summary>
    public static StageSource Place(this StageSource s, string type, float x, float y, float width, float height,
        params (string name, string value)[] properties)
    {
        Of(s).objects.Add(new Placed(type, x, y, width, height, false, properties.ToList()));
        return s;
    }

    /// <summary>A point object standing on the top of row <paramref name="groundRow"/> at column centre <paramref name="x"/>.</summary>
    public static StageSource PlacePoint(this StageSource s, string type, float x, int groundRow,
        params (string name, string value)[] properties)
    {
        Of(s).objects.Add(new Placed(type, x, groundRow, 0, 0, true, properties.ToList()));
        return s;
    }

    /// <summary>Columns <paramref name="left"/> to <paramref name="right"/> carry no decorations, so a prop there is not mistaken for one.</summary>
    public static StageSource Bare(this StageSource s, int left, int right)
    {
        Of(s).bare.Add((left, right));
        return s;
    }

    /// <summary>
    /// A quest replay: <paramref name="needs"/> are the saved values (by name) a test sets true before it plays,
    /// <paramref name="proves"/> the one it must find true afterwards (none: the player's end position proves it).
    /// <paramref name="endsBetween"/> (tile columns) replaces the place's own use area as the goal;
    /// <paramref name="raised"/> plays it with the bridge already in place, as the needed save values leave it.
    /// </summary>
    public static StageSource Quest(this StageSource s, string name, string type, string[] needs, string proves, Action<Route> route,
        bool priest = false, (float left, float right)? endsBetween = null, bool raised = false)
    {
        Of(s).quests.Add(new QuestRoute(name, type, needs, proves, route, priest, endsBetween, raised));
        return s;
    }

    /// <summary>Stamps the scenery into the background decorations and adds the placed objects to the map.</summary>
    public static void Apply(StageSource source, StageGrid grid, StageMap map, Decorator decorator)
    {
        foreach (var o in Of(source).objects) ClearDecorations(grid, decorator, o);
        AddBackWalls(source, grid, map);
        Stamp(source, grid, map, decorator);
        // The decoration layers were written from the decorator before the stamping: write them again.
        foreach (var (name, ids) in new[] { (BACK_LAYER, decorator.back), (FRONT_LAYER, decorator.front) })
        {
            var layer = map.layers.First(l => l.name == name);
            for (int y = 0; y < grid.height; y++)
                for (int x = 0; x < grid.width; x++)
                    layer.gids[y * grid.width + x] = ids[x, y] >= 0 ? (uint)ids[x, y] + 1 : 0;
        }
    }

    const string BACK_LAYER = "Background decor", FRONT_LAYER = "Foreground decor", BACK_WALL_LAYER = "Back wall";
    /// <summary>Behind the background decorations (drawn at -10), which stand on the wall.</summary>
    const int BACK_WALL_ORDER = -20;

    /// <summary>The rooms' back walls as a layer of their own, first of all, so that the scenery hung on them keeps its outline.</summary>
    static void AddBackWalls(StageSource source, StageGrid grid, StageMap map)
    {
        var walls = Of(source).backWalls;
        if (walls.Count == 0) return;
        var wall = SceneryPieces.BackWall;
        var layer = new TileLayer { name = BACK_WALL_LAYER, gids = new uint[grid.width * grid.height] };
        foreach (var (left, top, width, height) in walls)
            for (int x = left; x < left + width; x++)
                for (int y = top; y < top + height; y++)
                {
                    if (!grid.Inside(x, y)) throw new FormatException($"{source.sceneName}: a back wall leaves the map at column {x}, row {y}");
                    layer.gids[y * grid.width + x] = (uint)(wall.firstId + (y % wall.height) * SceneryPieces.COLUMNS + x % wall.width) + 1;
                }
        layer.properties.Add(MapProperty.Flag("collider", false));
        layer.properties.Add(MapProperty.Number("sortingOrder", BACK_WALL_ORDER));
        map.layers.Insert(0, layer);
    }

    static void Stamp(StageSource source, StageGrid grid, StageMap map, Decorator decorator)
    {
        const int T = StageMap.TILE_PIXELS;
        var extras = Of(source);
        foreach (var (left, right) in extras.bare)
            for (int x = Math.Max(0, left); x <= right && x < grid.width; x++)
                for (int y = 0; y < grid.height; y++) { decorator.back[x, y] = -1; decorator.front[x, y] = -1; }
        foreach (var p in extras.pieces)
        {
            SceneryPieces.TryFind(p.name, out var piece);
            int first = piece.firstId, w = piece.width, h = piece.height;
            int ground = p.bottomRow ?? GroundRow(grid, p.column, source.sceneName);
            for (int dx = 0; dx < w; dx++)
                for (int dy = 0; dy < h; dy++)
                {
                    int x = p.column + dx, y = ground - h + dy;
                    if (!grid.Inside(x, y)) throw new FormatException($"{source.sceneName}: the {p.name} at column {p.column} leaves the map");
                    decorator.back[x, y] = first + dy * SceneryPieces.COLUMNS + dx;
                    decorator.front[x, y] = -1;
                }
            // Nothing small may stand right in front of it either.
            for (int dx = -1; dx <= w; dx++)
                if (grid.Inside(p.column + dx, ground - 1) && (dx < 0 || dx >= w)) decorator.front[p.column + dx, ground - 1] = -1;
        }
        int nextId = map.objects.Count == 0 ? 1 : map.objects.Max(o => o.id) + 1;
        foreach (var o in extras.objects)
        {
            var mo = o.point
                ? new MapObject { id = nextId++, name = o.type, type = o.type, x = o.x * T, y = o.y * T, point = true }
                : new MapObject { id = nextId++, name = o.type, type = o.type, x = o.x * T, y = o.y * T, width = o.width * T, height = o.height * T };
            foreach (var (name, value) in o.properties) mo.properties.Add(MapProperty.Text(name, value));
            map.objects.Add(mo);
        }
    }

    /// <summary>No decoration may stand in a quest place or in the few tiles around it, where its pictures and its use area are.</summary>
    static void ClearDecorations(StageGrid grid, Decorator decorator, Placed o)
    {
        const int MARGIN = 2;
        int left = (int)MathF.Floor(o.x) - MARGIN, right = (int)MathF.Ceiling(o.x + o.width) + MARGIN;
        int top = o.point ? (int)o.y - 3 : (int)o.y, bottom = o.point ? (int)o.y - 1 : (int)MathF.Ceiling(o.y + o.height) - 1;
        for (int x = left; x <= right; x++)
            for (int y = top; y <= bottom; y++)
                if (grid.Inside(x, y)) { decorator.back[x, y] = -1; decorator.front[x, y] = -1; }
    }

    /// <summary>The row of the first solid ground cell from the top at a column.</summary>
    static int GroundRow(StageGrid grid, int column, string scene)
    {
        for (int y = 0; y < grid.height; y++)
            if (grid[column, y].kind is CellKind.Earth or CellKind.Stone) return y;
        throw new FormatException($"{scene}: no ground under column {column} for a scenery piece");
    }
}
