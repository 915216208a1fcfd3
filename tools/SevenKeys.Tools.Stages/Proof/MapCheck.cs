using System.Numerics;
using SevenKeys.Engine.Tiled;
using SevenKeys.Engine;
using SevenKeys.Stage;

namespace SevenKeys.Tools.Stages;

/// <summary>
/// What every stage map must hold beside its tiles, checked on the map as the game reads it and on the stage as the
/// game builds it: the stage is closed around the map, its finish reaches from the floor to the ceiling, no sign talks
/// over the player's start, and every key, the quest box, every lift and every quest place has a recorded detour of
/// its own that uses it.
/// </summary>
public sealed class MapCheck(Func<GameOptions, SevenKeysGame> newGame, string contentRoot)
{
    const float T = 16f;
    /// <summary>A sign shows its text while the player is within a few tiles: none may greet him at the start.</summary>
    public const float SIGN_CLEAR_OF_START_TILES = 5f;
    /// <summary>How near a lift's detour must end to the top of the lift at the end of its travel.</summary>
    const float LIFT_END_NEAR_TILES = 0.5f;
    /// <summary>The quest places a detour proves by using them, by object type.</summary>
    static readonly string[] QUEST_PLACES = ["PriestCell", "Bridge", "ForestKeyLocker", "PoisonKeyLocker", "FrozenKeyLocker",
        "SilverKeyLocker", "RoyalKeyLocker"];
    static readonly string[] BOUNDS = ["StageWallLeft", "StageWallRight", "StageCeiling", "StageDeathFall"];

    string ReplayFolder => Path.Combine(contentRoot, "replays");

    /// <summary>Every fault of the scene's map, one line each naming the map; none when it is sound.</summary>
    /// <param name="detours">The headers of the scene's recorded detours, when the caller has read them already.</param>
    public List<string> Failures(string scene, List<RouteHeader> detours = null)
    {
        string file = $"{scene}.tmj";
        TiledMap map;
        try { map = TiledMapReader.Read(Path.Combine(contentRoot, "maps", file)); }
        catch (Exception e) when (e is TiledMapException or IOException or FormatException) { return [$"{file}: {e.Message}"]; }
        var objects = map.layers.OfType<TiledObjectLayer>().SelectMany(l => l.objects).ToList();
        var failures = new List<string>();
        failures.AddRange(SignsClearOfTheStart(file, objects));
        failures.AddRange(FinishesFromFloorToCeiling(file, map, objects));
        failures.AddRange(Unproved(file, map, objects, detours ?? DetoursOf(scene)));
        failures.AddRange(OpenBounds(file, scene, map));
        return failures;
    }

    /// <summary>The headers of the scene's recorded detours.</summary>
    public List<RouteHeader> DetoursOf(string scene) =>
        Directory.GetFiles(ReplayFolder, scene + "_*.txt").Order().Select(RouteHeader.ReadReplay).ToList();

    public static IEnumerable<string> SignsClearOfTheStart(string file, List<TiledObject> objects)
    {
        var player = objects.FirstOrDefault(o => o.type == "Player");
        if (player == null) { yield return $"{file}: no Player object: the stage has no start"; yield break; }
        foreach (var sign in objects.Where(o => o.type == "Sign" && Math.Abs(o.x - player.x) <= SIGN_CLEAR_OF_START_TILES * T))
            yield return $"{file}: the sign \"{sign.properties.GetString("text")}\" (object {sign.id}) shows over the player's start";
    }

    /// <summary>
    /// Each finish reaches from the floor it stands on up to the stage's ceiling, so no jump carries the player over
    /// it or under it to the ground beyond.
    /// </summary>
    public static IEnumerable<string> FinishesFromFloorToCeiling(string file, TiledMap map, List<TiledObject> objects)
    {
        float ceiling = StageBounds.Top(map);
        var ground = map.layers.OfType<TiledTileLayer>().Where(l => l.properties.GetBool("collider") && !l.properties.GetBool("trigger")
            && l.properties.GetString("layer") == "Ground" && l.properties.GetString("components", "").Length == 0).ToList();
        foreach (var finish in objects.Where(o => o.type == "Finish"))
        {
            float top = map.height - finish.y / T, bottom = map.height - (finish.y + finish.height) / T;
            if (top < ceiling)
                yield return $"{file}: the Finish (object {finish.id}) reaches up to {top}, under the stage's ceiling at {ceiling}: a jump clears it";
            // The row under its bottom edge is ground in every column it covers (its bottom edge lies on a tile's top).
            int row = (int)MathF.Round((finish.y + finish.height) / T);
            bool onFloor = bottom == MathF.Round(bottom) && row < map.height;
            for (int x = (int)MathF.Floor(finish.x / T); onFloor && x < MathF.Ceiling((finish.x + finish.width) / T); x++)
                onFloor = ground.Any(l => l.TileGidAt(x, row) != 0);
            if (!onFloor) yield return $"{file}: the Finish (object {finish.id}) does not stand on the floor: the player can pass under it";
        }
    }

    /// <summary>Each key, the quest box, each quest place and each lift without a detour that proves it.</summary>
    public static IEnumerable<string> Unproved(string file, TiledMap map, List<TiledObject> objects, List<RouteHeader> detours)
    {
        foreach (var key in objects.Where(o => o.type.EndsWith("KeyPickup")))
            if (!detours.Any(g => g.kind == "key" && g.keyType == key.type)) yield return $"{file}: no detour takes the {key.type} (object {key.id})";
        if (objects.Any(o => o.type == "QuestBox") && !detours.Any(g => g.kind == "questbox" && g.priest))
            yield return $"{file}: no detour breaks the quest box as the Priest";
        foreach (var place in objects.Where(o => QUEST_PLACES.Contains(o.type)))
            if (!detours.Any(g => g.kind == place.type)) yield return $"{file}: no detour uses the {place.type} (object {place.id})";

        // Each lift's detour ends with the player on that lift at the end of its travel; no detour proves two lifts.
        var free = detours.Where(g => g.kind == "lift").ToList();
        foreach (var lift in objects.Where(o => o.type == "Lift"))
        {
            var top = new Vector2(lift.x / T + lift.properties.GetFloat("travelX"), map.height - lift.y / T + lift.properties.GetFloat("travelY"));
            var own = free.FirstOrDefault(g => g.end is { } end && end.X >= top.X - LIFT_END_NEAR_TILES
                && end.X <= top.X + lift.width / T + LIFT_END_NEAR_TILES && MathF.Abs(end.Y - top.Y) < LIFT_END_NEAR_TILES);
            if (own == null) yield return $"{file}: no detour rides the lift at x {lift.x / T} (object {lift.id}) to its end at {top}";
            else free.Remove(own);
        }
    }

    /// <summary>The walls beyond both ends, the ceiling and the fall below, as the game builds the stage.</summary>
    IEnumerable<string> OpenBounds(string file, string scene, TiledMap map)
    {
        using var play = new StagePlay(newGame, contentRoot, scene);
        var stage = play.game.engine.Scenes.activeScene;
        foreach (var name in BOUNDS)
        {
            var box = stage?.Find(name)?.GetComponent<BoxCollider>();
            if (box == null) { yield return $"{file}: the stage has no {name}: the player can leave it"; continue; }
            var (centre, size) = (box.transform.position, box.size);
            bool closes = name switch
            {
                "StageWallLeft" => centre.X + size.X / 2 <= 0,
                "StageWallRight" => centre.X - size.X / 2 >= map.width,
                "StageCeiling" => centre.Y - size.Y / 2 >= map.height,
                _ => centre.Y + size.Y / 2 <= 0,
            };
            bool spans = name is "StageWallLeft" or "StageWallRight"
                ? centre.Y - size.Y / 2 <= 0 && centre.Y + size.Y / 2 >= map.height
                : centre.X - size.X / 2 <= 0 && centre.X + size.X / 2 >= map.width;
            if (!closes || !spans) yield return $"{file}: the {name} at {centre} ({size}) does not close the map's {map.width} x {map.height} tiles";
        }
    }
}
