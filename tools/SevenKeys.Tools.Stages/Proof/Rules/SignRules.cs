using SevenKeys.Engine;
using SevenKeys.Player;

namespace SevenKeys.Tools.Stages;

/// <summary>Every sign says something, none talks over the player's start, and the stage's words are drawn in front of
/// the player who jumps through them.</summary>
public static class SignRules
{
    /// <summary>A sign shows its text while the player is within a few tiles: none may greet him at the start.</summary>
    public const float SIGN_CLEAR_OF_START_TILES = 5f;

    public static IEnumerable<string> Signs(StageMap m)
    {
        var player = m.OfType("Player").FirstOrDefault();
        foreach (var sign in m.OfType("Sign"))
        {
            string text = sign.properties.GetString("text");
            if (string.IsNullOrWhiteSpace(text)) yield return m.Fault($"{StageMap.Name(sign)} has no text");
            else if (player != null && Math.Abs(sign.x - player.x) <= SIGN_CLEAR_OF_START_TILES * StageMap.T)
                yield return m.Fault($"the sign \"{text}\" (object {sign.id}) shows over the player's start");
        }
    }

    public static IEnumerable<string> WordsInFront(StageMap m)
    {
        var player = m.engine?.FindComponent<PlayerMovement>()?.GetComponent<SpriteRenderer>();
        if (player == null) yield break;
        foreach (var words in m.engine.AllComponents.OfType<WorldText>().Where(w => w.sortingOrder <= player.sortingOrder))
            yield return m.Fault($"\"{words.text}\" is drawn at order {words.sortingOrder}, under the player at {player.sortingOrder}");
    }
}
