using System.Numerics;
using SevenKeys.Player;

namespace SevenKeys.Tests.Stages;

/// <summary>A designer starts the stage he edits with the player where the part being edited begins, and every
/// restart of it starts there too; other stages keep their own start.</summary>
public sealed class StartAtTests
{
    static readonly Vector2 PLACE = new(60, 4);

    static Vector2 Feet(SevenKeysGame game)
    {
        var movement = game.engine.FindComponent<PlayerMovement>();
        return movement.transform.position - new Vector2(0, movement.GetComponent<SevenKeys.Engine.BoxCollider>().size.Y / 2);
    }

    [Fact]
    public void TheStageStartsAndRestartsWithThePlayersFeetAtThePlaceGiven()
    {
        string data = Path.Combine(Path.GetTempPath(), "sk-start-at-" + Guid.NewGuid().ToString("N"));
        try
        {
            var game = TestEngine.Game(new GameOptions
            {
                contentRoot = StageRun.ContentRoot, persistentDataFolder = data, startScene = "Chapter_1_1", startAt = PLACE,
            });
            game.Start();
            Assert.True(Vector2.Distance(PLACE, Feet(game)) < 0.01f, $"the feet are at {Feet(game)}");

            game.engine.Scenes.LoadNow("Chapter_1_1");
            Assert.True(Vector2.Distance(PLACE, Feet(game)) < 0.01f, $"after a restart the feet are at {Feet(game)}");
            game.engine.Scenes.LoadNow("Chapter_1_2");
            Assert.True(Feet(game).X < 10, $"the next stage starts at its own start, not at {Feet(game)}");
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }
}
