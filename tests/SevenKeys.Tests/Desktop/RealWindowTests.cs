using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace SevenKeys.Tests.Desktop;

/// <summary>
/// Starts the real desktop program in a window, plays a short run-and-jump into the first stage and checks the
/// frames it saved: real pictures, and the player's sprite where the program says the player is.
/// </summary>
[Collection(OwnProcessCollections.DESKTOP_WINDOWS)]
public class RealWindowTests
{
    const int TIMEOUT_SECONDS = 60;
    // The stage title card covers the first seconds of a stage; the later frames show the stage itself.
    static readonly int[] SCREENSHOT_FRAMES = { 30, 560, 620 };
    const int QUIT_AFTER_FRAME = 630;
    const string REPLAY = """
        # stand, run right, jump while running, land and stop
        520 -
        40  R
        1   RJ
        40  R
        60  -
        """;
    const int MIN_DISTINCT_COLOURS = 24;
    /// <summary>Half the side of the square looked at around the player's position, in PNG pixels (2 per game pixel).</summary>
    const int PLAYER_BOX_HALF = 10;
    /// <summary>PNG pixels of the sprite's own colours that must show there (a drawn character has hundreds).</summary>
    const int MIN_PLAYER_PIXELS = 32;
    /// <summary>How far along a row, in PNG pixels, the scenery's colours are gathered, clear of the player.</summary>
    const int SCENERY_DISTANCE = 48;

    [RealWindowFact]
    public void The_desktop_program_draws_the_first_stage_with_the_player_in_a_real_window()
    {
        string folder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", "window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string replay = Path.Combine(folder, "run_and_jump.txt");
            File.WriteAllText(replay, REPLAY);
            var shots = SCREENSHOT_FRAMES.Select(f => (frame: f, path: Path.Combine(folder, $"frame_{f}.png"))).ToArray();

            var (exitCode, output) = RunDesktop(new Dictionary<string, string>
            {
                ["SEVENKEYS_DATA"] = Path.Combine(folder, "data"),
                ["SEVENKEYS_SCENE"] = "Chapter_1_1",
                ["SEVENKEYS_REPLAY"] = replay,
                ["SEVENKEYS_SCREENSHOTS"] = string.Join(",", shots.Select(s => $"{s.frame}:{s.path}")),
                ["SEVENKEYS_QUIT_AFTER"] = QUIT_AFTER_FRAME.ToString(),
            });

            Assert.True(exitCode == 0, $"the desktop program ended with {exitCode}:\n{output}");
            Assert.True(File.Exists(Path.Combine(folder, "data", "sevenkeys.log")), "the debug log file was not written");
            foreach (var (frame, path) in shots)
            {
                Assert.True(File.Exists(path), $"no screenshot of frame {frame}:\n{output}");
                var picture = PngPicture.Read(path);
                Assert.Equal((960, 540), (picture.width, picture.height));
                int colours = picture.pixels.Distinct().Count();
                Assert.True(colours > MIN_DISTINCT_COLOURS, $"frame {frame} has only {colours} colours: not a drawn scene");
            }

            var (last, lastPath) = shots[^1];
            AssertPlayerIsDrawn(PngPicture.Read(lastPath), File.ReadAllText(lastPath + ".json"), last);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [RealWindowFact]
    public void Arguments_a_launcher_passes_are_named_once_in_the_log_and_the_game_starts_as_usual()
    {
        string folder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", "window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string data = Path.Combine(folder, "data");
            var (exitCode, output) = RunDesktop(new Dictionary<string, string>
            {
                ["SEVENKEYS_DATA"] = data,
                ["SEVENKEYS_QUIT_AFTER"] = "30",
            }, TIMEOUT_SECONDS, "-launcher", "--store-id=42");

            Assert.True(exitCode == 0, $"the desktop program ended with {exitCode}:\n{output}");
            var log = File.ReadAllLines(Path.Combine(data, "sevenkeys.log"));
            Assert.Single(log, l => l.Contains("Arguments not used by the game, which starts as usual: '-launcher' '--store-id=42'"));
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    // The scenery behind the player (sky, parallax layers, tiles) repeats sideways, so its colours also show further
    // along the same rows; the sprite's own colours do not. Pixels near the player whose colour appears nowhere else in
    // their row, away from the player, are the sprite's.
    internal static void AssertPlayerIsDrawn(PngPicture picture, string json, int frame)
    {
        using var doc = JsonDocument.Parse(json);
        // A first scene without a player (a menu) has nothing to look for.
        if (!doc.RootElement.TryGetProperty("playerX", out var px)) return;
        int x = (int)Math.Round(px.GetDouble()), y = (int)Math.Round(doc.RootElement.GetProperty("playerY").GetDouble());
        Assert.InRange(x, 0, picture.width - 1);
        Assert.InRange(y, 0, picture.height - 1);

        int spritePixels = 0;
        var scenery = new HashSet<uint>();
        for (int j = Math.Max(0, y - PLAYER_BOX_HALF); j <= Math.Min(picture.height - 1, y + PLAYER_BOX_HALF); j++)
        {
            scenery.Clear();
            for (int i = 0; i < picture.width; i++)
                if (Math.Abs(i - x) > SCENERY_DISTANCE) scenery.Add(picture[i, j]);
            for (int i = Math.Max(0, x - PLAYER_BOX_HALF); i <= Math.Min(picture.width - 1, x + PLAYER_BOX_HALF); i++)
                if (!scenery.Contains(picture[i, j])) spritePixels++;
        }
        Assert.True(spritePixels >= MIN_PLAYER_PIXELS,
            $"frame {frame}: around the player at ({x}, {y}) only {spritePixels} pixels differ from the scenery behind");
    }

    internal static (int exitCode, string output) RunDesktop(Dictionary<string, string> variables, int timeoutSeconds = TIMEOUT_SECONDS,
        params string[] arguments)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "SevenKeys.Desktop.dll");
        Assert.True(File.Exists(program), $"the desktop program is not next to the tests: {program}");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(program);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("SEVENKEYS_", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(name);
        foreach (var (name, value) in variables) start.Environment[name] = value;

        return RunToEnd(start, timeoutSeconds);
    }

    /// <summary>Runs a program to its end, gathering what it prints; one that outlives the timeout is killed and
    /// fails the test.</summary>
    internal static (int exitCode, string output) RunToEnd(ProcessStartInfo start, int timeoutSeconds)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"{Path.GetFileName(start.FileName)} did not end within {timeoutSeconds} s:\n{output}");
        }
        process.WaitForExit(); // drains the output readers
        lock (output) return (process.ExitCode, output.ToString());
    }
}
