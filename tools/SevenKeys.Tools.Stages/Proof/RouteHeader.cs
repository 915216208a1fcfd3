using System.Globalization;
using System.Numerics;

namespace SevenKeys.Tools.Stages;

/// <summary>
/// The one header of a route and of the replay recorded from it: "key: value" lines, in a route file as they stand and
/// in a replay as comment lines ("# goal: ..."). "route: key" names the route ("main" is the stage's road to its
/// finish, written to &lt;scene&gt;.txt; any other name to &lt;scene&gt;_&lt;name&gt;.txt); "needs: hasCellKey hasForestKey" lists
/// saved values set true before it plays (optional); "proves: isPriestUnlocked" the saved value it must leave true
/// (optional); the goal line "goal: &lt;kind&gt; [priest] [&lt;key type&gt;] [at x y]": the kind is "finish", "key",
/// "questbox", "lift" or the type of the quest place used, "priest" plays as the Priest, x y is where the player's feet
/// end, in world units (tiles, y up from the map's bottom): written by the recorder, and the proof of a lift.
/// </summary>
public sealed record RouteHeader(string scene, string name, string kind, string keyType, bool priest, Vector2? end,
    IReadOnlyList<string> needs, string proves)
{
    public const string MAIN_ROUTE = "main";
    public const string FINISH = "finish", KEY = "key", QUEST_BOX = "questbox", LIFT = "lift";
    /// <summary>The quest places a detour proves by using them, by object type.</summary>
    public static readonly IReadOnlyList<string> QUEST_PLACES = ["PriestCell", "Bridge", "ForestKeyLocker", "PoisonKeyLocker",
        "FrozenKeyLocker", "SilverKeyLocker", "RoyalKeyLocker"];
    /// <summary>Every kind a goal line may name.</summary>
    public static readonly IReadOnlyList<string> GOAL_KINDS = [FINISH, KEY, QUEST_BOX, LIFT, .. QUEST_PLACES];
    const string SOURCES = "sources";

    /// <summary>What a replay was recorded from ("map 1a2b... route 3c4d..."), as its "sources:" line says; null for a
    /// route file's header and for a replay recorded before replays carried it.</summary>
    public string sources { get; init; }

    public bool isMain => name == MAIN_ROUTE;

    /// <summary>The replay file this route is recorded to: &lt;scene&gt;.txt for the main road, &lt;scene&gt;_&lt;name&gt;.txt else.</summary>
    public string replayFileName => isMain ? $"{scene}.txt" : $"{scene}_{name}.txt";

    /// <summary>
    /// Reads the header lines (with or without the leading "# " of a replay); <paramref name="source"/> names the file in
    /// every refusal. A replay's name (&lt;scene&gt;_&lt;name&gt;.txt) stands for a missing "route:" line.
    /// </summary>
    public static RouteHeader Parse(IEnumerable<string> lines, string scene, string source, string defaultName = null)
    {
        var values = new Dictionary<string, string>();
        foreach (var raw in lines)
        {
            string line = raw.TrimStart('#').Trim();
            int colon = line.IndexOf(": ", StringComparison.Ordinal);
            if (colon > 0 && !line[..colon].Contains(' ')) values.TryAdd(line[..colon], line[(colon + 2)..].Trim());
        }
        string name = values.GetValueOrDefault("route") ?? defaultName ?? throw new FormatException($"{source}: no \"route:\" line");
        var goal = values.GetValueOrDefault("goal")?.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            ?? (name == MAIN_ROUTE ? ["finish"] : throw new FormatException($"{source}: route {name} has no \"goal:\" line"));
        if (goal.Length == 0) throw new FormatException($"{source}: route {name} has an empty \"goal:\" line");

        Vector2? end = null;
        int at = Array.IndexOf(goal, "at");
        var words = at < 0 ? goal : goal[..at];
        if (at >= 0)
        {
            if (at < 1 || at + 3 != goal.Length
                || !float.TryParse(goal[at + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                || !float.TryParse(goal[at + 2], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
                throw new FormatException($"{source}: the goal line \"{string.Join(' ', goal)}\" is not \"<kind> ... at x y\"");
            end = new Vector2(x, y);
        }
        string kind = words[0];
        if (!GOAL_KINDS.Contains(kind) && !kind.EndsWith("KeyPickup"))
            throw new FormatException($"{source}: route {name}: the goal \"{kind}\" is no kind of goal ({string.Join(", ", GOAL_KINDS)})"
                + Engine.Tiled.ClosestName.Hint(kind, GOAL_KINDS));
        string keyType = words.Skip(1).FirstOrDefault(w => w.EndsWith("KeyPickup"));
        if (kind == "key" && keyType == null) throw new FormatException($"{source}: route {name}: a key goal names no key type");
        if (kind.EndsWith("KeyPickup")) throw new FormatException($"{source}: route {name}: a key goal reads \"key {kind}\", not \"{kind}\"");
        var needs = (values.GetValueOrDefault("needs") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return new RouteHeader(scene, name, kind, keyType, words.Contains("priest"), end, needs, values.GetValueOrDefault("proves"))
            { sources = values.GetValueOrDefault(SOURCES) };
    }

    /// <summary>The header of a replay file: its leading comment lines; the scene and the route's name come from the file name.</summary>
    public static RouteHeader ReadReplay(string path)
    {
        string file = Path.GetFileNameWithoutExtension(path);
        string scene = SceneOfReplay(file);
        int cut = scene.Length < file.Length ? scene.Length : -1;
        var header = File.ReadLines(path).TakeWhile(l => l.StartsWith('#'));
        return Parse(header, scene, Path.GetFileName(path), cut < 0 ? MAIN_ROUTE : file[(cut + 1)..]);
    }

    /// <summary>The stage a replay file belongs to, by its name: "Chapter_2_2" of "Chapter_2_2_lift"; a name that starts
    /// with no stage of the catalogue is taken whole.</summary>
    public static string SceneOfReplay(string fileName)
    {
        for (int cut = fileName.IndexOf('_'); cut > 0; cut = fileName.IndexOf('_', cut + 1))
            if (Stage.StageCatalogue.Find(fileName[..cut]) != null) return fileName[..cut];
        return fileName;
    }

    /// <summary>The header as replay comment lines, with where the recorded run ended and what it was recorded from.</summary>
    public IEnumerable<string> ReplayLines(Vector2 recordedEnd, string recordedFrom = null)
    {
        if (recordedFrom != null) yield return $"{SOURCES}: {recordedFrom}";
        yield return $"route: {name}";
        if (needs.Count > 0) yield return $"needs: {string.Join(' ', needs)}";
        if (proves != null) yield return $"proves: {proves}";
        yield return FormattableString.Invariant(
            $"goal: {kind}{(priest ? " priest" : "")}{(keyType != null ? " " + keyType : "")} at {recordedEnd.X:0.00} {recordedEnd.Y:0.00}");
    }
}
