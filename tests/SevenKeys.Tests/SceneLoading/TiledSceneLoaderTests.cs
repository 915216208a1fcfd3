/*
 * Feeds small maps, put together from JSON fragments, through the map reader and the scene loader,
 * and checks the objects built or the message of the exception. Map wraps a layer, either GROUND
 * or the result of Objects; Load writes the text to a temporary file, reads it, registers the
 * known types and loads the scene at once. What counts as unknown is decided by the registrations
 * in Load, so the expected suggestions depend on them. A fault found by the reader or by the
 * loader comes out of Load as a TiledMapException.
 */
using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;
using SevenKeys.Level;

namespace SevenKeys.Tests.SceneLoading;

public class TiledSceneLoaderTests
{
    /// <summary>A carrier for object properties: public fields are set from the map by name.</summary>
    public sealed class Marker : Component
    {
        /// <summary>
        /// One field for each kind of value the test sets, so a single object covers string, int,
        /// float and bool. A property without a field here, such as "colour", is refused.
        /// </summary>
        public string label;
        public int count;
        public float speed;
        public bool on;
    }

    /// <summary>
    /// With firstgid 1, the number 1 in a layer's data is the first tile of this set, and 0 is an
    /// empty cell.
    /// </summary>
    const string TILESET = """{ "firstgid": 1, "name": "t", "tilewidth": 16, "tileheight": 16, "tilecount": 4, "columns": 2, "margin": 0, "spacing": 0 }""";

    /// <summary>
    /// Four by three cells of 16 pixels. One cell is one world unit, and the map's top edge lies at
    /// Y 3.
    /// </summary>
    static string Map(string layers) => $$"""
        { "type": "map", "orientation": "orthogonal", "renderorder": "right-down", "infinite": false,
          "width": 4, "height": 3, "tilewidth": 16, "tileheight": 16, "tilesets": [ {{TILESET}} ],
          "layers": [ {{layers}} ] }
        """;

    /// <summary>
    /// Only the bottom row is filled, so the ground reaches from Y 0 to 1.
    /// ABrokenLayerIsNamedWithItsFault replaces pieces of this text literally; after a change of
    /// spelling or spacing its Replace would find nothing and the map would load without a fault.
    /// </summary>
    const string GROUND = """
        { "type": "tilelayer", "id": 1, "name": "Trick", "width": 4, "height": 3, "x": 0, "y": 0, "visible": true, "opacity": 1,
          "data": [0,0,0,0, 0,0,0,0, 1,1,1,1],
          "properties": [ { "name": "layer", "type": "string", "value": "Ground" }, { "name": "tag", "type": "string", "value": "Spike" },
                          { "name": "collider", "type": "bool", "value": true }, { "name": "body", "type": "string", "value": "Kinematic" },
                          { "name": "components", "type": "string", "value": "FakeForeground, InvisibleWall" } ] }
        """;

    /// <summary>
    /// The name "thing" and the id 7 come back in the expected messages, and the position in the
    /// placement test.
    /// </summary>
    static string Objects(string type, string props = "[]") => $$"""
        { "type": "objectgroup", "id": 2, "name": "Objects", "visible": true, "opacity": 1, "x": 0, "y": 0,
          "objects": [ { "id": 7, "name": "thing", "type": "{{type}}", "x": 32, "y": 16, "width": 16, "height": 16, "rotation": 0, "visible": true,
                         "properties": {{props}} } ] }
        """;

    static GameEngine Load(string json, out SceneObject made)
    {
        var path = Path.Combine(Path.GetTempPath(), $"sevenkeys-map-{Guid.NewGuid():N}.tmj");
        File.WriteAllText(path, json);
        var map = TiledMapReader.Read(path);
        var loader = new TiledSceneLoader(_ => null);
        loader.RegisterComponent<FakeForeground>();
        loader.RegisterComponent<InvisibleWall>();
        // A lambda cannot capture an out parameter, so the prefab fills this local, which is
        // handed to "made" after the load. It stays null when the map holds no Marker.
        SceneObject placed = null;
        loader.RegisterPrefab("Marker", p =>
        {
            placed = p.scene.CreateObject("Marker");
            placed.transform.position = p.centre;
            placed.AddComponent<Marker>();
            return placed;
        });
        // Declares its properties and adds no component, so a wrong value is judged against the
        // declaration and not against a component's field.
        loader.RegisterPrefab("Gauge", p => p.scene.CreateObject("Gauge"),
            PrefabProperty.Float("travel", 4), PrefabProperty.Choice("kind", "GaugeKind", ["wood", "stone"]));
        var engine = TestEngine.Create();
        engine.Scenes.Register("Test", s => loader.Load(s, map));
        // Runs the loader inside this call, so its exception reaches the test that called Load.
        engine.Scenes.LoadNow("Test");
        made = placed;
        return engine;
    }

    [Fact]
    public void TileLayerPropertiesMakeTheTilemapWithItsTagLayerBodyColliderAndBehaviour()
    {
        var engine = Load(Map(GROUND), out _);
        var o = engine.Scenes.activeScene.Find("Trick");
        Assert.Equal("Spike", o.tag);
        Assert.Equal("Ground", o.layer);
        Assert.Equal(BodyType.Kinematic, o.GetComponent<Body2D>().bodyType);
        Assert.NotNull(o.GetComponent<TilemapCollider>());
        Assert.NotNull(o.GetComponent<FakeForeground>());
        Assert.False(o.GetComponent<TilemapRenderer>().enabled);
        Assert.Equal(4, o.GetComponent<Tilemap>().tileCount);
        // Cast down from Y 3 through the second column, the ray meets the top of the filled row at
        // Y 1, which shows that the collider covers the tiles and lies on the layer "Ground".
        Assert.True(engine.Physics.Raycast(new Vector2(1.5f, 3), new Vector2(0, -1), -1, "Ground", out var hit));
        Assert.Equal(1f, hit.point.Y, 2);
    }

    [Fact]
    public void ObjectsArePlacedInWorldUnitsAndTheirPropertiesSetFieldsByName()
    {
        const string props = """
            [ { "name": "label", "type": "string", "value": "hi" }, { "name": "count", "type": "int", "value": 3 },
              { "name": "speed", "type": "float", "value": 1.5 }, { "name": "on", "type": "bool", "value": true } ]
            """;
        Load(Map(Objects("Marker", props)), out var made);
        // The object's centre is at pixel 32 + 8 = 40 across and 16 + 8 = 24 down. That is 2.5
        // units across and 1.5 down from the top at 3, so Y is 1.5.
        Assert.Equal(new Vector2(2.5f, 1.5f), made.transform.position);
        var m = made.GetComponent<Marker>();
        Assert.Equal(("hi", 3, 1.5f, true), (m.label, m.count, m.speed, m.on));
        // The prefab called its object "Marker"; the loader gives it the name from the map.
        Assert.Equal("thing", made.name);
    }

    /// <summary>
    /// A near miss such as "Markr" gets a suggestion and "Dragon" gets none. The last case shows
    /// that "parent" is checked for its type even on a prefab that declares no properties.
    /// </summary>
    [Theory]
    [InlineData("Dragon", "[]", "unknown object type \"Dragon\"")]
    [InlineData("Marker", """[ { "name": "colour", "type": "string", "value": "red" } ]""", "no component has a field \"colour\"")]
    [InlineData("Markr", "[]", "unknown object type \"Markr\" (did you mean Marker?)")]
    [InlineData("Gauge", """[ { "name": "travel", "type": "string", "value": "six" } ]""", "property \"travel\" is declared float, but holds the string \"six\"")]
    [InlineData("Gauge", """[ { "name": "travel", "type": "bool", "value": true } ]""", "property \"travel\" is declared float, but holds the bool true")]
    [InlineData("Gauge", """[ { "name": "kind", "type": "string", "value": "woood" } ]""", "property \"kind\" is \"woood\", not one of wood, stone (did you mean wood?)")]
    [InlineData("Marker", """[ { "name": "parent", "type": "string", "value": "3" } ]""", "property \"parent\" is declared object, but holds the string \"3\"")]
    public void ABrokenObjectNamesTheFileTheObjectAndTheFault(string type, string props, string fault)
    {
        var e = Assert.Throws<TiledMapException>(() => Load(Map(Objects(type, props)), out _));
        Assert.Contains(".tmj", e.Message);
        Assert.Contains("object \"thing\" (id 7)", e.Message);
        Assert.Contains(fault, e.Message);
    }

    /// <summary>A layer's unknown behaviour, a declared property of another type and a choice outside its set are
    /// named with the layer.</summary>
    [Theory]
    [InlineData("InvisibleWall", "InvisibleWal", "unknown component \"InvisibleWal\" (did you mean InvisibleWall?)")]
    [InlineData("\"type\": \"bool\", \"value\": true", "\"type\": \"string\", \"value\": \"true\"", "property \"collider\" is declared bool, but holds the string \"true\"")]
    [InlineData("\"Kinematic\"", "\"Kinematik\"", "property \"body\" is \"Kinematik\", not one of Static, Kinematic, Dynamic (did you mean Kinematic?)")]
    public void ABrokenLayerIsNamedWithItsFault(string part, string broken, string fault)
    {
        var e = Assert.Throws<TiledMapException>(() => Load(Map(GROUND.Replace(part, broken)), out _));
        Assert.Contains($"layer \"Trick\" (id 1): {fault}", e.Message);
    }
}
