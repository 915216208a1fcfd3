using System.Diagnostics;

namespace SevenKeys.Tests.Desktop;

/// <summary>
/// The Linux build a player downloads: published self-contained into a fresh folder, then started from another
/// working folder with no .NET on the PATH. It answers --version, draws the title screen on its first frame and plays
/// a stage from a replay, reading its content from beside the executable.
/// </summary>
[Collection(OwnProcessCollections.PUBLISHED_BUILD)]
public class PublishedBuildTests
{
    const int PUBLISH_TIMEOUT_SECONDS = 600;
    const int RUN_TIMEOUT_SECONDS = 60;
    const int MIN_DISTINCT_COLOURS = 24;
    const int STAGE_SHOT_FRAME = 570, STAGE_QUIT_FRAME = 580;
    // Past the stage's title card: stand, run right, jump while running and land.
    const string REPLAY = "500 -\n40 R\n1 RJ\n40 R\n";

    [RealWindowFact]
    public void The_linux_build_starts_from_any_folder_without_dotnet_and_plays()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformationIsNotX64()) return;
        string folder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", "published-" + Guid.NewGuid().ToString("N"));
        string build = Path.Combine(folder, "build"), elsewhere = Path.Combine(folder, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        try
        {
            Publish(build, Path.Combine(folder, "obj"));
            string program = Path.Combine(build, "SevenKeys");
            Assert.True(File.Exists(program), $"the build has no SevenKeys program: {build}");
            Assert.True(File.Exists(Path.Combine(build, "SevenKeys.desktop")), "the Linux build lacks its menu entry");
            Assert.True(File.Exists(Path.Combine(build, "sevenkeys.png")), "the Linux build lacks its icon");

            var (versionExit, versionOutput) = Run(program, elsewhere, new(), "--version");
            Assert.Equal(0, versionExit);
            Assert.StartsWith("SevenKeys ", versionOutput.Trim());

            string title = Path.Combine(elsewhere, "title.png");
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
            RealWindowTests.AssertPlayerIsDrawn(PngPicture.Read(stage), File.ReadAllText(stage + ".json"), STAGE_SHOT_FRAME);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    static bool RuntimeInformationIsNotX64() =>
        System.Runtime.InteropServices.RuntimeInformation.OSArchitecture != System.Runtime.InteropServices.Architecture.X64;

    static void AssertDrawn(string path)
    {
        Assert.True(File.Exists(path), $"no picture was saved at {path}");
        var picture = PngPicture.Read(path);
        int colours = picture.pixels.Distinct().Count();
        Assert.True(colours > MIN_DISTINCT_COLOURS, $"{path} has only {colours} colours: not a drawn scene");
    }

    /// <summary>Publishes with the documented command, into private build folders so it never disturbs the build the
    /// tests themselves run from.</summary>
    static void Publish(string output, string privateBuild)
    {
        string root = FindRoot();
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { WorkingDirectory = root };
        foreach (var a in new[] { "publish", "src/SevenKeys.Desktop", "-c", "Release", "-r", "linux-x64", "-o", output, "--nologo" })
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
        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("SEVENKEYS_", StringComparison.Ordinal)
                     || k.StartsWith("DOTNET_", StringComparison.Ordinal) || k.StartsWith("MSBUILD", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(name);
        string path = Environment.GetEnvironmentVariable("PATH") ?? "";
        start.Environment["PATH"] = string.Join(':', path.Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Where(d => !File.Exists(Path.Combine(d, "dotnet"))));
        foreach (var (name, value) in variables) start.Environment[name] = value;
        return RealWindowTests.RunToEnd(start, RUN_TIMEOUT_SECONDS);
    }

    static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "SevenKeys.slnx"))) return d.FullName;
        throw new InvalidOperationException($"the source tree is not above {AppContext.BaseDirectory}");
    }
}
