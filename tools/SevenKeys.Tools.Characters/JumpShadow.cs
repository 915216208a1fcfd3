namespace SevenKeys.Tools.Characters;

/// <summary>
/// The small oval shadow cast straight down on the ground below the player: a dark core fading to a softer rim, with a
/// thin pale edge under it so that it still reads over the darkest rock. Written as a sheet of its own with one frame,
/// its pivot at the oval's middle, which sits on the ground's surface.
/// </summary>
public sealed class JumpShadow
{
    public const string NAME = "jump_shadow";
    const int WIDTH = 24;
    const int HEIGHT = 8;
    const uint CORE = 0xF0100C14;
    const uint RIM = 0xB0100C14;
    const uint EDGE = 0x50E8E4DC;

    public PixelImage Compose()
    {
        var image = new PixelImage(WIDTH, HEIGHT);
        float cx = WIDTH / 2f, cy = HEIGHT / 2f - 0.5f, rx = WIDTH / 2f - 1, ry = HEIGHT / 2f - 1f;
        for (int y = 0; y < HEIGHT; y++)
            for (int x = 0; x < WIDTH; x++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                float d = dx * dx + dy * dy;
                if (d <= 0.45f) image[x, y] = CORE;
                else if (d <= 1f) image[x, y] = RIM;
            }
        // The pale edge along the oval's lower side, where the dark would sink into dark ground.
        for (int x = 0; x < WIDTH; x++)
            for (int y = HEIGHT - 1; y > 0; y--)
                if (image[x, y - 1] != 0 && image[x, y] == 0) { image[x, y] = EDGE; break; }
        return image;
    }

    public string Json(string imageFileName) => new SheetJsonWriter().Write(imageFileName, WIDTH, HEIGHT, WIDTH / 2, HEIGHT / 2,
        WIDTH, HEIGHT, new[] { new Clip("shadow", new[] { 0 }, 1.0, true, Array.Empty<ClipEvent>()) });
}
