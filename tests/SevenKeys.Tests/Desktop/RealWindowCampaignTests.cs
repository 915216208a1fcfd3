using SevenKeys.Engine;
using SevenKeys.Stage;
using SevenKeys.Tests.Campaign;

namespace SevenKeys.Tests.Desktop;

/// <summary>
/// The whole game in the real program: the headless road (<see cref="WholeRoad"/>: every stage and its detours, the
/// first finish, the ending, back on the title screen) is played first, the input it fed frame by frame becomes one
/// replay, and the built desktop program plays that replay from the title screen on a fresh data folder, unpaced.
/// Each frame is one fixed step under a replay, so the window must show each next-chapter card on the very frame the
/// headless run did, log the same lines and store the same values. The pictures are kept in the folder named by
/// SEVENKEYS_SHOTS_KEEP, when it is set, for looking at. The headless road is the in-process half
/// (<see cref="HeadlessHalf"/>, in the assembly's collection); the window half runs beside the other tests and is handed
/// what the window must show.
/// </summary>
[Collection(OwnProcessCollections.WHOLE_GAME_WINDOW)]
public class RealWindowCampaignTests
{
    /// <summary>Frames into a next-chapter card's showing animation at which its picture is taken: its title is up.</summary>
    const int CARD_SHOWN_FRAMES = 40;
    /// <summary>Each chapter's third stage is also pictured halfway through, and each prologue this far into it.</summary>
    const int PICTURED_STAGE = 3, PROLOGUE_FRAMES = 600;
    /// <summary>A detour is pictured this many frames after its replay ends, just before the pause menu opens.</summary>
    const int DETOUR_SHOWN_FRAMES = 19;
    /// <summary>The first finish fades to black for the 4 seconds before the ending: pictured a second before it loads.</summary>
    const int FADE_BEFORE_ENDING_FRAMES = 60;
    /// <summary>The ending's text runs from its 4th second, its credits from its 14th; the title screen is pictured settled.</summary>
    const int ENDING_TEXT_FRAMES = 12 * 60, ENDING_CREDITS_FRAMES = 24 * 60, TITLE_SHOWN_FRAMES = 150;
    /// <summary>Under a virtual display the unpaced program draws a few hundred frames a second; this is a generous bound.</summary>
    const int TIMEOUT_SECONDS = 20 * 60;
    const int MIN_DISTINCT_COLOURS = 24;
    /// <summary>Lines only the desktop program writes (the audio device, the window library, controller layouts).</summary>
    static readonly string[] DesktopOnly = { "No audio device", "Raylib ", "No controller mapping file", "Controller mapping file" };

    enum Look { Card, Scene, Stage, Dark }

    /// <summary>What the headless road gives the window: its input as one replay, the pictures to take, its log and
    /// its deaths.</summary>
    sealed record HeadlessRoad(string replayText, List<(int frame, string name, Look look)> shots, IReadOnlyList<string> gameLog, int deaths);

    static readonly Handoff<HeadlessRoad> headless = new(nameof(HeadlessHalf));

    /// <summary>The in-process half: the whole road played headless, which must log no error on the way.</summary>
    public class HeadlessHalf
    {
        [RealWindowFact]
        public void The_headless_road_logs_no_error_and_gives_the_window_its_input_log_and_pictures() => headless.Give(() =>
        {
            using var run = WholeRoad.Play();
            Assert.True(run.logErrors.Count == 0, "the headless road already logs errors:\n" + string.Join("\n", run.logErrors));
            return new HeadlessRoad(run.replayText, Shots(run), run.gameLog.ToList(), run.deaths);
        });
    }

    [RealWindowFact]
    public async Task The_whole_game_replayed_in_the_window_shows_each_card_on_the_headless_frame_logs_no_error_and_stores_every_value()
    {
        var run = await headless.Take();

        var folder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", "campaign-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var replay = Path.Combine(folder, "whole_road.txt");
        File.WriteAllText(replay, run.replayText);
        var shots = run.shots;
        int quitAfter = shots.Max(s => s.frame) + 5;

        var (exit, output) = RealWindowTests.RunDesktop(new Dictionary<string, string>
        {
            ["SEVENKEYS_DATA"] = Path.Combine(folder, "data"),
            ["SEVENKEYS_REPLAY"] = replay,
            ["SEVENKEYS_UNPACED"] = "1",
            ["SEVENKEYS_SCREENSHOTS"] = string.Join(",", shots.Select(s => $"{s.frame}:{Path.Combine(folder, s.name + ".png")}")),
            ["SEVENKEYS_QUIT_AFTER"] = quitAfter.ToString(),
        }, TIMEOUT_SECONDS);
        Keep(folder);
        string Tail() => string.Join("\n", output.Split('\n').Where(l => !CampaignRun.IsSoundGuard(l.Trim())).TakeLast(20));
        Assert.True(exit == 0, $"the desktop program ended with {exit}:\n{Tail()}");

        var log = File.ReadAllLines(Path.Combine(folder, "data", "sevenkeys.log")).Skip(1).ToList();
        var errors = LogErrors.In(log);
        Assert.True(errors.Count == 0, "the window's log has error lines:\n" + string.Join("\n", errors));
        var said = log.Where(l => !CampaignRun.IsSoundGuard(l) && !DesktopOnly.Any(d => l.StartsWith(d, StringComparison.Ordinal))).ToList();
        Assert.Equal(run.gameLog, said);
        var wrong = WholeRoadTests.WrongValues(new SaveLibrary(Path.Combine(folder, "data"), new DebugLog()), run.deaths);
        Assert.True(wrong.Count == 0, "the window stored:\n" + string.Join("\n", wrong));

        foreach (var (frame, name, look) in shots)
        {
            var path = Path.Combine(folder, name + ".png");
            Assert.True(File.Exists(path), $"no picture of frame {frame} ({name}):\n{Tail()}");
            var picture = PngPicture.Read(path);
            switch (look)
            {
                case Look.Card:
                    Assert.True(RealWindowCardTests.GoldPixels(picture) > RealWindowCardTests.MIN_GOLD_PIXELS, $"{name} (frame {frame}): no card title in gold");
                    Assert.True(RealWindowCardTests.DarkShare(picture) < 0.8, $"{name} (frame {frame}): the card should stand over the stage");
                    break;
                case Look.Dark:
                    Assert.True(RealWindowCardTests.DarkShare(picture) > 0.9, $"{name} (frame {frame}): the screen should have faded to black");
                    break;
                default:
                    int colours = picture.pixels.Distinct().Count();
                    Assert.True(colours > MIN_DISTINCT_COLOURS, $"{name} (frame {frame}) has only {colours} colours: not a drawn scene");
                    Assert.True(look != Look.Stage || File.ReadAllText(path + ".json").Contains("playerX"), $"{name} (frame {frame}): no player in the stage");
                    break;
            }
        }
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>Each next-chapter card once shown, each prologue, the middle of each chapter's third stage, the end of
    /// every detour, the first finish's fade, the ending's text and credits, and the title screen at the end.</summary>
    static List<(int frame, string name, Look look)> Shots(CampaignRun run)
    {
        var shots = new List<(int frame, string name, Look look)>();
        int Entered(string scene) => run.enteredAt.First(e => e.scene == scene).frame;
        for (int c = 1; c <= StageCatalogue.CHAPTERS; c++)
        {
            var stages = StageCatalogue.ChapterScenes(c);
            if (c < StageCatalogue.CHAPTERS) shots.Add((run.cardFrames[stages[^1]] + CARD_SHOWN_FRAMES, $"card_chapter_{c}", Look.Card));
            shots.Add((Entered($"Prologue_{c}") + PROLOGUE_FRAMES, $"Prologue_{c}", Look.Scene));
            // The stage's last visit, the one that finishes it, after any detour.
            var stage = stages[PICTURED_STAGE - 1];
            int card = run.cardFrames[stage];
            int lastEntered = run.enteredAt.Last(e => e.scene == stage && e.frame < card).frame;
            shots.Add(((lastEntered + card) / 2, stage, Look.Stage));
        }
        foreach (var (replay, frame) in run.detourEnds) shots.Add((frame + DETOUR_SHOWN_FRAMES, "detour_" + replay, Look.Stage));
        shots.Add((run.cardFrames[WholeRoad.LAST_STAGE] - FADE_BEFORE_ENDING_FRAMES, "first_finish_fade", Look.Dark));
        int ending = Entered(StageCatalogue.ENDING);
        shots.Add((ending + ENDING_TEXT_FRAMES, "ending_text", Look.Scene));
        shots.Add((ending + ENDING_CREDITS_FRAMES, "ending_credits", Look.Scene));
        shots.Add((run.enteredAt.Last(e => e.scene == StageCatalogue.MAIN_MENU).frame + TITLE_SHOWN_FRAMES, "title_at_the_end", Look.Scene));
        return shots;
    }

    static void Keep(string folder)
    {
        var keep = Environment.GetEnvironmentVariable("SEVENKEYS_SHOTS_KEEP");
        if (string.IsNullOrEmpty(keep)) return;
        var to = Path.Combine(keep, "campaign");
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(folder, "*.png").Concat(Directory.GetFiles(folder, "*.txt")))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
    }
}
