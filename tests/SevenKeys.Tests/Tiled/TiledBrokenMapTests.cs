/*
 * Hands broken Tiled maps to TiledMapReader and checks that each ends in a TiledMapException that
 * names the file, the place in it and the fault. Most maps are put together as text from small
 * JSON templates, so that a case spells out little more than the part that is wrong, and go to
 * Parse along with the path they pretend to come from. Faults that lie in the file itself, such as
 * a missing, oversized or unusable one, go through Read, and then through Parse as the source of a
 * tileset. The messages are part of what is tested, so rewording one in the reader means changing
 * its row here.
 */
using SevenKeys.Engine.Tiled;

namespace SevenKeys.Tests.Tiled;

public class TiledBrokenMapTests
{
    /// <summary>
    /// Built from the folder of the test binaries, so the working directory of the test run does
    /// not matter. It must stay above mapPath, because static fields are initialised in the order
    /// they are written.
    /// </summary>
    static readonly string fixtures = Path.Combine(AppContext.BaseDirectory, "Tiled", "Fixtures");
    /// <summary>
    /// Passed to Parse beside the text. It is the expected start of the messages, and its folder is
    /// where a relative tileset source is looked up.
    /// </summary>
    static readonly string mapPath = Path.Combine(fixtures, "broken.tmj");

    /// <summary>
    /// Four tiles from gid 1 cover gids 1 to 4, which is why the cases with gid 40 and gid 99 lie
    /// beyond every tileset.
    /// </summary>
    const string TILESET = """{"firstgid": 1, "name": "t", "tilewidth": 16, "tileheight": 16, "tilecount": 4, "columns": 2, "image": "t.png"}""";
    /// <summary>
    /// The capital OBJECT is a placeholder that Object fills in. Replace is case-sensitive, so
    /// "objectgroup" and "objects" stay as they are.
    /// </summary>
    const string OBJECTS_LAYER = """{"id": 2, "name": "Things", "type": "objectgroup", "objects": [ OBJECT ]}""";

    /// <summary>
    /// Joins the pieces as plain text without checking them, so head must end with a comma and
    /// layers may be empty, which gives an empty array. Passing head replaces the orientation as
    /// well: the infinite case has no "orientation" field at all.
    /// </summary>
    static string Map(string layers, string tilesets = TILESET, string head = """ "orientation": "orthogonal", """) =>
        "{" + head + """ "width": 2, "height": 2, "tilewidth": 16, "tileheight": 16, "tilesets": [""" + tilesets
        + """], "layers": [""" + layers + "]}";

    /// <summary>A 2x2 tile layer named "Ground" with id 3, with the given data fields.</summary>
    static string Ground(string dataFields) =>
        """{"id": 3, "name": "Ground", "type": "tilelayer", "width": 2, "height": 2, """ + dataFields + "}";

    /// <summary>
    /// The object gets no position of its own, so each case supplies x and y or leaves one out on
    /// purpose: Object with only "y": 4 gives {"id": 7, "name": "door", "y": 4} and so a missing
    /// "x".
    /// </summary>
    static string Object(string fields) =>
        OBJECTS_LAYER.Replace("OBJECT", """{"id": 7, "name": "door", """ + fields + "}");

    /// <summary>
    /// Each row holds a map's text and the fragments its message must contain. A Replace inside
    /// Map(...) changes only the layer, one after Map("") changes the map's own size. A 2x2 layer
    /// needs 4 gids, or 16 bytes at 4 per gid. The width 2147483647 times 2 would wrap to -2 in
    /// 32-bit arithmetic and slip under the 65536 limit, while 300x300 is 90000 tiles and plainly
    /// over it. 1e39 fits a double but not a float, whose largest value is about 3.4e38.
    /// </summary>
    public static TheoryData<string, string[]> BrokenMaps => new()
    {
        { "{\n  \"width\": 2,,\n}", new[] { "malformed JSON at line 2, position" } },
        { "[1, 2]", new[] { "a map should be a JSON object" } },
        { Map("").Replace("\"width\": 2, ", ""), new[] { "map: missing field \"width\"" } },
        { Map("").Replace("\"width\": 2, ", "\"width\": 2147483647, "), new[] { "map: a map of 2147483647 x 2 tiles is larger than the 65536 tiles a map may cover" } },
        { Map(Ground("\"data\": [0, 0, 0, 0]"), head: """ "orientation": "isometric", """), new[] { "map: isometric maps are not supported" } },
        { Map(Ground("\"data\": [0, 0, 0, 0]"), head: """ "infinite": true, """), new[] { "map: infinite maps are not supported" } },
        { Map(Ground("\"chunks\": []")), new[] { "layer \"Ground\" (id 3): infinite maps are not supported" } },
        { Map(Ground("\"data\": [0, 0, 0]")), new[] { "layer \"Ground\" (id 3): data has 3 tiles but width*height is 4" } },
        { Map(Ground("\"encoding\": \"base64\", \"compression\": \"zlib\", \"data\": \"\"").Replace("\"width\": 2, \"height\": 2, \"encoding", "\"width\": 300, \"height\": 300, \"encoding")),
            new[] { "layer \"Ground\" (id 3): layer of 300x300 tiles is too large (a map may cover at most 65536 tiles)" } },
        { Map(Ground("\"data\": [0, \"1\", 0, 0]")), new[] { "layer \"Ground\" (id 3): data entry 1 should be a gid" } },
        { Map(Ground("\"data\": [0, 0, 0, 0]").Replace("\"width\": 2", "\"width\": \"2\"")), new[] { "layer \"Ground\" (id 3): field \"width\" should be a whole number, not the text \"2\"" } },
        { Map(Ground("\"encoding\": \"base64\", \"data\": \"@@not base64@@\"")), new[] { "layer \"Ground\" (id 3): data is not valid base64" } },
        { Map(Ground("\"encoding\": \"base64\", \"data\": \"AAAAAA==\"")), new[] { "layer \"Ground\" (id 3): data has 4 bytes but width*height*4 is 16" } },
        { Map(Ground("\"encoding\": \"base64\", \"compression\": \"zlib\", \"data\": \"aGVsbG8=\"")), new[] { "layer \"Ground\" (id 3): data is not valid zlib data" } },
        // A gzip stream of 8 zero bytes: half a 2x2 layer.
        { Map(Ground("\"encoding\": \"base64\", \"compression\": \"gzip\", \"data\": \"H4sIAAAAAAACA2NggAAAad8iZQgAAAA=\"")), new[] { "layer \"Ground\" (id 3): gzip data holds 8 bytes but width*height*4 is 16" } },
        { Map(Ground("\"encoding\": \"base64\", \"compression\": \"zstd\", \"data\": \"\"")), new[] { "layer \"Ground\" (id 3): zstd compression is not supported" } },
        { Map(Ground("\"data\": [0, 99, 0, 0]")), new[] { "layer \"Ground\" (id 3): gid 99 at cell (1, 0) is beyond every tileset" } },
        { Map("""{"id": 5, "name": "World", "type": "group", "layers": [""" + Ground("\"data\": [0, 0, 0]") + "]}"), new[] { "layer \"World/Ground\" (id 3): data has 3 tiles" } },
        { Map("""{"id": 4, "name": "Odd", "type": "hexlayer"}"""), new[] { "layer \"Odd\" (id 4): unknown layer type \"hexlayer\"" } },
        { Map(Object("\"y\": 4")), new[] { "object \"door\" (id 7) in layer \"Things\" (id 2): missing field \"x\"" } },
        { Map(Object("\"x\": 0, \"y\": 0, \"gid\": 40")), new[] { "object \"door\" (id 7) in layer \"Things\" (id 2): gid 40 is beyond every tileset" } },
        { Map(Object("\"x\": 0, \"y\": 0, \"properties\": [{\"name\": \"hits\", \"type\": \"int\", \"value\": \"three\"}]")),
            new[] { "object \"door\" (id 7) in layer \"Things\" (id 2): property \"hits\": value should be a whole number, not the text \"three\"" } },
        { Map(Object("\"x\": 0, \"y\": 0, \"properties\": [{\"name\": \"tint\", \"type\": \"color\", \"value\": \"#12\"}]")), new[] { "property \"tint\": value should be a colour" } },
        { Map(Object("\"x\": 0, \"y\": 0, \"template\": \"door.tj\"")), new[] { "object \"door\" (id 7) in layer \"Things\" (id 2): object templates are not supported" } },
        { Map("", """{"firstgid": 1, "source": "missing.tsj"}"""), new[] { "tileset \"missing.tsj\" (firstgid 1): unknown tileset file \"missing.tsj\"" } },
        { Map("", """{"firstgid": 1, "source": "tiles.tsx"}"""), new[] { "tileset \"tiles.tsx\" (firstgid 1): external tileset \"tiles.tsx\" is a Tiled XML file", "export it from Tiled as a JSON tileset (.tsj)" } },
        { Map("", """{"firstgid": 1, "name": "t", "tileheight": 16, "tilecount": 4, "columns": 2}"""), new[] { "tileset \"t\" (firstgid 1): missing field \"tilewidth\"" } },
        // Numbers a float cannot hold would put things at infinity.
        { Map(Object("\"x\": 1e39, \"y\": 0")), new[] { "object \"door\" (id 7) in layer \"Things\" (id 2): field \"x\" should be a number within a float's range, not 1e39" } },
        { Map(Object("\"x\": 0, \"y\": 0, \"polygon\": [{\"x\": 0, \"y\": -1e308}]")), new[] { "object \"door\" (id 7) in layer \"Things\" (id 2): field \"y\" should be a number within a float's range, not -1e308" } },
        { Map(Ground("\"data\": [0, 0, 0, 0], \"offsetx\": -1e308")), new[] { "layer \"Ground\" (id 3): field \"offsetx\" should be a number within a float's range" } },
        { Map(Object("\"x\": 0, \"y\": 0, \"properties\": [{\"name\": \"speed\", \"type\": \"float\", \"value\": 1e39}]")),
            new[] { "object \"door\" (id 7) in layer \"Things\" (id 2): property \"speed\": value should be a number within a float's range, not the number 1e39" } },
        { Map(Object("\"x\": 0, \"y\": 0, \"properties\": [{\"name\": \"move\", \"type\": \"class\", \"value\": {\"to\": {\"x\": -1e308}}}]")),
            new[] { "property \"move.to.x\": value should be a number within a float's range, not the number -1e308" } },
    };

    [Theory]
    [MemberData(nameof(BrokenMaps))]
    public void BrokenMapFaultNamesTheFileThePlaceAndTheFault(string json, string[] fragments)
    {
        // Throws accepts exactly this type, so a JSON, format or overflow exception that escapes
        // the reader fails the row.
        var fault = Assert.Throws<TiledMapException>(() => TiledMapReader.Parse(json, mapPath));
        Assert.StartsWith(mapPath + ": ", fault.Message);
        Assert.Equal(mapPath, fault.filePath);
        // Fragments are searched for rather than the whole message compared, which leaves details
        // such as the position within a line open.
        foreach (var fragment in fragments) Assert.Contains(fragment, fault.Message);
    }

    /// <summary>
    /// A tileset file that is found but malformed is itself the faulty file, so both filePath and
    /// the message name it and not the map that refers to it. The line number counts within the
    /// tileset file too.
    /// </summary>
    [Fact]
    public void BrokenExternalTilesetIsNamedWithItsLineAndPosition()
    {
        var tileset = Path.Combine(fixtures, "tilesets", "broken.tsj");
        var fault = Assert.Throws<TiledMapException>(() =>
            TiledMapReader.Parse(Map("", """{"firstgid": 1, "source": "tilesets/broken.tsj"}"""), mapPath));
        Assert.Equal(tileset, fault.filePath);
        Assert.StartsWith(tileset + ": malformed JSON at line 3, position", fault.Message);
    }

    /// <summary>
    /// Uses Read because Parse is given its text and would not notice that the map file is absent.
    /// </summary>
    [Fact]
    public void MissingMapFileIsAMapFault()
    {
        var missing = Path.Combine(fixtures, "nowhere.tmj");
        var fault = Assert.Throws<TiledMapException>(() => TiledMapReader.Read(missing));
        Assert.Equal(missing + ": file not found", fault.Message);
    }

    /// <summary>
    /// A name starting with a slash is used as it stands, the others are placed in a temporary
    /// folder. /dev/zero never ends, so a loader that simply read it through would not come back.
    /// </summary>
    public static TheoryData<string, string> UnreadableFiles => new()
    {
        { "/dev/zero", "is not a plain file" },
        { "big.tmj", "more than the 8 MiB a content file may have" },
        { "nul\0.tmj", "not a usable file path" },
    };

    /// <summary>A file that is no map (a device, one too large, a path with a NUL) is the loader's own fault, as a map
    /// file or as a tileset entry of one, never an out-of-memory or a framework exception.</summary>
    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AFileThatIsNoMapIsRefusedByTheLoaderAsMapAndAsTileset(string file, string fault)
    {
        // The random part of the name keeps runs at the same time out of each other's folder.
        string folder = Path.Combine(Path.GetTempPath(), "sk-tiled-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string path = file.StartsWith('/') ? file : Path.Combine(folder, file);
            if (file == "big.tmj")
            {
                // SetLength gives the file its size without writing content, one byte over the
                // limit to test the boundary. The stream is closed at the end of this block,
                // before the loader opens the file.
                using var big = File.Create(path);
                big.SetLength(SevenKeys.Engine.ContentFile.MAX_FILE_BYTES + 1);
            }

            var asMap = Assert.Throws<TiledMapException>(() => TiledMapReader.Read(path));
            Assert.StartsWith(path + ": ", asMap.Message);
            Assert.Contains(fault, asMap.Message);

            // Hides the static field of the same name. No such file is created, since Parse needs
            // the path only as a name and a base folder.
            string mapPath = Path.Combine(folder, "stage.tmj");
            // Serialising adds the quotes and escapes backslashes and the NUL, so the entry below
            // stays valid JSON and the path itself is what gets tested.
            string entry = System.Text.Json.JsonSerializer.Serialize(path);
            var asTileset = Assert.Throws<TiledMapException>(() => TiledMapReader.Parse(Map("", $$"""{"firstgid": 1, "source": {{entry}}}"""), mapPath));
            // Here the map is blamed, unlike for a malformed tileset, because its entry points at
            // something that cannot be read as a file.
            Assert.StartsWith(mapPath + ": tileset ", asTileset.Message);
            // The path with a NUL is reported as an unknown tileset file, without the reason given
            // when it is read as a map, so the next check leaves it out.
            Assert.Contains(file == "nul\0.tmj" ? "unknown tileset file" : $"tileset file \"{path}\": ", asTileset.Message);
            if (file != "nul\0.tmj") Assert.Contains(fault, asTileset.Message);
        }
        finally
        {
            // Runs after a failed assertion as well, so the oversized file does not stay behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
