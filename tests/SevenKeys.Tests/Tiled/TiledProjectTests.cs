/*
 * Holds the Tiled project, its object types, the object tileset and the maps in the content folder
 * to the prefab table. Made writes the project and object type texts afresh from that table, and
 * Table registers the same prefabs in a loader so that their declared properties can be looked up.
 * The first test compares the files on disk with fresh output; the next three parse only the fresh
 * text, so they speak for the files on disk only while the first passes. The last test reads the
 * maps themselves. Nothing is written and no state is carried between tests, so they can run in
 * any order.
 */
using System.Text.Json;
using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Tiled;

/// <summary>The editor's project file is the prefab table's, and the maps use the table's properties as it declares
/// them.</summary>
public class TiledProjectTests
{
    /// <summary>
    /// Lies beside the test binaries, so the files compared are the ones there, not those in the
    /// source tree.
    /// </summary>
    static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    static TiledSceneLoader Table()
    {
        // The tests read only objectTypes from this loader and load no scene through it, so a
        // callback that returns null is enough.
        var loader = new TiledSceneLoader(_ => null);
        new StagePrefabs(new ContentLibrary(Content, new DebugLog())).Register(loader);
        return loader;
    }

    static (string project, string objectTypes) Made() => StagePrefabs.TiledProject(new ContentLibrary(Content, new DebugLog()));

    [Fact]
    public void CommittedProjectFilesAreTheOnesMadeFromThePrefabTable()
    {
        var (project, objectTypes) = Made();
        // The whole text is compared, so a change of spacing or member order fails as well as a
        // change of value. Assert.True is used so that the failure names the command to run.
        foreach (var (file, made) in new[] { (TiledProjectWriter.FILE_NAME, project), (TiledProjectWriter.OBJECT_TYPES_FILE_NAME, objectTypes) })
            Assert.True(File.ReadAllText(Path.Combine(Content, file)) == made,
                $"content/{file} differs from the prefab table: run dotnet run --project tools/SevenKeys.Tools.Tiled -- .");

        // The tileset of object pictures, made from the sprites by the same tool.
        var (picture, tileset) = SevenKeys.Tools.Tiled.ObjectTileset.Make(Content);
        Assert.True(File.ReadAllText(Path.Combine(Content, SevenKeys.Tools.Tiled.ObjectTileset.TILESET)) == tileset,
            "content/tilesets/objects.tsj differs from what tools/SevenKeys.Tools.Tiled makes");
        // The picture is compared by its decoded pixels, not its file bytes, so the same image
        // packed differently as PNG still passes.
        var committed = SevenKeys.Tools.PngReader.Read(Path.Combine(Content, SevenKeys.Tools.Tiled.ObjectTileset.IMAGE));
        // Size is checked apart from the pixels, since a 2x8 and a 4x4 picture could hold the same
        // run of values.
        Assert.Equal((picture.width, picture.height), (committed.width, committed.height));
        Assert.True(picture.pixels.AsSpan().SequenceEqual(committed.pixels), "content/tilesets/objects.png differs from the sprites it is made of");
    }

    public static TheoryData<string, string, string, string> Members => new()
    {
        // class, member, Tiled type, default as JSON
        { "Prop", "kind", "string", "\"crate\"" },
        { "Lift", "travelY", "float", "4" },
        { "Lift", "duration", "float", "3" },
        { "Tutorial", "spacing", "float", "5" },
        { "RoyalKeyLocker", "parent", "object", "0" },
        { "Button", "interactable", "bool", "true" },
        { "Button", "textColor", "color", "\"#ff1f140f\"" },
        { "Image", "color", "color", "\"#ffffffff\"" },
        { "Text", "alignment", "string", "\"Center\"" },
        { TiledProjectWriter.LAYER_CLASS, "mass", "float", "5" },
        { TiledProjectWriter.LAYER_CLASS, "tag", "string", "\"Untagged\"" },
        { TiledProjectWriter.LAYER_CLASS, "collider", "bool", "false" },
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void ProjectOffersEachClassWithItsTypedDefaults(string className, string member, string type, string value)
    {
        using var project = JsonDocument.Parse(Made().project);
        var types = project.RootElement.GetProperty("propertyTypes").EnumerateArray().ToList();
        // Ids must be unique across classes and choice lists alike: ids 1, 2, 2 would give 3
        // against 2 and fail.
        Assert.Equal(types.Count, types.Select(t => t.GetProperty("id").GetInt32()).Distinct().Count());
        // Single throws when the name is missing or appears twice, so a duplicated class fails
        // here too.
        var cls = types.Single(t => t.GetProperty("name").GetString() == className);
        Assert.Equal("class", cls.GetProperty("type").GetString());
        string useAs = className == TiledProjectWriter.LAYER_CLASS ? "layer" : "object";
        // Assert.Single also returns the element, so a class offered for both layers and objects
        // fails.
        Assert.Equal(useAs, Assert.Single(cls.GetProperty("useAs").EnumerateArray()).GetString());
        var m = cls.GetProperty("members").EnumerateArray().Single(x => x.GetProperty("name").GetString() == member);
        Assert.Equal(type, m.GetProperty("type").GetString());
        Assert.Equal(value, m.GetProperty("value").GetRawText());
    }

    [Fact]
    public void EveryRegisteredObjectTypeIsAClassOfTheProjectAndAnObjectType()
    {
        var (projectText, objectTypesText) = Made();
        using var project = JsonDocument.Parse(projectText);
        using var objectTypes = JsonDocument.Parse(objectTypesText);
        Assert.Equal(TiledProjectWriter.OBJECT_TYPES_FILE_NAME, project.RootElement.GetProperty("objectTypesFile").GetString());
        var classes = project.RootElement.GetProperty("propertyTypes").EnumerateArray().Select(t => t.GetProperty("name").GetString()).ToHashSet();
        // ToDictionary throws on a repeated name, which the set of class names above would
        // silently merge.
        var types = objectTypes.RootElement.EnumerateArray().ToDictionary(t => t.GetProperty("name").GetString());
        // The two appended names are required even if the table's keys lack them; a name met twice
        // is merely checked twice.
        foreach (var type in Table().objectTypes.Keys.Append("Prop").Append("RoyalKeyLocker"))
        {
            Assert.Contains(type, classes);
            Assert.Contains(type, types.Keys);
        }
        var kind = types["Prop"].GetProperty("properties").EnumerateArray().Single(p => p.GetProperty("name").GetString() == "kind");
        Assert.Equal("crate", kind.GetProperty("value").GetString());
    }

    /// <summary>A fixed-choice property is offered as a list of its choices; each object type has its family's colour;
    /// the commands check and play the open map from the repository root.</summary>
    [Fact]
    public void ProjectOffersChoicesAsListsColoursAndTheStageCommands()
    {
        using var project = JsonDocument.Parse(Made().project);
        var types = project.RootElement.GetProperty("propertyTypes").EnumerateArray().ToDictionary(t => t.GetProperty("name").GetString());
        string[] Values(string set) => types[set].GetProperty("values").EnumerateArray().Select(v => v.GetString()).ToArray();
        // The order of the choices counts here, not just their presence.
        Assert.Equal(["crate", "barrel", "vase", "hay", "ice", "snowcrate"], Values("PropKind"));
        Assert.Equal(["Static", "Kinematic", "Dynamic"], Values("Body"));
        Assert.Equal(["Left", "Center", "Right"], Values("TextAlignment"));
        var kind = types["Prop"].GetProperty("members").EnumerateArray().Single(m => m.GetProperty("name").GetString() == "kind");
        // The member's own type stays "string", as the Members row for "kind" expects;
        // propertyType is what ties it to the list.
        Assert.Equal("PropKind", kind.GetProperty("propertyType").GetString());
        Assert.Equal(types["Spike"].GetProperty("color").GetString(), types["PlantPurple"].GetProperty("color").GetString());
        Assert.NotEqual(types["Spike"].GetProperty("color").GetString(), types["Player"].GetProperty("color").GetString());

        var commands = project.RootElement.GetProperty("commands").EnumerateArray().ToDictionary(c => c.GetProperty("name").GetString());
        // Only the end of the arguments is pinned, so the part before "--" can change freely.
        // Tiled puts the open map's path in place of %mapfile.
        Assert.EndsWith("-- check %mapfile", commands["Check this stage"].GetProperty("arguments").GetString());
        Assert.EndsWith("-- play %mapfile", commands["Play this stage"].GetProperty("arguments").GetString());
        Assert.All(commands.Values, c => Assert.Equal("%projectpath/..", c.GetProperty("workingDirectory").GetString()));
    }

    /// <summary>A declared property of another type than the map's is read as left out (a lift's "travelY" written as
    /// text would not move it), so every map and scene file is held to the declared types.</summary>
    [Fact]
    public void EveryMapGivesDeclaredPropertiesTheirDeclaredType()
    {
        var table = Table();
        // Faults are gathered rather than asserted one by one, so a single run lists them all.
        var faults = new List<string>();
        var files = Directory.GetFiles(Path.Combine(Content, "maps"), "*.tmj").Concat(Directory.GetFiles(Path.Combine(Content, SceneFile.FOLDER), "*.tmj"));
        foreach (var file in files)
        {
            var map = TiledMapReader.Read(file);
            foreach (var layer in map.layers)
            {
                if (layer is TiledTileLayer tiles) Check(file, $"layer {tiles.name}", tiles.properties, TiledSceneLoader.layerProperties);
                if (layer is not TiledObjectLayer objects) continue;
                // An object with no type, or with one the table does not hold, is passed over
                // without a fault.
                foreach (var o in objects.objects)
                    if (table.objectTypes.TryGetValue(o.type ?? "", out var declared))
                        Check(file, $"{o}", o.properties, declared.Concat(TiledSceneLoader.objectProperties));
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        void Check(string file, string where, TiledProperties props, IEnumerable<PrefabProperty> declared)
        {
            // A property the map leaves out is no fault. Whole numbers may stand for floats, so
            // "travelY" as the int 4 passes while the text "4" is reported; a float where an int
            // is declared is reported too.
            foreach (var d in declared)
                if (props.TryGet(d.name, out var p) && p.type != d.type && !(d.type == TiledPropertyType.Float && p.type == TiledPropertyType.Int))
                    faults.Add($"{Path.GetFileName(file)}: {where}: \"{d.name}\" is {p.type}, declared {d.type}");
        }
    }
}
