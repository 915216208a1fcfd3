using System.Diagnostics;

namespace SevenKeys.Tests.Tiled;

/// <summary>A test that runs the Tiled editor's command line; skipped where Tiled is not installed.</summary>
public sealed class TiledFactAttribute : FactAttribute
{
    public TiledFactAttribute()
    {
        if (TiledResaveTests.TiledProgram() == null) Skip = "Tiled is not installed (no \"tiled\" on the PATH)";
    }
}

/// <summary>
/// Every map, scene file and test fixture is committed as Tiled writes it: Tiled saving each one again, unchanged,
/// writes the same bytes, so a designer's save in the editor is a diff of what he changed and nothing else. The reader's
/// own fixture of the newer format (Tiled/Fixtures/stage.tmj, with "class" fields that Tiled 1.8 does not write) stays
/// as it is.
/// </summary>
public sealed class TiledResaveTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "sk-resave-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }

    public static string TiledProgram() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, "tiled")).FirstOrDefault(File.Exists);

    [TiledFact]
    public void TiledSavingEveryMapAgainChangesNoByte()
    {
        string built = AppContext.BaseDirectory;
        // The folders as they lie in the build, so every tileset a file names is found where the file says.
        // (Other tests write edited copies beside the fixtures in the build: only the fixtures themselves are taken.)
        var fixtures = new[] { "Level/Fixtures/mechanics.tmj", "Quests/Fixtures/quests.tmj", "Stages/Fixtures/stage.tmj" };
        foreach (var folder in new[] { "content/maps", "content/scenes", "content/tilesets", "Level/Fixtures", "Quests/Fixtures", "Stages/Fixtures" })
            foreach (var file in Directory.GetFiles(Path.Combine(built, folder)))
            {
                if (folder.EndsWith("Fixtures") && !fixtures.Contains($"{folder}/{Path.GetFileName(file)}")) continue;
                Directory.CreateDirectory(Path.Combine(root, folder));
                File.Copy(file, Path.Combine(root, folder, Path.GetFileName(file)));
            }
        var runtime = Directory.CreateDirectory(Path.Combine(root, "runtime"));
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(runtime.FullName, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var changed = new List<string>();
        var maps = Directory.GetFiles(root, "*.tmj", SearchOption.AllDirectories);
        foreach (var map in maps)
        {
            var before = File.ReadAllBytes(map);
            var start = new ProcessStartInfo(TiledProgram()!, ["--export-map", "json", map, map])
                { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            start.Environment["QT_QPA_PLATFORM"] = "offscreen";
            start.Environment["XDG_RUNTIME_DIR"] = runtime.FullName;
            start.Environment["HOME"] = root;
            using var tiled = Process.Start(start)!;
            string errors = tiled.StandardError.ReadToEnd();
            tiled.StandardOutput.ReadToEnd();
            tiled.WaitForExit();
            Assert.True(tiled.ExitCode == 0, $"{map}: Tiled could not save it: {errors}");
            if (!before.AsSpan().SequenceEqual(File.ReadAllBytes(map))) changed.Add(Path.GetRelativePath(root, map));
        }
        Assert.True(maps.Length >= 30 + 6 + 3, $"only {maps.Length} maps were found to save");
        Assert.True(changed.Count == 0, "Tiled's save changes " + string.Join(", ", changed) +
            ": save them in Tiled's layout (content/maps/README.md)");
    }
}
