/*
 * Paints the menu, key and fade pictures through their painters, saves them as PNG under the
 * content folder, and returns the pictures by name. WriteAll makes the folders first, then handles
 * the keys, the menu pictures and the fade in turn. WriteFade joins the fade's frames into one
 * strip and writes the JSON whose clips refer to frames by their place in that strip. The fade
 * goes to disk but not into the returned dictionary.
 */
using System.Globalization;
using System.Text;

namespace SevenKeys.Tools.World.Menu;

/// <summary>Writes the main menu's pictures (content/ui), the key pictures (content/sprites/keys) and the fade's
/// sprite sheet, and returns the pictures by name for inspection.</summary>
public sealed class MenuArtFiles
{
    const float FADE_FRAME_TIME = 0.1f;

    readonly string content;

    public MenuArtFiles(string contentFolder) => content = contentFolder;

    public Dictionary<string, PixelImage> WriteAll()
    {
        var pictures = new Dictionary<string, PixelImage>();
        var ui = Path.Combine(content, "ui");
        var keysFolder = Path.Combine(content, "sprites", "keys");
        // Creates missing parent folders too and leaves an existing folder alone, so an empty
        // content folder is enough to start from.
        Directory.CreateDirectory(ui);
        Directory.CreateDirectory(keysFolder);

        var keys = new KeyPainter();
        foreach (var key in KeyPainter.KEYS)
        {
            var picture = keys.Paint(key);
            picture.SavePng(Path.Combine(keysFolder, key + ".png"));
            // The dictionary key carries a "key_" prefix that the PNG's name lacks.
            pictures["key_" + key] = picture;
        }
        var locked = keys.PaintLocked();
        locked.SavePng(Path.Combine(keysFolder, "locked.png"));
        pictures["key_locked"] = locked;

        var menu = new MenuPictures();
        foreach (var (name, picture) in new[]
        {
            ("title_screen", menu.TitleScreen()), ("menu_backdrop", menu.Backdrop()),
            ("menu_platform", menu.Platform()), ("menu_button", menu.Button()),
        })
        {
            picture.SavePng(Path.Combine(ui, name + ".png"));
            pictures[name] = picture;
        }
        WriteFade(ui, menu.FadeFrames());
        return pictures;
    }

    // The fade's frames side by side, with clips for fading to black and back.
    static void WriteFade(string folder, List<PixelImage> frames)
    {
        int size = MenuPictures.FADE_SIZE;
        var sheet = new PixelImage(size * frames.Count, size);
        for (int i = 0; i < frames.Count; i++) sheet.Blit(frames[i], i * size, 0);
        sheet.SavePng(Path.Combine(folder, "fade.png"));
        // With eight frames this gives "0, 1, ... 7" and the next line "7, ... 1, 0".
        var up = string.Join(", ", Enumerable.Range(0, frames.Count));
        var down = string.Join(", ", Enumerable.Range(0, frames.Count).Reverse());
        // The invariant culture keeps the decimal point; a decimal comma would break the JSON.
        string t = FADE_FRAME_TIME.ToString(CultureInfo.InvariantCulture);
        var s = new StringBuilder();
        s.Append($"{{\n  \"image\": \"fade.png\",\n  \"frameWidth\": {size},\n  \"frameHeight\": {size},\n  \"clips\": [\n");
        s.Append($"    {{ \"name\": \"clear\", \"frames\": [0], \"frameTime\": {t}, \"loop\": false }},\n");
        // The last frame stands for black and frame 0 for clear, so the frames must come ordered
        // from clear to solid, as FadeFrames builds them.
        s.Append($"    {{ \"name\": \"black\", \"frames\": [{frames.Count - 1}], \"frameTime\": {t}, \"loop\": false }},\n");
        s.Append($"    {{ \"name\": \"toBlack\", \"frames\": [{up}], \"frameTime\": {t}, \"loop\": false }},\n");
        s.Append($"    {{ \"name\": \"fromBlack\", \"frames\": [{down}], \"frameTime\": {t}, \"loop\": false }}\n  ]\n}}\n");
        File.WriteAllText(Path.Combine(folder, "fade.json"), s.ToString());
    }
}
