namespace SevenKeys.Bench;

/// <summary>Runs the benchmarks and prints their figures.</summary>
public static class Program
{
    public static void Main()
    {
        SaveBench.Run(Console.Out);
        StageBench.Run(Console.Out);
        EngineBench.Run(Console.Out);
    }
}
