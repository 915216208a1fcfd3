using Raylib_cs;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Input;

/// <summary>Adds the controller layouts of content/input/gamecontrollerdb.txt (SDL mapping lines) to the built-in
/// ones. Without the file the built-in layouts serve.</summary>
public sealed class GamepadMappingFile
{
    public const string RELATIVE_PATH = "input/gamecontrollerdb.txt";

    public void Load(string contentRoot, DebugLog log)
    {
        string path = Path.Combine(contentRoot, RELATIVE_PATH);
        if (!File.Exists(path))
        {
            log.Write($"No controller mapping file at {path}; using the built-in layouts");
            return;
        }
        try
        {
            Raylib.SetGamepadMappings(ContentFile.ReadText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Write($"Controller mapping file {path} could not be read: {e.Message}");
        }
    }
}
