using System.Formats.Tar;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace SevenKeys.Bench;

/// <summary>
/// The size of the build a player downloads for this machine's platform, published with the README's command into a
/// fresh folder: the folder itself, its music, and the folder packed as .tar.gz the way the README's table counts it.
/// </summary>
public static class BuildSizes
{
    const string GAME_PROJECT = "src/SevenKeys.Desktop";
    const double MIB = 1024 * 1024;

    public static void Run(TextWriter o)
    {
        string root = StartupBench.FindRoot();
        if (root == null)
        {
            o.WriteLine("build sizes: the source tree is not above the benchmark");
            return;
        }
        string runtime = RuntimeInformation.RuntimeIdentifier;
        string folder = Path.Combine(Path.GetTempPath(), "sevenkeys-sizes-" + Environment.ProcessId);
        string build = Path.Combine(folder, "SevenKeys-" + runtime);
        try
        {
            if (!StartupBench.Publish(o, root, GAME_PROJECT, build, "-r", runtime)) return;
            long total = Bytes(build), music = Bytes(Path.Combine(build, "content", "audio", "music"));
            string packed = Path.Combine(folder, "build.tar.gz");
            using (var file = File.Create(packed))
            using (var gzip = new GZipStream(file, CompressionLevel.Optimal))
                TarFile.CreateFromDirectory(build, gzip, includeBaseDirectory: true);
            o.WriteLine($"player's build ({runtime}): folder {total / MIB:F1} MiB (music {music / MIB:F1} MiB), " +
                        $"packed as .tar.gz {new FileInfo(packed).Length / MIB:F1} MiB");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    static long Bytes(string folder) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length) : 0;
}
