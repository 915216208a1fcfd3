using SevenKeys.Tools.World.Ui;

namespace SevenKeys.Tools.World;

/// <summary>
/// Generates the world art under content/: the outdoor and interior tilesets, parallax backgrounds, story and prologue
/// pictures, the pixel font, trap, goal and quest sprites, level art, UI and main menu pieces, and a preview; and the
/// icon files of the Windows and macOS builds under src/SevenKeys.Desktop/Packaging.
/// Run from the repository root: dotnet run -c Release --project tools/SevenKeys.Tools.World -- . [--inspect &lt;folder&gt;];
/// the inspect folder receives enlarged copies for looking at the art.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
        string inspect = args.Length > 2 && args[1] == "--inspect" ? args[2] : null;
        string content = Path.Combine(root, "content");
        new WorldArt(content, inspect).WriteAll();
        new DesktopIconFiles(Path.Combine(root, "src", "SevenKeys.Desktop", "Packaging")).WriteAll(new IconPainter().PaintDesign());
        Console.WriteLine($"World art written to {content}");
        return 0;
    }
}
