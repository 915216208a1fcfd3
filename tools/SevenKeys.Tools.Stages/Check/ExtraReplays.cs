namespace SevenKeys.Tools.Stages;

/// <summary>
/// Writes a stage's extra replays (content/replays/&lt;scene&gt;_&lt;name&gt;.txt): each proves a key, the quest box or a lift
/// can be reached and used without dying. The header names the goal and where the player ends, in the game's
/// coordinates, so a test can check the replay still gets there.
/// </summary>
public static class ExtraReplays
{
    /// <summary>Writes every extra replay of the stage and returns how many miss their goal.</summary>
    public static int Write(StageSource source, StageMap map, string content, bool verbose)
    {
        int failures = 0;
        foreach (var extra in source.extras)
        {
            var route = new Route();
            extra.route(route);
            var simulator = new RouteSimulator(map, extra.goal, extra.priest);
            var run = simulator.Run(route);
            bool reached = extra.goal == StageSource.Goal.Finish ? run.finished : run.goalReached;
            if (!reached) failures++;
            string what = extra.goal switch
            {
                StageSource.Goal.Key => "takes the key",
                StageSource.Goal.QuestBox => "breaks the quest box as the Priest",
                StageSource.Goal.Lift => "rides the lift to its end",
                _ => "finishes",
            };
            // The game's y points up, from the map's bottom.
            string header = $"{map.sceneName}: {extra.name}: {what} without dying.\nWritten by tools/SevenKeys.Tools.Stages.\n" +
                $"goal: {extra.goal.ToString().ToLowerInvariant()}{(extra.priest ? " priest" : "")}{(simulator.keyTaken != null ? " " + simulator.keyTaken : "")} at {run.x:0.00} {map.height - run.y:0.00}";
            File.WriteAllText(Path.Combine(content, "replays", $"{map.sceneName}_{extra.name}.txt"), Route.ToReplayText(run.frames, header));
            Console.WriteLine($"  {map.sceneName}_{extra.name}: {run.ending} at frame {run.frame}, x={run.x:0.00} y={run.y:0.00}");
            if (!reached || verbose) foreach (var line in run.trace) Console.WriteLine($"    {line}");
        }
        return failures;
    }
}
