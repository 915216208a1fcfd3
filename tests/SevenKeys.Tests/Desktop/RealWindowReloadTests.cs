using System.Text.Json;

namespace SevenKeys.Tests.Desktop;

/// <summary>
/// The developer's edit and see in the real window: a stage map saved while the stage plays is built again by the
/// window's own scene load, away from the drawing thread, and the player goes on where he stood.
/// </summary>
[Collection(OwnProcessCollections.DESKTOP_WINDOWS)]
public class RealWindowReloadTests : IDisposable
{
    const int TIMEOUT_SECONDS = 90;
    const string STAGE = "Chapter_1_1";
    /// <summary>He runs right for two seconds and stands; the map is saved once he stands, and the run goes on long
    /// enough for the rebuilt stage to show.</summary>
    const string REPLAY = "10 -\n150 R\n990 -\n";
    const int STOOD_FRAME = 360, LAST_FRAME = 1140, QUIT_AFTER = 1150;
    const string SIGN_TEXT = "\"Jump: {jump}\"";
    /// <summary>PNG rows below the title band, and the share of their pixels that must be alike in the two pictures.</summary>
    const int SCENERY_FROM_ROW = 160;
    const double SAME_SCENERY_SHARE = 0.9;

    readonly string folder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", "reload-" + Guid.NewGuid().ToString("N"));

    public RealWindowReloadTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>A content folder of links to the real one, with copies of the stage's map and the tilesets to edit.</summary>
    string ScratchContent(out string mapPath)
    {
        var real = Path.Combine(AppContext.BaseDirectory, "content");
        var content = Path.Combine(folder, "content");
        Directory.CreateDirectory(Path.Combine(content, "maps"));
        Directory.CreateDirectory(Path.Combine(content, "tilesets"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(real))
        {
            var name = Path.GetFileName(entry);
            if (name is "maps" or "tilesets") continue;
            var link = Path.Combine(content, name);
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(link, entry);
            else File.CreateSymbolicLink(link, entry);
        }
        foreach (var file in Directory.GetFiles(Path.Combine(real, "tilesets")))
            File.Copy(file, Path.Combine(content, "tilesets", Path.GetFileName(file)));
        mapPath = Path.Combine(content, "maps", STAGE + ".tmj");
        File.Copy(Path.Combine(real, "maps", STAGE + ".tmj"), mapPath);
        return content;
    }

    static (double x, double y) PlayerIn(string shot)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(shot + ".json"));
        return (doc.RootElement.GetProperty("playerX").GetDouble(), doc.RootElement.GetProperty("playerY").GetDouble());
    }

    [RealWindowFact]
    public void A_stage_saved_while_it_plays_is_built_again_by_the_windows_load_with_the_player_where_he_stood()
    {
        var content = ScratchContent(out var mapPath);
        string replay = Path.Combine(folder, "run_then_stand.txt");
        File.WriteAllText(replay, REPLAY);
        string stood = Path.Combine(folder, "stood.png"), last = Path.Combine(folder, "last.png");

        var running = Task.Run(() => RealWindowTests.RunDesktop(new Dictionary<string, string>
        {
            ["SEVENKEYS_DATA"] = Path.Combine(folder, "data"),
            ["SEVENKEYS_CONTENT"] = content,
            ["SEVENKEYS_DEVELOPER"] = "1",
            ["SEVENKEYS_SCENE"] = STAGE,
            ["SEVENKEYS_REPLAY"] = replay,
            ["SEVENKEYS_SCREENSHOTS"] = $"{STOOD_FRAME}:{stood},{LAST_FRAME}:{last}",
            ["SEVENKEYS_QUIT_AFTER"] = QUIT_AFTER.ToString(),
        }, TIMEOUT_SECONDS));
        // Once he stands, the designer saves the map with a sign's words changed.
        while (!File.Exists(stood + ".json") && !running.IsCompleted) Thread.Sleep(20);
        Thread.Sleep(100);
        var map = File.ReadAllText(mapPath);
        Assert.Contains(SIGN_TEXT, map);
        File.WriteAllText(mapPath, map.Replace(SIGN_TEXT, "\"Jump: {jump}, now built again\""));
        File.SetLastWriteTimeUtc(mapPath, DateTime.UtcNow.AddSeconds(5));
        var (exitCode, output) = running.Result;

        Assert.True(exitCode == 0, $"the desktop program ended with {exitCode}:\n{output}");
        Assert.Single(output.Split('\n'), l => l.Contains($"saved: {STAGE} is built again from it", StringComparison.Ordinal));
        Assert.DoesNotContain("Fault in", output);
        Assert.True(File.Exists(last), $"no picture of the rebuilt stage:\n{output}");
        var (x0, y0) = PlayerIn(stood);
        var (x1, y1) = PlayerIn(last);
        Assert.True(Math.Abs(x1 - x0) < 4 && Math.Abs(y1 - y0) < 4, $"the player stood at ({x0}, {y0}) and is at ({x1}, {y1}) in the picture");
        RealWindowTests.AssertPlayerIsDrawn(PngPicture.Read(last), File.ReadAllText(last + ".json"), LAST_FRAME);
        // The view is where it was: below the title band (shown only in the first picture) the stage looks the same, as
        // it would not with the player, and the camera on him, back at the stage's start.
        var before = PngPicture.Read(stood);
        var after = PngPicture.Read(last);
        int same = 0, all = 0;
        for (int j = SCENERY_FROM_ROW; j < after.height; j++)
            for (int i = 0; i < after.width; i++, all++)
                if (before[i, j] == after[i, j]) same++;
        Assert.True(same >= all * SAME_SCENERY_SHARE, $"only {same} of {all} pixels of the stage are as they were before the save");
    }
}
