using SevenKeys.Tools.Stages;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// Every recorded road to a finish, played frame by frame: the player's whole picture stays in view, and so does the
/// ground (or the pit's death fall) below him whenever it is less than 14 tiles down, jumps stacked high included.
/// </summary>
public sealed class LandingInViewTests
{
    public static TheoryData<string> FinishingReplays => new(Directory.GetFiles(ReplayFiles.Folder, "Chapter_*.txt").Order()
        .Where(f => RouteHeader.ReadReplay(f) is { kind: "finish", priest: false, needs.Count: 0 }).Select(Path.GetFileName));

    [Theory]
    [MemberData(nameof(FinishingReplays))]
    public void AFinishingRoadNeverLosesTheLandingOrThePlayerFromView(string file)
    {
        var header = RouteHeader.ReadReplay(Path.Combine(ReplayFiles.Folder, file));
        using var run = new ConfinedRun(header.scene);

        run.Play(File.ReadAllText(Path.Combine(ReplayFiles.Folder, file)));

        Assert.True(run.fault == null, $"{file}: {run.fault}");
        Assert.True(run.frames > 0, $"{file}: nothing was played");
    }
}
