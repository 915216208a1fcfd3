using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Sprites;

/// <summary>
/// The burst a prop breaks into, 40 x 40 in six frames: pale splinters fly out from the centre, turn and fall. They
/// are drawn light grey so the game tints them in each prop's own colour.
/// </summary>
public sealed class PropDebrisSprite
{
    const int SIZE = 40, FRAMES = 6, CHIPS = 14;
    static readonly Rgba LIGHT = Rgba.Hex(0xFFFFFF), MID = Rgba.Hex(0xC8C8C8), DARK = Rgba.Hex(0x808080);

    public SpriteSheet Build()
    {
        var noise = new HashNoise(0xDEB815);
        var sheet = new SpriteSheet("prop_debris") { pivotX = SIZE / 2, pivotY = SIZE / 2, colliderWidth = SIZE, colliderHeight = SIZE };
        for (int f = 0; f < FRAMES; f++)
        {
            var frame = new PixelImage(SIZE, SIZE);
            float t = (f + 1) / (float)FRAMES;
            for (int c = 0; c < CHIPS; c++)
            {
                float angle = c * MathF.Tau / CHIPS + noise.At(c, 0) * 0.6f;
                float speed = 10 + noise.At(c, 1) * 9;
                float x = SIZE / 2 + MathF.Cos(angle) * speed * t;
                // Up is negative in the picture; the chips rise first and then fall.
                float y = SIZE / 2 - MathF.Sin(angle) * speed * t + 18 * t * t;
                int len = f < 3 ? 4 : 3;
                bool flat = (c + f) % 2 == 0;
                for (int k = 0; k < len; k++)
                {
                    // Chunky two-pixel-thick chips read at the game's scale.
                    int px = (int)x + (flat ? k : 0), py = (int)y + (flat ? 0 : k);
                    var colour = k == 0 ? LIGHT : c % 3 == 0 ? DARK : MID;
                    for (int d = 0; d < 2; d++)
                    {
                        int qx = px + (flat ? 0 : d), qy = py + (flat ? d : 0);
                        if (frame.Inside(qx, qy)) frame[qx, qy] = d == 1 ? DARK : colour;
                    }
                }
            }
            if (f == 0)
                for (int j = -3; j <= 3; j++)
                    for (int i = -3; i <= 3; i++)
                        if (i * i + j * j <= 9 && (i + j) % 2 == 0) frame[SIZE / 2 + i, SIZE / 2 + j] = LIGHT;
            sheet.frames.Add(frame);
        }
        sheet.clips.Add(new SpriteSheet.Clip("burst", Enumerable.Range(0, FRAMES).ToArray(), 0.08f, false));
        return sheet;
    }
}
