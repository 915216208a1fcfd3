using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Player;

/// <summary>
/// Answers a jump press that cannot become a jump because no ground lies anywhere below (over a pit): a puff bursts
/// at the feet and stays where the press was made while the player drops away from it, and a short empty whiff
/// sounds, so the press reads as heard and refused rather than lost. A press the movement would take, or one it
/// never hears (switched off, the pause menu open), gives nothing.
/// </summary>
public sealed class NoFootingCue : Component
{
    public PlayerMovement playerMovement;
    /// <summary>The puff's picture, on an object of its own so that it does not follow the player.</summary>
    public SpriteRenderer puff;
    public AnimationClip puffClip;
    public AudioSource audioSource;
    public AudioClip clip;
    /// <summary>From the player's centre to his soles.</summary>
    public Vector2 feetOffset;
    float shownAt = -1;

    protected internal override void BeforeFirstFrame() => puff.enabled = false;

    protected internal override void EveryFrame()
    {
        if (RefusedJump()) Show();
        if (shownAt >= 0) Advance();
    }

    /// <summary>The movement hears this press and refuses it: it reads the same ground test and the same menu flag.</summary>
    bool RefusedJump() =>
        Input.GetButtonDown(VirtualInput.JUMP) && playerMovement.isActiveAndEnabled
        && !playerMovement.isGrounded && !playerMovement.isInMenu;

    void Show()
    {
        shownAt = (float)Clock.time;
        puff.transform.position = transform.position + feetOffset;
        puff.flipX = transform.localScale.X < 0;
        puff.enabled = true;
        audioSource.clip = clip;
        audioSource.Play();
    }

    void Advance()
    {
        if (puffClip == null || puffClip.frames.Count == 0) { puff.enabled = false; shownAt = -1; return; }
        int frame = (int)(((float)Clock.time - shownAt) / puffClip.frameTime);
        if (frame >= puffClip.frames.Count) { puff.enabled = false; shownAt = -1; return; }
        puff.sprite = puffClip.frames[frame];
    }

    /// <summary>Whether the puff is on screen now.</summary>
    public bool isShowing => shownAt >= 0 && puff.enabled;
}
