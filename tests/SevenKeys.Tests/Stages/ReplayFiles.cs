namespace SevenKeys.Tests.Stages;

/// <summary>The recorded replays the tests ship: every stage's road and its detours, beside each other in content/replays.</summary>
internal static class ReplayFiles
{
    public static string Folder => Path.Combine(StageRun.ContentRoot, "replays");

    /// <summary>The detours of a stage, by path: every "&lt;scene&gt;_&lt;name&gt;.txt" beside its road's replay.</summary>
    public static IEnumerable<string> ExtrasOf(string scene) => Directory.GetFiles(Folder, scene + "_*.txt").Order();
}
