using SevenKeys.Engine;
using SevenKeys.Records;
using SevenKeys.Stage;
using SevenKeys.Tests.Records;

namespace SevenKeys.Tests.Desktop;

/// <summary>
/// The records in the real program: "Chapter_1_1" played with a death on its spikes and then cleared, the Stage Clear
/// card and the replay of both attempts; then the program started again on the same data folder, where the best
/// clear's ghost runs beside the player and the restart key starts the stage over. The pictures are kept in the
/// folder named by SEVENKEYS_SHOTS_KEEP, when it is set, for looking at. The frame at which the card shows is found
/// headless by the in-process half (<see cref="HeadlessHalf"/>); the window half runs beside the other tests.
/// </summary>
[Collection(OwnProcessCollections.DESKTOP_WINDOWS)]
public class RealWindowRecordsTests
{
    const int LONG_RUN_SECONDS = 150;
    const string STAGE = "Chapter_1_1";
    /// <summary>Frames after the card shows for its picture; after the replay's end, the press that replays the attempts
    /// and a picture of that.</summary>
    const int CARD_SHOT = 15, REPLAY_PRESS = 20, REPLAY_SHOT = 50;
    /// <summary>The second start: past the title card, the ghost just behind the player; the restart key; after it.</summary>
    const int GHOST_SHOT = 500, RESTART_PRESS = 520, RESTART_SHOT = 524;
    /// <summary>Where "New best" is written in the card's ribbon, in the picture's pixels (twice the game's).</summary>
    const int RIBBON_TOP = 164, RIBBON_BOTTOM = 196, RIBBON_LEFT = 400, RIBBON_RIGHT = 560;

    static string FirstRun => RealStageRecordsTests.DIE_ON_THE_SPIKES + RealStageRecordsTests.StageReplay;

    static readonly Handoff<int> cardFrame = new(nameof(HeadlessHalf));

    /// <summary>The in-process half: the first run played headless reaches the Stage Clear card, on the frame the
    /// window's picture of it is timed by.</summary>
    public class HeadlessHalf
    {
        [RealWindowFact]
        public void The_first_run_played_headless_reaches_the_stage_clear_card() => cardFrame.Give(() => FramesToTheCard(FirstRun));
    }

    [RealWindowFact]
    public async Task A_death_then_a_clear_shows_its_records_on_the_card_and_a_second_start_keeps_them_with_ghost_and_restart()
    {
        int card = await cardFrame.Take();
        var folder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", "records-" + Guid.NewGuid().ToString("N"));
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        var log = new DebugLog();
        var store = new RecordStore(new SaveLibrary(data, log), log);
        store.WriteSettings(new RecordSettings { timer = TimerMode.Stage, deathMarks = true, ghost = true });

        string firstRun = FirstRun;
        int end = InputReplay.Parse(firstRun).totalFrames;
        var replay = Path.Combine(folder, "first.txt");
        File.WriteAllText(replay, firstRun + $"\n{REPLAY_PRESS - 1} -\n1 T\n{REPLAY_SHOT} -\n");
        var (exit, output) = RealWindowTests.RunDesktop(new Dictionary<string, string>
        {
            ["SEVENKEYS_DATA"] = data,
            ["SEVENKEYS_SCENE"] = STAGE,
            ["SEVENKEYS_REPLAY"] = replay,
            ["SEVENKEYS_UNPACED"] = "1",
            ["SEVENKEYS_SCREENSHOTS"] = $"{card + CARD_SHOT}:{Path.Combine(folder, "card.png")},{end + REPLAY_SHOT}:{Path.Combine(folder, "attempts.png")}",
            ["SEVENKEYS_QUIT_AFTER"] = (end + REPLAY_SHOT + 5).ToString(),
        }, LONG_RUN_SECONDS);
        Assert.True(exit == 0, output);
        var record = store.Read(STAGE, RecordCharacter.Halberdier);
        Assert.Equal((2, 1, 1, 1), (record.attempts, record.deaths, record.clears, record.bestDeaths));
        Assert.True(record.hasBest);
        var cardPicture = PngPicture.Read(Path.Combine(folder, "card.png"));
        Assert.True(RibbonGold(cardPicture) > RealWindowCardTests.MIN_GOLD_PIXELS, "the card's ribbon should say \"New best\" in gold");
        // The replay sets the card aside: its dark panel no longer covers the middle of the picture.
        Assert.True(RealWindowCardTests.DarkShare(PngPicture.Read(Path.Combine(folder, "attempts.png"))) < RealWindowCardTests.DarkShare(cardPicture));

        File.WriteAllText(replay, RealStageRecordsTests.StageReplay);
        var again = Path.Combine(folder, "again.txt");
        File.WriteAllText(again, $"{RESTART_PRESS - 1} R\n1 T\n20 -\n");
        (exit, output) = RealWindowTests.RunDesktop(new Dictionary<string, string>
        {
            ["SEVENKEYS_DATA"] = data,
            ["SEVENKEYS_SCENE"] = STAGE,
            ["SEVENKEYS_REPLAY"] = replay,
            ["SEVENKEYS_UNPACED"] = "1",
            ["SEVENKEYS_SCREENSHOTS"] = $"{GHOST_SHOT}:{Path.Combine(folder, "ghost.png")}",
            ["SEVENKEYS_QUIT_AFTER"] = (GHOST_SHOT + 2).ToString(),
        }, LONG_RUN_SECONDS);
        Assert.True(exit == 0, output);
        (exit, output) = RealWindowTests.RunDesktop(new Dictionary<string, string>
        {
            ["SEVENKEYS_DATA"] = data,
            ["SEVENKEYS_SCENE"] = STAGE,
            ["SEVENKEYS_REPLAY"] = again,
            ["SEVENKEYS_UNPACED"] = "1",
            ["SEVENKEYS_SCREENSHOTS"] = $"{RESTART_PRESS - 2}:{Path.Combine(folder, "before_restart.png")},{RESTART_SHOT}:{Path.Combine(folder, "restart.png")}",
            ["SEVENKEYS_QUIT_AFTER"] = (RESTART_SHOT + 2).ToString(),
        }, LONG_RUN_SECONDS);
        Assert.True(exit == 0, output);
        Keep(folder);

        // Kept from the first start, and counted on: two attempts of the second start, and one more after the restart.
        var kept = store.Read(STAGE, RecordCharacter.Halberdier);
        Assert.Equal((5, 1, 1, record.bestSteps), (kept.attempts, kept.deaths, kept.clears, kept.bestSteps));
        var before = Player(Path.Combine(folder, "before_restart.png"));
        var after = Player(Path.Combine(folder, "restart.png"));
        Assert.True(after.x < before.x - 100, $"the restart should put the player back at the start: {before.x} then {after.x}");
        Assert.True(RealWindowCardTests.DarkShare(PngPicture.Read(Path.Combine(folder, "restart.png"))) < 0.5, "no title card after a restart");
    }

    static int FramesToTheCard(string replayText)
    {
        var dataFolder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", "records-headless-" + Guid.NewGuid().ToString("N"));
        var game = TestEngine.Game(new GameOptions { contentRoot = RealStageRecordsTests.ContentRoot, persistentDataFolder = dataFolder, startScene = STAGE });
        game.Start();
        var replay = InputReplay.Parse(replayText);
        int frame = 0;
        while (replay.Apply(game.engine.Input.raw))
        {
            game.engine.Input.BeginFrame();
            game.engine.Step();
            frame++;
            if (game.engine.FindComponent<CanvasContinueStage>() != null) return frame;
        }
        Assert.Fail("the replay did not reach the Stage Clear card");
        return 0;
    }

    static int RibbonGold(PngPicture p)
    {
        int gold = 0;
        for (int y = RIBBON_TOP; y < RIBBON_BOTTOM; y++)
            for (int x = RIBBON_LEFT; x < RIBBON_RIGHT; x++)
            {
                uint c = p[x, y];
                int r = (int)(c >> 24) & 255, g = (int)(c >> 16) & 255, b = (int)(c >> 8) & 255;
                if (r > 235 && g > 200 && g < 235 && b > 90 && b < 140) gold++;
            }
        return gold;
    }

    static (float x, float y) Player(string png)
    {
        var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(png + ".json")).RootElement;
        return (json.GetProperty("playerX").GetSingle(), json.GetProperty("playerY").GetSingle());
    }

    static void Keep(string folder)
    {
        var keep = Environment.GetEnvironmentVariable("SEVENKEYS_SHOTS_KEEP");
        if (string.IsNullOrEmpty(keep)) return;
        var to = Path.Combine(keep, "records");
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(folder, "*.png")) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
    }
}
