using SevenKeys.Engine;

namespace SevenKeys.Level;

/// <summary>Keeps a sign's text as see-through as its board, so the two fade together.</summary>
public sealed class SignTextAlpha : Component, IAfterFrame
{
    public SpriteRenderer board;
    public WorldText text;

    public void AfterFrame(float seconds) => text.color = text.color.WithAlpha(board.color.a);
}
