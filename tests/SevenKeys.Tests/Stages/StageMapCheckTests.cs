using SevenKeys.Engine.Tiled;
using SevenKeys.Stage;
using SevenKeys.Tools.Stages;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// The stage maps as the game reads them: they are the catalogue's stages, and each keeps every rule of the stage
/// tool's map check.
/// </summary>
public sealed class StageMapCheckTests
{
    public static TheoryData<string> Scenes => new(StageMaps.Scenes);

    static TiledMap Read(string scene) => StageMaps.Read(scene);

    static List<TiledObject> Objects(TiledMap map) => StageMaps.Objects(map);

    [Fact]
    public void TheMapsAreTheThirtyStagesOfTheCatalogue()
    {
        var catalogue = StageCatalogue.Stages.Select(s => s.scene).Order(StringComparer.Ordinal);
        Assert.Equal(catalogue, StageMaps.Scenes);
        Assert.All(StageMaps.Scenes, scene => Assert.True(File.Exists(Path.Combine(ReplayFiles.Folder, $"{scene}.txt")), $"{scene} has no replay"));
    }

    /// <summary>The map rules the stage tool's check applies (one Player and one Finish, the unlock trigger near the
    /// start, the camera stop over the finish, the next scenes, the size, tileset and backdrop, the signs, a detour for
    /// every key, lift and quest place, a death fall and a dark foot under every pit, the trick layers, the closed
    /// stage), on the map as the game reads it and the stage as it builds it.</summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void MapKeepsEveryMapRule(string scene) =>
        Assert.Empty(new MapCheck(TestEngine.Game, StageRun.ContentRoot).Failures(scene));

    [Fact]
    public void MapCheckNamesASignOverTheStartAndAKeyNoDetourTakes()
    {
        using var content = new ScratchContent("Chapter_1_2");
        content.EditMap(map => map["layers"]!.AsArray().SelectMany(l => l!["objects"]?.AsArray() ?? [])
            .Single(o => (int)o!["id"]! == 2)!["x"] = 80);
        File.Delete(Path.Combine(content.root, "replays", "Chapter_1_2_key.txt"));

        var failures = new MapCheck(TestEngine.Game, content.root).Failures("Chapter_1_2");

        Assert.True(failures.Count == 2, string.Join("\n", failures));
        Assert.Contains(failures, f => f.StartsWith("Chapter_1_2.tmj: the sign") && f.Contains("(object 2) shows over the player's start"));
        Assert.Contains("Chapter_1_2.tmj: no detour takes the ForestKeyPickup (object 7)", failures);
    }

    /// <summary>The rule kept for when the maps' finishes reach the ceiling: it names a finish that stops below it.</summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(160f, true)]
    public void TheCeilingRuleNamesAFinishThatStopsBelowTheTop(float finishTop, bool named)
    {
        using var content = new ScratchContent("Chapter_1_1");
        content.EditMap(map =>
        {
            var finish = map["layers"]!.AsArray().SelectMany(l => l!["objects"]?.AsArray() ?? []).Single(o => (string)o!["type"] == "Finish")!;
            finish["height"] = (float)finish["y"]! + (float)finish["height"]! - finishTop;
            finish["y"] = finishTop;
        });
        var stage = new StageMap { scene = "Chapter_1_1", map = TiledMapReader.Read(content.MapPath), contentRoot = content.root, detours = [] };

        var faults = MapRules.All.Single(r => r.name == "the finish reaches the stage's ceiling").faults(stage).ToList();

        Assert.Equal(named, faults.Count == 1);
        Assert.All(faults, f => Assert.Matches(@"the Finish \(object \d+ at [\d.]+, 160\) stops 10 tiles below the stage's ceiling", f));
    }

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

    public static TheoryData<string> Extras => new(StageMaps.Scenes.SelectMany(ReplayFiles.ExtrasOf).Select(Path.GetFileName));
}
