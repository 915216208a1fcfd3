/*
 * Paints the ending's throne room at full size and the prologue panels at half size, to be
 * doubled. WriteAll saves the throne room as a PNG and also returns it; ProloguePanels only
 * returns its three pictures, and any chapter other than 4 yields those of chapter 5. Every scene
 * is built from back to front out of rectangles, loops and the helpers at the end, so moving a
 * step changes what covers what. Fixed noise seeds are used wherever stars, stone or rubble vary.
 */
using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Backgrounds;

/// <summary>
/// The pictures of the story scenes: the throne room of the ending (480 x 270, the King's stage: floor at y 232, the
/// window's sill at y 96 between x 300 and 360), written as content/backgrounds/ending_throne.png, and the three story
/// panels of each of the prologues of chapters 4 and 5 (painted at 240 x 135 and doubled) for the prologue files.
/// </summary>
public sealed class StoryPictures
{
    /// <summary>
    /// Size of a prologue panel before Scale(2) brings it to 480 x 270; ThroneRoom does not use
    /// these.
    /// </summary>
    const int W = 240, H = 135;
    static readonly Rgba NIGHT_TOP = Rgba.Hex(0x0E1030), NIGHT_LOW = Rgba.Hex(0x2A2E60);
    static readonly Rgba MOON = Rgba.Hex(0xF4F0D0);
    static readonly Rgba STONE = Rgba.Hex(0x4A4658), STONE_DARK = Rgba.Hex(0x2E2A3A), STONE_LIGHT = Rgba.Hex(0x6A667A);
    static readonly Rgba GOLD = Rgba.Hex(0xF0C848), GOLD_DARK = Rgba.Hex(0xA88428);
    static readonly Rgba RED = Rgba.Hex(0xA02838), RED_DARK = Rgba.Hex(0x681826);
    static readonly Rgba SILHOUETTE = Rgba.Hex(0x12101C);

    readonly string folder;

    /// <summary>
    /// Only composes the path; WriteAll creates the directory.
    /// </summary>
    public StoryPictures(string contentFolder) => folder = Path.Combine(contentFolder, "backgrounds");

    public List<(string name, PixelImage picture)> WriteAll()
    {
        var pictures = new List<(string, PixelImage)> { ("ending_throne", ThroneRoom()) };
        // Must come before the saving loop, and does nothing if the directory already exists.
        Directory.CreateDirectory(folder);
        foreach (var (name, picture) in pictures) picture.SavePng(Path.Combine(folder, name + ".png"));
        return pictures;
    }

    /// <summary>The story panels of the prologue of chapter 4 or 5, at the size of the screen.</summary>
    public static List<PixelImage> ProloguePanels(int chapter) => chapter == 4
        ? new() { PrisonRuins().Scale(2), PriestBehindBars().Scale(2), KeyInTheRuins().Scale(2) }
        : new() { CastleAtDawn().Scale(2), PrincessDoor().Scale(2), BridgeOfKeys().Scale(2) };

    // ---- the ending ----

    static PixelImage ThroneRoom()
    {
        // Painted at its final size, so its coordinates are screen pixels.
        var p = new PixelImage(480, 270);
        var noise = new HashNoise(777);
        // Brick wall, darker towards the top.
        for (int y = 0; y < 232; y++)
            for (int x = 0; x < 480; x++)
            {
                // Bricks are 24 wide and 10 high, with every second course shifted by 12: upright
                // joints fall at x 23, 47 and so on in course 0, and at 11, 35 and so on in course
                // 1.
                int row = y / 10, shift = row % 2 * 12;
                bool mortar = y % 10 == 9 || (x + shift) % 24 == 23;
                // Dividing both coordinates by 4 gives each 4 x 4 block one shade, for blotchy
                // stone rather than single-pixel grain.
                var c = mortar ? STONE_DARK : STONE.Lerp(STONE_LIGHT, noise.At(x / 4, y / 4) * 0.35f);
                // The share of the dark colour falls from 0.55 at the ceiling to about 0.2 at the
                // floor.
                p[x, y] = c.Lerp(Rgba.Hex(0x141020), 0.55f - y / 232f * 0.35f);
            }
        // The window: an arch of night sky with stars and the moon, and its sill.
        for (int y = 30; y < 96; y++)
            for (int x = 300; x < 360; x++)
            {
                // Columns 300 to 359 are centred on 329.5. Above row 60 a circle of radius 30
                // rounds the corners off; below it the window is a plain rectangle.
                float dx = x - 329.5f, dy = y - 60;
                if (y < 60 && dx * dx + dy * dy > 30 * 30) continue;
                p[x, y] = NIGHT_TOP.Lerp(NIGHT_LOW, (y - 30) / 66f);
                if (noise.At(x, y) > 0.985f) p[x, y] = MOON;
            }
        Disc(p, 342, 50, 7, MOON);
        // Cuts the moon to a crescent. The blend of 0.3 matches the sky at the moon's height, (50
        // - 30) / 66, so the two must be moved together.
        Disc(p, 345, 48, 6, NIGHT_TOP.Lerp(NIGHT_LOW, 0.3f));
        // The sill sticks out 6 pixels on both sides of the window.
        p.Fill(294, 96, 72, 6, STONE_LIGHT);
        p.Fill(294, 102, 72, 2, STONE_DARK);
        p.Fill(329, 30, 2, 66, STONE_DARK);
        // Pillars.
        foreach (int px in new[] { 20, 200, 420 })
        {
            // The body comes first, then its light and dark edges, and last the foot and head,
            // which cover the ends of those strips.
            p.Fill(px, 0, 24, 232, STONE_LIGHT.Lerp(STONE, 0.4f));
            p.Fill(px + 3, 0, 4, 232, STONE_LIGHT);
            p.Fill(px + 20, 0, 4, 232, STONE_DARK);
            p.Fill(px - 4, 218, 32, 14, STONE_LIGHT);
            p.Fill(px - 4, 0, 32, 10, STONE_LIGHT);
        }
        // Banners with the seven keys' sign.
        foreach (int bx in new[] { 90, 250, 380 })
        {
            p.Fill(bx, 20, 28, 80, RED);
            p.Fill(bx, 20, 28, 3, GOLD_DARK);
            p.Fill(bx + 2, 23, 3, 77, RED_DARK);
            // Seven gold squares, 8 rows apart, whose sideways offsets are 0, 5, -5, 0, -5, 5, 0.
            for (int i = 0; i < 7; i++) p.Fill(bx + 14 - 1 + (i % 2 == 0 ? -5 : 5) * (i % 3 == 0 ? 0 : 1), 32 + i * 8, 3, 3, GOLD);
            // The lower hem: tabs four pixels wide with gaps of three, and lengths of 4, 5, 6 and
            // 5 that form a blunt point.
            for (int x = 0; x < 28; x++) if (x % 7 < 4) p.Fill(bx + x, 100, 1, 6 - Math.Abs(x % 7 - 2), RED);
        }
        // The throne on its dais.
        p.Fill(50, 214, 80, 18, STONE_LIGHT);
        p.Fill(50, 214, 80, 2, GOLD_DARK);
        // The gold frame ends at row 213, right on the dais. The red back is inset into it, and
        // the gold bar then crosses both.
        p.Fill(70, 150, 40, 64, GOLD_DARK);
        p.Fill(74, 156, 32, 58, RED);
        p.Fill(66, 190, 48, 8, GOLD);
        foreach (int tx in new[] { 70, 88, 106 }) p.Fill(tx, 142, 4, 8, GOLD);
        // Candles with their glow.
        foreach (int cx in new[] { 160, 180, 460 })
        {
            // The glow tints what is already there, so it comes after the wall and before the
            // candle, which keeps its own colours.
            Glow(p, cx, 196, 22, Rgba.Hex(0xFFD070));
            p.Fill(cx - 1, 200, 3, 32, Rgba.Hex(0xECE4D0));
            p.Fill(cx, 196, 1, 4, Rgba.Hex(0xFFE890));
        }
        // Floor and the red carpet.
        for (int y = 232; y < 270; y++)
            for (int x = 0; x < 480; x++)
                p[x, y] = ((x / 32 + y / 8) % 2 == 0 ? STONE : STONE_DARK).Lerp(SILHOUETTE, 0.3f);
        // Covers rows 236 to 261. The gold stripes leave one dark red row outside them at either
        // edge.
        p.Fill(0, 236, 480, 26, RED_DARK);
        p.Fill(0, 237, 480, 2, GOLD_DARK);
        p.Fill(0, 259, 480, 2, GOLD_DARK);
        // A bright line where the wall meets the floor, drawn after the floor because it lies in
        // the floor's first row.
        p.Fill(0, 232, 480, 1, STONE_LIGHT);
        return p;
    }

    // ---- chapter 4 ----

    static PixelImage PrisonRuins()
    {
        // Eleven asks Sky for 44 stars.
        var p = Sky(NIGHT_TOP, NIGHT_LOW, 11);
        Disc(p, 190, 28, 10, MOON);
        // The frozen lake in front.
        for (int y = 100; y < H; y++)
            for (int x = 0; x < W; x++)
                p[x, y] = Rgba.Hex(0x5A7AA8).Lerp(Rgba.Hex(0x2A3A60), (y - 100) / 35f);
        // The moon's glint, 40 pixels centred below it at x 190, with every fifth pixel one row
        // lower to break the line.
        for (int x = 170; x < 210; x++) p[x, 104 + (x % 5 == 0 ? 1 : 0)] = MOON.WithAlpha(160);
        // The broken prison: walls with barred windows and a ruined tower.
        p.Fill(40, 60, 120, 40, SILHOUETTE);
        p.Fill(70, 22, 30, 78, SILHOUETTE);
        // Uneven battlements: the tops come out at rows 18, 20, 22, 19 and 21. Each is 6 high, so
        // even the lowest reaches the tower, which starts at row 22.
        for (int x = 70; x < 100; x += 6) p.Fill(x, 18 + (x * 7 % 5), 4, 6, SILHOUETTE);
        p.Fill(130, 48, 20, 52, SILHOUETTE);
        // Positions 82 and 98 are left out because they fall on the tower, which gets a window of
        // its own further down.
        for (int x = 50; x < 160; x += 16)
            if (x < 70 || x > 100)
            {
                p.Fill(x, 72, 6, 8, Rgba.Hex(0xE0A040));
                // Bars at offsets 1, 3 and 5 leave three lit strips in a window six pixels wide.
                for (int b = 1; b < 6; b += 2) p.Fill(x + b, 72, 1, 8, SILHOUETTE);
            }
        p.Fill(80, 40, 8, 10, Rgba.Hex(0xE0A040));
        p.Fill(82, 40, 1, 10, SILHOUETTE);
        p.Fill(85, 40, 1, 10, SILHOUETTE);
        // The shore covers the foot of the walls and ends at row 99, just above the ice.
        p.Fill(0, 96, W, 4, SILHOUETTE);
        return p;
    }

    static PixelImage PriestBehindBars()
    {
        var p = new PixelImage(W, H);
        p.Fill(0, 0, W, H, Rgba.Hex(0x1A1624));
        // Comes before the figure, so that it lights the cell wall and leaves the robe's colours
        // alone.
        Glow(p, 120, 80, 60, Rgba.Hex(0xFFB050));
        // A kneeling, hooded priest beside a candle, his head bowed over folded hands.
        var robe = Rgba.Hex(0xE8E4F0);
        var shade = Rgba.Hex(0xB8B0CC);
        var outline = Rgba.Hex(0x0C0A12);
        // Each outline block is one pixel larger on every side than the robe block drawn over it,
        // which leaves a dark border. Change them in pairs.
        p.Fill(101, 73, 30, 34, outline);
        p.Fill(105, 55, 22, 20, outline);
        p.Fill(102, 74, 28, 32, robe);
        // The shaded strips lie on the left, away from the candle at x 146.
        p.Fill(102, 74, 5, 32, shade);
        p.Fill(106, 56, 20, 18, robe);
        p.Fill(106, 56, 4, 18, shade);
        p.Fill(112, 62, 10, 9, Rgba.Hex(0xF0C09A));
        // Eyes one row high and three pixels wide, so they read as closed.
        p.Fill(113, 66, 3, 1, Rgba.Hex(0x8A5A48));
        p.Fill(118, 66, 3, 1, Rgba.Hex(0x8A5A48));
        p.Fill(110, 60, 14, 2, shade);
        p.Fill(122, 78, 6, 7, Rgba.Hex(0xF0C09A));
        p.Fill(115, 86, 7, 3, GOLD);
        p.Fill(117, 82, 3, 12, GOLD);
        p.Fill(100, 104, 34, 4, shade);
        Glow(p, 148, 84, 12, Rgba.Hex(0xFFE890));
        p.Fill(146, 88, 5, 18, Rgba.Hex(0xECE4D0));
        p.Fill(146, 88, 1, 18, Rgba.Hex(0xB8B0A0));
        p.Fill(148, 83, 2, 5, Rgba.Hex(0xFFE890));
        p.Fill(148, 85, 1, 2, Rgba.Hex(0xFFFFFF));
        // The floor covers everything from row 106 down, which trims the robe's hem and the lower
        // part of the large glow.
        p.Fill(0, 106, W, 29, Rgba.Hex(0x2A2434));
        // Bars in front.
        for (int x = 8; x < W; x += 20)
        {
            // Bars are 5 wide with gaps of 15. The gap from x 113 to 127 frames nearly the whole
            // face, at 112 to 121; shifting either one puts a bar across it.
            p.Fill(x, 0, 5, H, Rgba.Hex(0x3A3C48));
            p.Fill(x + 1, 0, 1, H, Rgba.Hex(0x7C808C));
        }
        p.Fill(0, 20, W, 5, Rgba.Hex(0x3A3C48));
        p.Fill(0, 110, W, 5, Rgba.Hex(0x3A3C48));
        return p;
    }

    static PixelImage KeyInTheRuins()
    {
        var p = Sky(NIGHT_TOP, Rgba.Hex(0x3C3060), 12);
        Disc(p, 196, 26, 8, MOON);
        // The prison's broken gate: two stumps of wall and the fallen half of its arch.
        p.Fill(40, 44, 34, 66, STONE_DARK);
        p.Fill(44, 40, 8, 6, STONE_DARK);
        p.Fill(60, 36, 10, 10, STONE_DARK);
        // Starts at x 150 because the arch below is computed over the 76 pixels from 74 to 150,
        // but drawn only as far as its crown at x 112.
        p.Fill(150, 52, 36, 58, STONE_DARK);
        p.Fill(158, 46, 10, 8, STONE_DARK);
        // Only the left half of the arch still stands; it once reached the right stump.
        for (int x = 74; x <= 112; x++)
            p.Fill(x, 44 - (int)(22 * Math.Sin((x - 74) / 76.0 * Math.PI)), 1, 8, STONE_DARK);
        // Its broken end, a few stones fallen from it.
        p.Fill(110, 30, 4, 3, STONE_DARK);
        foreach (var bx in new[] { 48, 64, 158, 172 })
            for (int b = 0; b < 8; b += 3) p.Fill(bx + b, 70, 1, 12, Rgba.Hex(0x1A1824));
        // Rubble on the ground, lit by the moon.
        p.Fill(0, 108, W, H - 108, SILHOUETTE);
        // Each stone takes its x, y, width, height and shade from a separate noise row, so these
        // vary independently.
        var noise = new HashNoise(404);
        for (int i = 0; i < 40; i++)
        {
            int x = (int)(noise.At(i, 1) * W), y = 104 + (int)(noise.At(i, 2) * 10);
            int w = 4 + (int)(noise.At(i, 3) * 10), h = 3 + (int)(noise.At(i, 4) * 4);
            p.Fill(x, y, w, h, STONE.Lerp(STONE_LIGHT, noise.At(i, 5) * 0.5f));
            // A bright top row on each stone stands for the moonlight from above.
            p.Fill(x, y, w, 1, STONE_LIGHT);
        }
        // The cell key, iron grey, glinting on the stones in the gateway.
        var light = Rgba.Hex(0xD8D8D0);
        var iron = Rgba.Hex(0x8A8A84);
        var dark = Rgba.Hex(0x3A3A38);
        // Drawn over the rubble but before the key, so that the key stands out clearly against it.
        Glow(p, 114, 100, 26, Rgba.Hex(0xE8E4C8));
        // The key lies on its side: a square bow with a dark hole, a shaft to the right, and two
        // teeth of different length hanging from it.
        p.Fill(102, 94, 10, 10, iron);
        p.Fill(105, 97, 4, 4, dark);
        p.Fill(112, 98, 18, 3, iron);
        p.Fill(124, 101, 3, 5, iron);
        p.Fill(128, 101, 2, 4, iron);
        p.Fill(102, 94, 10, 1, light);
        p.Fill(112, 98, 18, 1, light);
        // Three sparkles, each a bright pixel with four paler neighbours.
        foreach (var (x, y) in new[] { (98, 88), (134, 94), (118, 108) }) { p[x, y] = MOON; p[x - 1, y] = p[x + 1, y] = p[x, y - 1] = p[x, y + 1] = light; }
        return p;
    }

    // ---- chapter 5 ----

    static PixelImage CastleAtDawn()
    {
        // Zero stars, since it is dawn.
        var p = Sky(Rgba.Hex(0x4A3878), Rgba.Hex(0xF0A070), 0);
        // The sun goes in before the hill, which then hides its lower half.
        Disc(p, 170, 96, 18, Rgba.Hex(0xFFE0A0));
        // The hill and the castle.
        for (int x = 0; x < W; x++)
        {
            // A bell curve centred on x 110: the hilltop is at row 72 there and flattens out to
            // row 96 at the left edge.
            int top = 96 - (int)(24 * Math.Exp(-Math.Pow((x - 110) / 60.0, 2)));
            p.Fill(x, top, 1, H - top, Rgba.Hex(0x2A2040));
        }
        var wall = Rgba.Hex(0x3A2C50);
        p.Fill(70, 50, 80, 26, wall);
        // Left edge, width and height, measured up from a common base at row 76. The flagpole
        // starts at row 62 - th, so 62 is the tallest tower whose pole still fits.
        foreach (var (tx, tw, th) in new[] { (62, 14, 44), (144, 14, 44), (100, 20, 62) })
        {
            p.Fill(tx, 76 - th, tw, th, wall);
            for (int i = 0; i < tw; i += 4) p.Fill(tx + i, 72 - th, 2, 4, wall);
            p.Fill(tx + tw / 2, 62 - th, 1, 10, wall);
            p.Fill(tx + tw / 2 + 1, 62 - th, 6, 4, RED);
        }
        for (int x = 74; x < 148; x += 8) p.Fill(x, 46, 4, 4, wall);
        // Lit windows go in last, over both walls and towers.
        foreach (var (wx, wy) in new[] { (108, 30), (80, 60), (134, 60), (68, 48), (150, 48) }) p.Fill(wx, wy, 3, 5, Rgba.Hex(0xFFD070));
        return p;
    }

    static PixelImage PrincessDoor()
    {
        var p = new PixelImage(W, H);
        // Bricks 20 wide and 12 high, every second course shifted by 10, and all of it darkened by
        // 0.4.
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                p[x, y] = (y % 12 == 11 || (x + y / 12 % 2 * 10) % 20 == 19 ? STONE_DARK : STONE).Lerp(Rgba.Hex(0x140E1C), 0.4f);
        // The door under its arch, pink light at its seams.
        for (int y = 30; y < 118; y++)
            for (int x = 90; x < 150; x++)
            {
                float dx = x - 119.5f, dy = y - 60;
                if (y < 60 && dx * dx + dy * dy > 30 * 30) continue;
                // The stone frame is 4 pixels thick: the outer columns on both sides and, in the
                // arch, the ring between radii 26 and 30.
                bool frame = x < 94 || x > 145 || (y < 60 && dx * dx + dy * dy > 26 * 26);
                p[x, y] = frame ? STONE_LIGHT : ((x - 94) % 8 == 7 ? Rgba.Hex(0x5C3A22) : Rgba.Hex(0x8A5A34));
            }
        // Starts at row 34, the inner top of the arch, and runs down the middle of the door. The
        // iron bands are drawn later and cross it.
        p.Fill(119, 34, 2, 84, Rgba.Hex(0xF0A0B8));
        // Centred on the door's foot. The floor painted at the end hides its lower half.
        Glow(p, 120, 118, 30, Rgba.Hex(0xF080A8));
        p.Fill(100, 70, 40, 3, Rgba.Hex(0x34363E));
        p.Fill(100, 96, 40, 3, Rgba.Hex(0x34363E));
        p.Fill(160, 76, 8, 16, Rgba.Hex(0x8A5A34));
        p.Fill(162, 80, 4, 6, GOLD);
        p.Fill(0, 118, W, 17, Rgba.Hex(0x2A2434));
        return p;
    }

    static PixelImage BridgeOfKeys()
    {
        var p = Sky(Rgba.Hex(0x1C2450), Rgba.Hex(0x6878B0), 10);
        // Two cliffs and the chasm between them, the bridge raised across.
        p.Fill(0, 80, 70, 55, Rgba.Hex(0x2A2440));
        p.Fill(170, 80, 70, 55, Rgba.Hex(0x2A2440));
        p.Fill(0, 80, 70, 2, Rgba.Hex(0x4A4468));
        p.Fill(170, 80, 70, 2, Rgba.Hex(0x4A4468));
        p.Fill(70, 80, 100, 4, Rgba.Hex(0xB07A48));
        p.Fill(70, 84, 100, 2, Rgba.Hex(0x5C3A22));
        for (int x = 72; x < 170; x += 6) p.Fill(x, 80, 1, 4, Rgba.Hex(0x5C3A22));
        // A line hanging below the deck, from row 86 at the ends to row 94 in the middle.
        for (int x = 70; x < 170; x++) p[x, 86 + (int)(8 * Math.Sin((x - 70) / 100.0 * Math.PI))] = Rgba.Hex(0x5C3A22);
        // The four keys above it, and the royal key above them.
        var colours = new[] { Rgba.Hex(0x58B848), Rgba.Hex(0xA858D0), Rgba.Hex(0x70D0F0), Rgba.Hex(0xD8DCE8) };
        // Each key is 18 pixels wide and they start 30 apart, leaving gaps of 12.
        for (int i = 0; i < 4; i++) SmallKey(p, 66 + i * 30, 50, colours[i]);
        Glow(p, 124, 24, 16, GOLD);
        SmallKey(p, 114, 20, GOLD);
        return p;
    }

    // ---- pieces ----

    static PixelImage Sky(Rgba top, Rgba low, int stars)
    {
        var p = new PixelImage(W, H);
        // The seed is the same for each sky, so a higher star count keeps the earlier stars and
        // adds to them: 12 gives the 44 of 11 and four more.
        var noise = new HashNoise(31);
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                p[x, y] = top.Lerp(low, y / (float)H);
        for (int i = 0; i < stars * 4; i++)
        {
            // Stars stay in the upper 60 percent, rows 0 to 80.
            int x = (int)(noise.At(i, 1) * W), y = (int)(noise.At(i, 2) * H * 0.6f);
            p[x, y] = MOON.WithAlpha((byte)(120 + noise.At(i, 3) * 135));
        }
        return p;
    }

    static void SmallKey(PixelImage p, int x, int y, Rgba c)
    {
        p.Fill(x, y, 8, 8, c);
        // The hole uses the top colour of the sky in BridgeOfKeys, so it looks nearly see-through
        // there; against another backdrop it would show as a dark square.
        p.Fill(x + 3, y + 3, 2, 2, Rgba.Hex(0x1C2450));
        p.Fill(x + 8, y + 3, 10, 2, c);
        p.Fill(x + 14, y + 5, 2, 3, c);
        p.Fill(x + 17, y + 5, 1, 2, c);
    }

    /// <summary>
    /// A filled circle 2r + 1 pixels across that overwrites what is there. Parts outside the
    /// picture are skipped.
    /// </summary>
    static void Disc(PixelImage p, int cx, int cy, int r, Rgba c)
    {
        for (int y = -r; y <= r; y++)
            for (int x = -r; x <= r; x++)
                if (x * x + y * y <= r * r && p.Inside(cx + x, cy + y)) p[cx + x, cy + y] = c;
    }

    /// <summary>
    /// A soft light blended over existing pixels, so it belongs after the backdrop and before
    /// whatever should stay untinted. r must be above zero, as distances are divided by it.
    /// </summary>
    static void Glow(PixelImage p, int cx, int cy, int r, Rgba c)
    {
        for (int y = -r; y <= r; y++)
            for (int x = -r; x <= r; x++)
            {
                float d = MathF.Sqrt(x * x + y * y) / r;
                if (d >= 1 || !p.Inside(cx + x, cy + y)) continue;
                // Opacity falls with the square of the distance left to the rim: 90 of 255 at the
                // centre, 22 halfway out and nothing at the edge.
                p.BlendPixel(cx + x, cy + y, c.WithAlpha((byte)(90 * (1 - d) * (1 - d))));
            }
    }
}
