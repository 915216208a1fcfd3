/*
 * Paints the UI pictures in memory, keyed by name, and only then saves them as PNGs in the ui
 * folder, so a painter that throws leaves the files there untouched. Each key doubles as the file
 * name without its extension, so renaming one also changes the file written.
 */
namespace SevenKeys.Tools.World.Ui;

/// <summary>Writes every UI picture and returns them by file name for the preview.</summary>
public sealed class UiFiles
{
    /// <summary>
    /// Each name is both the argument that TouchButtonPainter receives and the picture's key.
    /// </summary>
    public static readonly string[] TOUCH_BUTTONS = { "touch_left", "touch_right", "touch_jump", "touch_attack", "touch_key", "touch_pause", "touch_restart" };
    /// <summary>
    /// FramePainter's 8-pixel border on each side leaves a 32 x 32 fill (48 - 2 * 8).
    /// </summary>
    const int PANEL_SIZE = 48;

    readonly string folder;

    public UiFiles(string contentFolder) => folder = Path.Combine(contentFolder, "ui");

    public Dictionary<string, PixelImage> WriteAll()
    {
        var pictures = new Dictionary<string, PixelImage>();
        var panel = new PixelImage(PANEL_SIZE, PANEL_SIZE);
        new FramePainter().Paint(panel, 0, 0, PANEL_SIZE, PANEL_SIZE, FramePainter.FILL);
        pictures["panel"] = panel;
        pictures["button"] = new ButtonPainter().Paint();
        pictures["title_card"] = new TitleCardPainter().Paint();
        var cards = new StageCardPainter();
        pictures["card_continue"] = cards.Paint(StageCardPainter.GREEN, false);
        pictures["card_next_chapter"] = cards.Paint(StageCardPainter.CRIMSON, true);
        var touch = new TouchButtonPainter();
        foreach (string name in TOUCH_BUTTONS) pictures[name] = touch.Paint(name);
        // Paint doubles the 32-pixel design, so this picture is 64 x 64.
        pictures["icon"] = new IconPainter().Paint();
        pictures["pad_glyphs"] = new PadGlyphPainter().Paint();
        var bar = new LoadBarPainter();
        pictures["load_bar"] = bar.PaintTrough();
        pictures["load_bar_fill"] = bar.PaintFill();
        Directory.CreateDirectory(folder);
        foreach (var (name, picture) in pictures) picture.SavePng(Path.Combine(folder, name + ".png"));
        return pictures;
    }
}
