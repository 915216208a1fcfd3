/*
 * Publishes the desktop project for three platforms into fresh temporary folders and inspects what
 * comes out. The Linux test also starts the program three times, through Run, which strips the
 * environment first; the Windows and macOS tests go through InPublishedBuild and only read the
 * published files. Publish and Run both hand their process to RealWindowTests.RunToEnd with a time
 * limit. Each test's folder holds the build and its intermediate files, and is deleted whether the
 * test passes or not.
 */
using System.Diagnostics;
using System.Xml.Linq;

namespace SevenKeys.Tests.Desktop;

/// <summary>
/// The builds a player downloads. The Linux one: published self-contained into a fresh folder, then started from
/// another working folder with no .NET on the PATH. It answers --version, draws the title screen on its first frame
/// and plays a stage from a replay, reading its content from beside the executable. The Windows and macOS ones,
/// published from here for their platforms: a windowed program carrying the game's icon, and an application bundle.
/// </summary>
[Collection(OwnProcessCollections.PUBLISHED_BUILD)]
public class PublishedBuildTests
{
    const int PUBLISH_TIMEOUT_SECONDS = 600;
    const int RUN_TIMEOUT_SECONDS = 60;
    const int MIN_DISTINCT_COLOURS = 24;
    /// <summary>
    /// The replay lasts 500 + 40 + 1 + 40 = 581 frames, so frame 570 falls in its last run to the
    /// right, and the program quits at 580 while input is still being fed.
    /// </summary>
    const int STAGE_SHOT_FRAME = 570, STAGE_QUIT_FRAME = 580;
    // Past the stage's title card: stand, run right, jump while running and land.
    const string REPLAY = "500 -\n40 R\n1 RJ\n40 R\n";

    [RealWindowFact]
    public void The_linux_build_starts_from_any_folder_without_dotnet_and_plays()
    {
        // On another system or processor the test returns early and counts as passed, since the
        // linux-x64 program has to be run here and not just inspected.
        if (!OperatingSystem.IsLinux() || RuntimeInformationIsNotX64()) return;
        string folder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", "published-" + Guid.NewGuid().ToString("N"));
        string build = Path.Combine(folder, "build"), elsewhere = Path.Combine(folder, "elsewhere");
        // Must exist before Run, which uses it as the working folder. It holds no game content, so
        // a program that looked for content in its working folder would fail here.
        Directory.CreateDirectory(elsewhere);
        try
        {
            Publish(build, Path.Combine(folder, "obj"), "linux-x64");
            string program = Path.Combine(build, "SevenKeys");
            Assert.True(File.Exists(program), $"the build has no SevenKeys program: {build}");
            Assert.True(File.Exists(Path.Combine(build, "SevenKeys.desktop")), "the Linux build lacks its menu entry");
            Assert.True(File.Exists(Path.Combine(build, "sevenkeys.png")), "the Linux build lacks its icon");

            var (versionExit, versionOutput) = Run(program, elsewhere, new(), "--version");
            Assert.Equal(0, versionExit);
            Assert.StartsWith("SevenKeys ", versionOutput.Trim());

            string title = Path.Combine(elsewhere, "title.png");
            // The picture is asked for on frame 1 and the program quits after that same frame, so
            // the title has to be drawn at once. SEVENKEYS_DATA keeps saved data inside the
            // temporary folder.
            var (titleExit, titleOutput) = Run(program, elsewhere, new()
            {
                ["SEVENKEYS_DATA"] = Path.Combine(folder, "data"),
                ["SEVENKEYS_SCREENSHOTS"] = $"1:{title}",
                ["SEVENKEYS_QUIT_AFTER"] = "1",
            });
            Assert.True(titleExit == 0, $"the build ended with {titleExit}:\n{titleOutput}");
            AssertDrawn(title);

            string replay = Path.Combine(elsewhere, "run.txt"), stage = Path.Combine(elsewhere, "stage.png");
            File.WriteAllText(replay, REPLAY);
            // Uses the same data folder as the title run. The picture comes ten frames before the
            // quit, so it is taken while the stage is still running.
            var (stageExit, stageOutput) = Run(program, elsewhere, new()
            {
                ["SEVENKEYS_DATA"] = Path.Combine(folder, "data"),
                ["SEVENKEYS_SCENE"] = "Chapter_1_1",
                ["SEVENKEYS_REPLAY"] = replay,
                ["SEVENKEYS_SCREENSHOTS"] = $"{STAGE_SHOT_FRAME}:{stage}",
                ["SEVENKEYS_QUIT_AFTER"] = STAGE_QUIT_FRAME.ToString(),
                ["SEVENKEYS_UNPACED"] = "1",
            });
            Assert.True(stageExit == 0, $"the build ended with {stageExit}:\n{stageOutput}");
            AssertDrawn(stage);
            // The program writes a .json beside the picture, and the check needs both, for the
            // same frame. AssertDrawn alone would accept a colourful stage with no player in it.
            RealWindowTests.AssertPlayerIsDrawn(PngPicture.Read(stage), File.ReadAllText(stage + ".json"), STAGE_SHOT_FRAME);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void The_windows_build_is_a_windowed_program_that_carries_the_game_icon()
    {
        InPublishedBuild("win-x64", build =>
        {
            var program = new WindowsProgramFile(Path.Combine(build, "SevenKeys.exe"));
            Assert.Equal(WindowsProgramFile.SUBSYSTEM_WINDOWS_GUI, program.subsystem);
            var icon = IcoPictures(Path.Combine(FindRoot(), "src", "SevenKeys.Desktop", "Packaging", "windows", "SevenKeys.ico"));
            var group = Assert.Single(program.Resources(WindowsProgramFile.RT_GROUP_ICON));
            // The group resource, like an .ico file, keeps its picture count as two bytes at
            // offset 4. The next check compares the pictures themselves byte for byte, in the
            // order of the .ico directory.
            Assert.Equal(icon.Count, BitConverter.ToUInt16(group, 4));
            Assert.Equal(icon, program.Resources(WindowsProgramFile.RT_ICON));
            Assert.True(File.Exists(Path.Combine(build, "content", "scenes", "__MainMenu.tmj")), "the Windows build lacks its content");
        });
    }

    [Fact]
    public void The_macos_build_is_an_application_bundle_holding_program_icon_and_content()
    {
        InPublishedBuild("osx-arm64", build =>
        {
            // The bundle must be the sole entry in the output folder, so a stray file published
            // beside it fails the test.
            Assert.Equal(new[] { "SevenKeys.app" }, Directory.GetFileSystemEntries(build).Select(Path.GetFileName));
            string contents = Path.Combine(build, "SevenKeys.app", "Contents");
            var info = PlistStrings(Path.Combine(contents, "Info.plist"));
            Assert.Equal(("APPL", "SevenKeys", "SevenKeys.icns"), (info["CFBundlePackageType"], info["CFBundleExecutable"], info["CFBundleIconFile"]));
            Assert.Equal(typeof(SevenKeysGame).Assembly.GetName().Version?.ToString(3), info["CFBundleShortVersionString"]);

            string program = Path.Combine(contents, "MacOS", info["CFBundleExecutable"]);
            // A 64-bit Mach-O file starts with its magic number and then its processor type, four
            // bytes each. A universal binary starts with a different magic number and would fail
            // here.
            var head = File.ReadAllBytes(program)[..8];
            const uint MACH_O_64 = 0xFEEDFACF, ARM64 = 0x0100000C;
            Assert.Equal((MACH_O_64, ARM64), (BitConverter.ToUInt32(head, 0), BitConverter.ToUInt32(head, 4)));
            Assert.True(File.GetUnixFileMode(program).HasFlag(UnixFileMode.UserExecute), "the bundle's program cannot be started");
            Assert.Equal("icns"u8.ToArray(), File.ReadAllBytes(Path.Combine(contents, "Resources", info["CFBundleIconFile"]))[..4]);
            Assert.True(File.Exists(Path.Combine(contents, "MacOS", "content", "scenes", "__MainMenu.tmj")), "the bundle lacks the content");
        });
    }

    /// <summary>
    /// The folder is deleted as soon as check returns, so check must finish reading the build
    /// before then and keep no path into it for later.
    /// </summary>
    static void InPublishedBuild(string runtime, Action<string> check)
    {
        string folder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", "published-" + Guid.NewGuid().ToString("N"));
        try
        {
            string build = Path.Combine(folder, "build");
            Publish(build, Path.Combine(folder, "obj"), runtime);
            check(build);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>The pictures of an .ico file, in the order of its directory.</summary>
    static List<byte[]> IcoPictures(string path)
    {
        var ico = File.ReadAllBytes(path);
        return Enumerable.Range(0, BitConverter.ToUInt16(ico, 4)).Select(i =>
        {
            // An .ico has a 6-byte header, then 16-byte entries with the picture's size at byte 8
            // and its file offset at byte 12. For the second picture (i = 1) these are read at 30
            // and 34.
            int size = BitConverter.ToInt32(ico, 6 + i * 16 + 8), at = BitConverter.ToInt32(ico, 6 + i * 16 + 12);
            return ico[at..(at + size)];
        }).ToList();
    }

    /// <summary>The string and true/false values of a property list's top dictionary, by key.</summary>
    static Dictionary<string, string> PlistStrings(string path)
    {
        var values = new Dictionary<string, string>();
        // The dictionary's children alternate key, value, so the loop takes them in pairs. A true
        // or false element has no text, so its element name serves as the value.
        var items = XDocument.Load(path).Root!.Element("dict")!.Elements().ToList();
        for (int i = 0; i + 1 < items.Count; i += 2)
            values[items[i].Value] = items[i + 1].Name.LocalName is "true" or "false" ? items[i + 1].Name.LocalName : items[i + 1].Value;
        return values;
    }

    static bool RuntimeInformationIsNotX64() =>
        System.Runtime.InteropServices.RuntimeInformation.OSArchitecture != System.Runtime.InteropServices.Architecture.X64;

    static void AssertDrawn(string path)
    {
        Assert.True(File.Exists(path), $"no picture was saved at {path}");
        var picture = PngPicture.Read(path);
        // A blank picture has one colour. The bound is strict: 24 colours fail and 25 pass.
        int colours = picture.pixels.Distinct().Count();
        Assert.True(colours > MIN_DISTINCT_COLOURS, $"{path} has only {colours} colours: not a drawn scene");
    }

    /// <summary>Publishes with the documented command, into private build folders so it never disturbs the build the
    /// tests themselves run from.</summary>
    static void Publish(string output, string privateBuild, string runtime)
    {
        string root = FindRoot();
        // The dotnet command line sets DOTNET_HOST_PATH to its own program, so the publish uses
        // the SDK that runs the tests; without it, dotnet is looked up on the PATH. The project
        // path below is relative, hence the working folder at the root.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { WorkingDirectory = root };
        foreach (var a in new[] { "publish", "src/SevenKeys.Desktop", "-c", "Release", "-r", runtime, "-o", output, "--nologo" })
            start.ArgumentList.Add(a);
        start.Environment["SK_OUT"] = privateBuild;
        var (exit, text) = RealWindowTests.RunToEnd(start, PUBLISH_TIMEOUT_SECONDS);
        Assert.True(exit == 0, $"dotnet publish failed:\n{text}");
    }

    /// <summary>Starts the build with none of this test run's .NET around it: no folder holding a dotnet program on
    /// the PATH, and no variable that points a program at an installed runtime.</summary>
    static (int exit, string output) Run(string program, string workingFolder, Dictionary<string, string> variables, params string[] args)
    {
        var start = new ProcessStartInfo(program) { WorkingDirectory = workingFolder };
        foreach (var a in args) start.ArgumentList.Add(a);
        // The start info begins with a copy of this process's variables. ToList is needed because
        // names are removed while the keys are being walked. This must come before the caller's
        // variables are set, or the SEVENKEYS_ ones among them would be removed too.
        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("SEVENKEYS_", StringComparison.Ordinal)
                     || k.StartsWith("DOTNET_", StringComparison.Ordinal) || k.StartsWith("MSBUILD", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(name);
        string path = Environment.GetEnvironmentVariable("PATH") ?? "";
        // Drops the whole folder when it holds a dotnet file: with dotnet in /opt/net,
        // /usr/bin:/opt/net becomes /usr/bin. Other programs in a dropped folder are no longer
        // found through the PATH either.
        start.Environment["PATH"] = string.Join(':', path.Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Where(d => !File.Exists(Path.Combine(d, "dotnet"))));
        foreach (var (name, value) in variables) start.Environment[name] = value;
        return RealWindowTests.RunToEnd(start, RUN_TIMEOUT_SECONDS);
    }

    static string FindRoot()
    {
        // Climbs from the test program's folder until a folder holds the solution file, so the
        // tests must run from somewhere inside the source tree.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "SevenKeys.slnx"))) return d.FullName;
        throw new InvalidOperationException($"the source tree is not above {AppContext.BaseDirectory}");
    }
}
