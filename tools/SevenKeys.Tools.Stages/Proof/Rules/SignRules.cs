namespace SevenKeys.Tools.Stages;

/// <summary>Every sign says something, and none talks over the player's start.</summary>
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
}
