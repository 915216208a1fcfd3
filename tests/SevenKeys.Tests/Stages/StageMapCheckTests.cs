using System.Numerics;
using SevenKeys.Engine.Tiled;
using SevenKeys.Stage;
using SevenKeys.Tests.Desktop;
using SevenKeys.Tools.Stages;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// The stage maps as the game reads them: each loads, holds the objects every stage needs where they belong, catches
/// every fall into a pit, and gives its trick layers what their behaviour needs.
/// </summary>
public sealed class StageMapCheckTests
{
    /// <summary>
    /// Pixels per tile, to turn cells into object coordinates; MapHoldsWhatEveryStageNeeds makes
    /// sure that every map has this tile size.
    /// </summary>
    const float T = 16f;
    const float UNLOCK_NEAR_START_TILES = 20f;
    /// <summary>
    /// A ground layer with one of these components still counts as a floor in the pit tests; one
    /// that has only other components does not.
    /// </summary>
    static readonly string[] PERMANENT_TRICKS = { "InvisibleWall", "TilemapInvisibleJumping" };

    public static TheoryData<string> Scenes => new(StageMaps.Scenes);

    static TiledMap Read(string scene) => StageMaps.Read(scene);

    static List<TiledObject> Objects(TiledMap map) => StageMaps.Objects(map);

    [Fact]
    public void TheMapsAreTheThirtyStagesOfTheCatalogue()
    {
        // Sorted ordinally like StageMaps.Scenes, because the comparison goes element by element:
        // a missing map, an extra one or a different order fails.
        var catalogue = Enumerable.Range(1, StageCatalogue.CHAPTERS).SelectMany(StageCatalogue.ChapterScenes).Order(StringComparer.Ordinal);
        Assert.Equal(catalogue, StageMaps.Scenes);
        Assert.All(StageMaps.Scenes, scene => Assert.True(File.Exists(Path.Combine(ReplayFiles.Folder, $"{scene}.txt")), $"{scene} has no replay"));
    }

    /// <summary>
    /// The chapter and stage are read from fixed places in the name, so Chapter_4_1 gives 4 and 1,
    /// and both numbers must have a single digit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void MapHoldsWhatEveryStageNeeds(string scene)
    {
        var map = Read(scene);
        var objects = Objects(map);

        // A stage leads to the next of its chapter; a chapter's last stage to the next chapter's prologue, the game's
        // last one to the main menu. The continue card's scene of a last stage is never used, but must exist.
        int chapter = scene[8] - '0', stage = scene[10] - '0';
        string next = map.properties.GetString("nextSceneName"), nextChapter = map.properties.GetString("nextChapterSceneName");
        if (stage < StageCatalogue.STAGES_PER_CHAPTER)
        {
            // An ordinary stage must leave nextChapterSceneName out altogether, since its presence
            // marks the end of a chapter.
            Assert.Equal(StageCatalogue.SceneName(chapter, stage + 1), next);
            Assert.Null(nextChapter);
        }
        else
        {
            Assert.Equal(chapter < StageCatalogue.CHAPTERS ? $"Prologue_{chapter + 1}" : StageCatalogue.MAIN_MENU, nextChapter);
            Assert.True(SceneExists(next), $"{scene}: its next scene {next} does not exist");
        }
        // Checks the scene that the stage really leads to: the next chapter's where one is given,
        // otherwise the next stage.
        Assert.True(SceneExists(nextChapter ?? next), $"{scene}: {nextChapter} does not exist");
        string theme = map.properties.GetString("background");
        Assert.NotNull(theme);
        for (int i = 0; i < 3; i++)
            Assert.True(File.Exists(Path.Combine(StageRun.ContentRoot, "backgrounds", $"{theme}_{i}.png")), $"{scene}: no picture {theme}_{i}.png");
        Assert.True(File.Exists(map.tilesets.Single().sourcePath), $"{scene}: its tileset is missing");
        // TrickLayersCarryTheirBehaviourAndLookLikeGround takes 1 from a gid to get the tile's id,
        // which is right only while the tileset starts at gid 1.
        Assert.Equal(1u, map.tilesets.Single().firstGid);
        // Sizes are in tiles, so the smallest map allowed, 60 by 17, is 960 by 272 pixels.
        Assert.InRange(map.height, 17, 48);
        Assert.InRange(map.width, 60, 320);
        Assert.Equal((16, 16), (map.tileWidth, map.tileHeight));

        var player = Assert.Single(objects, o => o.type == "Player");
        var finish = Assert.Single(objects, o => o.type == "Finish");
        var unlock = Assert.Single(objects, o => o.type == "StageUnlock");
        // The trigger may start at the player's x or up to 20 tiles, 320 pixels, to the right of
        // it, but not to the left.
        Assert.InRange(unlock.x - player.x, 0, UNLOCK_NEAR_START_TILES * T);
        // The trigger has to meet the 16 pixels above the player's y. With the player at y 200, a
        // box from 150 to 190 passes, as 190 is at least 184; one that ends at 180 fails.
        Assert.True(unlock.y <= player.y && unlock.y + unlock.height >= player.y - T, "the unlock trigger spans the start's floor");
        // One camera stop must begin left of the finish and reach at least its right edge, so the
        // whole finish lies within its width.
        Assert.Contains(objects, o => o.type == "CameraStop" && o.x < finish.x && o.x + o.width >= finish.x + finish.width);
        Assert.All(objects.Where(o => o.type == "Sign"), s => Assert.False(string.IsNullOrWhiteSpace(s.properties.GetString("text"))));
    }

    /// <summary>
    /// The main menu is accepted by name alone; any other scene needs a map file, either among the
    /// stages or in the scenes folder.
    /// </summary>
    static bool SceneExists(string name) => name == StageCatalogue.MAIN_MENU
        || File.Exists(Path.Combine(StageMaps.Folder, $"{name}.tmj"))
        || File.Exists(Path.Combine(StageRun.ContentRoot, "scenes", $"{name}.tmj"));

    /// <summary>The stage tool's check of the map: closed bounds, no sign over the start, every key, the quest box,
    /// every lift and quest place proven by a detour of its own.</summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void MapPassesTheStageToolsMapCheck(string scene) =>
        Assert.Empty(new MapCheck(TestEngine.Game, StageRun.ContentRoot).Failures(scene));

    /// <summary>
    /// Makes two faults in a scratch copy of a map that otherwise passes. The exact count matters
    /// as much as the messages: a third failure would mean that one edit upset another check.
    /// </summary>
    [Fact]
    public void MapCheckNamesASignOverTheStartAndAKeyNoDetourTakes()
    {
        using var content = new ScratchContent("Chapter_1_2");
        // Layers without an "objects" array, such as tile layers, give an empty list here. Single
        // makes the test fail at once if the map no longer has exactly one object with id 2,
        // instead of moving nothing. The new x of 80 pixels is five tiles from the left edge.
        content.EditMap(map => map["layers"]!.AsArray().SelectMany(l => l!["objects"]?.AsArray() ?? [])
            .Single(o => (int)o!["id"]! == 2)!["x"] = 80);
        // Only the copy of the detour is deleted. The key stays in the map, so it is left without
        // a proof.
        File.Delete(Path.Combine(content.root, "replays", "Chapter_1_2_key.txt"));

        var failures = new MapCheck(TestEngine.Game, content.root).Failures("Chapter_1_2");

        Assert.Equal(2, failures.Count);
        Assert.Contains(failures, f => f.StartsWith("Chapter_1_2.tmj: the sign") && f.Contains("(object 2) shows over the player's start"));
        Assert.Contains("Chapter_1_2.tmj: no detour takes the ForestKeyPickup (object 7)", failures);
    }

    /// <summary>
    /// A header must name a shipped stage, and its goal must be one of the three fixed kinds or the
    /// type of an object in that very map, so renaming an object type can break a replay's header.
    /// </summary>
    [Theory]
    [MemberData(nameof(Extras))]
    public void EveryExtraReplayHasAHeaderInTheOneFormat(string file)
    {
        var header = RouteHeader.ReadReplay(Path.Combine(ReplayFiles.Folder, file));
        Assert.Contains(header.scene, StageMaps.Scenes);
        var known = new[] { "key", "questbox", "lift" };
        var objects = Objects(Read(header.scene));
        Assert.True(known.Contains(header.kind) || objects.Any(o => o.type == header.kind),
            $"{file}: its goal \"{header.kind}\" is no kind of goal and no object of the map");
    }

    /// <summary>
    /// Only file names are passed on; the test joins them to the replay folder again.
    /// </summary>
    public static TheoryData<string> Extras => new(StageMaps.Scenes.SelectMany(ReplayFiles.ExtrasOf).Select(Path.GetFileName));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryPitHasADeathFallBelowIt(string scene)
    {
        var map = Read(scene);
        var floors = map.layers.OfType<TiledTileLayer>().Where(IsPermanentGround).ToList();
        var blocks = Objects(map).Where(o => o.type == "HiddenBlock").ToList();
        var falls = Objects(map).Where(o => o.type == "DeathFall").ToList();
        // The bottom row alone decides what a pit is: a column with a ledge higher up but nothing
        // in this row still counts as one.
        int bottom = map.height - 1;

        var uncaught = new List<int>();
        for (int x = 0; x < map.width; x++)
        {
            float centre = (x + 0.5f) * T;
            // A column has a floor if permanent ground fills its bottom cell, or if a hidden block
            // spans the column's centre and reaches the map's lower edge. The centre of column 3
            // is at 56 pixels.
            bool floored = floors.Any(l => l.TileGidAt(x, bottom) != 0)
                || blocks.Any(b => b.x < centre && centre < b.x + b.width && b.y + b.height >= map.height * T);
            if (floored) continue;
            // A single DeathFall must cover the column's full width, so two that meet inside it do
            // not count. Its top may be no higher than the bottom row: in a map 17 tiles high, y
            // must be at least 256.
            bool caught = falls.Any(f => f.x <= x * T && (x + 1) * T <= f.x + f.width && f.y >= bottom * T);
            if (!caught) uncaught.Add(x);
        }
        // The columns are collected first, so one failure lists every gap in the map.
        Assert.True(uncaught.Count == 0, $"{scene}: no DeathFall under the pit columns {string.Join(", ", uncaught)}");
    }

    /// <summary>Stages whose pits are a lake that their backgrounds draw: the water shows what a fall there means.</summary>
    static readonly string[] WATER_PITS = { "Chapter_2_2", "Chapter_3_4" };
    /// <summary>
    /// On the scale of Luminance, where 0 is black and 1 is white; a tile must be below this to
    /// count as dark.
    /// </summary>
    const float PIT_DARK_LUMINANCE = 0.15f;

    /// <summary>
    /// A pit reads as a hole, whatever the backgrounds show at its foot: behind the ground, the lowest cell of every pit
    /// column holds a dark tile, so a pit is not mistaken for lower ground.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryPitIsDarkAtItsFoot(string scene)
    {
        if (WATER_PITS.Contains(scene)) return;
        var map = Read(scene);
        var tileset = map.tilesets.Single();
        var picture = PngPicture.Read(tileset.imagePath);
        var floors = map.layers.OfType<TiledTileLayer>().Where(IsPermanentGround).ToList();
        // Layers without a collider hold nobody up, so their tiles can darken a pit without
        // filling it.
        var decor = map.layers.OfType<TiledTileLayer>().Where(l => !l.properties.GetBool("collider")).ToList();
        var blocks = Objects(map).Where(o => o.type == "HiddenBlock").ToList();
        int bottom = map.height - 1;

        var light = new List<int>();
        for (int x = 0; x < map.width; x++)
        {
            float centre = (x + 0.5f) * T;
            if (floors.Any(l => l.TileGidAt(x, bottom) != 0)
                || blocks.Any(b => b.x < centre && centre < b.x + b.width && b.y + b.height >= map.height * T)) continue;
            // Gid 0 is an empty cell and has to be ruled out before Luminance is called, as taking
            // the first gid from it gives no valid tile id.
            bool dark = decor.Any(l => l.TileGidAt(x, bottom) is var gid and not 0 && Luminance(picture, tileset, gid) < PIT_DARK_LUMINANCE);
            if (!dark) light.Add(x);
        }
        Assert.True(light.Count == 0, $"{scene}: the pit columns {string.Join(", ", light)} show the backgrounds at their foot");
    }

    /// <summary>The mean luminance of a tile's picture, its clear pixels counted as white (they show the sky).</summary>
    static float Luminance(PngPicture picture, SevenKeys.Engine.Tiled.TiledTileset tileset, uint gid)
    {
        // Turns the tile's id into its top left pixel in the tileset picture, counting row by row.
        // With 8 columns of 16-pixel tiles, id 19 is in column 3 of row 2, so at (48, 32).
        int id = (int)(gid - tileset.firstGid), tx = id % tileset.columns * tileset.tileWidth, ty = id / tileset.columns * tileset.tileHeight;
        float sum = 0;
        for (int y = 0; y < tileset.tileHeight; y++)
            for (int x = 0; x < tileset.tileWidth; x++)
            {
                uint rgba = picture[tx + x, ty + y];
                float a = (rgba & 0xFF) / 255f;
                // Red, green and blue lie in the upper three bytes, and their weights add up to 1,
                // so l stays within 0..1.
                float l = (0.3f * (rgba >> 24) + 0.59f * ((rgba >> 16) & 0xFF) + 0.11f * ((rgba >> 8) & 0xFF)) / 255f;
                // Lays the pixel over white: an opaque one adds its own luminance, a fully clear
                // one adds 1. A tile with 15% or more of its pixels clear can therefore never pass
                // as dark.
                sum += l * a + (1 - a);
            }
        return sum / (tileset.tileWidth * tileset.tileHeight);
    }

    const int THIN_ICE = 55;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TrickLayersCarryTheirBehaviourAndLookLikeGround(string scene)
    {
        var map = Read(scene);
        foreach (var layer in map.layers.OfType<TiledTileLayer>())
        {
            var p = layer.properties;
            var components = p.GetString("components", "");
            if (components.Contains("FakeForeground"))
            {
                Assert.Equal("Kinematic", p.GetString("body"));
                Assert.Equal("Ground", p.GetString("layer"));
            }
            if (components.Contains("InvisibleSpike")) Assert.Equal("Spike", p.GetString("tag"));
            if (components.Contains("TilemapInvisibleJumping") || components.Contains("InvisibleWall"))
                Assert.Equal("Ground", p.GetString("layer"));
            if (components.Length > 0) Assert.True(p.GetBool("collider"), $"{layer.name} needs a collider");
            if (components.Contains("FakeForeground") || components.Contains("InvisibleWall"))
            {
                // Ground autotiles and fills are ids 0..19, planks 24..27: what the real thing is drawn with. Thin ice,
                // 55, is the one falling ground that shows itself: bluer and cracked, it is taught before it can kill.
                var ids = layer.gids.Where(g => g != 0).Select(g => (int)g - 1).ToList();
                Assert.All(ids, id => Assert.True(id <= 19 || id is >= 24 and <= 27 || id == THIN_ICE, $"{layer.name}: tile {id} is not a ground tile"));
            }
        }
    }

    /// <summary>
    /// A floor is a colliding layer on "Ground" that has no components, or at least one of
    /// PERMANENT_TRICKS. A layer whose only component is FakeForeground is none, so columns that
    /// nothing else fills are treated as pits and need a DeathFall and a dark foot.
    /// </summary>
    static bool IsPermanentGround(TiledTileLayer layer)
    {
        var p = layer.properties;
        if (!p.GetBool("collider") || p.GetString("layer") != "Ground") return false;
        var components = p.GetString("components", "");
        return components.Length == 0 || PERMANENT_TRICKS.Any(components.Contains);
    }
}
