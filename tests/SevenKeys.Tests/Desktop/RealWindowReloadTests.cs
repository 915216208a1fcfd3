using System.Text.Json;
using SevenKeys.Tests.Stages;
using SevenKeys.Tests.Tiled;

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
    /// <summary>The words of the sign that the designer changes, as the map holds them.</summary>
    const string SIGN_TEMPLATE = "Jump: {jump}";
    /// <summary>PNG rows below the title band, and the share of their pixels that must be alike in the two pictures.</summary>
    const int SCENERY_FROM_ROW = 160;
    const double SAME_SCENERY_SHARE = 0.9;

    readonly string folder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", "reload-" + Guid.NewGuid().ToString("N"));

    public RealWindowReloadTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        scratch.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    readonly ScratchContent scratch = new(STAGE, copyTilesets: true);

    static (double x, double y) PlayerIn(string shot)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(shot + ".json"));
        return (doc.RootElement.GetProperty("playerX").GetDouble(), doc.RootElement.GetProperty("playerY").GetDouble());
    }

    [RealWindowFact]
    public void A_stage_saved_while_it_plays_is_built_again_by_the_windows_load_with_the_player_where_he_stood()
    {
        string content = scratch.root, mapPath = scratch.MapPath;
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
        var map = MapJson.Read(mapPath);
        var sign = map.OfType("Sign").Single(s => (string)MapJson.Property(s, "text")?["value"] == SIGN_TEMPLATE);
        MapJson.SetProperty(sign, "text", "string", SIGN_TEMPLATE + ", now built again");
        map.Write(mapPath);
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
