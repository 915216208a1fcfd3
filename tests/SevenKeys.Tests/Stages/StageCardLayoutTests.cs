/*
 * Plays a stage until its next-chapter card shows, then holds the places of its labels and buttons
 * against the pixels of card_next_chapter.png. The ribbon's rows and free width are found by
 * scanning the picture for known colours, and the title, measured with the game's font, must fit
 * inside them. The same picture is then searched for ornament gold around each button. Picture
 * coordinates become screen ones by adding the card's position, which holds because the card is
 * first shown to be as large as the picture.
 */
using SevenKeys.Desktop.Drawing;
using SevenKeys.Engine;
using SevenKeys.Stage;
using SevenKeys.Tests.Desktop;

namespace SevenKeys.Tests.Stages;

/// <summary>The next-chapter card as a stage builds it, measured against its own picture and the game's font.</summary>
public class StageCardLayoutTests
{
    /// <summary>
    /// Colours are 0xRRGGBB without alpha and must equal the picture's pixels exactly, or the scans
    /// below miss the ribbon.
    /// </summary>
    const uint RIBBON_FILL = 0xB82C40;
    static readonly uint[] RIBBON = { 0xF0687A, RIBBON_FILL, 0x661426, 0xD8A848 };
    static readonly uint[] ORNAMENT_GOLD = { 0xFFE89A, 0xD8A848, 0x7A5424 };

    /// <summary>
    /// Drops the alpha in the lowest byte: 0xB82C40FF becomes 0xB82C40, the ribbon's fill.
    /// </summary>
    static uint Rgb(uint rgba) => rgba >> 8;

    /// <summary>A chapter's end, and the game's end once the game has been finished (no first finish in the map).</summary>
    [Theory]
    [InlineData("Chapter_1_6", "Chapter Clear", "A new road opens ahead")]
    [InlineData("Chapter_5_6", "You Have Won", "The game is won. Thank you for playing!")]
    public void TheNextChapterCardsTitleFitsItsRibbonAndItsOrnamentsKeepClearOfTheButtons(string scene, string heading, string closing)
    {
        var stage = new MapStage(scene);
        stage.RunUntil(() => stage.Find("CanvasFinishStage").activeSelf, 240, "the next-chapter card shows", Key.Left);
        var card = stage.engine.FindComponent<CanvasFinishStage>();
        var art = PngPicture.Read(Path.Combine(StageRun.ContentRoot, "ui", "card_next_chapter.png"));
        var (px, py, pw, ph) = card.backgroundBack.ScreenRect();
        Assert.Equal((art.width, art.height), ((int)pw, (int)ph));

        // The ribbon: the rows of its colours down the card's middle, and along its middle row the fill between the
        // ornaments at its ends.
        int mid = art.width / 2, top = 0;
        while (!RIBBON.Contains(Rgb(art[mid, top]))) top++;
        // Row top is known to match, so looking one row ahead leaves bottom on the ribbon's last
        // row, inclusive like top.
        int bottom = top;
        while (RIBBON.Contains(Rgb(art[mid, bottom + 1]))) bottom++;
        // Both walks start at the middle column and look one pixel ahead, so left and right end on
        // the outermost fill pixels, inclusive.
        int row = (top + bottom) / 2, left = mid, right = mid;
        while (Rgb(art[left - 1, row]) == RIBBON_FILL) left--;
        while (Rgb(art[right + 1, row]) == RIBBON_FILL) right++;

        var font = new PixelFont(StageRun.ContentRoot, null, new DebugLog());
        var labels = new List<TextLabel>();
        card.sceneObject.GetComponentsInChildren(labels);
        // A button's label can sit on the button itself or on its child, so both are ruled out
        // before the largest text is taken as the title.
        var title = labels.Where(l => l.GetComponent<UIButton>() == null && l.sceneObject.parent.GetComponent<UIButton>() == null)
            .OrderByDescending(l => l.scale).First();
        Assert.Equal(heading, title.text);
        Assert.Contains(labels, l => l.text == closing && l.scale == 1);
        var (tx, ty, tw, th) = title.ScreenRect();
        float width = font.Measure(title.text) * title.scale, height = font.LineHeight * title.scale;
        // The text is taken as centred in its label: a label 200 wide at x 100 with text 120 wide
        // spans 140..260.
        float cx = tx + tw / 2, cy = ty + th / 2;
        // The free space ends at the far edge of pixel right: left 40 and right 279 leave 240
        // pixels.
        Assert.True(cx - width / 2 >= px + left && cx + width / 2 <= px + right + 1,
            $"\"{title.text}\" spans x {cx - width / 2}..{cx + width / 2}, the ribbon's free space {px + left}..{px + right + 1}");
        Assert.True(cy - height / 2 >= py + top && cy + height / 2 <= py + bottom + 1,
            $"\"{title.text}\" spans y {cy - height / 2}..{cy + height / 2}, the ribbon {py + top}..{py + bottom + 1}");

        foreach (var button in card.buttons)
        {
            var (bx, by, bw, bh) = button.ScreenRect();
            // Goes one pixel beyond the button on each side, so an ornament that only adjoins it
            // counts as touching: a button at y 100, 20 high, is searched from 99 to 120.
            for (int y = (int)by - 1; y <= (int)(by + bh); y++)
                for (int x = (int)bx - 1; x <= (int)(bx + bw); x++)
                {
                    int ax = x - (int)px, ay = y - (int)py;
                    if (ax < 0 || ay < 0 || ax >= art.width || ay >= art.height) continue;
                    // Only gold below the ribbon counts, since 0xD8A848 is also one of the
                    // ribbon's own colours.
                    Assert.False(ORNAMENT_GOLD.Contains(Rgb(art[ax, ay])) && ay > bottom,
                        $"an ornament of the card at ({x}, {y}) touches the button {button.sceneObject.name}");
                }
        }
    }
}
