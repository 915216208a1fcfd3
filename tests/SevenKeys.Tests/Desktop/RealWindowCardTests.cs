using SevenKeys.Engine;

namespace SevenKeys.Tests.Desktop;

/// <summary>
/// The real program's cards: the stage title card over a stage entered afresh, and the next-chapter card at the end of
/// the chapter's last stage, reached by playing that stage's replay.
/// </summary>
public class RealWindowCardTests
{
    const int MIN_GOLD_PIXELS = 40;
    const int LONG_RUN_SECONDS = 150;

    [RealWindowFact]
    public void A_stage_entered_afresh_shows_its_title_card_then_the_stage()
    {
        var (card, stage) = (Shot("card", 20), Shot("stage", 560));
        var folder = NewFolder();
        var (exit, output) = RealWindowTests.RunDesktop(new Dictionary<string, string>
        {
            ["SEVENKEYS_DATA"] = Path.Combine(folder, "data"),
            ["SEVENKEYS_SCENE"] = "Chapter_1_2",
            ["SEVENKEYS_SCREENSHOTS"] = $"{card.frame}:{Path.Combine(folder, card.file)},{stage.frame}:{Path.Combine(folder, stage.file)}",
            ["SEVENKEYS_QUIT_AFTER"] = "570",
        });
        Assert.True(exit == 0, output);
        var cardPicture = PngPicture.Read(Path.Combine(folder, card.file));
        var stagePicture = PngPicture.Read(Path.Combine(folder, stage.file));
        Assert.True(DarkShare(cardPicture) > 0.8, "the title card's dark backdrop should cover the screen");
        Assert.True(GoldPixels(cardPicture) > MIN_GOLD_PIXELS, "the stage title should be written in gold");
        Assert.True(DarkShare(stagePicture) < 0.5, "after eight seconds the stage itself should show");
    }

    [RealWindowFact]
    public void Finishing_the_last_stage_of_a_chapter_shows_the_next_chapter_card()
    {
        var replayPath = Path.Combine(AppContext.BaseDirectory, "content", "replays", "Chapter_1_6.txt");
        int frames = InputReplay.Load(replayPath).totalFrames;
        var folder = NewFolder();
        var replay = Path.Combine(folder, "finish.txt");
        File.WriteAllText(replay, File.ReadAllText(replayPath) + "\n120 -\n");
        int at = frames + 90;
        var shot = Path.Combine(folder, "card.png");
        var (exit, output) = RealWindowTests.RunDesktop(new Dictionary<string, string>
        {
            ["SEVENKEYS_DATA"] = Path.Combine(folder, "data"),
            ["SEVENKEYS_SCENE"] = "Chapter_1_6",
            ["SEVENKEYS_REPLAY"] = replay,
            ["SEVENKEYS_SCREENSHOTS"] = $"{at}:{shot}",
            ["SEVENKEYS_QUIT_AFTER"] = (at + 5).ToString(),
        }, LONG_RUN_SECONDS);
        Assert.True(exit == 0, output);
        var picture = PngPicture.Read(shot);
        Assert.True(GoldPixels(picture) > MIN_GOLD_PIXELS, "the card's title should be written in gold");
        Assert.True(DarkShare(picture) < 0.8, "the card stands over the stage, not over a black screen");
    }

    static (int frame, string file) Shot(string name, int frame) => (frame, $"{name}.png");

    static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", "cards-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Pixels of the gold the card titles are written in ("First Steps", "Chapter Complete").</summary>
    static int GoldPixels(PngPicture p) => p.pixels.Count(c =>
    {
        int r = (int)(c >> 24) & 255, g = (int)(c >> 16) & 255, b = (int)(c >> 8) & 255;
        return r > 235 && g > 200 && g < 235 && b > 90 && b < 140;
    });

    static double DarkShare(PngPicture p)
    {
        int dark = 0;
        foreach (uint c in p.pixels)
        {
            int r = (int)(c >> 24) & 255, g = (int)(c >> 16) & 255, b = (int)(c >> 8) & 255;
            if (r + g + b < 3 * 70) dark++;
        }
        return dark / (double)p.pixels.Length;
    }
}
