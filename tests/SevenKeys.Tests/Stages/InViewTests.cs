/*
 * Plays each recorded key replay and, on the first frame the key's saved flag is set, looks for
 * tiles drawn in front of the player at two points: the key's place and the player's position. The
 * key's place comes from the map file, so the check needs no key object in the scene.
 */
using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Save;
using SevenKeys.Tools.Stages;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// What the player is after, and the player himself, are never drawn over: a key is taken in view. (That the stage's
/// words are drawn in front of the player is a map rule of the stage tool's check.)
/// </summary>
public sealed class InViewTests
{
    const float T = 16f;

    public static TheoryData<string> KeyReplays => new(StageMaps.Scenes.SelectMany(ReplayFiles.ExtrasOf)
        .Where(f => RouteHeader.ReadReplay(f).kind == "key").Select(Path.GetFileName));

    [Theory]
    [MemberData(nameof(KeyReplays))]
    public void AKeyIsTakenWithNothingDrawnOverItOrThePlayer(string file)
    {
        var header = RouteHeader.ReadReplay(Path.Combine(ReplayFiles.Folder, file));
        var map = StageMaps.Read(header.scene);
        var key = StageMaps.Objects(map).Single(o => o.type == header.keyType);
        // Map pixels run down and world tiles up: in a map 20 tiles high, a key at pixel (40, 160)
        // gives (2.5, 10.5), half a tile above its map point.
        var keyAt = new Vector2(key.x / T, map.height - key.y / T + 0.5f);
        // Finds the flag by name, so each key type needs a matching "Has…Key" property.
        var flag = (SavedValue)typeof(SavedValues).GetProperty("Has" + header.keyType.Replace("KeyPickup", "") + "Key")!.GetValue(null)!;
        using var run = new StageRun(header.scene, header.priest, header.needs.Select(n => SavedValues.All.First(v => v.ValueMemberName == n)));
        var engine = run.game.engine;
        List<string> covered = null;

        run.Play(InputReplay.Load(Path.Combine(ReplayFiles.Folder, file)), toTheEnd: true, afterFrame: () =>
        {
            // The list doubles as a latch: null means not taken yet, empty means taken in plain
            // view.
            if (covered != null || !run.Stored(flag)) return;
            var player = engine.FindComponent<PlayerMovement>();
            covered = new List<string>();
            foreach (var (what, at) in new[] { ("the key", keyAt), ("the player", player.transform.position) })
                foreach (var layer in FrontTilemaps(engine, player.GetComponent<SpriteRenderer>().sortingOrder))
                    if (TileAt(layer, at)) covered.Add($"{layer.sceneObject.name} covers {what} at {at}");
        });

        Assert.True(covered != null, $"{file}: the key was never taken.\n{run.positions}");
        Assert.True(covered.Count == 0, $"{file}: {string.Join("; ", covered)}");
    }

    /// <summary>
    /// Only layers ordered strictly above the player count.
    /// </summary>
    static IEnumerable<Tilemap> FrontTilemaps(GameEngine engine, int playerOrder) =>
        engine.AllComponents.OfType<TilemapRenderer>()
            .Where(r => r.enabled && r.sceneObject.activeInHierarchy && r.sortingOrder > playerOrder)
            .Select(r => r.GetComponent<Tilemap>()).Where(t => t != null);

    /// <summary>
    /// Tests the one cell holding the point. Rows count from the top: in a map 12 high, local y 2.3
    /// is row 12 - 1 - 2 = 9. Floor keeps -0.3 out of column 0, where a plain cast would put it.
    /// </summary>
    static bool TileAt(Tilemap map, Vector2 world)
    {
        var local = world - map.transform.position;
        return map.HasTile((int)MathF.Floor(local.X), map.height - 1 - (int)MathF.Floor(local.Y));
    }
}
