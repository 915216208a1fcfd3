using SevenKeys.Engine;
using SevenKeys.Level;
using SevenKeys.Player;

namespace SevenKeys.Tests.Stages;

/// <summary>What a built stage draws in front of what, as the one table orders it: its canvases back to front, and
/// in the world the marks of deaths behind the player and the signs' texts in front of him.</summary>
public class DrawOrderTests
{
    /// <summary>The stage's canvases by their objects' names, back to front; a row's canvases share their place.</summary>
    static readonly string[][] CanvasesBackToFront =
    {
        new[] { "CanvasFirstLoad" }, new[] { "LoadingAnimation" }, new[] { "StageUI" }, new[] { "HeldKeys" }, new[] { "RecordsUI" },
        new[] { "CanvasContinueStage", "CanvasFinishStage" }, new[] { "Leaving" }, new[] { "FadeToBlackCanvas" }, new[] { "CanvasMenu" },
    };

    [Fact]
    public void TheTitleBandTheHudTheCardsTheirCoversAndThePauseMenuAreDrawnInThatOrderOverTheWorld()
    {
        using var run = new StageRun("Chapter_5_6");
        var engine = run.game.engine;
        engine.Step();
        var canvases = engine.AllComponents.OfType<Canvas>().ToList();
        int Order(string name)
        {
            var found = canvases.Where(c => c.sceneObject.name == name).ToList();
            Assert.True(found.Count == 1, $"the stage has {found.Count} canvases named {name}");
            return found[0].sortingOrder;
        }
        var rows = CanvasesBackToFront.Select(row => row.Select(Order).Distinct().ToList()).ToList();
        Assert.All(rows, row => Assert.Single(row));
        for (int i = 1; i < rows.Count; i++)
            Assert.True(rows[i][0] > rows[i - 1][0],
                $"{string.Join(", ", CanvasesBackToFront[i])} at {rows[i][0]} is not in front of {string.Join(", ", CanvasesBackToFront[i - 1])} at {rows[i - 1][0]}");

        int player = engine.FindComponent<PlayerMovement>().GetComponent<SpriteRenderer>().sortingOrder;
        var marks = engine.AllComponents.OfType<SpriteRenderer>().Where(r => r.sceneObject.name == "DeathMark").ToList();
        Assert.NotEmpty(marks);
        Assert.All(marks, m => Assert.True(m.sortingOrder < player, $"a death mark at {m.sortingOrder} is drawn over the player at {player}"));
        var signs = engine.AllComponents.OfType<SignTextAlpha>().ToList();
        Assert.All(signs, s => Assert.True(s.text.sortingOrder > player && s.board.sortingOrder < player,
            $"\"{s.text.text}\" at {s.text.sortingOrder} on its board at {s.board.sortingOrder}, the player at {player}"));
    }
}
