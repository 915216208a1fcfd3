using System.Numerics;
using SevenKeys.Ending;
using SevenKeys.Engine;
using SevenKeys.Menus;
using SevenKeys.Player;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// Every stage of content/maps played by seeded random input from random places: runs, jumps, attacks, the pause menu
/// opened and closed at any moment. Whatever the input did, the player never leaves the stage or the camera's view,
/// and once the input lets go (the pause menu closed) he runs and jumps again.
/// </summary>
public sealed class RandomInputRunTests
{
    const int DROPS = 5;
    const int BURST_FRAMES = 240;
    /// <summary>Long enough for any attack to end and for the pause menu's hand-back of the player's actions.</summary>
    const int SETTLE_FRAMES = 40;
    const int TRY_FRAMES = 10;
    const float MOVED_TILES = 0.3f;
    const int RELOAD_FRAMES = 90;

    public static TheoryData<string> Stages => new(ConfinedRun.AllStages);

    [Theory]
    [MemberData(nameof(Stages))]
    public void RandomInputFromRandomPlacesNeverTrapsOrLosesThePlayer(string scene)
    {
        var random = new Random(scene.Aggregate(17, (h, c) => h * 31 + c));
        var hands = new Hands(random);
        using var run = new ConfinedRun(scene);

        for (int drop = 0; drop < DROPS; drop++)
        {
            Ready(run);
            var spot = Drop(run, random);
            string where = $"{scene}, drop {drop} at {spot}";
            for (int f = 0; f < BURST_FRAMES && Playing(run); f++) run.Step(hands.Next());
            LetGo(run);
            Assert.True(run.fault == null, $"{where}: {run.fault}");
            if (Playing(run)) AssertMovesAgain(run, where);
            Assert.True(run.fault == null, $"{where}: {run.fault}");
        }
    }

    /// <summary>Keys held for a few frames at a time, as a player's hands do: a run one way or none, now and then a
    /// jump or an attack pressed anew, and seldom the pause key.</summary>
    sealed class Hands(Random random)
    {
        Key[] held = [];
        int heldFor;

        public Key[] Next()
        {
            if (heldFor-- > 0) return held;
            var keys = new List<Key>();
            int run = random.Next(3);
            if (run == 1) keys.Add(Key.Left);
            if (run == 2) keys.Add(Key.Right);
            if (random.NextDouble() < 0.35) keys.Add(Key.Space);
            if (random.NextDouble() < 0.2) keys.Add(Key.J);
            if (random.NextDouble() < 0.04) keys.Add(Key.Escape);
            held = keys.ToArray();
            heldFor = random.Next(1, 12);
            return held;
        }
    }

    /// <summary>The stage is being played: not finished, not left for another scene, the player alive.</summary>
    static bool Playing(ConfinedRun run) =>
        !Over(run) && run.deaths is { IsAlive: true };

    static bool Over(ConfinedRun run) =>
        run.engine.Scenes.activeSceneName != run.scene
        || run.engine.FindComponent<CanvasContinueStage>() != null || run.engine.FindComponent<CanvasFinishStage>() != null
        || run.engine.FindComponent<FirstTimeFinishingGame>() is { fadeToBlackImage.activeSelf: true };

    /// <summary>A fresh start after a finish, and the reload after a death.</summary>
    static void Ready(ConfinedRun run)
    {
        if (Over(run))
        {
            if (FirstTimeAnimation.instance != null) FirstTimeAnimation.instance.didChangedScene = false;
            run.engine.Scenes.LoadNow(run.scene);
            run.Step();
        }
        for (int i = 0; i < RELOAD_FRAMES && !Playing(run); i++) run.Step();
        Assert.True(Playing(run), $"{run.scene}: the stage did not start again");
    }

    /// <summary>Puts the player on a random free spot of the map, whence he falls wherever it is.</summary>
    static Vector2 Drop(ConfinedRun run, Random random)
    {
        var size = run.mapSize;
        for (int i = 0; i < 1000; i++)
        {
            var spot = new Vector2(1 + (float)random.NextDouble() * (size.X - 2), 1 + (float)random.NextDouble() * (size.Y - 3));
            if (!run.IsFree(spot)) continue;
            run.Place(spot);
            return spot;
        }
        throw new InvalidOperationException($"{run.scene}: no free spot for the player");
    }

    /// <summary>All keys up, and the pause menu closed if the input left it open.</summary>
    static void LetGo(ConfinedRun run)
    {
        run.Step();
        if (run.engine.FindComponent<CanvasGameplayMenu>() is { isMenuEnabled: true }) run.Step(Key.Escape);
        run.Run(SETTLE_FRAMES);
    }

    static void AssertMovesAgain(ConfinedRun run, string where)
    {
        Assert.False(run.engine.FindComponent<CanvasGameplayMenu>().isMenuEnabled, $"{where}: the pause menu stays open");
        Assert.False(run.combat.isAttacking, $"{where}: the attack never ended");
        Assert.False(run.combat.Hit, $"{where}: the blow never stopped counting");
        Assert.True(run.movement.enabled, $"{where}: the player's movement is off");
        bool ran = Moved(run, () => run.Run(TRY_FRAMES, Key.Right)).X > MOVED_TILES
            || Moved(run, () => run.Run(TRY_FRAMES, Key.Left)).X < -MOVED_TILES;
        if (Playing(run)) Assert.True(ran, $"{where}: the player cannot run from {run.movement.transform.position}");

        run.Run(SETTLE_FRAMES);
        if (!Playing(run) || run.movement.GetComponent<Animator>().GetBool("isAirborne")) return;
        var before = run.movement.transform.position;
        run.Step(Key.Space);
        // Only a press whose own frame's ground test sees ground below starts a jump: on an edge over a pit (a raft's
        // edge too, as it moves) none does, by the game's rule, and the press shows its refusal instead.
        if (!run.movement.hasJumpRequest)
        {
            Assert.False(run.movement.isGrounded, $"{where}: a jump pressed over ground at {before} is lost");
            Assert.True(run.movement.GetComponent<NoFootingCue>().isShowing, $"{where}: a jump refused at {before} shows nothing");
            return;
        }
        run.Run(TRY_FRAMES);
        if (Playing(run))
            Assert.True(run.movement.transform.position.Y - before.Y > MOVED_TILES, $"{where}: the player cannot jump from {before}");
    }

    static Vector2 Moved(ConfinedRun run, Action play)
    {
        var before = run.movement.transform.position;
        play();
        return Playing(run) ? run.movement.transform.position - before : Vector2.Zero;
    }
}
