using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Tests.Desktop;

namespace SevenKeys.Tests.Gameplay;

/// <summary>
/// A jump pressed with no ground anywhere below is refused, as it always was, but no longer silently: the character
/// flails instead of taking the jump pose, and the press leaves a puff at the feet and a whiff.
/// </summary>
public class NoFootingTests
{
    // The floor has a gap from column 12 to 27: a player put at x 20 has nothing below him.
    const int PIT_FROM = 12, PIT_TO = 28;
    const float OVER_FLOOR = 3f, OVER_PIT = 20f;
    /// <summary>Five rows of eight: the cells of a character's sheet that stored runs number.</summary>
    const int STORED_SHEET_CELLS = 40;

    static (GameEngine engine, SceneObject player) Field(float x) => Playfield.FloorWithPit(x, PIT_FROM, PIT_TO);

    public static TheoryData<string, float, int, bool> Presses => new()
    {
        // case, where the player starts, frames before the press (a jump at frame 0 first when above 30), cue expected
        { "standing on the floor", OVER_FLOOR, 30, false },
        { "in the air over the floor", OVER_FLOOR, 40, false },
        { "falling over the pit", OVER_PIT, 10, true },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void OnlyAPressWithNoGroundBelowGivesTheCueAndItGivesNoJump(string situation, float x, int wait, bool refused)
    {
        var (engine, player) = Field(x);
        var cue = player.GetComponent<NoFootingCue>();
        var body = player.GetComponent<Body2D>();
        if (wait > 30) { Playfield.Run(engine, 30); Playfield.Run(engine, 1, Key.Space); Playfield.Run(engine, wait - 31); }
        else Playfield.Run(engine, wait);
        int sounds = cue.audioSource.playCount;
        float before = body.velocity.Y;

        Playfield.Run(engine, 1, Key.Space);
        Playfield.Run(engine, 1);

        Assert.Equal(refused, cue.audioSource.playCount > sounds);
        Assert.Equal(refused, cue.isShowing);
        if (refused)
        {
            Assert.Same(cue.clip, cue.audioSource.lastPlayed);
            Assert.NotNull(cue.clip);
            Assert.True(body.velocity.Y < before, $"{situation}: the press must give no lift ({before} -> {body.velocity.Y})");
            var puff = cue.puff.transform.position;
            Assert.Equal(x, puff.X, 1);
            Assert.Equal(player.transform.position.Y + cue.feetOffset.Y, puff.Y, 0);
            Playfield.Run(engine, 10);
            Assert.Equal(puff, cue.puff.transform.position);
            Assert.True(player.transform.position.Y + cue.feetOffset.Y < puff.Y - 0.5f, "the puff stays where the press was made as the player drops");
            Playfield.Run(engine, 20);
            Assert.False(cue.isShowing, "the puff is gone after its few frames");
        }
        else Assert.True(body.velocity.Y > before + 10f, $"{situation}: the press is a jump");
    }

    [Fact]
    public void APressTheMovementNeverHearsGivesNoCue()
    {
        var (engine, player) = Field(OVER_PIT);
        var cue = player.GetComponent<NoFootingCue>();
        var movement = player.GetComponent<PlayerMovement>();
        Playfield.Run(engine, 5);

        movement.isInMenu = true;
        Playfield.Run(engine, 1, Key.Space);
        movement.isInMenu = false;
        movement.enabled = false;
        Playfield.Run(engine, 1);
        Playfield.Run(engine, 1, Key.Space);

        Assert.Equal(0, cue.audioSource.playCount);
        Assert.False(cue.isShowing);
    }

    [Theory]
    [InlineData(PlayerPrefab.HALBERDIER_SHEET)]
    [InlineData(PlayerPrefab.PRIEST_SHEET)]
    public void OverThePitTheCharacterFlailsAndOverGroundHeJumpsAndFalls(string sheet)
    {
        var seen = new Dictionary<float, HashSet<string>>();
        foreach (float x in new[] { OVER_FLOOR, OVER_PIT })
        {
            var (engine, player) = Field(x);
            var animator = player.GetComponent<Animator>();
            animator.controller = PlayerPrefab.BuildController(Playfield.Content(engine).Sheet(sheet), "Test");
            Playfield.Run(engine, 30);
            Playfield.Run(engine, 1, Key.Space);
            var states = seen[x] = new HashSet<string>();
            for (int i = 0; i < 40; i++) { Playfield.Run(engine, 1); states.Add(animator.stateName); }
        }
        Assert.Contains("jump", seen[OVER_FLOOR]);
        Assert.DoesNotContain("flail", seen[OVER_FLOOR]);
        Assert.Equal(new HashSet<string> { "flail" }, seen[OVER_PIT]);
    }

    /// <summary>The flail must not pass for the jump: most of the figure's pixels differ from both jump poses. And it
    /// takes no new row: stored best runs name their pictures by number, the Halberdier's cells first, so a taller
    /// sheet would renumber every picture of the Priest's ghosts.</summary>
    [Theory]
    [InlineData("halberdier")]
    [InlineData("priest")]
    public void TheFlailPoseIsPlainlyUnlikeTheJumpPoses(string character)
    {
        var content = Playfield.Content(TestEngine.Create());
        var sheet = content.Sheet($"sprites/{character}.json");
        var picture = PngPicture.Read(Path.Combine(AppContext.BaseDirectory, "content", "sprites", $"{character}.png"));
        Assert.Equal(STORED_SHEET_CELLS, sheet.frames.Count);
        PngPicture Frame(Sprite s) => picture.Crop(s.x, s.y, s.width, s.height);
        foreach (var flail in sheet.Clip("flail").frames)
            foreach (var jump in sheet.Clip("jump").frames)
            {
                PngPicture a = Frame(flail), b = Frame(jump);
                int figure = 0, differ = 0;
                for (int i = 0; i < a.pixels.Length; i++)
                {
                    bool inA = (a.pixels[i] & 0xFF) != 0, inB = (b.pixels[i] & 0xFF) != 0;
                    if (!inA && !inB) continue;
                    figure++;
                    if (a.pixels[i] != b.pixels[i]) differ++;
                }
                Assert.True(differ > figure / 2, $"{character}: only {differ} of {figure} pixels tell the flail from the jump");
            }
    }
}
