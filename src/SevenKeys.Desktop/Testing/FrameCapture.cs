using System.Globalization;
using Raylib_cs;
using SevenKeys.Desktop.Drawing;
using SevenKeys.Desktop.Platform;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Testing;

/// <summary>
/// Saves the drawn game picture at the asked frames as a PNG enlarged twice, and beside it a small JSON file with the
/// position, in the PNG's pixels, of the object named "Player" (an empty object when the scene has none).
/// </summary>
public sealed class FrameCapture
{
    public const int CAPTURE_SCALE = 2;
    public const string PLAYER_OBJECT_NAME = "Player";

    readonly Dictionary<int, List<string>> pathsByFrame = new();
    readonly DebugLog log;

    public FrameCapture(IEnumerable<ScreenshotRequest> requests, DebugLog log)
    {
        this.log = log;
        foreach (var r in requests)
        {
            if (!pathsByFrame.TryGetValue(r.frame, out var list)) pathsByFrame[r.frame] = list = new List<string>();
            list.Add(r.path);
        }
    }

    public void AfterFrame(int frame, Texture2D picture, GameEngine engine, WorldView view)
    {
        if (!pathsByFrame.TryGetValue(frame, out var paths)) return;
        var image = Raylib.LoadImageFromTexture(picture);
        // Render textures are stored upside down.
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageResizeNN(ref image, Letterbox.VIRTUAL_WIDTH * CAPTURE_SCALE, Letterbox.VIRTUAL_HEIGHT * CAPTURE_SCALE);
        string json = PlayerJson(engine, view);
        foreach (var path in paths)
        {
            string full = Path.GetFullPath(path);
            string folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (!Raylib.ExportImage(image, full)) log.Write($"Screenshot {full} could not be written");
            File.WriteAllText(full + ".json", json);
        }
        Raylib.UnloadImage(image);
    }

    static string PlayerJson(GameEngine engine, WorldView view)
    {
        var player = engine.Scenes.activeScene?.Find(PLAYER_OBJECT_NAME) ?? engine.Scenes.survivors.Find(PLAYER_OBJECT_NAME);
        if (player == null || player.isDestroyed) return "{}\n";
        var p = view.ToScreen(player.transform.position) * CAPTURE_SCALE;
        return string.Create(CultureInfo.InvariantCulture, $"{{\"playerX\":{p.X},\"playerY\":{p.Y}}}\n");
    }
}
