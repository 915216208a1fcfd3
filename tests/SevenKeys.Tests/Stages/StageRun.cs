using SevenKeys.Save;
using SevenKeys.Tools.Stages;

namespace SevenKeys.Tests.Stages;

/// <summary>A stage played from its start in a game made by the tests' fixture, from the content the tests ship.</summary>
internal sealed class StageRun : StagePlay
{
    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public StageRun(string scene, bool priest = false, IEnumerable<SavedValue> storedTrue = null)
        : base(TestEngine.Game, ContentRoot, scene, priest, storedTrue) { }
}
