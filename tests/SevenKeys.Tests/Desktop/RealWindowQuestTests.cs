using System.Globalization;
using SevenKeys.Engine;
using SevenKeys.Save;
using SevenKeys.Tools.Stages;

namespace SevenKeys.Tests.Desktop;

/// <summary>
/// The quests of chapters 4 and 5 in the real program: the saved values a quest replay's "# needs:" line names are
/// written into a fresh data folder by the game's own save code, the stage is started directly and the replay played
/// unpaced, a picture is taken once the quest is done, and afterwards the data folder must hold what the quest stores.
/// Started directly, a stage shows its title card as it does when entered by a scene change: a picture at its start
/// checks the card, and the quest's picture is taken after the card has gone.
/// </summary>
[Collection(OwnProcessCollections.DESKTOP_WINDOWS)]
public class RealWindowQuestTests
{
    /// <summary>Frames after the replay's last line, or after the title card if that goes later, at which the finished
    /// quest is pictured (the bridge and the door have moved by then), and the frame of the picture of the stage's start.</summary>
    const int QUEST_SHOWN_FRAMES = 90, START_FRAME = 30;
    const int MIN_DISTINCT_COLOURS = 24;
    /// <summary>The stage's title card covers about its first 8 seconds.</summary>
    const int TITLE_CARD_FRAMES = 8 * 60;

    /// <summary>The quest replay, the value it must leave stored as true (the bridge: the one its lockers set, kept).</summary>
    public static TheoryData<string, string> Quests => new()
    {
        { "Chapter_4_3_cell", "isPriestUnlocked" },
        { "Chapter_5_3_bridge", "isBridgeUnlocked" },
        { "Chapter_5_6_door", "isPrincessDoorOpened" },
    };

    [RealWindowTheory]
    [MemberData(nameof(Quests))]
    public void A_quest_replay_with_its_needs_stored_completes_in_the_window_and_stores_its_value(string replayName, string proves)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "replays", replayName + ".txt");
        var header = RouteHeader.ReadReplay(path);
        var needs = header.needs.Select(ByName).ToList();
        string scene = header.scene;

        var folder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", "quest-" + Guid.NewGuid().ToString("N"));
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        var saves = new SaveLibrary(data, new DebugLog());
        var so = new SaveObject();
        foreach (var value in needs)
        {
            value.SetBool(so, true);
            value.Save(saves, so);
        }

        // The player stands once the replay is done: a short quest waits out the title card before its picture.
        int end = Math.Max(InputReplay.Load(path).totalFrames, TITLE_CARD_FRAMES) + QUEST_SHOWN_FRAMES;
        var start = Path.Combine(folder, replayName + "_start.png");
        var done = Path.Combine(folder, replayName + ".png");
        var (exit, output) = RealWindowTests.RunDesktop(new Dictionary<string, string>
        {
            ["SEVENKEYS_DATA"] = data,
            ["SEVENKEYS_SCENE"] = scene,
            ["SEVENKEYS_REPLAY"] = path,
            ["SEVENKEYS_UNPACED"] = "1",
            ["SEVENKEYS_SCREENSHOTS"] = $"{START_FRAME}:{start},{end}:{done}",
            ["SEVENKEYS_QUIT_AFTER"] = (end + 5).ToString(CultureInfo.InvariantCulture),
        });
        Keep(folder);
        Assert.True(exit == 0, $"the desktop program ended with {exit}:\n{output}");

        foreach (var picture in new[] { start, done })
        {
            Assert.True(File.Exists(picture), $"no picture {picture}:\n{output}");
            int colours = PngPicture.Read(picture).pixels.Distinct().Count();
            Assert.True(colours > MIN_DISTINCT_COLOURS, $"{picture} has only {colours} colours: not a drawn stage");
            Assert.Contains("playerX", File.ReadAllText(picture + ".json"));
        }
        Assert.True(RealWindowCardTests.GoldPixels(PngPicture.Read(start)) > RealWindowCardTests.MIN_GOLD_PIXELS,
            $"{scene} started directly shows no title card");

        foreach (var value in needs.Append(ByName(proves)))
        {
            var read = new SaveObject();
            value.Load(new SaveLibrary(data, new DebugLog()), read);
            Assert.True(value.GetBool(read), $"{replayName}: {value} is not stored as true afterwards");
        }
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    static SavedValue ByName(string name) => SavedValues.All.Single(v => v.ToString() == name);

    static void Keep(string folder)
    {
        var keep = Environment.GetEnvironmentVariable("SEVENKEYS_SHOTS_KEEP");
        if (string.IsNullOrEmpty(keep)) return;
        var to = Path.Combine(keep, "quests");
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(folder, "*.png")) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
    }
}
