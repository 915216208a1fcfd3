using System.Text;

namespace SevenKeys.Tools.World.Tiles;

/// <summary>Writes a tileset's picture, its Tiled external tileset file and the shared index of tiles.</summary>
public sealed class TilesetFiles
{
    readonly string folder;

    public TilesetFiles(string contentFolder) => folder = Path.Combine(contentFolder, "tilesets");

    public PixelImage Write(BiomeColors colors)
    {
        var sheet = new TilesetBuilder(colors).Build();
        Directory.CreateDirectory(folder);
        sheet.SavePng(Path.Combine(folder, colors.name + ".png"));
        File.WriteAllText(Path.Combine(folder, colors.name + ".tsj"), TilesetJson(colors.name));
        return sheet;
    }

    static string TilesetJson(string name)
    {
        var s = new StringBuilder();
        s.Append("{\n");
        s.Append($"  \"name\": \"{name}\",\n");
        s.Append("  \"type\": \"tileset\",\n");
        s.Append("  \"version\": \"1.10\",\n  \"tiledversion\": \"1.10.2\",\n");
        s.Append("  \"tilewidth\": 16,\n  \"tileheight\": 16,\n");
        s.Append("  \"tilecount\": 128,\n  \"columns\": 16,\n");
        s.Append($"  \"image\": \"{name}.png\",\n");
        s.Append("  \"imagewidth\": 256,\n  \"imageheight\": 128,\n");
        s.Append("  \"margin\": 0,\n  \"spacing\": 0\n");
        s.Append("}\n");
        return s.ToString();
    }

    public void WriteIndex() => File.WriteAllText(Path.Combine(folder, "README.md"), TileIndex.Markdown());
}
