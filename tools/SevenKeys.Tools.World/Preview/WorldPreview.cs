/*
 * Lays out generated art on one board at its own size and enlarges the whole at the end. Compose
 * renders one PreviewScene with each chapter's art, puts the interface on both, then fills the
 * board from top to bottom: scenes, tilesets beside sprites, cards, and font and interface
 * samples. The helpers draw straight into the image they are given, so later calls cover earlier
 * ones. The two scenes and the title card stay in public fields for the caller.
 */
using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Font;
using SevenKeys.Tools.World.Sprites;
using SevenKeys.Tools.World.Ui;

namespace SevenKeys.Tools.World.Preview;

/// <summary>
/// Composes content/world_preview.png at 2x: a made-up screen of each chapter with the stage interface over it,
/// both tilesets, every sprite frame, the UI pieces with sample labels and the font.
/// </summary>
public sealed class WorldPreview
{
    const int SCALE = 2;
    const int GAP = 8;
    /// <summary>
    /// The board is 984 x 700 before enlarging: two 480-pixel screens with three gaps across.
    /// </summary>
    const int WIDTH = 480 * 2 + GAP * 3;
    const int HEIGHT = 270 * 2 + 128 + GAP * 4;
    static readonly Rgba BACKDROP = Rgba.Hex(0x24242C);
    static readonly Rgba LABEL = Rgba.Hex(0xC8C8D4);

    /// <summary>
    /// Filled by Compose; null until it has run.
    /// </summary>
    public PixelImage forestScene, gardenScene, titleCard;

    public PixelImage Compose(PixelImage forestTiles, PixelImage gardenTiles, PixelImage[] forestLayers, PixelImage[] gardenLayers,
        List<SpriteSheet> sprites, Dictionary<string, PixelImage> ui, PixelFont font, string contentFolder)
    {
        // Sprite names must be unique, as a duplicate throws here. A name that is looked up below
        // but missing from the sheets or from ui throws as well.
        var sheetByName = sprites.ToDictionary(s => s.name);
        var character = CharacterFrame(contentFolder);
        var scene = new PreviewScene();
        forestScene = scene.Render(forestTiles, forestLayers, sheetByName, character, 0);
        // Starts at frame 2 instead of 0, so the two screens can show different moments of the
        // animations.
        gardenScene = scene.Render(gardenTiles, gardenLayers, sheetByName, character, 2);
        // The interface must be drawn before the scenes are copied onto the board below.
        StageInterface(forestScene, sheetByName["skull_icon"], ui, font, 3, true);
        StageInterface(gardenScene, sheetByName["skull_icon"], ui, font, 12, false);

        var board = new PixelImage(WIDTH, HEIGHT);
        board.Fill(0, 0, WIDTH, HEIGHT, BACKDROP);
        board.Blit(forestScene, GAP, GAP);
        board.Blit(gardenScene, GAP * 2 + 480, GAP);

        int y = GAP * 2 + 270;
        // The checker pattern goes down first so that transparent parts of the art can be seen.
        Checker(board, GAP, y, 256, 128);
        board.BlendOver(forestTiles, GAP, y);
        Checker(board, GAP * 2 + 256, y, 256, 128);
        board.BlendOver(gardenTiles, GAP * 2 + 256, y);
        // Every sprite frame, doubled so it reads at the preview's size.
        int sx = GAP * 3 + 512, sy = y, rowHeight = 0;
        foreach (var sheet in sprites)
        {
            var strip = sheet.Sheet().Scale(2);
            // Strips run from x = 536 to at most 976. One that would pass that edge starts a new
            // row, below the tallest strip of the current one; a strip 440 wide just fits.
            if (sx + strip.width > WIDTH - GAP) { sx = GAP * 3 + 512; sy += rowHeight + GAP; rowHeight = 0; }
            Checker(board, sx, sy, strip.width, strip.height);
            board.BlendOver(strip, sx, sy);
            sx += strip.width + GAP;
            rowHeight = Math.Max(rowHeight, strip.height);
        }

        // Moves below the tilesets: 286 + 136 = 422.
        y += 128 + GAP;
        titleCard = ui["title_card"].Crop(0, 0, TitleCardPainter.WIDTH, TitleCardPainter.HEIGHT);
        string title = "First Steps";
        // Starting half the measured width left of column 240 centres the text there.
        font.DrawShadowed(titleCard, 240 - font.Measure(title) / 2, 14, title, Rgba.Hex(0xFFF0C8), Rgba.Hex(0x000000));
        string sub = "Trust nothing you see";
        font.Draw(titleCard, 240 - font.Measure(sub) / 2, 32, sub, Rgba.Hex(0xB89CE8));
        board.Blit(titleCard, GAP, y);
        var cont = ui["card_continue"].Crop(0, 0, 240, 120);
        Centre(cont, font, "Stage cleared!", 6, Rgba.Hex(0xFFFFFF));
        Centre(cont, font, "The next stage begins soon...", 52, Rgba.Hex(0xD8D0E8));
        board.BlendOver(cont, GAP * 2 + 480, y);
        var next = ui["card_next_chapter"].Crop(0, 0, 240, 120);
        Centre(next, font, "Chapter complete!", 6, Rgba.Hex(0xFFF0C8));
        ButtonSample(next, ui["button"], font, 30, 92, "Next", Rgba.Hex(0xA8F0A0));
        ButtonSample(next, ui["button"], font, 96, 92, "Restart", Rgba.Hex(0xFFD870));
        ButtonSample(next, ui["button"], font, 162, 92, "Menu", Rgba.Hex(0x9AD0FF));
        // Starts at x = 744, so its 240 pixels end at the board's right edge, 984.
        board.BlendOver(next, GAP * 3 + 480 + 240, y);

        // The samples start at (496, 550), under the two cards, with the text to the right of the
        // font's sheet.
        int fx = GAP * 2 + 480, fy = y + 128;
        board.BlendOver(font.sheet, fx, fy);
        font.Draw(board, fx + 136, fy + 2, "The quick brown fox", LABEL);
        font.Draw(board, fx + 136, fy + 12, "jumps over the lazy", LABEL);
        font.Draw(board, fx + 136, fy + 22, "dog. 0123456789 !?", LABEL);
        font.Draw(board, fx + 136, fy + 32, "SEVEN KEYS: Deaths 42", Rgba.Hex(0xFFD870));
        font.Draw(board, fx + 136, fy + 46, "(quiet) jumpy, lazy gap", LABEL);

        // Positions below are relative to the panel's corner, so the panel and its buttons move
        // together.
        int ux = fx, uy = fy + 66;
        board.BlendOver(ui["panel"], ux, uy);
        ButtonSample(board, ui["button"], font, ux + 56, uy + 4, "Resume", Rgba.Hex(0xFFFFFF));
        ButtonSample(board, ui["button"], font, ux + 56, uy + 26, "Options", Rgba.Hex(0xFFD870));
        ButtonSample(board, ui["button"], font, ux + 108, uy + 4, "Menu", Rgba.Hex(0x9AD0FF));
        ButtonSample(board, ui["button"], font, ux + 108, uy + 26, "Quit", Rgba.Hex(0xFF9A9A));
        int tx = ux + 164;
        foreach (string name in UiFiles.TOUCH_BUTTONS)
        {
            // Over a bright patch, to show that the discs are see-through.
            board.Fill(tx, uy + 8, 32, 16, Rgba.Hex(0x86BDF0));
            board.BlendOver(ui[name], tx, uy + 8);
            // Steps 36 pixels, which leaves 4 between the patches.
            tx += 36;
        }
        return board.Scale(SCALE);
    }

    /// <summary>The death counter in the top-left corner and, on the forest screen, the touch controls.</summary>
    static void StageInterface(PixelImage view, SpriteSheet skull, Dictionary<string, PixelImage> ui, PixelFont font, int deaths, bool touch)
    {
        // Positions are fixed for a 480 x 270 view.
        view.BlendOver(skull.frames[0], 8, 8);
        font.DrawShadowed(view, 20, 7, "Deaths " + deaths, Rgba.Hex(0xFFFFFF), Rgba.Hex(0x000000).WithAlpha(200));
        if (!touch) return;
        view.BlendOver(ui["touch_left"], 10, 226);
        view.BlendOver(ui["touch_right"], 48, 226);
        view.BlendOver(ui["touch_key"], 362, 226);
        view.BlendOver(ui["touch_attack"], 400, 226);
        view.BlendOver(ui["touch_jump"], 438, 226);
        view.BlendOver(ui["touch_pause"], 438, 8);
    }

    /// <summary>
    /// Draws a tinted copy of the button with a centred label. The shared button picture stays
    /// unchanged, so each sample starts from the same light original.
    /// </summary>
    static void ButtonSample(PixelImage target, PixelImage button, PixelFont font, int x, int y, string text, Rgba tint)
    {
        var tinted = new PixelImage(button.width, button.height);
        for (int i = 0; i < button.pixels.Length; i++)
        {
            var c = new Rgba(button.pixels[i]);
            // Multiplies each colour channel by the tint's and divides by 255, keeping the
            // button's own alpha. A channel of 200 under a tint of 168 becomes 131; a white tint
            // changes nothing.
            tinted.pixels[i] = new Rgba((uint)(c.A << 24 | (c.R * tint.R / 255) << 16 | (c.G * tint.G / 255) << 8 | (c.B * tint.B / 255)));
        }
        target.BlendOver(tinted, x, y);
        font.Draw(target, x + (button.width - font.Measure(text)) / 2, y + 4, text, Rgba.Hex(0x2A2430));
    }

    /// <summary>
    /// Centres the text across the target's own width, whatever that is, with a partly transparent
    /// black shadow.
    /// </summary>
    static void Centre(PixelImage target, PixelFont font, string text, int y, Rgba colour)
        => font.DrawShadowed(target, (target.width - font.Measure(text)) / 2, y, text, colour, Rgba.Hex(0x000000).WithAlpha(180));

    /// <summary>
    /// Paints opaque squares of 8 pixels, choosing the colour by whether the square's column and
    /// row add up to an even number. The area must lie inside the board.
    /// </summary>
    static void Checker(PixelImage board, int x0, int y0, int w, int h)
    {
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                board[x0 + x, y0 + y] = ((x / 8 + y / 8) % 2 == 0) ? 0xFF7A8290u : 0xFF6A7280u;
    }

    /// <summary>The first frame of the halberdier, if the character generator has already written it.</summary>
    static PixelImage CharacterFrame(string contentFolder)
    {
        // A missing or unsupported picture gives null, which passes through the crop to
        // PreviewScene.Render, where the character is then left out.
        var sheet = PngReader.TryRead(Path.Combine(contentFolder, "sprites", "halberdier.png"));
        return sheet?.Crop(0, 0, 48, 48);
    }
}
