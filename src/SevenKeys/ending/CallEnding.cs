using SevenKeys.Engine;

namespace SevenKeys.Ending;

/// <summary>Performs the ending's skip on request: the full-screen touch button, or the ending's own end.</summary>
public sealed class CallEnding : Component
{
    public SkipEnding skipEnding;

    public void CallSkipEnding() => skipEnding.SkipEndingSequence();
}
