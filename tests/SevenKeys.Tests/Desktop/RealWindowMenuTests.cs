using System.Text;
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Tests.Desktop;

/// <summary>
/// The real program from its title screen: through every menu to a stage by keyboard alone and by mouse alone, and
/// from a finished last stage of a chapter through "Main Menu" back to the title screen, with a picture of each step.
/// The pictures are kept in the folder named by SEVENKEYS_SHOTS_KEEP, when it is set, for looking at.
/// </summary>
[Collection(OwnProcessCollections.DESKTOP_WINDOWS)]
public class RealWindowMenuTests
{
    const int LONG_RUN_SECONDS = 150;
    const int TITLE_WAIT = 60, AFTER_TITLE = 200, AFTER_KEY = 24, SCENE_LOAD = 200;
    const int MIN_GOLD_PIXELS = 40;

    /// <summary>An input replay built step by step, with pictures at chosen moments.</summary>
    sealed class Road
    {
        readonly StringBuilder replay = new();
        public readonly List<(int frame, string name)> shots = new();
        public int frame { get; private set; }

        public Road Wait(int frames, string pointer = "")
        {
            replay.Append($"{frames} - {pointer}\n");
            frame += frames;
            return this;
        }

        public Road Key(string button, int times = 1)
        {
            for (int i = 0; i < times; i++)
            {
                replay.Append($"2 {button}\n");
                frame += 2;
                Wait(AFTER_KEY);
            }
            return this;
        }

        public Road Click(int x, int y)
        {
            replay.Append($"2 M @{x},{y}\n");
            frame += 2;
            return Wait(AFTER_KEY, $"@{x},{y}");
        }

        public Road Shot(string name)
        {
            shots.Add((frame, name));
            return this;
        }

        public string text => replay.ToString();
    }

    [RealWindowFact]
    public void By_keyboard_alone_the_title_leads_through_every_menu_to_a_stage()
    {
        var road = new Road().Wait(TITLE_WAIT).Shot("title").Key("N").Wait(AFTER_TITLE).Shot("main")
            .Key("D").Key("N").Shot("keys").Key("N")                 // the key gallery and back
            .Key("D").Key("N").Shot("options").Key("N").Shot("confirm").Key("D").Key("N").Key("D", 5).Key("N") // options, no, past the record settings and the controls, back
            .Key("U", 2).Key("N").Shot("chapters").Key("N").Shot("chapter1").Key("D").Key("N").Shot("fade")
            .Wait(SCENE_LOAD + 560).Shot("stage").Key("E").Shot("pause").Key("D").Key("N").Shot("pauseOptions");
        var folder = Play(road, road.frame + 5);
        AssertTitle(folder, "title");
        foreach (var name in new[] { "stage", "pause", "pauseOptions" }) AssertShows(folder, name, player: true);
        foreach (var name in new[] { "main", "keys", "options", "confirm", "chapters", "chapter1" }) AssertShows(folder, name, player: false);
    }

    [RealWindowFact]
    public void By_mouse_alone_the_title_leads_to_a_stage()
    {
        var road = new Road().Wait(TITLE_WAIT, "@240,135").Click(240, 135).Wait(AFTER_TITLE, "@240,135")
            .Click(91, 81).Shot("chapters").Click(91, 73).Shot("chapter1").Click(111, 93).Wait(SCENE_LOAD + 560).Shot("stage");
        var folder = Play(road, road.frame + 5);
        AssertShows(folder, "chapter1", player: false);
        AssertShows(folder, "stage", player: true);
    }

    [RealWindowFact]
    public void From_a_finished_last_stage_main_menu_leads_back_to_the_title_screen()
    {
        var replayPath = Path.Combine(AppContext.BaseDirectory, "content", "replays", "Chapter_1_6.txt");
        var stage = InputReplay.Load(replayPath);
        var road = new Road().Wait(100).Shot("card").Key("D", 2).Key("N").Wait(6 * 60 + 120).Shot("title");
        var folder = Play(road, stage.totalFrames + road.frame + 5, File.ReadAllText(replayPath) + "\n", "Chapter_1_6", stage.totalFrames);
        AssertTitle(folder, "title");
        AssertShows(folder, "title", player: false);
    }

    /// <summary>Runs the program along the road (after a replay prefix, in a start scene) and returns the picture folder.</summary>
    static string Play(Road road, int quitAfter, string prefix = "", string scene = null, int prefixFrames = 0)
    {
        var folder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", "menus-" + Guid.NewGuid().ToString("N"));
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // The second stage of chapter 1 was reached in an earlier run, so its button can be chosen.
        var so = new SaveObject { is12Unlocked = true };
        SavedValues.Is12Unlocked.Save(new SaveLibrary(data, new DebugLog()), so);
        File.WriteAllText(Path.Combine(folder, "road.txt"), prefix + road.text);
        var variables = new Dictionary<string, string>
        {
            ["SEVENKEYS_DATA"] = data,
            ["SEVENKEYS_REPLAY"] = Path.Combine(folder, "road.txt"),
            ["SEVENKEYS_SCREENSHOTS"] = string.Join(",", road.shots.Select(s => $"{s.frame + prefixFrames}:{Path.Combine(folder, s.name + ".png")}")),
            ["SEVENKEYS_QUIT_AFTER"] = quitAfter.ToString(),
        };
        if (scene != null) variables["SEVENKEYS_SCENE"] = scene;
        var (exit, output) = RealWindowTests.RunDesktop(variables, LONG_RUN_SECONDS);
        Assert.True(exit == 0, output);
        var keep = Environment.GetEnvironmentVariable("SEVENKEYS_SHOTS_KEEP");
        if (!string.IsNullOrEmpty(keep))
        {
            var to = Path.Combine(keep, scene ?? "title-" + road.shots.Count);
            Directory.CreateDirectory(to);
            foreach (var png in Directory.GetFiles(folder, "*.png")) File.Copy(png, Path.Combine(to, Path.GetFileName(png)), true);
        }
        return folder;
    }

    static void AssertShows(string folder, string name, bool player)
    {
        var path = Path.Combine(folder, name + ".png");
        Assert.True(File.Exists(path), $"no picture {name}");
        var picture = PngPicture.Read(path);
        Assert.True(picture.pixels.Distinct().Count() > 24, $"{name} is not a drawn scene");
        bool hasPlayer = File.ReadAllText(path + ".json").Contains("playerX");
        Assert.True(hasPlayer == player, player ? $"{name} should show a stage" : $"{name} should still show the main menu");
    }

    /// <summary>The title screen's picture: the game's name written large in gold.</summary>
    static void AssertTitle(string folder, string name)
    {
        var picture = PngPicture.Read(Path.Combine(folder, name + ".png"));
        int gold = picture.pixels.Count(c =>
        {
            int r = (int)(c >> 24) & 255, g = (int)(c >> 16) & 255, b = (int)(c >> 8) & 255;
            return r > 240 && g > 200 && g < 230 && b > 90 && b < 130;
        });
        Assert.True(gold > MIN_GOLD_PIXELS, $"{name}: the game's name should show in gold ({gold} gold pixels)");
    }
}
