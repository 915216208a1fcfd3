namespace SevenKeys.Tools.Characters;

/// <summary>The names of a character's own sound operations that its animation events call.</summary>
public sealed record CharacterCues(string leftFootstep, string rightFootstep, string jump, string attack)
{
    public const string KILLED_BY_TRAP = "PlayKilledByTrap";
    public const string KILLED_BY_PLANT = "PlayKilledByPlant";
    public const string HIT_START = "HitStart";
    public const string HIT_END = "HitEnd";
    public const string DISABLE_IS_ATTACKING = "DisableIsAttacking";
}
