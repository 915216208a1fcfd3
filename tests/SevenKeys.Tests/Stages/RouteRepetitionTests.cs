namespace SevenKeys.Tests.Stages;

/// <summary>
/// Each stage asks for its own moves: no finishing road repeats a long run of another stage's presses over the same
/// gaps. A road is read from its recorded replay as a chain of presses (jump or attack), each with the frames since
/// the press before; two presses match when they press the same and their gaps agree: a jump again in the air to
/// within 2 frames, a run-up on the ground to within a sixth of its length (the same pit taken at the same pace).
/// Plain hops count one, jumps again in the air and strikes two, since those are what make a passage a stage's own;
/// a matching run worth REPEATED_RUN or more is a passage played move for move somewhere else.
/// </summary>
public sealed class RouteRepetitionTests
{
    const int REPEATED_RUN = 8;
    const int IN_AIR_FRAMES = 30;
    const int IN_AIR_SLACK = 2;
    const float RUN_UP_SLACK = 0.15f;
    const int RUN_UP_LEAST_SLACK = 3;

    readonly record struct Press(string buttons, int gap)
    {
        public bool inAir => gap < IN_AIR_FRAMES;
        public int weight => inAir || buttons.Contains('A') ? 2 : 1;
    }

    [Fact]
    public void No_road_plays_a_long_run_of_another_stages_moves()
    {
        var roads = StageMaps.Scenes.ToDictionary(s => s, s => Presses(File.ReadAllLines(Path.Combine(ReplayFiles.Folder, s + ".txt"))));
        var repeats = new List<string>();
        var scenes = roads.Keys.Order().ToList();
        for (int i = 0; i < scenes.Count; i++)
            for (int j = i + 1; j < scenes.Count; j++)
                if (LongestSharedRun(roads[scenes[i]], roads[scenes[j]]) is { weight: >= REPEATED_RUN } run)
                    repeats.Add($"{scenes[i]} presses {run.firstA}..{run.firstA + run.length - 1} = {scenes[j]} presses {run.firstB}..{run.firstB + run.length - 1}");

        Assert.True(repeats.Count == 0, "Roads that repeat each other move for move:\n" + string.Join("\n", repeats));
    }

    [Fact]
    public void A_shared_run_is_found_only_where_presses_and_gaps_agree()
    {
        // A breach taken with one push again, a run-up, a wide breach with two: the same passage at another pace of
        // run-up still matches; pushed again a few frames later it is another move.
        var road = Presses(["10 -", "150 R", "1 RJ", "6 R", "1 RJ", "116 R", "1 RJ", "5 R", "1 RJ", "5 R", "1 RJ", "200 R"]);
        var samePassage = Presses(["400 R", "1 RJ", "6 R", "1 RJ", "128 R", "1 RJ", "5 R", "1 RJ", "5 R", "1 RJ", "9 R", "1 A"]);
        var laterPushes = Presses(["400 R", "1 RJ", "6 R", "1 RJ", "128 R", "1 RJ", "12 R", "1 RJ", "12 R", "1 RJ"]);

        Assert.Equal(8, LongestSharedRun(road, samePassage).weight);
        Assert.True(LongestSharedRun(road, laterPushes).weight < REPEATED_RUN);
    }

    /// <summary>The presses of a replay's lines ("frames buttons # note"), each with the frames since the one before.</summary>
    static List<Press> Presses(IEnumerable<string> lines)
    {
        var presses = new List<Press>();
        int since = 0;
        foreach (string raw in lines)
        {
            string line = raw.Split('#')[0].Trim();
            if (line.Length == 0)
                continue;
            string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            int frames = int.Parse(parts[0]);
            string buttons = parts.Length > 1 ? parts[1] : "-";
            string pressed = new(buttons.Where(c => c is 'J' or 'A').ToArray());
            if (pressed.Length == 0)
            {
                since += frames;
                continue;
            }
            presses.Add(new Press(pressed, since));
            since = frames - 1;
        }
        return presses;
    }

    static bool Same(Press a, Press b)
    {
        if (a.buttons != b.buttons)
            return false;
        if (a.inAir || b.inAir)
            return Math.Abs(a.gap - b.gap) <= IN_AIR_SLACK;
        return Math.Abs(a.gap - b.gap) <= Math.Max(RUN_UP_LEAST_SLACK, RUN_UP_SLACK * Math.Max(a.gap, b.gap));
    }

    /// <summary>The heaviest run of matching presses; its first press matches by what is pressed alone, since the road
    /// that leads into a passage is no part of it.</summary>
    static (int weight, int firstA, int firstB, int length) LongestSharedRun(List<Press> a, List<Press> b)
    {
        var best = (weight: 0, firstA: 0, firstB: 0, length: 0);
        for (int x = 0; x < a.Count; x++)
            for (int y = 0; y < b.Count; y++)
            {
                if (a[x].buttons != b[y].buttons)
                    continue;
                int weight = Math.Min(a[x].weight, b[y].weight), k = 1;
                while (x + k < a.Count && y + k < b.Count && Same(a[x + k], b[y + k]))
                {
                    weight += a[x + k].weight;
                    k++;
                }
                if (weight > best.weight)
                    best = (weight, x, y, k);
            }
        return best;
    }
}
