using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Tests.Desktop;

/// <summary>
/// The real program's cards: the stage title card over a stage entered afresh, and the next-chapter card at the end of
/// the chapter's last stage, reached by playing that stage's replay. Nothing of the game runs in this process.
/// </summary>
[Collection(OwnProcessCollections.DESKTOP_WINDOWS)]
public class RealWindowCardTests
{
    internal const int MIN_GOLD_PIXELS = 40;
    const int LONG_RUN_SECONDS = 150;
    const string FADE_TEXT = "Trust nothing you see";
    /// <summary>The title card's band, in the picture's pixels (the picture is the screen enlarged twice).</summary>
    const int TITLE_BAND_PIXELS = 2 * 64;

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
        // The card is a band across the top: the title in gold inside it, and the stage in view below it.
        var band = cardPicture.Crop(0, 0, cardPicture.width, TITLE_BAND_PIXELS);
        var below = cardPicture.Crop(0, TITLE_BAND_PIXELS, cardPicture.width, cardPicture.height - TITLE_BAND_PIXELS);
        Assert.True(GoldPixels(band) > MIN_GOLD_PIXELS, "the stage title should be written in gold in the band");
        Assert.True(DarkShare(below) < 0.5, "under the title card the stage itself should show");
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

    [RealWindowFact]
    public void With_the_priest_chosen_the_loading_picture_leaves_the_fading_text_readable()
    {
        // Past the text's fade-in (5 s to about 6.7 s), before the card goes at 8 s.
        var shot = Shot("priest", 440);
        var folder = NewFolder();
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        var chosen = new SaveObject { isHalberdierActive = false };
        SavedValues.IsHalberdierActive.Save(new SaveLibrary(data, new DebugLog()), chosen);
        var (exit, output) = RealWindowTests.RunDesktop(new Dictionary<string, string>
        {
            ["SEVENKEYS_DATA"] = data,
            ["SEVENKEYS_SCENE"] = "Chapter_1_2",
            ["SEVENKEYS_SCREENSHOTS"] = $"{shot.frame}:{Path.Combine(folder, shot.file)}",
            ["SEVENKEYS_QUIT_AFTER"] = (shot.frame + 5).ToString(),
        });
        Assert.True(exit == 0, output);
        int violet = PngPicture.Read(Path.Combine(folder, shot.file)).pixels.Count(c =>
        {
            int r = (int)(c >> 24) & 255, g = (int)(c >> 16) & 255, b = (int)(c >> 8) & 255;
            return r > 185 && r < 215 && g > 140 && g < 165 && b > 240;
        });
        // Each font pixel is 2 x 2 pixels of the picture; a few may fall under nothing but the text's own shadow.
        int whole = 4 * FontInk(FADE_TEXT);
        Assert.True(violet >= whole * 0.95, $"only {violet} of the fading text's {whole} pixels show beside the priest");
    }

    /// <summary>How many pixels the font inks for the text.</summary>
    static int FontInk(string text)
    {
        var fonts = Path.Combine(AppContext.BaseDirectory, "content", "fonts");
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(fonts, "pixel_font.json")));
        var j = json.RootElement;
        int cw = j.GetProperty("cellWidth").GetInt32(), ch = j.GetProperty("cellHeight").GetInt32();
        int columns = j.GetProperty("columns").GetInt32(), first = j.GetProperty("firstChar").GetInt32();
        var sheet = PngPicture.Read(Path.Combine(fonts, j.GetProperty("image").GetString()));
        int ink = 0;
        foreach (char c in text)
        {
            int i = c - first, x0 = i % columns * cw, y0 = i / columns * ch;
            for (int y = y0; y < y0 + ch; y++)
                for (int x = x0; x < x0 + cw; x++)
                    if ((sheet[x, y] & 255) > 0) ink++;
        }
        return ink;
    }

    static (int frame, string file) Shot(string name, int frame) => (frame, $"{name}.png");

    static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", "cards-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Pixels of the gold the card titles are written in ("First Steps", "Chapter Clear").</summary>
    internal static int GoldPixels(PngPicture p) => p.pixels.Count(c =>
    {
        int r = (int)(c >> 24) & 255, g = (int)(c >> 16) & 255, b = (int)(c >> 8) & 255;
        return r > 235 && g > 200 && g < 235 && b > 90 && b < 140;
    });

    internal static double DarkShare(PngPicture p)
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
