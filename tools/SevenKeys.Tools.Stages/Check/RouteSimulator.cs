namespace SevenKeys.Tools.Stages;

/// <summary>
/// A rough stand-in for the game's player physics, used to check a route against its map before the game runs it:
/// boxes against tiles, gravity, jumps that add to the vertical speed whenever any ground lies below the player's
/// centre, ground that falls when touched, deadly tiles and objects, pit triggers and the finish. Coordinates are in
/// tiles with y growing downward, as in the map.
/// </summary>
public sealed class RouteSimulator
{
    const float STEP = 1f / 60f;
    const float GRAVITY = 39.2f;
    const float JUMP_SPEED = 15.9f;
    const float RUN_SPEED = 500f / 60f;
    const float HALF_WIDTH = 10f / 16f / 2f;
    const float HALF_HEIGHT = 22f / 16f / 2f;
    const float TOUCH = 0.02f;
    const float PLANT_SIZE = 0.75f;
    const int DELAYED_FALL_FRAMES = 12;
    const int FRAMES_AFTER_ROUTE = 120;

    sealed class Group
    {
        public string name;
        public bool ground, deadly, delayed, falls;
        public readonly List<(int x, int y)> cells = new();
        public int touchedFrame = -1;
        public float offset, speed;
    }

    readonly record struct Box(float left, float top, float right, float bottom)
    {
        public bool Overlaps(Box o, float pad = 0) =>
            left - pad < o.right && o.left < right + pad && top - pad < o.bottom && o.top < bottom + pad;
    }

    public readonly record struct Result(bool finished, bool unlocked, string ending, int frame, float x, float y, List<string> trace);

    readonly StageMap map;
    readonly List<Group> groups = new();
    readonly List<(Box box, string type)> triggers = new();
    readonly List<Box> deadlyObjects = new();
    float px, py, vx, vy;

    public RouteSimulator(StageMap map)
    {
        this.map = map;
        foreach (var layer in map.layers.Where(l => l.isCollider))
        {
            var components = layer.Property("components") ?? "";
            var g = new Group
            {
                name = layer.name,
                ground = layer.Property("layer") == LayerKinds.GROUND_LAYER,
                deadly = layer.Property("tag") == "Spike",
                falls = components.Contains("FakeForeground"),
                delayed = components.Contains("FakeForegroundDelayed"),
            };
            for (int i = 0; i < layer.gids.Length; i++)
                if (layer.gids[i] != 0) g.cells.Add((i % map.width, i / map.width));
            groups.Add(g);
        }
        const float T = StageMap.TILE_PIXELS;
        foreach (var o in map.objects)
        {
            switch (o.type)
            {
                case "HiddenBlock":
                    var block = new Group { name = "HiddenBlock", ground = true };
                    for (int x = (int)(o.x / T); x < (int)((o.x + o.width) / T); x++)
                        for (int y = (int)(o.y / T); y < (int)((o.y + o.height) / T); y++) block.cells.Add((x, y));
                    groups.Add(block);
                    break;
                case "PlantPurple" or "PlantOrange" or "Spike":
                    float cx = o.x / T, by = o.y / T;
                    deadlyObjects.Add(new Box(cx - PLANT_SIZE / 2, by - PLANT_SIZE, cx + PLANT_SIZE / 2, by));
                    break;
                case "DeathFall" or "Finish" or "StageUnlock":
                    triggers.Add((new Box(o.x / T, o.y / T, (o.x + o.width) / T, (o.y + o.height) / T), o.type));
                    break;
                case "Player":
                    px = o.x / T;
                    py = o.y / T - HALF_HEIGHT;
                    break;
            }
        }
    }

    public Result Run(Route route)
    {
        var frames = new List<string>();
        foreach (var (n, buttons, _) in route.runs)
            for (int i = 0; i < n; i++) frames.Add(buttons);
        for (int i = 0; i < FRAMES_AFTER_ROUTE; i++) frames.Add("-");

        var trace = new List<string>();
        bool grounded = true, jumpRequested = false, unlocked = false, jumpHeld = false;
        for (int frame = 0; frame < frames.Count; frame++)
        {
            // Physics step: ground test, jump, motion, contacts.
            grounded = GroundBelow();
            if (jumpRequested) { vy -= JUMP_SPEED; jumpRequested = false; }
            foreach (var g in groups.Where(g => g.falls && g.touchedFrame >= 0 && frame - g.touchedFrame >= (g.delayed ? DELAYED_FALL_FRAMES : 1)))
            {
                g.speed += GRAVITY * STEP;
                g.offset += g.speed * STEP;
            }
            vy += GRAVITY * STEP;
            MoveX(vx * STEP);
            MoveY(vy * STEP);

            var me = PlayerBox();
            foreach (var g in groups)
                if (Touches(g, me))
                {
                    if (g.deadly) return End(false, unlocked, $"killed by {g.name}", frame, trace);
                    if (g.falls && g.touchedFrame < 0) g.touchedFrame = frame;
                }
            if (deadlyObjects.Any(b => b.Overlaps(me))) return End(false, unlocked, "killed by a plant or spike", frame, trace);
            foreach (var (box, type) in triggers)
            {
                if (!box.Overlaps(me)) continue;
                if (type == "DeathFall") return End(false, unlocked, "fell into a pit", frame, trace);
                if (type == "StageUnlock") unlocked = true;
                if (type == "Finish") return End(true, unlocked, "finished", frame, trace);
            }
            if (py > map.height + 20) return End(false, unlocked, "fell out of the map", frame, trace);

            // Frame step: the jump request and the running speed.
            var b = frames[frame];
            bool jumpDown = b.Contains('J') && !jumpHeld;
            jumpHeld = b.Contains('J');
            if (jumpDown && grounded) jumpRequested = true;
            vx = b.Contains('R') ? RUN_SPEED : b.Contains('L') ? -RUN_SPEED : 0;
            if (frame % 60 == 0) trace.Add($"t={frame / 60}s x={px:0.00} y={py + HALF_HEIGHT:0.00}");
        }
        return End(false, unlocked, "route ended before the finish", frames.Count, trace);
    }

    Result End(bool finished, bool unlocked, string how, int frame, List<string> trace) =>
        new(finished, unlocked, how, frame, px, py + HALF_HEIGHT, trace);

    Box PlayerBox() => new(px - HALF_WIDTH, py - HALF_HEIGHT, px + HALF_WIDTH, py + HALF_HEIGHT);

    static Box CellBox(Group g, (int x, int y) c) => new(c.x, c.y + g.offset, c.x + 1, c.y + 1 + g.offset);

    static bool Touches(Group g, Box me) => g.cells.Any(c => CellBox(g, c).Overlaps(me, TOUCH));

    bool GroundBelow() =>
        groups.Any(g => g.ground && g.cells.Any(c => c.x <= px && px < c.x + 1 && c.y + g.offset >= py - 0.001f));

    IEnumerable<Box> SolidsNear(Box me)
    {
        // A hair smaller than the player, so resting exactly on a floor is not an overlap.
        me = new Box(me.left + 0.001f, me.top + 0.001f, me.right - 0.001f, me.bottom - 0.001f);
        foreach (var g in groups)
            foreach (var c in g.cells)
            {
                var box = CellBox(g, c);
                if (box.Overlaps(me)) yield return box;
            }
    }

    void MoveX(float dx)
    {
        px += dx;
        foreach (var box in SolidsNear(PlayerBox()).ToList())
        {
            if (dx > 0) px = Math.Min(px, box.left - HALF_WIDTH);
            else if (dx < 0) px = Math.Max(px, box.right + HALF_WIDTH);
        }
    }

    void MoveY(float dy)
    {
        py += dy;
        foreach (var box in SolidsNear(PlayerBox()).ToList())
        {
            if (dy > 0) { py = Math.Min(py, box.top - HALF_HEIGHT); vy = 0; }
            else if (dy < 0) { py = Math.Max(py, box.bottom + HALF_HEIGHT); vy = 0; }
        }
    }
}
