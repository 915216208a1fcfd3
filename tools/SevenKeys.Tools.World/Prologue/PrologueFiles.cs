/*
 * Builds the picture strips and JSON timelines for five prologues. WriteAll writes the shared
 * black cover once, then for each chapter gets its panels, joins them side by side and writes two
 * timelines: PanelSheet's, which shows the panels and fires the calls, and CoverSheet's, which
 * darkens and clears the screen over them. Both lay out time with the same frame constants and
 * must come out equally long, or the fades would drift away from the panels. Sheet turns either
 * list into JSON.
 */
using System.Globalization;
using System.Text;
using SevenKeys.Tools.World.Art;
using static SevenKeys.Tools.World.Prologue.StoryPainter;

namespace SevenKeys.Tools.World.Prologue;

/// <summary>
/// Writes the story of each chapter prologue as two sprite sheets that play side by side from the scene's start: the
/// panels (content/prologue/prologue_N.png and .json), whose clip also calls the scene's operations at the right
/// moments (the next caption, hiding it, fading out the music, the next scene), and a black cover
/// (prologue_N_fade.json over fade.png) that fades each panel in and out. Both clips run at one frame time, so they
/// stay together.
/// </summary>
public sealed class PrologueFiles
{
    const float FRAME_TIME = 0.1f;
    /// <summary>Frames of one panel: fade in, hold, fade out.</summary>
    const int FADE_FRAMES = 10, HOLD_FRAMES = 55, PANEL_FRAMES = FADE_FRAMES + HOLD_FRAMES + FADE_FRAMES;
    /// <summary>Black frames after the last panel before the next scene loads.</summary>
    const int END_FRAMES = 10;
    /// <summary>The music starts fading this many frames before the end (its fade lasts three seconds).</summary>
    const int MUSIC_FADE_FRAMES = 30;
    /// <summary>
    /// Number of steps in the cover strip; level 0 is clear and the highest, 4, is opaque.
    /// CoverSheet's frame numbers are these levels.
    /// </summary>
    const int COVER_LEVELS = 5;

    readonly string content, folder;
    readonly StoryPainter painter;

    public PrologueFiles(string contentFolder)
    {
        content = contentFolder;
        folder = Path.Combine(contentFolder, "prologue");
        painter = new StoryPainter(contentFolder);
    }

    /// <summary>
    /// Returns every panel with a name counted from 1, such as prologue_2_1 for the first panel of
    /// chapter 2.
    /// </summary>
    public List<(string name, PixelImage picture)> WriteAll()
    {
        Directory.CreateDirectory(folder);
        WriteCover();
        var written = new List<(string, PixelImage)>();
        for (int n = 1; n <= 5; n++)
        {
            var panels = Panels(n);
            // Each panel gets a slot WIDTH pixels wide, so its index in the list is its frame
            // number in the sheet.
            var strip = new PixelImage(WIDTH * panels.Count, HEIGHT);
            for (int i = 0; i < panels.Count; i++)
            {
                // Called before the panel is copied, so the strip and the returned picture both
                // carry its result.
                Frame(panels[i]);
                strip.Blit(panels[i], i * WIDTH, 0);
                written.Add(($"prologue_{n}_{i + 1}", panels[i]));
            }
            strip.SavePng(Path.Combine(folder, $"prologue_{n}.png"));
            File.WriteAllText(Path.Combine(folder, $"prologue_{n}.json"), PanelSheet(n, panels.Count));
            File.WriteAllText(Path.Combine(folder, $"prologue_{n}_fade.json"), CoverSheet(panels.Count));
        }
        return written;
    }

    /// <summary>
    /// Chooses the panels in playing order; their number sets the length of the prologue. Chapters
    /// 1 to 3 each seek the next key: in chapter 2 key 0 is found, key 1 sought and the rest dim.
    /// The last case serves chapter 3, as WriteAll asks for 1 to 5 alone.
    /// </summary>
    List<PixelImage> Panels(int chapter) => chapter switch
    {
        1 => new()
        {
            Kingdom("forest", Rgba.Hex(0x6E6A86), Rgba.Hex(0x4A4660), Rgba.Hex(0xFFD870)),
            painter.KeysPanel(_ => KeyLook.Sought, Rgba.Hex(0x5A2038)),
            painter.KeysPanel(k => k == 0 ? KeyLook.Sought : KeyLook.Dim, Rgba.Hex(0x2A3A28)),
            RoadPanel("forest", Rgba.Hex(0xC8A070), Rgba.Hex(0xA07A50), Rgba.Hex(0x6A4A30)),
        },
        2 => new()
        {
            Kingdom("garden", Rgba.Hex(0x7A6A9A), Rgba.Hex(0x524670), Rgba.Hex(0xFFC860)),
            painter.KeysPanel(k => k == 0 ? KeyLook.Found : k == 1 ? KeyLook.Sought : KeyLook.Dim, Rgba.Hex(0x3A2050)),
            GardenRoad(),
        },
        4 or 5 => Backgrounds.StoryPictures.ProloguePanels(chapter),
        _ => new()
        {
            WinterKingdom(),
            painter.KeysPanel(k => k < 2 ? KeyLook.Found : k == 2 ? KeyLook.Sought : KeyLook.Dim, Rgba.Hex(0x1E3048), frozenInIce: true),
            WinterRoad(),
        },
    };

    PixelImage Kingdom(string theme, Rgba stone, Rgba shade, Rgba window)
    {
        var image = painter.Backdrop(theme, 2);
        painter.Castle(image, WIDTH / 2, 200, 2, stone, shade, window);
        return image;
    }

    /// <summary>
    /// Puts the theme's near layer over the road, so the road seems to pass behind it. That layer
    /// is read from the content folder and must have been written before; if it cannot be read, the
    /// panel is made without it.
    /// </summary>
    PixelImage RoadPanel(string theme, Rgba light, Rgba body, Rgba edge)
    {
        var image = painter.Backdrop(theme, 2);
        painter.Road(image, 182, 290, light, body, edge);
        var near = PngReader.TryRead(Path.Combine(content, "backgrounds", $"{theme}_2.png"));
        if (near != null) image.BlendOver(near, 0, 0);
        return image;
    }

    PixelImage GardenRoad()
    {
        // The flowers go on after RoadPanel has finished, so they lie over the near layer too.
        var image = RoadPanel("garden_back", Rgba.Hex(0xD8C8A0), Rgba.Hex(0xB0A078), Rgba.Hex(0x786848));
        painter.Flowers(image, 190);
        return image;
    }

    PixelImage WinterKingdom()
    {
        var image = painter.Backdrop("winter_fortress");
        // Snow comes last so that it falls in front of the scene.
        painter.Snowfall(image);
        return image;
    }

    PixelImage WinterRoad()
    {
        var image = painter.Backdrop("winter_tower", 2);
        painter.Road(image, 184, 330, Rgba.Hex(0xFFFFFF), Rgba.Hex(0xDCE6F4), Rgba.Hex(0x9AAAC8));
        var near = PngReader.TryRead(Path.Combine(content, "backgrounds", "winter_tower_2.png"));
        if (near != null) image.BlendOver(near, 0, 0);
        painter.Snowfall(image);
        return image;
    }

    /// <summary>Black in five steps from clear to opaque, 8 x 8 each; the game stretches it over the screen.</summary>
    void WriteCover()
    {
        var strip = new PixelImage(8 * COVER_LEVELS, 8);
        // The alphas are 0, 63, 127, 191 and 255.
        for (int i = 0; i < COVER_LEVELS; i++)
            strip.Fill(i * 8, 0, 8, 8, Rgba.Hex(0x000000).WithAlpha((byte)(i * 255 / (COVER_LEVELS - 1))));
        strip.SavePng(Path.Combine(folder, "fade.png"));
    }

    /// <summary>
    /// Shows each panel for 75 frames and notes the frame of each call. Four panels make 4 * 75 +
    /// 10 = 310 frames, or 31 seconds at 0.1 each.
    /// </summary>
    static string PanelSheet(int chapter, int panels)
    {
        var frames = new List<int>();
        var events = new List<(int frame, string call)>();
        for (int p = 0; p < panels; p++)
        {
            // The caption comes halfway through the fade in, at frame 5 of the panel, and goes
            // when the fade out begins, at frame 65.
            events.Add((frames.Count + FADE_FRAMES / 2, "NextCaption"));
            events.Add((frames.Count + PANEL_FRAMES - FADE_FRAMES, "HideCaption"));
            for (int f = 0; f < PANEL_FRAMES; f++) frames.Add(p);
        }
        // The last panel is repeated while the cover is fully black, so that the sheet still has a
        // frame to show.
        for (int f = 0; f < END_FRAMES; f++) frames.Add(panels - 1);
        events.Add((frames.Count - MUSIC_FADE_FRAMES, "FadeOutMusic"));
        // Placed on the last frame, when the screen has been black for the whole ending.
        events.Add((frames.Count - 1, "ChangeToNextScene"));
        // Puts the calls in time order, since the music's is added late: with four panels it falls
        // on frame 280, before the last HideCaption on 290.
        events.Sort((a, b) => a.frame.CompareTo(b.frame));
        return Sheet($"prologue_{chapter}.png", WIDTH, HEIGHT, frames, events);
    }

    /// <summary>
    /// Must add as many frames for each panel and for the ending as PanelSheet does.
    /// </summary>
    static string CoverSheet(int panels)
    {
        var frames = new List<int>();
        for (int p = 0; p < panels; p++)
        {
            // Ten frames share five levels, two each: 4, 4, 3, 3, 2, 2, 1, 1, 0, 0.
            for (int f = 0; f < FADE_FRAMES; f++) frames.Add(COVER_LEVELS - 1 - f * COVER_LEVELS / FADE_FRAMES);
            for (int f = 0; f < HOLD_FRAMES; f++) frames.Add(0);
            // Gives 0, 1, 1, 2, 2, 3, 3, 4, 4, 4. The last step works out as 5, which the strip
            // does not have, so it is held at 4.
            for (int f = 0; f < FADE_FRAMES; f++) frames.Add(Math.Min(COVER_LEVELS - 1, (f + 1) * COVER_LEVELS / FADE_FRAMES));
        }
        for (int f = 0; f < END_FRAMES; f++) frames.Add(COVER_LEVELS - 1);
        return Sheet("fade.png", 8, 8, frames, new());
    }

    /// <summary>
    /// Writes the JSON by hand with one clip named "story" that does not loop. The pivot is the
    /// middle of a frame and the collider its full size. Doubled braces in the interpolated strings
    /// stand for single ones in the output.
    /// </summary>
    static string Sheet(string image, int w, int h, List<int> frames, List<(int frame, string call)> events)
    {
        var s = new StringBuilder();
        s.Append("{\n");
        s.Append($"  \"image\": \"{image}\",\n");
        s.Append($"  \"frameWidth\": {w}, \"frameHeight\": {h},\n");
        s.Append($"  \"pivotX\": {w / 2}, \"pivotY\": {h / 2},\n");
        s.Append($"  \"colliderWidth\": {w}, \"colliderHeight\": {h},\n");
        s.Append("  \"clips\": [\n");
        s.Append($"    {{ \"name\": \"story\", \"frames\": [{string.Join(",", frames)}], ");
        // The invariant culture keeps the decimal point that JSON needs, and the format gives 0.1.
        s.Append($"\"frameTime\": {FRAME_TIME.ToString("0.0##", CultureInfo.InvariantCulture)}, \"loop\": false, \"events\": [");
        // An empty list, as CoverSheet passes, leaves an empty array.
        s.Append(string.Join(", ", events.Select(e => $"{{ \"frame\": {e.frame}, \"call\": \"{e.call}\" }}")));
        s.Append("] }\n  ]\n}\n");
        return s.ToString();
    }
}
