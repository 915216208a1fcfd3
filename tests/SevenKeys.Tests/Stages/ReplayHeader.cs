using System.Globalization;
using System.Numerics;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// The header of a stage's extra replay, as the stage tool writes it, in comment lines before the input:
/// "# needs: hasCellKey" (saved values set true before it plays; optional), "# proves: isPriestUnlocked" (the saved
/// value it must leave true; optional) and the goal line "# goal: &lt;kind&gt; [priest] [&lt;key type&gt;] at x y": the kind
/// is "key", "questbox", "lift" or the type of the quest place used, x y where the player's feet end, in world units.
/// </summary>
internal sealed record ReplayHeader(string file, string scene, string kind, string keyType, bool priest, Vector2 end,
    IReadOnlyList<string> needs, string proves)
{
    public static string ReplayFolder => Path.Combine(StageRun.ContentRoot, "replays");

    /// <summary>The header of the replay file; a header without a readable goal line is refused, naming the file.</summary>
    public static ReplayHeader Read(string path)
    {
        string file = Path.GetFileName(path);
        var header = File.ReadLines(path).TakeWhile(l => l.StartsWith('#')).ToList();
        string Line(string key) => header.FirstOrDefault(l => l.StartsWith($"# {key}: "))?[$"# {key}: ".Length..].Trim();

        var goal = Line("goal")?.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            ?? throw new FormatException($"{file}: no \"# goal:\" line");
        int at = Array.IndexOf(goal, "at");
        if (at < 1 || at + 3 != goal.Length
            || !float.TryParse(goal[at + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(goal[at + 2], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
            throw new FormatException($"{file}: the goal line \"{string.Join(' ', goal)}\" is not \"<kind> ... at x y\"");
        string kind = goal[0];
        string keyType = goal[1..at].FirstOrDefault(w => w.EndsWith("KeyPickup"));
        if (kind == "key" && keyType == null) throw new FormatException($"{file}: a key goal names no key type");
        if (kind.EndsWith("KeyPickup")) throw new FormatException($"{file}: a key goal reads \"key {kind} at x y\", not \"{kind} at x y\"");

        string scene = file[..file.IndexOf('_', "Chapter_1_1".Length)];
        var needs = (Line("needs") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return new ReplayHeader(file, scene, kind, keyType, goal[1..at].Contains("priest"), new Vector2(x, y), needs, Line("proves"));
    }

    /// <summary>The extra replays of a stage, by path: every "&lt;scene&gt;_&lt;name&gt;.txt" beside its finishing replay.</summary>
    public static IEnumerable<string> ExtrasOf(string scene) =>
        Directory.GetFiles(ReplayFolder, scene + "_*.txt").Order();
}
