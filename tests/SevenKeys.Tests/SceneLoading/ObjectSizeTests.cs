using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;
using SevenKeys.Stage;

namespace SevenKeys.Tests.SceneLoading;

/// <summary>An object of absurd size or place (a prop, a lift, a bridge) is refused by the loader naming the file and
/// the object, before any prefab builds tiles or pieces for it.</summary>
public class ObjectSizeTests
{
    /// <summary>A 20 x 10 map of 16-pixel tiles with one object, "thing" (id 7) in the layer "Objects".</summary>
    static string Map(string type, string x, string y, string width, string height) => $$"""
        { "type": "map", "orientation": "orthogonal", "infinite": false, "width": 20, "height": 10, "tilewidth": 16,
          "tileheight": 16, "tilesets": [],
          "layers": [ { "type": "objectgroup", "id": 2, "name": "Objects", "visible": true, "opacity": 1, "x": 0, "y": 0,
                        "objects": [ { "id": 7, "name": "thing", "type": "{{type}}", "x": {{x}}, "y": {{y}}, "width": {{width}},
                                       "height": {{height}}, "rotation": 0, "visible": true, "properties": [] } ] } ] }
        """;

    static void Build(string json, string path)
    {
        File.WriteAllText(path, json);
        var engine = TestEngine.Create();
        var loader = new TiledSceneLoader(_ => null);
        new StagePrefabs(new ContentLibrary(Path.Combine(AppContext.BaseDirectory, "content"), engine.Log)).Register(loader);
        var map = TiledMapReader.Read(path);
        engine.Scenes.Register("Test", s => loader.Load(s, map));
        engine.Scenes.LoadNow("Test");
    }

    public static TheoryData<string, string, string, string, string, string> Absurd => new()
    {
        { "Prop", "32", "48", "1e30", "1e30", "reaches farther" },
        { "Prop", "32", "48", "4294967295", "32", "reaches farther" },
        { "Lift", "32", "48", "48", "2147483647", "reaches farther" },
        { "Bridge", "32", "48", "4294967295", "16", "reaches farther" },
        { "Bridge", "32", "48", "1e30", "1e30", "reaches farther" },
        { "Prop", "1e30", "48", "32", "32", "reaches farther" },
        { "Lift", "0", "-1e30", "48", "16", "reaches farther" },
        // Within reach of the map on every side, but covering more tiles than the map has.
        { "Prop", "-300", "-150", "900", "400", "larger than the whole map" },
    };

    [Theory]
    [MemberData(nameof(Absurd))]
    public void An_object_of_absurd_size_or_place_is_refused_naming_the_file_and_the_object(string type, string x, string y,
        string width, string height, string fault)
    {
        var path = Path.Combine(Path.GetTempPath(), $"sevenkeys-sizes-{Guid.NewGuid():N}.tmj");
        try
        {
            var e = Assert.Throws<TiledMapException>(() => Build(Map(type, x, y, width, height), path));
            Assert.StartsWith($"{path}: object \"thing\" (id 7) in layer \"Objects\": ", e.Message);
            Assert.Contains(fault, e.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Objects up to the map's own size, and out to one map's width or height past its edges (a wall above
    /// the top, a pit trigger below the bottom), are built.</summary>
    [Theory]
    [InlineData("Prop", "0", "0", "320", "160")]
    [InlineData("DeathFall", "-320", "160", "960", "16")]
    [InlineData("HiddenBlock", "-16", "-160", "16", "320")]
    public void An_object_as_large_as_the_map_or_within_its_reach_is_built(string type, string x, string y, string width, string height)
    {
        var path = Path.Combine(Path.GetTempPath(), $"sevenkeys-sizes-{Guid.NewGuid():N}.tmj");
        try
        {
            Build(Map(type, x, y, width, height), path);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
