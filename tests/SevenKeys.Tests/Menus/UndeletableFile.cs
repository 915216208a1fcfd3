using System.Diagnostics;

namespace SevenKeys.Tests.Menus;

/// <summary>
/// Makes a file that the game cannot delete: for an ordinary user, by taking the write permission from its folder;
/// for root, who ignores permissions, by marking it immutable (chattr +i). Where neither works the tests that need
/// one are skipped (see <see cref="UndeletableFileFactAttribute"/>).
/// </summary>
internal static class UndeletableFile
{
    static readonly Lazy<bool> possible = new(Probe);

    public static bool Possible => possible.Value;

    static bool IsRoot => Environment.UserName == "root";

    public static void Lock(string file)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException();
        if (IsRoot) Chattr("+i", file);
        else File.SetUnixFileMode(Path.GetDirectoryName(file)!, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }

    public static void Unlock(string file)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException();
        if (IsRoot) Chattr("-i", file);
        else File.SetUnixFileMode(Path.GetDirectoryName(file)!, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    static void Chattr(string flag, string file)
    {
        using var p = Process.Start(new ProcessStartInfo("chattr", new[] { flag, file }) { RedirectStandardError = true })!;
        p.WaitForExit();
        if (p.ExitCode != 0) throw new IOException($"chattr {flag} {file}: {p.StandardError.ReadToEnd()}");
    }

    static bool Probe()
    {
        if (OperatingSystem.IsWindows()) return false;
        var folder = Path.Combine(Path.GetTempPath(), "sk-undeletable-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(folder, "probe");
        Directory.CreateDirectory(folder);
        File.WriteAllText(file, "");
        try
        {
            Lock(file);
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return true; }
            finally { if (File.Exists(file)) Unlock(file); }
            return false;
        }
        catch (Exception e) when (e is IOException or System.ComponentModel.Win32Exception) { return false; }
        finally { Directory.Delete(folder, recursive: true); }
    }
}

/// <summary>A test that needs a file the game cannot delete, skipped where none can be made.</summary>
public sealed class UndeletableFileFactAttribute : FactAttribute
{
    public UndeletableFileFactAttribute()
    {
        if (!UndeletableFile.Possible) Skip = "No file can be made undeletable here (chattr is missing, or the file system ignores it)";
    }
}
