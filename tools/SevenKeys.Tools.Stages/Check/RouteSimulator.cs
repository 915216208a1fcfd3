namespace SevenKeys.Tools.Stages;

/// <summary>
/// A rough stand-in for the game's player physics, used to check a route against its map before the game runs it:
/// boxes against tiles, gravity, jumps that add to the vertical speed whenever any ground lies below the player's
/// centre, ground that falls when touched, deadly tiles and objects, pit triggers and the finish; props that an attack
/// breaks, the quest box (solid unless the Priest plays), lifts that carry the player, scenery that swaps, and keys.
/// Coordinates are in tiles with y growing downward, as in the map.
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
    const float PLANT_WIDTH = 0.75f;
    const float PLANT_HEIGHT = 0.7f;
    const int DELAYED_FALL_FRAMES = 12;
    const int FRAMES_AFTER_ROUTE = 120;
    const int FRAMES_PAST_FINISH = 30;
    const int MAX_FRAMES = 60 * 300;
    /// <summary>A jump pressed while falling this few frames before a landing is a coin toss in the game.</summary>
    const int LANDING_MARGIN_FRAMES = 5;

    /// <summary>Frames from the attack press to the opening of its hit window.</summary>
    const int HIT_DELAY_FRAMES = 8;
    /// <summary>How far outside a prop the player may stand and still break it.</summary>
    const float PROP_REACH = 0.5f;
    const int FRAMES_AFTER_GOAL = 30;
    /// <summary>Seconds a lift rests at the end of its travel before it goes home.</summary>
    const float LIFT_WAIT = 1.5f;
    /// <summary>A key's trigger: a square this wide, its centre this far above the key's point.</summary>
    const float KEY_SIZE = 0.75f, KEY_HOVER = 0.75f;

    sealed class Group
    {
        public string name;
        public bool ground, deadly, delayed, falls, breakable, questBox, active = true;
        public readonly List<(int x, int y)> cells = new();
        public int touchedFrame = -1;
        public float offset, speed, offsetX;
        // A lift: its travel (tiles, y down), how long it takes, and the frame it started (-1: waiting).
        public bool lift;
        public float travelX, travelY, duration;
        public int liftStart = -1;
        public bool arrived;
    }

    readonly record struct Box(float left, float top, float right, float bottom)
    {
        public bool Overlaps(Box o, float pad = 0) =>
            left - pad < o.right && o.left < right + pad && top - pad < o.bottom && o.top < bottom + pad;
    }

    public readonly record struct Result(bool finished, bool unlocked, string ending, int frame, float x, float y,
        List<string> trace, List<Route.Frame> frames, bool goalReached = false);

    readonly StageMap map;
    readonly List<Group> groups = new();
    readonly List<(Box box, string type)> triggers = new();
    readonly List<Box> deadlyObjects = new();
    readonly StageSource.Goal goal;
    readonly bool priest;
    float px, py, vx, vy;
    bool standing;
    Group standingOn;
    bool boxBroken;
    /// <summary>The type of the key the player took, if any.</summary>
    public string keyTaken { get; private set; }
    /// <summary>Frames the player stood on a lift: the waiting a route spends on rides.</summary>
    public int rideFrames { get; private set; }

    public RouteSimulator(StageMap map, StageSource.Goal goal = StageSource.Goal.Finish, bool priest = false)
    {
        this.map = map;
        this.goal = goal;
        this.priest = priest;
        foreach (var layer in map.layers.Where(l => l.isCollider))
        {
            var components = layer.Property("components") ?? "";
            var g = new Group
            {
                name = layer.name,
                ground = layer.Property("layer") == LayerKinds.GROUND_LAYER,
                active = layer.visible,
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
                    block.cells.AddRange(CellsUnder(o));
                    groups.Add(block);
                    break;
                case "PlantPurple" or "PlantOrange" or "Spike":
                    float cx = o.x / T, by = o.y / T;
                    deadlyObjects.Add(new Box(cx - PLANT_WIDTH / 2, by - PLANT_HEIGHT, cx + PLANT_WIDTH / 2, by));
                    break;
                case "Prop" or "QuestBox" or "Lift":
                    var solid = new Group { name = o.type, ground = true, breakable = o.type == "Prop", questBox = o.type == "QuestBox", lift = o.type == "Lift" };
                    solid.cells.AddRange(CellsUnder(o));
                    if (solid.lift)
                    {
                        solid.travelX = Float(o, "travelX");
                        solid.travelY = -Float(o, "travelY");
                        solid.duration = Float(o, "duration");
                    }
                    groups.Add(solid);
                    break;
                case var key when key.EndsWith("KeyPickup"):
                    float kx = o.x / T, ky = o.y / T;
                    triggers.Add((new Box(kx - KEY_SIZE / 2, ky - KEY_HOVER - KEY_SIZE / 2, kx + KEY_SIZE / 2, ky - KEY_HOVER + KEY_SIZE / 2), key));
                    break;
                case "EnvironmentChange" or "EnvironmentChange2" or "DeathFall" or "Finish" or "StageUnlock":
                    triggers.Add((new Box(o.x / T, o.y / T, (o.x + o.width) / T, (o.y + o.height) / T), o.type));
                    break;
                case "Player":
                    px = o.x / T;
                    py = o.y / T - HALF_HEIGHT;
                    break;
            }
        }
    }

    static float Float(MapObject o, string name) => Convert.ToSingle(o.properties.First(p => p.name == name).value);

    /// <summary>Drives the player along the route and returns what happened and the buttons of every frame.</summary>
    /// <summary>The tiles a rectangle object covers, column by column.</summary>
    static IEnumerable<(int x, int y)> CellsUnder(MapObject o)
    {
        const float T = StageMap.TILE_PIXELS;
        for (int x = (int)(o.x / T); x < (int)((o.x + o.width) / T); x++)
            for (int y = (int)(o.y / T); y < (int)((o.y + o.height) / T); y++) yield return (x, y);
    }

    public Result Run(Route route)
    {
        var trace = new List<string>();
        var frames = new List<Route.Frame>();
        bool grounded = true, jumpRequested = false, unlocked = false, jumpHeld = false;
        int move = 0, framesInMove = 0, idleAfter = 0;
        float startOfMoveX = px;
        int lastAirPress = -1000, lastLanding = -1000, attackFrame = -1000;
        for (int frame = 0; frame < MAX_FRAMES; frame++)
        {
            // Physics step: ground test, jump, motion, contacts.
            MoveLifts(frame);
            grounded = GroundBelow();
            if (jumpRequested) { vy -= JUMP_SPEED; jumpRequested = false; }
            foreach (var g in groups.Where(g => g.falls && g.touchedFrame >= 0 && frame - g.touchedFrame >= (g.delayed ? DELAYED_FALL_FRAMES : 1)))
            {
                g.speed += GRAVITY * STEP;
                g.offset += g.speed * STEP;
            }
            vy += GRAVITY * STEP;
            if (MoveX(vx * STEP)) trace.Add($"frame {frame}: ran into something at x={px:0.00} y={py + HALF_HEIGHT:0.00}");
            bool wasStanding = standing;
            MoveY(vy * STEP);
            if (standingOn is { lift: true, liftStart: < 0 }) standingOn.liftStart = frame;
            if (standingOn is { lift: true }) rideFrames++;
            if (standing && !wasStanding) lastLanding = frame;
            if (standing && !wasStanding && frame - lastAirPress <= LANDING_MARGIN_FRAMES)
                return End(false, unlocked, $"a jump pressed {frame - lastAirPress} frames before landing at x={px:0.00}: " +
                    "the landing eats it or not depending on a frame, so press it later", frame, trace, frames);

            var me = PlayerBox();
            foreach (var g in groups)
                if (Touches(g, me))
                {
                    if (g.deadly) return End(false, unlocked, $"killed by {g.name}", frame, trace, frames);
                    if (g.falls && g.touchedFrame < 0) g.touchedFrame = frame;
                }
            if (deadlyObjects.Any(b => b.Overlaps(me))) return End(false, unlocked, "killed by a plant or spike", frame, trace, frames);
            foreach (var (box, type) in triggers)
            {
                if (!box.Overlaps(me)) continue;
                if (type == "DeathFall") return End(false, unlocked, "fell into a pit", frame, trace, frames);
                if (type == "StageUnlock") unlocked = true;
                if (type.EndsWith("KeyPickup")) keyTaken = type;
                if (type is "EnvironmentChange" or "EnvironmentChange2") SwapScenery(type == "EnvironmentChange2");
                if (type == "Finish" && frames.Count > 0)
                {
                    // Run on a little past the trigger, so small differences in the game still reach it.
                    frames.Add(new Route.Frame("R", "into the finish"));
                    for (int i = 1; i < FRAMES_PAST_FINISH; i++) frames.Add(new Route.Frame("R", null));
                    frames.Add(new Route.Frame("-", "stand"));
                    for (int i = 1; i < FRAMES_PAST_FINISH; i++) frames.Add(new Route.Frame("-", null));
                    return End(true, unlocked, "finished", frame, trace, frames);
                }
            }
            if (py > map.height + 20) return End(false, unlocked, "fell out of the map", frame, trace, frames);
            // An extra route ends once all its moves are done, with its goal reached on the way (a lift: still riding it).
            bool goalDone = move >= route.moves.Count && goal switch
            {
                StageSource.Goal.Key => keyTaken != null,
                StageSource.Goal.QuestBox => boxBroken,
                StageSource.Goal.Lift => standingOn is { lift: true, arrived: true },
                _ => false,
            };
            if (goalDone)
            {
                frames.Add(new Route.Frame("-", "goal reached"));
                for (int i = 1; i < FRAMES_AFTER_GOAL; i++) frames.Add(new Route.Frame("-", null));
                return new Result(false, unlocked, $"{goal} reached", frame, px, py + HALF_HEIGHT, trace, frames, true);
            }

            // Frame step: the driver picks this frame's buttons, then the jump request and the running speed.
            string buttons = null, note = null;
            while (buttons == null && move < route.moves.Count)
            {
                var m = route.moves[move];
                bool right = m.x >= startOfMoveX;
                bool done = m.kind switch
                {
                    Route.MoveKind.RunTo => right ? px >= m.x : px <= m.x,
                    Route.MoveKind.Land => standing && frame - lastLanding >= m.frames,
                    _ => framesInMove >= m.frames,
                };
                if (done)
                {
                    move++;
                    framesInMove = 0;
                    startOfMoveX = px;
                    continue;
                }
                if (framesInMove == 0)
                {
                    note = m.note;
                    trace.Add($"frame {frame}: {m.kind} {m.note} at x={px:0.00} y={py + HALF_HEIGHT:0.00}{(standing ? "" : " (in the air)")}");
                }
                buttons = m.kind switch
                {
                    Route.MoveKind.RunTo => right ? "R" : "L",
                    Route.MoveKind.Jump => "RJ",
                    Route.MoveKind.Attack => framesInMove == 0 ? "A" : "-",
                    Route.MoveKind.RunFor or Route.MoveKind.Land => "R",
                    _ => "-",
                };
                framesInMove++;
            }
            if (buttons == null)
            {
                if (++idleAfter > FRAMES_AFTER_ROUTE) return End(false, unlocked, "route ended before the finish", frame, trace, frames);
                buttons = "-";
            }
            frames.Add(new Route.Frame(buttons, note));
            if (buttons == "A") attackFrame = frame;
            if (frame == attackFrame + HIT_DELAY_FRAMES) BreakInReach();
            bool jumpDown = buttons.Contains('J') && !jumpHeld;
            jumpHeld = buttons.Contains('J');
            if (jumpDown && grounded) jumpRequested = true;
            if (jumpDown && !standing && vy > 0) lastAirPress = frame;
            if (jumpDown && standing && frame - lastLanding <= LANDING_MARGIN_FRAMES)
                return End(false, unlocked, $"a jump pressed {frame - lastLanding} frames after landing at x={px:0.00}: " +
                    "a little later landing in the game turns it into a weak jump in the air, so press it later", frame, trace, frames);
            vx = buttons.Contains('R') ? RUN_SPEED : buttons.Contains('L') ? -RUN_SPEED : 0;
            if (frame % 60 == 0) trace.Add($"t={frame / 60}s x={px:0.00} y={py + HALF_HEIGHT:0.00}");
        }
        return End(false, unlocked, "too long", MAX_FRAMES, trace, frames);
    }

    void MoveLifts(int frame)
    {
        foreach (var g in groups.Where(g => g.lift && g.liftStart >= 0))
        {
            // Out, a rest at the far end, and back home, where it waits for the next rider.
            float t = (frame - g.liftStart) * STEP;
            float u = t < g.duration ? t / g.duration : t < g.duration + LIFT_WAIT ? 1f
                : Math.Max(0f, 1f - (t - g.duration - LIFT_WAIT) / g.duration);
            if (t >= g.duration) g.arrived = true;
            if (t >= 2 * g.duration + LIFT_WAIT) g.liftStart = -1;
            float eased = u * u * (3 - 2 * u);
            float dx = g.travelX * eased - g.offsetX, dy = g.travelY * eased - g.offset;
            g.offsetX += dx;
            g.offset += dy;
            if (standingOn == g) { px += dx; py += dy; }
        }
    }

    void BreakInReach()
    {
        var reach = PlayerBox();
        foreach (var g in groups.Where(g => g.active && (g.breakable || g.questBox && priest)))
            if (g.cells.Any(c => CellBox(g, c).Overlaps(reach, PROP_REACH)))
            {
                g.active = false;
                if (g.questBox) boxBroken = true;
            }
    }

    void SwapScenery(bool toSecond)
    {
        var first = groups.FirstOrDefault(g => g.name == LayerKinds.SCENERY_FIRST);
        var second = groups.FirstOrDefault(g => g.name == LayerKinds.SCENERY_SECOND);
        if (first == null || second == null || first.active != toSecond || second.active == toSecond) return;
        first.active = !toSecond;
        second.active = toSecond;
    }

    Result End(bool finished, bool unlocked, string how, int frame, List<string> trace, List<Route.Frame> frames) =>
        new(finished, unlocked, how, frame, px, py + HALF_HEIGHT, trace, frames);

    Box PlayerBox() => new(px - HALF_WIDTH, py - HALF_HEIGHT, px + HALF_WIDTH, py + HALF_HEIGHT);

    static Box CellBox(Group g, (int x, int y) c) => new(c.x + g.offsetX, c.y + g.offset, c.x + 1 + g.offsetX, c.y + 1 + g.offset);

    static bool Touches(Group g, Box me) => g.active && g.cells.Any(c => CellBox(g, c).Overlaps(me, TOUCH));

    bool GroundBelow() =>
        groups.Any(g => g.active && g.ground && g.cells.Any(c => c.x + g.offsetX <= px && px < c.x + 1 + g.offsetX && c.y + g.offset >= py - 0.001f));

    IEnumerable<(Box box, Group group)> SolidsNear(Box me)
    {
        // A hair smaller than the player, so resting exactly on a floor is not an overlap.
        me = new Box(me.left + 0.001f, me.top + 0.001f, me.right - 0.001f, me.bottom - 0.001f);
        foreach (var g in groups.Where(g => g.active))
            foreach (var c in g.cells)
            {
                var box = CellBox(g, c);
                if (box.Overlaps(me)) yield return (box, g);
            }
    }

    /// <summary>Moves sideways; true when something stopped the player.</summary>
    bool MoveX(float dx)
    {
        float wanted = px + dx;
        px = wanted;
        foreach (var (box, _) in SolidsNear(PlayerBox()).ToList())
        {
            if (dx > 0) px = Math.Min(px, box.left - HALF_WIDTH);
            else if (dx < 0) px = Math.Max(px, box.right + HALF_WIDTH);
        }
        return Math.Abs(px - wanted) > 1e-4f;
    }

    void MoveY(float dy)
    {
        standing = false;
        standingOn = null;
        py += dy;
        foreach (var (box, group) in SolidsNear(PlayerBox()).ToList())
        {
            if (dy > 0) { py = Math.Min(py, box.top - HALF_HEIGHT); vy = 0; standing = true; standingOn = group; }
            else if (dy < 0) { py = Math.Max(py, box.bottom + HALF_HEIGHT); vy = 0; }
        }
    }
}
