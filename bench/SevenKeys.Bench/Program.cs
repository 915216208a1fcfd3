namespace SevenKeys.Bench;

/// <summary>Runs the benchmarks and prints their figures: the headless ones by default, the window ones (bytes per
/// frame in the real window, start-up time against a bare window program, the sizes of the player's build) with
/// "window", optionally followed by the scene to run in the window, or only the last two with "startup"; the cost of the whole road (memory across scene changes, the longest frame of each
/// scene) with "road", in a published copy compiled ahead as the player's build is, or with "road --as-built" in this
/// process; either with "--without-scene-memory" as the control, the memory of left scenes kept.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "road")
        {
            bool withMemory = !args.Contains(RoadBench.WITHOUT_SCENE_MEMORY);
            return (args.Contains(RoadBench.AS_BUILT) ? RoadBench.Run(Console.Out, withMemory) : RoadBench.RunPublished(Console.Out, withMemory)) ? 0 : 1;
        }
        if (args.Length > 0 && args[0] == "window")
        {
            if (!WindowBench.Run(Console.Out, args.Length > 1 ? args[1] : WindowBench.DEFAULT_SCENE)) return 1;
            StartupBench.Run(Console.Out);
            BuildSizes.Run(Console.Out);
            return 0;
        }
        if (args.Length > 0 && args[0] == "startup")
        {
            StartupBench.Run(Console.Out);
            BuildSizes.Run(Console.Out);
            return 0;
        }
        SaveBench.Run(Console.Out);
        StageBench.Run(Console.Out);
        EngineBench.Run(Console.Out);
        return 0;
    }
}
