/*
 * Loads stages through StageRun, steps the engine once, and reads the box collider beside each
 * sign's distance fade as the area where its words show. One test compares those boxes pair by
 * pair in a stage; the other pins the widest box of one stage.
 */
using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Level;

namespace SevenKeys.Tests.Stages;

/// <summary>A sign's words show well before the player reaches it, yet two signs near each other never show theirs
/// at once: the stretch where one shows ends halfway to the next.</summary>
public class SignReachTests
{
    /// <summary>
    /// Slack in world units, so boxes that only meet at an edge, give or take float rounding, don't
    /// count as overlapping.
    /// </summary>
    const float TOUCH = 0.001f;

    [Theory]
    [MemberData(nameof(SignFirstFrameTests.Stages), MemberType = typeof(SignFirstFrameTests))]
    public void NoTwoSignsShowTheirWordsAtOnce(string scene)
    {
        using var run = new StageRun(scene);
        run.game.engine.Step();
        var reaches = new List<(string text, Vector2 min, Vector2 max)>();
        foreach (var c in run.game.engine.AllComponents)
        {
            if (c is not UI_AlphaColorBasedOnCharDistance fade) continue;
            var box = fade.sceneObject.GetComponent<BoxCollider>();
            var centre = fade.transform.position + box.offset;
            // Used only to name the sign in the failure message.
            var text = fade.sceneObject.FindChild("Text")?.GetComponent<WorldText>()?.text ?? fade.sceneObject.name;
            reaches.Add((text, centre - box.size / 2, centre + box.size / 2));
        }
        for (int i = 0; i < reaches.Count; i++)
            for (int j = i + 1; j < reaches.Count; j++)
            {
                var (a, b) = (reaches[i], reaches[j]);
                // Boxes must overlap on both axes: spans 0..8 and 8..16 in X pass, since 8 < 7.999
                // is false.
                bool overlap = a.min.X < b.max.X - TOUCH && b.min.X < a.max.X - TOUCH
                    && a.min.Y < b.max.Y - TOUCH && b.min.Y < a.max.Y - TOUCH;
                Assert.False(overlap, $"{scene}: \"{a.text}\" and \"{b.text}\" show their words at once");
            }
    }

    [Fact]
    public void ALoneSignShowsItsWordsEightTilesToEitherSide()
    {
        using var run = new StageRun("Chapter_1_1");
        run.game.engine.Step();
        // The maximum is taken because a neighbour can shorten a sign's box; 16 wide is eight to
        // either side of its centre.
        var widest = run.game.engine.AllComponents.OfType<UI_AlphaColorBasedOnCharDistance>()
            .Max(f => f.sceneObject.GetComponent<BoxCollider>().size.X);
        Assert.Equal(16f, widest, 3);
    }
}
