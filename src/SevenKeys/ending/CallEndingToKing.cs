using SevenKeys.Engine;

namespace SevenKeys.Ending;

/// <summary>Starts the King's sequence when the ending's timeline asks for it.</summary>
public sealed class CallEndingToKing : Component
{
    public KingEndingAnimation king;

    public void CallKing() => king.StartEndingSequence();
}
