using SevenKeys.Engine;

namespace SevenKeys.Level;

/// <summary>Keeps a sign's text as see-through as its board, so the two fade together, from the first frame drawn
/// on: the board's fade sets its starting alpha before the first frame (it comes first on the sign), and the text
/// takes it then, not only after the first frame has been drawn.</summary>
public sealed class SignTextAlpha : Component, IAfterFrame
{
    public SpriteRenderer board;
    public WorldText text;

    protected internal override void BeforeFirstFrame() => Follow();

    public void AfterFrame(float seconds) => Follow();

    void Follow() => text.color = text.color.WithAlpha(board.color.a);
}
