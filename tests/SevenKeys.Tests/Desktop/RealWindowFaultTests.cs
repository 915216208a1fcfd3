using System.Text.Json;

namespace SevenKeys.Tests.Desktop;

/// <summary>
/// The real desktop program where things go wrong: a data folder where nothing can be saved, a player who climbs far
/// above the map, a machine without a sound card.
/// </summary>
[Collection(OwnProcessCollections.DESKTOP_WINDOWS)]
public class RealWindowFaultTests : IDisposable
{
    const int TIMEOUT_SECONDS = 150;
    readonly string folder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", "faults-" + Guid.NewGuid().ToString("N"));

    public RealWindowFaultTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    static string[] Lines(string output) => output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>Chapter_1_1 led into its poison plant, reloaded, and then played whole to the finish, with a plain file
    /// where the data folder should be: every save fails, and the game goes on.</summary>
    [RealWindowFact]
    public void With_no_save_possible_the_first_stage_plays_through_a_death_to_its_finish_without_stopping()
    {
        string dataFile = Path.Combine(folder, "data");
        File.WriteAllText(dataFile, "a plain file, not a folder");
        var run = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "content", "replays", "Chapter_1_1.txt"));
        int plant = Array.FindIndex(run, l => l.Contains("over the plant", StringComparison.Ordinal));
        string replay = Path.Combine(folder, "die_then_finish.txt");
        File.WriteAllLines(replay, run.Take(plant).Append("150 R").Append("150 -").Concat(run));
        string finish = Path.Combine(folder, "finish.png");

        var (exitCode, output) = RealWindowTests.RunDesktop(new Dictionary<string, string>
        {
            ["SEVENKEYS_DATA"] = dataFile,
            ["SEVENKEYS_SCENE"] = "Chapter_1_1",
            ["SEVENKEYS_REPLAY"] = replay,
            ["SEVENKEYS_SCREENSHOTS"] = $"2060:{finish}",
            ["SEVENKEYS_QUIT_AFTER"] = "2070",
        }, TIMEOUT_SECONDS);

        Assert.True(exitCode == 0, $"the desktop program ended with {exitCode}:\n{output}");
        var lines = Lines(output);
        Assert.DoesNotContain(lines, l => l.StartsWith("The game stopped", StringComparison.Ordinal));
        Assert.Equal(2, lines.Count(l => l.StartsWith("Fault in StageUnlocked11.OnTriggerEntry", StringComparison.Ordinal)));
        Assert.Single(lines, l => l.StartsWith("Fault in DeathCount.EveryFrame", StringComparison.Ordinal));
        Assert.True(File.Exists(finish), output);

        // Standard error carries the game's own lines only: no sound library chatter, at most one line about sound.
        Assert.DoesNotContain(lines, l => l.StartsWith("ALSA lib", StringComparison.Ordinal));
        Assert.InRange(lines.Count(l => l.Contains("audio", StringComparison.OrdinalIgnoreCase)), 0, 1);
    }

    /// <summary>Jump presses stack while ground lies below, so the knight can climb far above the map's top edge; the
    /// camera goes up with him.</summary>
    [RealWindowFact]
    public void A_player_who_climbs_above_the_map_stays_in_the_picture()
    {
        string replay = Path.Combine(folder, "climb.txt");
        // Wait out the title card, then press jump again and again in the air.
        File.WriteAllLines(replay, new[] { "500 -" }.Concat(Enumerable.Repeat("1 J\n8 -", 11)).Append("60 -"));
        var shots = new[] { 560, 600, 630 }.Select(f => (frame: f, path: Path.Combine(folder, $"climb_{f}.png"))).ToArray();

        var (exitCode, output) = RealWindowTests.RunDesktop(new Dictionary<string, string>
        {
            ["SEVENKEYS_DATA"] = Path.Combine(folder, "data"),
            ["SEVENKEYS_SCENE"] = "Chapter_1_1",
            ["SEVENKEYS_REPLAY"] = replay,
            ["SEVENKEYS_SCREENSHOTS"] = string.Join(",", shots.Select(s => $"{s.frame}:{s.path}")),
            ["SEVENKEYS_QUIT_AFTER"] = "640",
        });

        Assert.True(exitCode == 0, $"the desktop program ended with {exitCode}:\n{output}");
        foreach (var (frame, path) in shots)
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path + ".json"));
            double y = doc.RootElement.GetProperty("playerY").GetDouble();
            Assert.True(y is >= 0 and < 540, $"frame {frame}: the player is at y {y}, outside the picture");
        }
    }
}
