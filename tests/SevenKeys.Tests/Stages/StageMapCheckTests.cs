using System.Numerics;
using SevenKeys.Engine.Tiled;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// The stage maps as the game reads them: each loads, holds the objects every stage needs where they belong, catches
/// every fall into a pit, and gives its trick layers what their behaviour needs.
/// </summary>
public sealed class StageMapCheckTests
{
    const float T = 16f;
    const float UNLOCK_NEAR_START_TILES = 20f;
    const float SIGN_CLEAR_OF_START_TILES = 5f;
    static readonly string[] PERMANENT_TRICKS = { "InvisibleWall", "TilemapInvisibleJumping" };

    public static TheoryData<string, string, string> Stages => new()
    {
        // scene, nextSceneName, nextChapterSceneName (null: none)
        { "Chapter_1_1", "Chapter_1_2", null },
        { "Chapter_1_2", "Chapter_1_3", null },
        { "Chapter_1_3", "Chapter_1_4", null },
        { "Chapter_1_4", "Chapter_1_5", null },
        { "Chapter_1_5", "Chapter_1_6", null },
        { "Chapter_1_6", "Chapter_2_1", "Prologue_2" },
        { "Chapter_2_1", "Chapter_2_2", null },
        { "Chapter_2_2", "Chapter_2_3", null },
        { "Chapter_2_3", "Chapter_2_4", null },
        { "Chapter_2_4", "Chapter_2_5", null },
        { "Chapter_2_5", "Chapter_2_6", null },
        { "Chapter_2_6", "Chapter_3_1", "Prologue_3" },
        { "Chapter_3_1", "Chapter_3_2", null },
        { "Chapter_3_2", "Chapter_3_3", null },
        { "Chapter_3_3", "Chapter_3_4", null },
        { "Chapter_3_4", "Chapter_3_5", null },
        { "Chapter_3_5", "Chapter_3_6", null },
        { "Chapter_3_6", "Chapter_4_1", "Prologue_4" },
    };

    public static TheoryData<string> Scenes => new(StageReplayTests.SCENES);

    static TiledMap Read(string scene) => TiledMapReader.Read(Path.Combine(StageRun.ContentRoot, "maps", $"{scene}.tmj"));

    static List<TiledObject> Objects(TiledMap map) =>
        map.layers.OfType<TiledObjectLayer>().SelectMany(l => l.objects).ToList();

    [Theory]
    [MemberData(nameof(Stages))]
    public void MapHoldsWhatEveryStageNeeds(string scene, string next, string nextChapter)
    {
        var map = Read(scene);
        var objects = Objects(map);

        Assert.Equal(next, map.properties.GetString("nextSceneName"));
        Assert.Equal(nextChapter, map.properties.GetString("nextChapterSceneName"));
        string theme = map.properties.GetString("background");
        Assert.NotNull(theme);
        for (int i = 0; i < 3; i++)
            Assert.True(File.Exists(Path.Combine(StageRun.ContentRoot, "backgrounds", $"{theme}_{i}.png")), $"{scene}: no picture {theme}_{i}.png");
        Assert.True(File.Exists(map.tilesets.Single().sourcePath), $"{scene}: its tileset is missing");
        Assert.Equal(1u, map.tilesets.Single().firstGid);
        Assert.InRange(map.height, 17, 48);
        Assert.InRange(map.width, 60, 320);
        Assert.Equal((16, 16), (map.tileWidth, map.tileHeight));

        var player = Assert.Single(objects, o => o.type == "Player");
        var finish = Assert.Single(objects, o => o.type == "Finish");
        var unlock = Assert.Single(objects, o => o.type == "StageUnlock");
        Assert.InRange(unlock.x - player.x, 0, UNLOCK_NEAR_START_TILES * T);
        Assert.True(unlock.y <= player.y && unlock.y + unlock.height >= player.y - T, "the unlock trigger spans the start's floor");
        Assert.Contains(objects, o => o.type == "CameraStop" && o.x < finish.x && o.x + o.width >= finish.x + finish.width);
        Assert.All(objects.Where(o => o.type == "Sign"), s => Assert.False(string.IsNullOrWhiteSpace(s.properties.GetString("text"))));
        // A sign shows within a few tiles of the player: none may greet the player at the spawn point with its text.
        Assert.All(objects.Where(o => o.type == "Sign"), s => Assert.True(Math.Abs(s.x - player.x) > SIGN_CLEAR_OF_START_TILES * T,
            $"{scene}: the sign \"{s.properties.GetString("text")}\" shows over the player's start"));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryKeyQuestBoxAndLiftHasAReplayThatUsesIt(string scene)
    {
        var objects = Objects(Read(scene));
        var goals = ReplayGoal.ExtrasOf(scene).Select(ReplayGoal.Read).ToList();

        Assert.All(objects.Where(o => o.type.EndsWith("KeyPickup")),
            key => Assert.Contains(goals, g => g.kind == "key" && g.keyType == key.type));
        if (objects.Any(o => o.type == "QuestBox")) Assert.Contains(goals, g => g.kind == "questbox" && g.priest);
        var lifts = objects.Where(o => o.type == "Lift").ToList();
        // Each lift's replay ends with the player standing on that lift, at the end of its travel.
        Assert.All(lifts, lift =>
        {
            var top = new Vector2(lift.x / T + lift.properties.GetFloat("travelX"), Read(scene).height - lift.y / T + lift.properties.GetFloat("travelY"));
            Assert.Contains(goals, g => g.kind == "lift" && g.end.X >= top.X - 0.5f && g.end.X <= top.X + lift.width / T + 0.5f
                && MathF.Abs(g.end.Y - top.Y) < 0.5f);
        });
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryPitHasADeathFallBelowIt(string scene)
    {
        var map = Read(scene);
        var floors = map.layers.OfType<TiledTileLayer>().Where(IsPermanentGround).ToList();
        var blocks = Objects(map).Where(o => o.type == "HiddenBlock").ToList();
        var falls = Objects(map).Where(o => o.type == "DeathFall").ToList();
        int bottom = map.height - 1;

        var uncaught = new List<int>();
        for (int x = 0; x < map.width; x++)
        {
            float centre = (x + 0.5f) * T;
            bool floored = floors.Any(l => l.TileGidAt(x, bottom) != 0)
                || blocks.Any(b => b.x < centre && centre < b.x + b.width && b.y + b.height >= map.height * T);
            if (floored) continue;
            bool caught = falls.Any(f => f.x <= x * T && (x + 1) * T <= f.x + f.width && f.y >= bottom * T);
            if (!caught) uncaught.Add(x);
        }
        Assert.True(uncaught.Count == 0, $"{scene}: no DeathFall under the pit columns {string.Join(", ", uncaught)}");
    }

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
                // Ground autotiles and fills are ids 0..19, planks 24..27: what the real thing is drawn with.
                var ids = layer.gids.Where(g => g != 0).Select(g => (int)g - 1).ToList();
                Assert.All(ids, id => Assert.True(id <= 19 || id is >= 24 and <= 27, $"{layer.name}: tile {id} is not a ground tile"));
            }
        }
    }

    static bool IsPermanentGround(TiledTileLayer layer)
    {
        var p = layer.properties;
        if (!p.GetBool("collider") || p.GetString("layer") != "Ground") return false;
        var components = p.GetString("components", "");
        return components.Length == 0 || PERMANENT_TRICKS.Any(components.Contains);
    }
}
