using SevenKeys.Engine;
using SevenKeys.Save;
using SevenKeys.Stage;
using SevenKeys.Tests.Stages;
using SevenKeys.Tools.Stages;

namespace SevenKeys.Tests.Campaign;

/// <summary>
/// The whole game in one run from an empty data folder: from the title screen through every stage by its replay,
/// with the detours that fetch every key and do every quest, the first finish of the last stage, the ending watched to
/// its end, back on the title screen, then the Priest chosen to break the quest box; last, all fifty stored values.
/// </summary>
public class WholeCampaignTests
{
    const string ENDING = "_EndingFirstTime";
    const string START_REPLAY = "__MainMenu";
    const string PRIEST_TO_QUEST_BOX_REPLAY = "__MainMenu_priest_2_5";
    const string QUEST_BOX_STAGE = "Chapter_2_5";
    static string Replays => Path.Combine(CampaignRun.ContentRoot, "replays");

    /// <summary>What an extra replay of a stage proves, from its header.</summary>
    static RouteHeader Goal(string replayName) => RouteHeader.ReadReplay(Path.Combine(Replays, replayName + ".txt"));

    static List<string> Extras(string stage) => !Directory.Exists(Replays) ? new() :
        Directory.GetFiles(Replays, stage + "_*.txt").Select(Path.GetFileNameWithoutExtension).OrderBy(n => n, StringComparer.Ordinal).ToList();

    /// <summary>The detours of a stage on the first road, in the order they are played: keys first, then the quests
    /// (lockers, bridge, door, cell). Replays that only prove a lift, and those played as the Priest, are left out.</summary>
    public static List<string> Detours(string stage) => Extras(stage)
        .Select(n => (name: n, goal: Goal(n)))
        .Where(e => e.goal.kind != "lift" && !e.goal.priest)
        .OrderBy(e => Rank(e.goal))
        .Select(e => e.name).ToList();

    /// <summary>The extra replays of a stage played as the Priest (the rusted key behind the quest box, the box itself).</summary>
    public static List<string> PriestDetours(string stage) => Extras(stage).Where(n => Goal(n).priest).ToList();

    static int Rank(RouteHeader goal) =>
        goal.kind == "key" ? 0 : goal.kind.EndsWith("Locker") && goal.kind != "RoyalKeyLocker" ? 1 : goal.kind == "Bridge" ? 2 : 3;

    /// <summary>Everything the road needs that the content folder does not hold yet, named file by file.</summary>
    public static List<string> Missing()
    {
        var missing = new List<string>();
        void Need(string relative, string why)
        {
            if (!File.Exists(Path.Combine(CampaignRun.ContentRoot, relative))) missing.Add($"{relative} ({why})");
        }
        for (int c = 1; c <= StageCatalogue.CHAPTERS; c++)
        {
            Need($"scenes/Prologue_{c}.tmj", "the prologue of chapter " + c);
            foreach (var stage in StageCatalogue.ChapterScenes(c))
            {
                Need($"maps/{stage}.tmj", "the stage's map");
                Need($"replays/{stage}.txt", "the replay that finishes it");
            }
        }
        Need($"scenes/{ENDING}.tmj", "the ending");
        Need($"replays/{START_REPLAY}.txt", "the title screen to the first stage");
        Need($"replays/{PRIEST_TO_QUEST_BOX_REPLAY}.txt", "the Priest chosen and Chapter_2_5 started");
        if (!PriestDetours(QUEST_BOX_STAGE).Any(n => Goal(n).kind == "questbox"))
            missing.Add($"replays/{QUEST_BOX_STAGE}_questbox.txt (the Priest breaks the quest box)");
        var goals = StageCatalogue.ChapterScenes(5).SelectMany(Extras).Select(Goal).Select(g => g.keyType ?? g.kind).ToList();
        foreach (var (parts, why) in new[]
        {
            (new[] { "RoyalKeyPickup" }, "the royal key taken"),
            (new[] { "ForestKeyLocker", "PoisonKeyLocker", "FrozenKeyLocker", "SilverKeyLocker" }, "a locker of the bridge opened"),
            (new[] { "RoyalKeyLocker", "PrincessDoor" }, "the Princess's door opened"),
        })
            foreach (var part in parts.Take(parts[0] == "RoyalKeyLocker" ? 1 : parts.Length))
                if (!goals.Any(g => parts[0] == "RoyalKeyLocker" ? parts.Contains(g) : g == part))
                    missing.Add($"an extra replay of a chapter 5 stage whose goal line names {part} ({why})");
        return missing;
    }

    [CampaignFact]
    public void TheWholeGameFromTheTitleScreenToTheEndingStoresAllFiftyValues()
    {
        using var run = new CampaignRun(SevenKeysGame.FIRST_SCENE);
        run.beforeStage = stage => { foreach (var detour in Detours(stage)) run.PlayExtra(detour); };
        run.PlayThrough("Chapter_5_6");
        Assert.Equal(ENDING, run.game.engine.Scenes.activeSceneName);
        // Watched to its end, the ending skips itself back to the title screen.
        run.WaitForScene(StageCatalogue.MAIN_MENU, 60 * 40);

        run.Play(File.ReadAllText(Path.Combine(Replays, PRIEST_TO_QUEST_BOX_REPLAY + ".txt")), "the Priest to Chapter_2_5");
        run.WaitForScene(QUEST_BOX_STAGE, 60 * 10);
        foreach (var detour in PriestDetours(QUEST_BOX_STAGE)) run.PlayExtra(detour);

        var engine = run.game.engine;
        var so = new SaveObject();
        var wrong = new List<string>();
        void Expect(SavedValue value, object expected)
        {
            value.Load(engine.Saves, so);
            object got = value.ValueType == typeof(bool) ? value.GetBool(so) : value.ValueType == typeof(int) ? value.GetInt(so) : value.GetFloat(so);
            if (Convert.ToDouble(got) != Convert.ToDouble(expected)) wrong.Add($"{value}: {got}, expected {expected}");
        }
        foreach (var value in SavedValues.All)
        {
            if (value == SavedValues.DeathCount) Expect(value, run.deaths);
            else if (value == SavedValues.IsHalberdierActive) Expect(value, false);
            else if (value == SavedValues.IsMusicEnabled) Expect(value, true);
            else if (value == SavedValues.ColorAlpha) Expect(value, new SaveObject().colorAlpha_DefaultValue);
            else Expect(value, true);
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + run.story);
        Assert.Equal(StageCatalogue.ChapterScenes(1).Count * StageCatalogue.CHAPTERS, run.finished.Distinct().Count());
    }

    [Fact]
    public void TheTitleScreenLeadsThroughTheFirstPrologueToTheFirstStage()
    {
        using var run = new CampaignRun(SevenKeysGame.FIRST_SCENE);
        run.PlayThrough("Chapter_1_1");
        Assert.Equal(new[] { "Chapter_1_1" }, run.finished);
        Assert.Contains("frame 0: __MainMenu", run.story);
        Assert.Contains("Prologue_1", run.story);
    }

    [Fact]
    public void OnceThePriestIsFreeTheMenuReplayChoosesHimAndStartsTheQuestBoxStage()
    {
        var folder = Path.Combine(Path.GetTempPath(), "sk-campaign-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var game = TestEngine.Game(new GameOptions { contentRoot = CampaignRun.ContentRoot, persistentDataFolder = folder, startScene = SevenKeysGame.FIRST_SCENE });
        var so = new SaveObject();
        foreach (var v in new[] { SavedValues.IsPriestUnlocked, SavedValues.Is21Unlocked, SavedValues.Is22Unlocked, SavedValues.Is23Unlocked, SavedValues.Is24Unlocked, SavedValues.Is25Unlocked })
        {
            v.SetBool(so, true);
            v.Save(game.engine.Saves, so);
        }
        game.Start();
        var replay = InputReplay.Load(Path.Combine(Replays, PRIEST_TO_QUEST_BOX_REPLAY + ".txt"));
        while (!replay.isFinished)
        {
            replay.Apply(game.engine.Input.raw);
            game.engine.Input.BeginFrame();
            game.engine.Step();
        }
        Assert.True(game.engine.StepUntil(() => game.engine.Scenes.activeSceneName == "Chapter_2_5", 60 * 10), $"still in {game.engine.Scenes.activeSceneName}");
        SavedValues.IsHalberdierActive.Load(game.engine.Saves, so);
        Assert.False(so.isHalberdierActive);
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void ThePrisonStagesFetchTheCellKeyAndFreeThePriestOnTheWay()
    {
        using var run = new CampaignRun("Chapter_4_1");
        run.beforeStage = stage => { foreach (var detour in Detours(stage)) run.PlayExtra(detour); };
        run.PlayThrough("Chapter_4_3", goOn: true);

        Assert.Equal(new[] { "Chapter_4_1", "Chapter_4_2", "Chapter_4_3" }, run.finished);
        Assert.Contains("Chapter_4_1_cell_key", Detours("Chapter_4_1"));
        var engine = run.game.engine;
        var so = new SaveObject();
        SavedValues.HasCellKey.Load(engine.Saves, so);
        SavedValues.IsPriestUnlocked.Load(engine.Saves, so);
        Assert.True(so.hasCellKey, run.story);
        Assert.True(so.isPriestUnlocked, run.story);
    }

    /// <summary>Runs the whole campaign only once the content holds every stage, replay and scene of its road; until
    /// then it is skipped with the list of what is missing.</summary>
    sealed class CampaignFactAttribute : FactAttribute
    {
        public CampaignFactAttribute()
        {
            var missing = Missing();
            if (missing.Count > 0) Skip = "The whole campaign cannot be played yet; missing: " + string.Join("; ", missing);
        }
    }
}
