namespace SevenKeys.Tests.Stages;

/// <summary>
/// No stage repeats another move for move: the finishing roads of two stages never share a long run of the same
/// presses over the same gaps. A road is read from its recorded replay as its runs of held buttons; two runs match when
/// they hold the same buttons for nearly the same time (a few frames either way, a fraction of a tile), so a copied
/// sequence is found wherever it sits in either stage.
/// </summary>
public sealed class RoadRepeatTests
{
    /// <summary>The presses (jumps and attacks) two roads may share in a row: a short chain of planks is fine.</summary>
    const int MAX_SHARED_PRESSES = 4;
    /// <summary>Frames by which two runs of the same buttons may differ and still be the same gap.</summary>
    const int GAP_TOLERANCE_FRAMES = 3;

    readonly record struct Run(string buttons, int frames)
    {
        public bool isPress => buttons.Contains('J') || buttons.Contains('A');
    }

    static List<Run> Road(string text)
    {
        var runs = new List<Run>();
        foreach (var raw in text.Split('\n'))
        {
            int hash = raw.IndexOf('#');
            var parts = (hash >= 0 ? raw[..hash] : raw).Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            runs.Add(new Run(parts.Length > 1 ? parts[1] : "-", int.Parse(parts[0])));
        }
        return runs;
    }

    static bool Same(Run a, Run b) => a.buttons == b.buttons && Math.Abs(a.frames - b.frames) <= GAP_TOLERANCE_FRAMES;

    /// <summary>The most presses in one run of matching moves that both roads hold, wherever it starts in each.</summary>
    static int LongestSharedPresses(List<Run> a, List<Run> b)
    {
        int best = 0;
        for (int i = 0; i < a.Count; i++)
            for (int j = 0; j < b.Count; j++)
            {
                int presses = 0;
                for (int k = 0; i + k < a.Count && j + k < b.Count && Same(a[i + k], b[j + k]); k++)
                    if (a[i + k].isPress) presses++;
                best = Math.Max(best, presses);
            }
        return best;
    }

    const string PLANKS = "10 -\n90 R\n1 RJ\n43 R\n1 RJ\n43 R\n1 RJ\n58 R\n1 A\n19 -\n1 RJ\n40 R\n";

    public static TheoryData<string, string, int> Pairs => new()
    {
        // The same sequence elsewhere in another stage, its gaps off by a frame or two: found whole.
        { PLANKS, "30 -\n200 R\n1 RJ\n45 R\n1 RJ\n41 R\n1 RJ\n60 R\n1 A\n19 -\n1 RJ\n90 R\n", 5 },
        // One gap a tile longer splits the run in two there: the longer part, after it, counts.
        { PLANKS, "10 -\n90 R\n1 RJ\n43 R\n1 RJ\n51 R\n1 RJ\n58 R\n1 A\n19 -\n1 RJ\n40 R\n", 3 },
        // The same gaps jumped in place of an attack are other moves.
        { PLANKS, "10 -\n90 R\n1 RJ\n43 R\n1 RJ\n43 R\n1 RJ\n58 R\n1 RJ\n19 -\n", 3 },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void ASharedRunCountsThePressesOfTheSameMovesOverTheSameGaps(string a, string b, int presses)
    {
        Assert.Equal(presses, LongestSharedPresses(Road(a), Road(b)));
        Assert.Equal(presses, LongestSharedPresses(Road(b), Road(a)));
    }

    [Fact]
    public void NoStageRoadRepeatsAnotherMoveForMove()
    {
        var roads = StageMaps.Scenes.ToDictionary(s => s, s => Road(File.ReadAllText(Path.Combine(ReplayFiles.Folder, s + ".txt"))));
        var repeats = new List<string>();
        var scenes = roads.Keys.Order().ToList();
        for (int i = 0; i < scenes.Count; i++)
            for (int j = i + 1; j < scenes.Count; j++)
            {
                int shared = LongestSharedPresses(roads[scenes[i]], roads[scenes[j]]);
                if (shared > MAX_SHARED_PRESSES) repeats.Add($"{scenes[i]} and {scenes[j]} share {shared} presses in a row");
            }
        Assert.True(repeats.Count == 0, string.Join("\n", repeats));
    }
}
