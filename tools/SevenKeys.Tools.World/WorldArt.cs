using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Tiles;

namespace SevenKeys.Tools.World;

/// <summary>Runs every generator of the world art in order and keeps the pictures the preview needs.</summary>
public sealed class WorldArt
{
    const int INSPECT_SCALE = 4;

    readonly string content;
    readonly string inspectFolder;

    public WorldArt(string contentFolder, string inspectFolder)
    {
        content = contentFolder;
        this.inspectFolder = inspectFolder;
    }

    public void WriteAll()
    {
        var tilesets = new TilesetFiles(content);
        var forest = tilesets.Write(BiomeColors.Forest);
        var garden = tilesets.Write(BiomeColors.Garden);
        tilesets.WriteIndex();
        Inspect("forest_tiles", forest);
        Inspect("garden_tiles", garden);
        Inspect("forest_row01", forest.Crop(0, 0, 256, 32), 6);
        Inspect("garden_row01", garden.Crop(0, 0, 256, 32), 6);
    }

    void Inspect(string name, PixelImage image, int scale = INSPECT_SCALE)
    {
        if (inspectFolder == null) return;
        var board = new PixelImage(image.width, image.height);
        // A checkerboard behind transparent pixels shows what is see-through.
        for (int y = 0; y < board.height; y++)
            for (int x = 0; x < board.width; x++)
                board[x, y] = ((x / 8 + y / 8) % 2 == 0) ? 0xFF7A8290u : 0xFF6A7280u;
        board.BlendOver(image, 0, 0);
        board.Scale(scale).SavePng(Path.Combine(inspectFolder, name + ".png"));
    }
}
