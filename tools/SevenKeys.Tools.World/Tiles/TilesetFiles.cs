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
        File.WriteAllText(Path.Combine(folder, colors.name + ".tsj"), TilesetJson.Write(colors.name, TilesetBuilder.COLUMNS, TilesetBuilder.ROWS));
        return sheet;
    }

    public void WriteIndex() => File.WriteAllText(Path.Combine(folder, "README.md"), TileIndex.Markdown());
}
