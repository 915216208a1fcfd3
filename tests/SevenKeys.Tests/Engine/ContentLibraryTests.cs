/*
 * Asks a ContentLibrary for assets that it must refuse, and expects null plus a log line that
 * names the file and the fault. Each row of Refused is one case, run in a temporary content folder
 * that the test fills and deletes again.
 */
using SevenKeys.Engine;

namespace SevenKeys.Tests.EngineRuntime;

/// <summary>Content that cannot be content (a device, a file past the size cap, a sheet of empty frames) is refused
/// with a line naming the file, and the game goes on without it.</summary>
public class ContentLibraryTests
{
    /// <summary>
    /// Each row holds the path to ask for, the asset type and the words expected in the log.
    /// </summary>
    public static TheoryData<string, Type, string> Refused => new()
    {
        { "/dev/zero", typeof(SpriteSheet), "not a plain file" },
        { "/dev/zero", typeof(AnimatorController), "not a plain file" },
        { "/dev/zero#idle", typeof(Sprite), "not a plain file" },
        { "big.json", typeof(SpriteSheet), "more than the 8 MiB a content file may have" },
        { "big.json", typeof(AnimatorController), "more than the 8 MiB a content file may have" },
        { "flat.json", typeof(SpriteSheet), "its frames should be at least 1 pixel wide and high, not 0 x 16" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Content_that_is_no_content_is_refused_naming_the_file(string path, Type type, string fault)
    {
        var root = Path.Combine(Path.GetTempPath(), "sk-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            // A real image, so that the zero frame width is the only fault in flat.json.
            File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "ui", "button.png"), Path.Combine(root, "sheet.png"));
            File.WriteAllText(Path.Combine(root, "flat.json"), """{ "image": "sheet.png", "frameWidth": 0, "frameHeight": 16 }""");
            // Sets the length to one byte past the cap without writing that much data.
            using (var big = File.Create(Path.Combine(root, "big.json"))) big.SetLength(ContentFile.MAX_FILE_BYTES + 1);
            var log = new DebugLog();
            var content = new ContentLibrary(root, log);

            Assert.Null(content.Asset(path, type));
            // The part after # selects something inside the file, so /dev/zero#idle is looked for
            // in the log as dev/zero.
            string file = path.Split('#')[0].TrimStart('/');
            Assert.Contains(log.Lines, l => l.StartsWith("Content file ", StringComparison.Ordinal) && l.Contains(file) && l.Contains(fault));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
