using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Stage;
using SevenKeys.Tests.Desktop;
using SevenKeys.Tests.Gameplay;
using TileBox = SevenKeys.Engine.TilemapCollider.TileBox;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// A death only comes when the pictures visibly touch: every deadly box lies inside the opaque pixels of the picture it
/// belongs to, at most a few pixels in from each side, and each of its edges runs over drawn pixels. Read from the
/// shipped tilesets and sprites and from the boxes the prefabs really build.
/// </summary>
public sealed class DeadlyShapeTests
{
    /// <summary>How far in from the picture's drawn extent a deadly box may stand (the spikes' one-pixel tips).</summary>
    const int MOST_INSIDE = 3;

    static readonly string[] TILESETS = { "forest", "garden", "winter", "cave", "prison", "roofs", "kitchen", "castle" };

    static string Faults(string what, PngPicture picture, TileBox box)
    {
        bool Opaque(int x, int y) => (picture[x, y] & 0xFF) != 0;
        int left = picture.width, top = picture.height, right = -1, bottom = -1;
        for (int y = 0; y < picture.height; y++)
            for (int x = 0; x < picture.width; x++)
                if (Opaque(x, y)) { left = Math.Min(left, x); right = Math.Max(right, x + 1); top = Math.Min(top, y); bottom = Math.Max(bottom, y + 1); }
        int boxRight = box.left + box.width, boxBottom = box.top + box.height;
        var faults = new List<string>();
        if (box.left < left || box.top < top || boxRight > right || boxBottom > bottom)
            faults.Add($"box {box} reaches outside the drawn extent {left},{top}..{right},{bottom}");
        if (box.left - left > MOST_INSIDE || box.top - top > MOST_INSIDE || right - boxRight > MOST_INSIDE || bottom - boxBottom > MOST_INSIDE)
            faults.Add($"box {box} stands more than {MOST_INSIDE} px inside the drawn extent {left},{top}..{right},{bottom}");
        bool Row(int y) => Enumerable.Range(box.left, box.width).Any(x => Opaque(x, y));
        bool Column(int x) => Enumerable.Range(box.top, box.height).Any(y => Opaque(x, y));
        if (faults.Count == 0 && !(Row(box.top) && Row(boxBottom - 1) && Column(box.left) && Column(boxRight - 1)))
            faults.Add($"an edge of box {box} runs over no drawn pixel");
        return faults.Count == 0 ? null : $"{what}: {string.Join("; ", faults)}";
    }

    [Fact]
    public void EverySpikeTileOfEveryTilesetIsDeadlyOnlyInsideItsPicture()
    {
        var faults = new List<string>();
        foreach (var name in TILESETS)
        {
            var sheet = PngPicture.Read(Path.Combine(StageRun.ContentRoot, "tilesets", name + ".png"));
            foreach (var (tile, box) in DeadlyShapes.SpikeTiles)
                faults.Add(Faults($"{name} tile {tile}", sheet.Crop(tile % 16 * 16, tile / 16 * 16, 16, 16), box));
        }
        faults.RemoveAll(f => f == null);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The fixture map's spike and two plants stand on one point, x 24.5 on the floor's top (y 2).</summary>
    [Fact]
    public void EveryPlacedHazardStandsOnItsPointAndIsDeadlyOnlyInsideItsPicture()
    {
        var stage = new MapStage("Chapter_1_2");
        var content = Playfield.Content(stage.engine);
        var point = new Vector2(24.5f, 2);
        var faults = new List<string>();
        foreach (var (type, (sheetPath, shape)) in DeadlyShapes.Placed)
        {
            var frame = content.Sheet(sheetPath).frames[0];
            var picture = PngPicture.Read(Path.Combine(StageRun.ContentRoot, frame.texture.path)).Crop(frame.x, frame.y, frame.width, frame.height);
            faults.Add(Faults(type, picture, shape));

            var made = stage.Find(type);
            Assert.Equal(type, made.tag);
            var box = made.GetComponent<BoxCollider>();
            // The picture's bottom row lies on the ground, and the box the prefab built, taken back into the picture's
            // pixels, is the shape measured above.
            var at = made.transform.position;
            Assert.Equal(0f, (at.Y - point.Y) * Sprite.PIXELS_PER_UNIT - (frame.height - frame.pivot.Y), 3);
            var centre = (at + box.offset - point) * Sprite.PIXELS_PER_UNIT;
            Assert.Equal(shape.left + shape.width / 2f - frame.pivot.X, centre.X, 3);
            Assert.Equal(frame.height - (shape.top + shape.height / 2f), centre.Y, 3);
            Assert.Equal(new Vector2(shape.width, shape.height), box.size * Sprite.PIXELS_PER_UNIT);
        }
        faults.RemoveAll(f => f == null);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        var spikes = stage.Find("Spikes").GetComponent<TilemapCollider>();
        Assert.Same(DeadlyShapes.SpikeTiles, spikes.tileShapes);
    }

    /// <summary>A player dropped onto a row of spikes dies only once his feet are down among the tips.</summary>
    [Fact]
    public void APlayerFallingOntoSpikesDiesOnlyOnceHisFeetReachTheTips()
    {
        var engine = TestEngine.Create();
        var content = Playfield.Content(engine);
        SceneObject player = null;
        engine.Scenes.Register("Test", s =>
        {
            Playfield.Floor(s);
            var spikes = s.CreateObject("Spikes");
            spikes.tag = "Spike";
            var map = spikes.AddComponent<Tilemap>();
            map.Resize(40, 12);
            map.sheets.Add(new TileSheet { firstGid = 1, tileCount = 128, columns = 16 });
            for (int x = 4; x < 8; x++) map.SetTile(x, 9, 21);
            spikes.AddComponent<TilemapCollider>();
            DeadlyShapes.FitTileLayers(s);
            player = PlayerPrefab.Build(s, content, new Vector2(6, 6));
        });
        engine.Scenes.LoadNow("Test");
        var handler = player.GetComponent<DeathHandler>();
        float feet = 0;
        Assert.True(engine.StepUntil(() => { feet = player.transform.position.Y - player.GetComponent<BoxCollider>().size.Y / 2; return handler.IsKilledByTrap; }, 120));
        // The tips stand 15 px over the floor (y = 2); the deadly box's top 13 px.
        float tips = 2 + 15 / 16f;
        Assert.True(feet < tips, $"he died with his feet at {feet}, over the tips at {tips}");
        Assert.True(feet > 2 + 11 / 16f, $"he sank to {feet} before dying");
    }
}
