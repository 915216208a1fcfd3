using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Stage;

namespace SevenKeys.Quests;

/// <summary>
/// Lets the player watch the bridge rise. When its place lies outside the view, the camera glides over to it, stays
/// while the bridge comes up, and glides back; meanwhile the player stands still and nothing can kill him. A bridge
/// whose place is already in view is simply watched from where the player stands. The hold lasts the whole glide,
/// whatever else would give the player something back meanwhile (the pause menu closing).
/// </summary>
public sealed class BridgeRiseView : Component, IAfterFrame
{
    public const float PAN_SECONDS = 0.9f;
    /// <summary>Watching at the bridge, from the camera's arrival: the rest of the rise and a moment after it.</summary>
    public const float WATCH_SECONDS = 2.8f;
    /// <summary>After the glide back, the camera's own damping settles before it follows the player again.</summary>
    const float SETTLE_SECONDS = 0.3f;

    public FollowCamera camera;
    public SceneObject player;
    /// <summary>The point the camera follows during the glide.</summary>
    public Transform viewTarget;
    /// <summary>The raised bridge's rectangle in the world.</summary>
    public Vector2 bridgeCentre, bridgeSize;

    public bool isShowing { get; private set; }

    /// <summary>Whether the whole raised rectangle lies inside the camera's view.</summary>
    public bool BridgeInView()
    {
        var half = FollowCamera.VIEW_SIZE / 2f;
        var min = bridgeCentre - bridgeSize / 2f;
        var max = bridgeCentre + bridgeSize / 2f;
        return min.X >= camera.position.X - half.X && max.X <= camera.position.X + half.X
            && min.Y >= camera.position.Y - half.Y && max.Y <= camera.position.Y + half.Y;
    }

    public void ShowRise()
    {
        if (isShowing || camera == null || player == null || viewTarget == null || BridgeInView()) return;
        StartSequence(Glide());
    }

    IEnumerator<Wait> Glide()
    {
        isShowing = true;
        var frozen = Freeze();
        var home = player.transform.position;
        // The camera looks at its target plus its offset; aim so the view centres on the bridge.
        var away = bridgeCentre - camera.offset;
        var follow = camera.follow;
        viewTarget.position = camera.position - camera.offset;
        var start = viewTarget.position;
        camera.follow = viewTarget;

        for (float t = 0; t < PAN_SECONDS; t += Clock.deltaTime)
        {
            viewTarget.position = Vector2.Lerp(start, away, Smooth(t / PAN_SECONDS));
            yield return Wait.OneFrame;
        }
        viewTarget.position = away;
        yield return Wait.GameSeconds(WATCH_SECONDS);
        for (float t = 0; t < PAN_SECONDS; t += Clock.deltaTime)
        {
            viewTarget.position = Vector2.Lerp(away, home, Smooth(t / PAN_SECONDS));
            yield return Wait.OneFrame;
        }
        viewTarget.position = home;
        yield return Wait.GameSeconds(SETTLE_SECONDS);

        camera.follow = follow ?? player.transform;
        Thaw(frozen);
        isShowing = false;
    }

    /// <summary>At the end of every frame of the glide, after the delayed calls: nothing gives the player his run or
    /// his attack back while the camera is away.</summary>
    public void AfterFrame(float seconds)
    {
        if (isShowing) Hold();
    }

    static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Holds the player where he stands, out of reach of every trap, and remembers what to give back.</summary>
    (bool movement, bool combat, bool death, float gravity) Freeze()
    {
        var movement = player.GetComponent<PlayerMovement>();
        var combat = player.GetComponent<PlayerCombat>();
        var death = player.GetComponent<DeathHandler>();
        var body = player.GetComponent<Body2D>();
        var was = (movement?.enabled ?? false, combat?.enabled ?? false, death?.enabled ?? false, body?.gravityScale ?? 0f);
        Hold();
        if (body != null) body.velocity = Vector2.Zero;
        player.GetComponent<Animator>()?.SetBool("isRunning", false);
        return was;
    }

    void Hold()
    {
        var movement = player.GetComponent<PlayerMovement>();
        var combat = player.GetComponent<PlayerCombat>();
        var death = player.GetComponent<DeathHandler>();
        var body = player.GetComponent<Body2D>();
        if (movement != null) movement.enabled = false;
        if (combat != null) combat.enabled = false;
        if (death != null) death.enabled = false;
        if (body != null) body.gravityScale = 0;
    }

    /// <summary>Gives back what was true before the moment, as far as it still holds: a stage being left keeps the
    /// player's movement and attack off (he went to the menu or on to the next stage under the covering picture), and
    /// a pause menu opened meanwhile keeps the attack off until it closes.</summary>
    void Thaw((bool movement, bool combat, bool death, float gravity) was)
    {
        var movement = player.GetComponent<PlayerMovement>();
        var combat = player.GetComponent<PlayerCombat>();
        var death = player.GetComponent<DeathHandler>();
        var body = player.GetComponent<Body2D>();
        bool leaving = SceneLoaderGameplay.instance?.isLeaving ?? false;
        if (movement != null && !leaving) movement.enabled = was.movement;
        if (combat != null && !leaving && !(movement?.isInMenu ?? false)) combat.enabled = was.combat;
        if (death != null) death.enabled = was.death;
        if (body != null) body.gravityScale = was.gravity;
    }
}
