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

    /// <summary>A finish that a jump clears (its old four tiles) or that the player can pass under is refused, by the
    /// whole check and naming the finish.</summary>
    [Theory]
    [InlineData(160, 64, "stops 22 tiles below the stage's ceiling: a jump over it misses the finish")]
    [InlineData(-192, 400, "does not stand on the floor: the player can pass under it")]
    public void MapCheckRefusesAFinishThatDoesNotReachFromTheFloorToTheCeiling(int y, int height, string fault)
    {
        using var content = new ScratchContent("Chapter_1_1");
        content.EditMap(map =>
        {
            var finish = map["layers"]!.AsArray().SelectMany(l => l!["objects"]?.AsArray() ?? []).Single(o => (string)o!["type"]! == "Finish")!;
            finish["y"] = y;
            finish["height"] = height;
        });

        var failures = new MapCheck(TestEngine.Game, content.root).Failures("Chapter_1_1");

        Assert.True(failures.Any(f => f.StartsWith("Chapter_1_1.tmj: the Finish (object 11 at ", StringComparison.Ordinal) && f.EndsWith(fault, StringComparison.Ordinal)),
            string.Join("\n", failures));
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
