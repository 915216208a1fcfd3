/*
 * Turns a stage source into a finished map by way of a grid of cells. Build first dresses the grid
 * with decorations and finds the secret rooms, then adds the tile layers from back to front, then
 * the objects and the room triggers, and hands the result to StageExtras last. The helpers read
 * the same grid and work in cells, with y growing downwards; positions become pixels only when an
 * object is made. Tile arrays hold -1 for no tile until they are written out as layers, where 0
 * means empty.
 */
namespace SevenKeys.Tools.Stages;

/// <summary>Turns a stage source into a map: tile layers with their behaviour properties, decorations and objects.</summary>
public static class StageBuilder
{
    const int T = StageMap.TILE_PIXELS;
    const int BACK_DECOR_ORDER = -10;
    /// <summary>Behind everything of the stage but its backgrounds.</summary>
    const int PIT_SHADE_ORDER = -20;
    /// <summary>Tiles of every tileset: the mouth of a pit, dark towards its bottom edge, and its dark depths.</summary>
    const int PIT_MOUTH_TILE = 56, PIT_DEPTHS_TILE = 57;
    const string SECRET_ROOM_COVER = "Secret room cover", SECRET_ROOM_OPEN = "Secret room";
    // In front of the player (drawn at 20) and the plants (15).
    const int FRONT_DECOR_ORDER = 30;
    const int UNLOCK_WIDTH_TILES = 2;
    const int FINISH_WIDTH_TILES = 2;
    const int FINISH_HEIGHT_TILES = 4;
    /// <summary>Pit triggers reach this far past the pit on both sides.</summary>
    const int DEATH_FALL_MARGIN_TILES = 1;
    /// <summary>Pit triggers start in the map's lowest row and reach this many tiles below it.</summary>
    const int DEATH_FALL_HEIGHT_TILES = 4;

    public static StageMap Build(StageSource source)
    {
        // Everything below reads this grid, so its width and height, not the source's, set the
        // size of the map and of each layer.
        var grid = StageGrid.Assemble(source);
        var map = new StageMap
        {
            sceneName = source.sceneName,
            width = grid.width,
            height = grid.height,
            tilesetName = source.tilesetName,
            tilesetSource = $"../tilesets/{source.tilesetName}.tsj",
        };
        map.properties.Add(MapProperty.Text("nextSceneName", source.nextSceneName));
        if (source.nextChapterSceneName != null)
            map.properties.Add(MapProperty.Text("nextChapterSceneName", source.nextChapterSceneName));
        map.properties.Add(MapProperty.Text("background", source.background));
        // Puts a full alpha in front of the colour and drops a leading '#' if there is one:
        // "#88aacc" and "88aacc" both become "#ff88aacc".
        if (source.skyColor != null) map.properties.Add(MapProperty.ColorValue("skyColor", "#ff" + source.skyColor.TrimStart('#')));

        // The scene name seeds the decorations, so renaming a stage changes where they stand.
        // Decorate must run before the layers are made, since DecorLayer copies the arrays'
        // contents.
        var decorator = new Decorator(grid, source.sceneName);
        decorator.Decorate();
        var rooms = SecretRooms(grid);
        // Stages with water in their pits get no dark shade, but AddObjects still gives those pits
        // their fall triggers.
        if (!source.waterPits) map.layers.Add(DecorLayer("Pit shade", PitShade(grid), grid, PIT_SHADE_ORDER));
        map.layers.Add(DecorLayer("Background decor", decorator.back, grid, BACK_DECOR_ORDER));
        if (rooms.Count > 0)
        {
            var open = DecorLayer(SECRET_ROOM_OPEN, OpenRooms(grid, rooms), grid, BACK_DECOR_ORDER);
            // Hidden at first, while the cover layer is visible; the room triggers name both
            // layers so that they can be exchanged.
            open.visible = false;
            map.layers.Add(open);
        }
        AddTileLayers(map, grid);
        map.layers.Add(DecorLayer("Foreground decor", decorator.front, grid, FRONT_DECOR_ORDER));
        if (rooms.Count > 0) map.layers.Add(DecorLayer(SECRET_ROOM_COVER, CoverSecretRooms(grid), grid, FRONT_DECOR_ORDER));

        AddObjects(map, grid, source);
        // Runs after AddObjects because it continues from the highest object id already in the
        // map.
        AddSecretRoomTriggers(map, rooms);
        StageExtras.Apply(source, grid, map, decorator);
        return map;
    }

    /// <summary>
    /// Secret rooms, and a key standing beside one, are drawn over with ground in front of the player, so from outside
    /// a room looks like the hill around it.
    /// </summary>
    static int[,] CoverSecretRooms(StageGrid grid)
    {
        var tiler = new Autotiler(grid);
        var ids = Unset(grid);
        for (int x = 0; x < grid.width; x++)
            for (int y = 0; y < grid.height; y++)
                if (tiler.IsCovered(x, y)) ids[x, y] = tiler.CoverId(x, y);
        return ids;
    }

    /// <summary>A room seen from inside: a dark hollow behind the player and what the room holds.</summary>
    static int[,] OpenRooms(StageGrid grid, List<(int x, int y, int w, int h)> rooms)
    {
        var ids = Unset(grid);
        var tiler = new Autotiler(grid);
        foreach (var (rx, ry, rw, rh) in rooms)
            for (int x = rx; x < rx + rw; x++)
                for (int y = ry; y < ry + rh; y++)
                    if (tiler.IsCovered(x, y)) ids[x, y] = PIT_DEPTHS_TILE;
        return ids;
    }

    /// <summary>The rectangles around each group of touching covered cells.</summary>
    static List<(int x, int y, int w, int h)> SecretRooms(StageGrid grid)
    {
        var tiler = new Autotiler(grid);
        var seen = new bool[grid.width, grid.height];
        var rooms = new List<(int, int, int, int)>();
        for (int x = 0; x < grid.width; x++)
            for (int y = 0; y < grid.height; y++)
            {
                if (seen[x, y] || !tiler.IsCovered(x, y)) continue;
                int x0 = x, x1 = x, y0 = y, y1 = y;
                var open = new Stack<(int, int)>();
                open.Push((x, y));
                // Cells are marked when pushed, not when popped, so a cell with several covered
                // neighbours enters the stack once.
                seen[x, y] = true;
                while (open.Count > 0)
                {
                    var (cx, cy) = open.Pop();
                    (x0, x1, y0, y1) = (Math.Min(x0, cx), Math.Max(x1, cx), Math.Min(y0, cy), Math.Max(y1, cy));
                    foreach (var (nx, ny) in new[] { (cx + 1, cy), (cx - 1, cy), (cx, cy + 1), (cx, cy - 1) })
                        if (grid.Inside(nx, ny) && !seen[nx, ny] && tiler.IsCovered(nx, ny))
                        {
                            seen[nx, ny] = true;
                            open.Push((nx, ny));
                        }
                }
                rooms.Add((x0, y0, x1 - x0 + 1, y1 - y0 + 1));
            }
        return rooms;
    }

    /// <summary>
    /// Stepping into a room takes its cover away and shows the hollow, so the player and what the room holds are seen;
    /// stepping out past either side puts the cover back.
    /// </summary>
    static void AddSecretRoomTriggers(StageMap map, List<(int x, int y, int w, int h)> rooms)
    {
        // Max throws on an empty list, so a map without objects starts at 1.
        int nextId = map.objects.Count == 0 ? 1 : map.objects.Max(o => o.id) + 1;
        void Add(string type, int x, int y, int w, int h)
        {
            var o = new MapObject { id = nextId++, name = type, type = type, x = x * T, y = y * T, width = w * T, height = h * T };
            o.properties.Add(MapProperty.Text("environment1", SECRET_ROOM_COVER));
            o.properties.Add(MapProperty.Text("environment2", SECRET_ROOM_OPEN));
            map.objects.Add(o);
        }
        foreach (var (x, y, w, h) in rooms)
        {
            // The room's whole rectangle shows the hollow, and a strip one tile wide on each side
            // brings the cover back. For a room at column 4, 3 wide, the strips are columns 3 and
            // 7.
            Add("EnvironmentChange2", x, y, w, h);
            Add("EnvironmentChange", x - 1, y, 1, h);
            Add("EnvironmentChange", x + w, y, 1, h);
        }
    }

    static int[,] Unset(StageGrid grid)
    {
        var ids = new int[grid.width, grid.height];
        for (int x = 0; x < grid.width; x++)
            for (int y = 0; y < grid.height; y++) ids[x, y] = -1;
        return ids;
    }

    /// <summary>
    /// Writes an id array as a layer without collision. Ids shift up by one because 0 means no tile
    /// in the map, and cells run row by row: in a map 100 wide, id 47 at (3, 2) becomes 48 at index
    /// 203.
    /// </summary>
    static TileLayer DecorLayer(string name, int[,] ids, StageGrid grid, int order)
    {
        var layer = new TileLayer { name = name, gids = new uint[grid.width * grid.height] };
        for (int y = 0; y < grid.height; y++)
            for (int x = 0; x < grid.width; x++)
                if (ids[x, y] >= 0) layer.gids[y * grid.width + x] = (uint)ids[x, y] + 1;
        layer.properties.Add(MapProperty.Flag("collider", false));
        layer.properties.Add(MapProperty.Number("sortingOrder", order));
        return layer;
    }

    /// <summary>
    /// First collects the pairs of kind and group in use, then scans the grid once for each pair. A
    /// layer is therefore made only when it has at least one cell.
    /// </summary>
    static void AddTileLayers(StageMap map, StageGrid grid)
    {
        var tiler = new Autotiler(grid);
        // Layers in a fixed order: by kind as the enum lists them, then by group.
        var keys = new SortedSet<(CellKind kind, int group)>();
        for (int x = 0; x < grid.width; x++)
            for (int y = 0; y < grid.height; y++)
                if (LayerKinds.IsTile(grid[x, y].kind)) keys.Add((grid[x, y].kind, grid[x, y].group));

        foreach (var (kind, group) in keys)
        {
            var layer = new TileLayer { name = LayerKinds.LayerName(kind, group), gids = new uint[grid.width * grid.height] };
            LayerKinds.AddProperties(kind, layer);
            // The second scenery starts hidden, and the swap triggers name it together with the
            // first.
            layer.visible = kind != CellKind.ScenerySecond;
            for (int y = 0; y < grid.height; y++)
                for (int x = 0; x < grid.width; x++)
                    if (grid[x, y].kind == kind && grid[x, y].group == group)
                        layer.gids[y * grid.width + x] = (uint)tiler.TileId(x, y) + 1;
            map.layers.Add(layer);
        }
    }

    /// <summary>
    /// Makes point and area objects from single cells, then those built from merged rectangles,
    /// then the pit triggers. Ids count up from 1 in that order. A mismatch between the layout's
    /// signs or keys and the source's lists stops the build with a FormatException.
    /// </summary>
    static void AddObjects(StageMap map, StageGrid grid, StageSource source)
    {
        int nextId = 1;
        MapObject Add(string type, float x, float y, float w = 0, float h = 0, bool point = false)
        {
            var o = new MapObject { id = nextId++, name = type, type = type, x = x, y = y, width = w, height = h, point = point };
            map.objects.Add(o);
            return o;
        }

        int sign = 0, key = 0;
        var zoneStarts = new Dictionary<int, int>();
        // Columns are the outer loop, so sign texts and key types are handed out from left to
        // right, and from top to bottom within a column. Swapping the loops would give them to
        // other cells.
        for (int x = 0; x < grid.width; x++)
            for (int y = 0; y < grid.height; y++)
            {
                // The middle of the cell's bottom edge, where things stand: cell (3, 5) gives 3.5
                // and 6 tiles.
                float footX = (x + 0.5f) * T, footY = (y + 1) * T;
                switch (grid[x, y].kind)
                {
                    case CellKind.Player: Add("Player", footX, footY, point: true); break;
                    case CellKind.PlantPurple: Add("PlantPurple", footX, footY, point: true); break;
                    case CellKind.PlantOrange: Add("PlantOrange", footX, footY, point: true); break;
                    case CellKind.SpikeObject: Add("Spike", footX, footY, point: true); break;
                    case CellKind.Sign:
                        if (sign >= source.signs.Count)
                            throw new FormatException($"{source.sceneName}: more '?' signs than sign texts");
                        Add("Sign", footX, footY, point: true).properties.Add(MapProperty.Text("text", source.signs[sign++]));
                        break;
                    case CellKind.Key:
                        if (key >= source.keys.Count) throw new FormatException($"{source.sceneName}: more 'K' keys than key types");
                        var type = source.keys[key++];
                        Add(type, footX, footY, point: true);
                        break;
                    case CellKind.Tutorial: Add("Tutorial", footX, footY, point: true); break;
                    case CellKind.CameraZone:
                        // Marks pair up within a row: the first is remembered, the second removes
                        // it and closes the zone, and a third opens a new one. Marks at columns 4
                        // and 9 give a zone 6 tiles wide, both columns included, over the map's
                        // full height.
                        if (zoneStarts.Remove(y, out int start)) Add("CameraZone", start * T, 0, (x + 1 - start) * T, grid.height * T);
                        else zoneStarts[y] = x;
                        break;
                    // A strip one column wide from the top of the map down to the bottom of the
                    // marked cell.
                    case CellKind.SwapToSecond: Swap(Add("EnvironmentChange2", x * T, 0, T, (y + 1) * T)); break;
                    case CellKind.SwapToFirst: Swap(Add("EnvironmentChange", x * T, 0, T, (y + 1) * T)); break;
                    case CellKind.Unlock: Add("StageUnlock", x * T, 0, UNLOCK_WIDTH_TILES * T, (y + 1) * T); break;
                    case CellKind.CameraStop: Add("CameraStop", x * T, 0, (grid.width - x) * T, grid.height * T); break;
                    case CellKind.Finish:
                        // Centred on the marked cell and standing on its bottom edge, so it
                        // reaches half a tile past the cell on either side.
                        Add("Finish", footX - FINISH_WIDTH_TILES * T / 2f, footY - FINISH_HEIGHT_TILES * T,
                            FINISH_WIDTH_TILES * T, FINISH_HEIGHT_TILES * T);
                        break;
                }
            }
        if (zoneStarts.Count > 0) throw new FormatException($"{source.sceneName}: a camera zone 'M' without its closing 'M'");
        // The scan has already refused too many cells, so these two checks catch lists with
        // entries left over.
        if (key != source.keys.Count) throw new FormatException($"{source.sceneName}: {source.keys.Count} key types for {key} 'K' keys");
        if (sign != source.signs.Count)
            throw new FormatException($"{source.sceneName}: {source.signs.Count} sign texts for {sign} '?' signs");

        foreach (var r in Rectangles(grid, CellKind.HiddenBlock))
            Add("HiddenBlock", r.x * T, r.y * T, r.w * T, r.h * T);
        foreach (var r in Rectangles(grid, CellKind.QuestBox))
            Add("QuestBox", r.x * T, r.y * T, r.w * T, r.h * T);
        int prop = 0;
        // Rectangles come out by their top row, so they are sorted from left to right to match the
        // source's list; the sort is stable, so of two with the same left edge the upper goes
        // first. Props past the end of the list become crates.
        foreach (var r in Rectangles(grid, CellKind.Prop).OrderBy(r => r.x))
            Add("Prop", r.x * T, r.y * T, r.w * T, r.h * T).properties.Add(
                MapProperty.Text("kind", prop < source.props.Count ? source.props[prop++] : "crate"));
        int lift = 0;
        foreach (var r in Rectangles(grid, CellKind.Lift).OrderBy(r => r.x))
        {
            // Unlike a prop, a lift has no default, so one without a travel stops the build.
            if (lift >= source.lifts.Count) throw new FormatException($"{source.sceneName}: more 'L' lifts than lift travels");
            var (tx, ty, duration) = source.lifts[lift++];
            var o = Add("Lift", r.x * T, r.y * T, r.w * T, r.h * T);
            o.properties.Add(MapProperty.Decimal("travelX", tx));
            o.properties.Add(MapProperty.Decimal("travelY", ty));
            o.properties.Add(MapProperty.Decimal("duration", duration));
        }

        foreach (var (start, end) in Pits(grid))
        {
            // The margin is cut off at the map's sides: a pit of columns [10, 13) gets a trigger
            // over 9 to 13, while [0, 3) starts at 0.
            int left = Math.Max(0, start - DEATH_FALL_MARGIN_TILES);
            int right = Math.Min(grid.width, end + DEATH_FALL_MARGIN_TILES);
            // The top lies at the lowest row's upper edge, so the 4 tiles are that row and three
            // below the map.
            Add("DeathFall", left * T, (grid.height - 1) * T, (right - left) * T, DEATH_FALL_HEIGHT_TILES * T);
        }
    }

    /// <summary>
    /// Both directions carry the same two names in the same order; only the object's type tells
    /// them apart.
    /// </summary>
    static void Swap(MapObject trigger)
    {
        trigger.properties.Add(MapProperty.Text("environment1", LayerKinds.SCENERY_FIRST));
        trigger.properties.Add(MapProperty.Text("environment2", LayerKinds.SCENERY_SECOND));
    }

    /// <summary>
    /// The darkness behind every pit, so that it reads as a hole whatever the backgrounds show at its foot: from the
    /// floor level of the lower of its two sides down to the map's bottom, the mouth's tile in its top row.
    /// </summary>
    static int[,] PitShade(StageGrid grid)
    {
        var ids = Unset(grid);
        foreach (var (start, end) in Pits(grid))
        {
            // Rows grow downwards, so the larger one is the lower side: tops at rows 12 and 15 put
            // the mouth at 15. A side beyond the map's edge counts as -1 and so never wins over a
            // real one.
            int mouth = Math.Max(start > 0 ? FloorTop(grid, start - 1) : -1, end < grid.width ? FloorTop(grid, end) : -1);
            // Only a pit as wide as the whole map has no side to measure from, and it gets no
            // shade.
            if (mouth < 0) continue;
            for (int x = start; x < end; x++)
            {
                ids[x, mouth] = PIT_MOUTH_TILE;
                for (int y = mouth + 1; y < grid.height; y++) ids[x, y] = PIT_DEPTHS_TILE;
            }
        }
        return ids;
    }

    /// <summary>The top row of the unbroken tiles that stand on the map's bottom in a column.</summary>
    static int FloorTop(StageGrid grid, int x)
    {
        // Climbs from the bottom row while the cell above is a tile and stops at row 0 at the
        // latest. Falling ground and other tiles that give way count here, unlike in the search
        // for pits.
        int y = grid.height - 1;
        while (y > 0 && LayerKinds.IsTile(grid[x, y - 1].kind)) y--;
        return y;
    }

    /// <summary>Runs of columns [start, end) whose lowest cell holds no lasting floor: falling there is falling out.</summary>
    public static List<(int start, int end)> Pits(StageGrid grid)
    {
        var pits = new List<(int, int)>();
        int bottom = grid.height - 1;
        // The body moves x along itself, by one over lasting floor or past a whole pit. The end is
        // exclusive: a bottom row open at columns 10 to 12 gives (10, 13).
        for (int x = 0; x < grid.width;)
        {
            if (LayerKinds.IsPermanentFloor(grid[x, bottom].kind)) { x++; continue; }
            int start = x;
            while (x < grid.width && !LayerKinds.IsPermanentFloor(grid[x, bottom].kind)) x++;
            pits.Add((start, x));
        }
        return pits;
    }

    /// <summary>Cells of one kind merged into rectangles: whole row runs, stacked where runs below match.</summary>
    static List<(int x, int y, int w, int h)> Rectangles(StageGrid grid, CellKind kind)
    {
        var result = new List<(int x, int y, int w, int h)>();
        // Maps the start and width of each run in the row above to its rectangle in the result.
        var open = new Dictionary<(int, int), int>();
        for (int y = 0; y < grid.height; y++)
        {
            var next = new Dictionary<(int, int), int>();
            for (int x = 0; x < grid.width;)
            {
                if (grid[x, y].kind != kind) { x++; continue; }
                int start = x;
                while (x < grid.width && grid[x, y].kind == kind) x++;
                var key = (start, x - start);
                // Only a run with the same start and width extends the rectangle above it. Runs at
                // column 2, 3 wide, in rows 4 and 5 make (2, 4, 3, 2); a run 4 wide in row 6
                // starts a new one.
                if (open.TryGetValue(key, out int i))
                {
                    var r = result[i];
                    result[i] = (r.x, r.y, r.w, r.h + 1);
                    next[key] = i;
                }
                else
                {
                    result.Add((start, y, x - start, 1));
                    next[key] = result.Count - 1;
                }
            }
            // Drops the runs that did not continue in this row, so a gap of one row splits a
            // rectangle in two.
            open = next;
        }
        return result;
    }
}
