namespace SevenKeys.Tools.Characters;

/// <summary>
/// The puff a jump press leaves at the feet when there is no ground below to push from: two pale wisps of air
/// burst sideways from under the soles and thin out, and a few specks drop away into the depth. Dark-edged so it
/// reads over sky as well as over rock. Written as a sheet of its own with one clip, "puff".
/// </summary>
public sealed class FootingPuff
{
    public const string NAME = "no_footing_puff";
    const int WIDTH = 40;
    const int HEIGHT = 22;
    // The feet stand on this point of the picture.
    const int FEET_X = WIDTH / 2;
    const int FEET_Y = 6;
    const int FRAMES = 5;
    const double FRAME_TIME = 0.05;
    const uint LIGHT = 0xFFF4F7FB;
    const uint MID = 0xFFC3CCD8;
    const uint OUTLINE = 0xFF1B1824;

    public readonly List<PixelImage> frames = new();

    public FootingPuff()
    {
        for (int f = 0; f < FRAMES; f++) frames.Add(Frame(f));
    }

    static PixelImage Frame(int f)
    {
        var image = new PixelImage(WIDTH, HEIGHT);
        float t = f / (float)(FRAMES - 1);
        // Each wisp: a round puff pushed out sideways, shrinking and breaking up as it goes.
        float spread = 4 + 11 * t;
        float radius = 4.4f - 2f * t;
        foreach (int side in new[] { -1, 1 })
        {
            float cx = FEET_X + side * spread, cy = FEET_Y - 1 - 2 * t;
            for (int y = 0; y < HEIGHT; y++)
                for (int x = 0; x < WIDTH; x++)
                {
                    float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                    float d = MathF.Sqrt(dx * dx + dy * dy);
                    if (d > radius) continue;
                    // The last frame keeps only the grey rim's colour, so the puff fades as it goes.
                    image[x, y] = d < radius * 0.55f && f < FRAMES - 1 ? LIGHT : MID;
                }
        }
        image.Outline(OUTLINE);
        // Dark specks falling from the soles: there is nothing for them to land on.
        for (int s = 0; s < 3; s++)
        {
            int x = FEET_X - 5 + 4 * s;
            int y = FEET_Y + 2 + (int)(t * (8 + 3 * (s % 2)));
            if (f > 0 && f < FRAMES - 1) image.Fill(x, y, 2, 2, OUTLINE);
        }
        return image;
    }

    public PixelImage Compose()
    {
        var sheet = new PixelImage(WIDTH * FRAMES, HEIGHT);
        for (int i = 0; i < frames.Count; i++) sheet.Blit(frames[i], i * WIDTH, 0);
        return sheet;
    }

    /// <summary>The sidecar JSON: frame size, the pivot at the feet, and the clip.</summary>
    public string Json(string imageFileName) => new SheetJsonWriter().Write(imageFileName, WIDTH, HEIGHT, FEET_X, FEET_Y,
        WIDTH, HEIGHT, new[] { new Clip("puff", Enumerable.Range(0, FRAMES).ToArray(), FRAME_TIME, false, Array.Empty<ClipEvent>()) });
}
