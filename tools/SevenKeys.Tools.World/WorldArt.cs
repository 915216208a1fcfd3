using SevenKeys.Tools.World.Tiles;

namespace SevenKeys.Tools.World;

/// <summary>Runs every generator of the world art in order and keeps the pictures the preview needs.</summary>
public sealed class WorldArt
{
    readonly string content;

    public WorldArt(string contentFolder) => content = contentFolder;

    public void WriteAll()
    {
        var tilesets = new TilesetFiles(content);
        var forest = tilesets.Write(BiomeColors.Forest);
        var garden = tilesets.Write(BiomeColors.Garden);
        tilesets.WriteIndex();
    }
}
