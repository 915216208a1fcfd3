using SevenKeys.Stage;
using SevenKeys.Tests.Campaign;

namespace SevenKeys.Tests.Desktop;

/// <summary>
/// The first three chapters in the real program: the headless road (<see cref="ChapterRoad"/>) is played first, the
/// input it fed frame by frame becomes one replay, and the built desktop program plays that replay from the title
/// screen on a fresh data folder. Each frame is one fixed step under a replay, so the window must land on each
/// chapter's next-chapter card on the very frame the headless run did, and log the same lines. The pictures are kept in
/// the folder named by SEVENKEYS_SHOTS_KEEP, when it is set, for looking at.
/// </summary>
public class RealWindowCampaignTests
{
    const int LAST_CHAPTER = 3;
    /// <summary>Frames into a next-chapter card's showing animation at which its picture is taken: its title is up.</summary>
    const int CARD_SHOWN_FRAMES = 40;
    /// <summary>Each chapter's third stage is also pictured halfway through, and each prologue this far into it.</summary>
    const int PICTURED_STAGE = 3, PROLOGUE_FRAMES = 600;
    /// <summary>Under a virtual display the unpaced program draws a few hundred frames a second; this is a generous bound.</summary>
    const int TIMEOUT_SECONDS = 20 * 60;
    const int MIN_DISTINCT_COLOURS = 24;
    /// <summary>Lines only the desktop program writes (the audio device, the window library, controller layouts).</summary>
    static readonly string[] DesktopOnly = { "No audio device", "Raylib ", "No controller mapping file", "Controller mapping file" };

    [RealWindowFact]
    public void The_first_three_chapters_replayed_in_the_window_show_each_next_chapter_card_on_the_headless_frame_with_no_error_in_the_log()
    {
        var missing = ChapterRoad.Missing(LAST_CHAPTER);
        Assert.True(missing.Count == 0, "the road of chapters 1 to 3 lacks " + string.Join(", ", missing));
        using var run = ChapterRoad.Play(LAST_CHAPTER);
        Assert.True(run.logErrors.Count == 0, "the headless road already logs errors:\n" + string.Join("\n", run.logErrors));

        var folder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", "campaign-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var replay = Path.Combine(folder, "chapters_1_to_3.txt");
        File.WriteAllText(replay, run.replayText);
        var shots = Shots(run);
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

        foreach (var (frame, name) in shots)
        {
            var path = Path.Combine(folder, name + ".png");
            Assert.True(File.Exists(path), $"no picture of frame {frame} ({name}):\n{Tail()}");
            var picture = PngPicture.Read(path);
            if (name.StartsWith("card", StringComparison.Ordinal))
            {
                Assert.True(RealWindowCardTests.GoldPixels(picture) > RealWindowCardTests.MIN_GOLD_PIXELS, $"{name} (frame {frame}): no card title in gold");
                Assert.True(RealWindowCardTests.DarkShare(picture) < 0.8, $"{name} (frame {frame}): the card should stand over the stage");
            }
            else
            {
                int colours = picture.pixels.Distinct().Count();
                Assert.True(colours > MIN_DISTINCT_COLOURS, $"{name} (frame {frame}) has only {colours} colours: not a drawn scene");
                bool stage = name.StartsWith("Chapter_", StringComparison.Ordinal);
                Assert.True(!stage || File.ReadAllText(path + ".json").Contains("playerX"), $"{name} (frame {frame}): no player in the stage");
            }
        }
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>Each chapter's next-chapter card once shown; a prologue and the middle of a stage in each chapter.</summary>
    static List<(int frame, string name)> Shots(CampaignRun run)
    {
        var shots = new List<(int frame, string name)>();
        for (int c = 1; c <= LAST_CHAPTER; c++)
        {
            var stages = StageCatalogue.ChapterScenes(c);
            shots.Add((run.cardFrames[stages[^1]] + CARD_SHOWN_FRAMES, $"card_chapter_{c}"));
            var (_, prologue) = run.enteredAt.First(e => e.scene == $"Prologue_{c}");
            shots.Add((prologue + PROLOGUE_FRAMES, $"Prologue_{c}"));
            var stage = stages[PICTURED_STAGE - 1];
            var (_, entered) = run.enteredAt.First(e => e.scene == stage);
            shots.Add(((entered + run.cardFrames[stage]) / 2, stage));
        }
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
