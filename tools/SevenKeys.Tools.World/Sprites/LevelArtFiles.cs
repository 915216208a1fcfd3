/*
 * Paints the level pictures one after another, saves each as a PNG under the content folder and
 * returns the same pictures with a name for each, so a caller need not read the files back.
 */
using SevenKeys.Tools.World.Font;

namespace SevenKeys.Tools.World.Sprites;

/// <summary>Writes the pictures of the level mechanics: the props tileset, the sign board and the tutorial hints.</summary>
public sealed class LevelArtFiles
{
    readonly string content;

    public LevelArtFiles(string contentFolder) => content = contentFolder;

    public List<(string name, PixelImage picture)> WriteAll()
    {
        var written = new List<(string, PixelImage)>();
        var props = new PropTilesPainter().Paint();
        props.SavePng(Path.Combine(content, "tilesets", "props.png"));
        written.Add(("props", props));
        var sign = new SignBoardSprite().Paint();
        sign.SavePng(Path.Combine(content, "sprites", "sign_board.png"));
        written.Add(("sign_board", sign));
        var hints = Path.Combine(content, "sprites", "hints");
        Directory.CreateDirectory(hints);
        foreach (var (name, picture) in new HintPictures(new PixelFont()).PaintAll())
        {
            picture.SavePng(Path.Combine(hints, name + ".png"));
            // The listed name has a prefix that the file name lacks: a hint x is saved as x.png
            // but listed as hint_x.
            written.Add(("hint_" + name, picture));
        }
        return written;
    }
}
