using SevenKeys.Tools.World.Tiles;

namespace SevenKeys.Tools.World;

/// <summary>Generates the world art: tilesets, parallax backgrounds, trap and goal sprites, UI pieces, the pixel font and a preview.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
        string content = Path.Combine(root, "content");
        var world = new WorldArt(content);
        world.WriteAll();
        Console.WriteLine($"World art written to {content}");
        return 0;
    }
}
