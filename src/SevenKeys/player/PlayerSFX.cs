/*
 * Each cue method hands its own clip to PlayCue, which plays them all through the single
 * audioSource that PlayerPrefab.Build assigns together with the clips.
 */
using SevenKeys.Engine;

namespace SevenKeys.Player;

/// <summary>The characters' sound cues, called by their animations' events. A new cue cuts off the one before.</summary>
public sealed class PlayerSFX : Component
{
    public AudioClip footStepLeft, footStepRight, jump, attack;
    public AudioClip footStepLeftPriest, footStepRightPriest, jumpPriest, attackPriest;
    public AudioClip deathTrap, plantTrap;
    public AudioSource audioSource;

    void PlayCue(AudioClip clip)
    {
        // Play starts whatever clip the source holds, so the assignment has to come first.
        audioSource.clip = clip;
        audioSource.Play();
    }

    void PlayLeftFootstep() => PlayCue(footStepLeft);
    void PlayRightFootstep() => PlayCue(footStepRight);
    void PlayJump() => PlayCue(jump);
    void PlayAttack() => PlayCue(attack);
    void PlayLeftFootstepPriest() => PlayCue(footStepLeftPriest);
    void PlayRightFootstepPriest() => PlayCue(footStepRightPriest);
    void PlayJumpPriest() => PlayCue(jumpPriest);
    void PlayAttackPriest() => PlayCue(attackPriest);
    /// <summary>
    /// The two death cues serve both characters, so they have no priest variant.
    /// </summary>
    void PlayKilledByTrap() => PlayCue(deathTrap);
    void PlayKilledByPlant() => PlayCue(plantTrap);
}
