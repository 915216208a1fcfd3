/*
 * Drives the art generators one after another, each writing under the content folder, and composes
 * a preview picture from part of their results. Tiles, background layers, sprites, UI pictures and
 * the font stay in local variables until the preview takes them, so those steps must come before
 * it. Along the way Inspect saves enlarged copies on a checkerboard for viewing by eye; these are
 * optional and feed nothing later. Stack prepares layered backgrounds for that viewing.
 */
using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Backgrounds;
using SevenKeys.Tools.World.Font;
using SevenKeys.Tools.World.Interiors;
using SevenKeys.Tools.World.Menu;
using SevenKeys.Tools.World.Preview;
using SevenKeys.Tools.World.Prologue;
using SevenKeys.Tools.World.Sprites;
using SevenKeys.Tools.World.Tiles;
using SevenKeys.Tools.World.Ui;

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
        var winter = tilesets.Write(BiomeColors.Winter);
        var cave = tilesets.Write(BiomeColors.Cave);
        // The index comes after all four biomes have been written through this same TilesetFiles
        // object. Only the forest and garden sheets are used again, by the preview.
        tilesets.WriteIndex();
        Inspect("winter_tiles", winter);
        Inspect("cave_tiles", cave);
        Inspect("forest_tiles", forest);
        Inspect("garden_tiles", garden);
        Inspect("forest_row01", forest.Crop(0, 0, 256, 32), 6);
        Inspect("garden_row01", garden.Crop(0, 0, 256, 32), 6);

        var (forestLayers, gardenLayers) = new BackgroundFiles(content).WriteAll();
        Inspect("forest_bg", Stack(forestLayers), 2);
        Inspect("garden_bg", Stack(gardenLayers), 2);
        // Layers are ordered far to near, so index 1 is the middle one and index 2 a nearer one;
        // both sets need at least three layers.
        Inspect("forest_bg_mid", forestLayers[1].Crop(0, 120, 240, 120), 4);
        Inspect("forest_bg_near", forestLayers[2], 2);
        Inspect("garden_bg_near", gardenLayers[2], 2);

        foreach (var (theme, layers) in new ThemeBackgroundFiles(content).WriteAll()) Inspect(theme + "_bg", Stack(layers), 2);
        foreach (var (name, picture) in new StoryPictures(content).WriteAll()) Inspect("story_" + name, picture, 2);

        foreach (var (name, picture) in new PrologueFiles(content).WriteAll()) Inspect(name, picture, 2);

        var font = new PixelFont();
        font.Write(content);
        Inspect("font", font.sheet, 6);

        var sprites = new SpriteFiles(content).WriteAll();
        for (int i = 0; i < sprites.Count; i++) Inspect("sprite_" + sprites[i].name, sprites[i].Sheet(), 8);

        foreach (var (name, picture) in new LevelArtFiles(content).WriteAll()) Inspect("level_" + name, picture, 6);

        var ui = new UiFiles(content).WriteAll();
        // Wide pictures get a smaller enlargement to keep the copy manageable: the 480-pixel title
        // card becomes 960 wide at 2, the 48-pixel button 288 wide at 6.
        foreach (var (name, picture) in ui) Inspect("ui_" + name, picture, picture.width > 200 ? 2 : 6);

        foreach (var (name, picture) in new MenuArtFiles(content).WriteAll()) Inspect("menu_" + name, picture, picture.width > 200 ? 2 : 8);

        var preview = new WorldPreview();
        // Compose runs before the scenes are read from the same preview object below.
        preview.Compose(forest, garden, forestLayers, gardenLayers, sprites, ui, font, content).SavePng(Path.Combine(content, "world_preview.png"));
        Inspect("scene_forest", preview.forestScene, 2);
        Inspect("scene_garden", preview.gardenScene, 2);
        Inspect("scene_title", preview.titleCard, 2);
        Inspect("scene_forest_zoom", preview.forestScene.Crop(0, 150, 240, 120), 4);
        Inspect("scene_garden_zoom", preview.gardenScene.Crop(0, 150, 240, 120), 4);

        new InteriorWorlds(content, Inspect).WriteAll();
    }

    /// <summary>Layers drawn over each other, far to near, shown twice side by side to check the horizontal seam.</summary>
    public static PixelImage Stack(PixelImage[] layers)
    {
        // The first layer sets the size of the view, so an empty array throws. Each second copy
        // starts at its own layer's width, so the layers must share one width for their seams to
        // line up: with 480-pixel layers the view is 960 wide and the seam falls at x = 480.
        var view = new PixelImage(layers[0].width * 2, layers[0].height);
        foreach (var layer in layers)
        {
            view.BlendOver(layer, 0, 0);
            view.BlendOver(layer, layer.width, 0);
        }
        return view;
    }

    void Inspect(string name, PixelImage image, int scale = INSPECT_SCALE)
    {
        // A null folder turns inspection off. Callers still build their arguments, so Crop and
        // Stack run regardless.
        if (inspectFolder == null) return;
        // Drawing on a separate board leaves the caller's picture unchanged, which matters because
        // the preview uses several of them afterwards. The squares are 8 pixels before scaling, so
        // they come out 32 pixels wide at the default scale of 4.
        var board = new PixelImage(image.width, image.height);
        // A checkerboard behind transparent pixels shows what is see-through.
        for (int y = 0; y < board.height; y++)
            for (int x = 0; x < board.width; x++)
                board[x, y] = ((x / 8 + y / 8) % 2 == 0) ? 0xFF7A8290u : 0xFF6A7280u;
        board.BlendOver(image, 0, 0);
        board.Scale(scale).SavePng(Path.Combine(inspectFolder, name + ".png"));
    }
}
