using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Tests.Save;

/// <summary>A persistent data folder of its own for one test, with a save library and debug log over it.</summary>
internal sealed class TempSaveFolder : IDisposable
{
    public TempSaveFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sk-save-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Saves = new SaveLibrary(Path, Log);
    }

    public string Path { get; }
    public DebugLog Log { get; } = new();
    public SaveLibrary Saves { get; }

    /// <summary>The full path of a value's save file in a freshly constructed record.</summary>
    public string FileOf(SavedValue value) => Saves.FullPath(value.FilePath(new SaveObject()));

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
