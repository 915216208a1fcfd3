using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// Two traps of the kitchen and the mill as a player meets them: the cook's counters go from under a player who only
/// walks, not just one who jumps; and the flour heaps over the mill's hidden spikes are a sight of their own, drawn
/// nowhere else in the stages of their tileset.
/// </summary>
public sealed class KitchenAndMillTrapTests
{
    const string KITCHEN = "Chapter_4_5", MILL = "Chapter_4_6";
    /// <summary>The kitchen's jars stand beyond this column: a walker must not get there alive.</summary>
    const float KITCHEN_PANTRY_X = 70f;
    const int WALK_FRAMES = 60 * 20;

    [Fact]
    public void AWalkerOnTheKitchenCountersFallsWhenTheCookClearsThem()
    {
        using var run = new StageRun(KITCHEN);

        run.Play(InputReplay.Parse($"10 -\n{WALK_FRAMES} R\n"));

        var feet = run.Feet();
        Assert.True(run.died, $"a player walking right reached x={feet?.X:0.00} alive.\n{run.positions}");
        Assert.True(feet.HasValue && feet.Value.X < KITCHEN_PANTRY_X, $"the walker died past the counters.\n{run.positions}");
    }

    [Fact]
    public void TheFlourHeapsOverTheMillsHiddenSpikesStandNowhereElse()
    {
        var mill = Read(MILL);
        var spikes = mill.layers.OfType<TiledTileLayer>().Where(l => l.properties.GetString("components", "").Contains("InvisibleSpike")).ToList();
        var hidden = new HashSet<(int, int)>();
        foreach (var layer in spikes)
            for (int y = 0; y < mill.height; y++)
                for (int x = 0; x < mill.width; x++)
                    if (layer.TileGidAt(x, y) != 0) hidden.Add((x, y));
        Assert.NotEmpty(hidden);

        // What is drawn behind each hidden spike: its tell. It must be there, and drawn over no other cell.
        var back = Decor(mill);
        var tells = hidden.Select(c => back.TileGidAt(c.Item1, c.Item2)).ToHashSet();
        Assert.DoesNotContain(0u, tells);
        string tileset = mill.tilesets.Single().sourcePath;
        foreach (var scene in Directory.GetFiles(Path.Combine(StageRun.ContentRoot, "maps"), "Chapter_*.tmj").Select(Path.GetFileNameWithoutExtension))
        {
            var map = Read(scene);
            if (map.tilesets.Single().sourcePath != tileset) continue;
            foreach (var layer in map.layers.OfType<TiledTileLayer>().Where(l => l.name.EndsWith("decor")))
                for (int y = 0; y < map.height; y++)
                    for (int x = 0; x < map.width; x++)
                        if (tells.Contains(layer.TileGidAt(x, y)))
                            Assert.True(scene == MILL && hidden.Contains((x, y)),
                                $"{scene}: the flour heap tile {layer.TileGidAt(x, y)} stands at ({x}, {y}), over no hidden spike");
        }
    }

    static TiledMap Read(string scene) => TiledMapReader.Read(Path.Combine(StageRun.ContentRoot, "maps", $"{scene}.tmj"));

    static TiledTileLayer Decor(TiledMap map) => map.layers.OfType<TiledTileLayer>().Single(l => l.name == "Background decor");
}
