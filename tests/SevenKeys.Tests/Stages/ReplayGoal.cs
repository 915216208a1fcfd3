using System.Globalization;
using System.Numerics;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// The goal line of an extra replay, as the stage tool writes it: "# goal: key ForestKeyPickup at 97.28 8.68",
/// "# goal: questbox priest at x y", "# goal: lift at x y" (where the player's feet end, in world units).
/// </summary>
internal sealed record ReplayGoal(string kind, string keyType, bool priest, Vector2 end)
{
    const string PREFIX = "# goal: ";

    public static ReplayGoal Read(string path)
    {
        var words = File.ReadLines(path).First(l => l.StartsWith(PREFIX))[PREFIX.Length..].Split(' ');
        int at = Array.IndexOf(words, "at");
        var end = new Vector2(float.Parse(words[at + 1], CultureInfo.InvariantCulture), float.Parse(words[at + 2], CultureInfo.InvariantCulture));
        return new ReplayGoal(words[0], words.FirstOrDefault(w => w.EndsWith("KeyPickup")), words.Contains("priest"), end);
    }

    /// <summary>The extra replays of a stage, by path.</summary>
    public static IEnumerable<string> ExtrasOf(string scene) =>
        Directory.GetFiles(Path.Combine(StageRun.ContentRoot, "replays"), scene + "_*.txt").Order();
}
