/*
 * Runs a stage and the ending over save folders, then inspects the files left on disk. Each test
 * first asserts that the files of merely displayed values are absent, then has
 * AssertEveryFileHoldsOnlyItsOwnValue load whatever files do exist and compare them with a new
 * SaveObject. The first check catches a needless write, the second a file written from a record
 * that already carried some other value.
 */
using SevenKeys.Engine;
using SevenKeys.Save;
using SevenKeys.Tests.Quests;

namespace SevenKeys.Tests.Save;

/// <summary>
/// What only shows a saved value (the stage's key row, the ending's words and heroes) reads it and writes no save file;
/// every file the game does write holds its own value and the construction values of the other 49.
/// </summary>
public class ShownValuesTests
{
    const string STAGE = "Chapter_1_1";

    /// <summary>
    /// HasForestKey must stay first: the stage test skips one entry when it has stored that key
    /// itself.
    /// </summary>
    static readonly SavedValue[] HeldKeys =
    {
        SavedValues.HasForestKey, SavedValues.HasPoisonKey, SavedValues.HasFrozenKey, SavedValues.HasSilverKey,
        SavedValues.HasCellKey, SavedValues.HasRoyalKey, SavedValues.HasRustedKey,
    };

    static string SaveFile(GameEngine engine, SavedValue value) => engine.Saves.FullPath(value.FilePath(new SaveObject()));

    /// <summary>Every save file in the folder holds the construction values in all members but its own value's.</summary>
    static void AssertEveryFileHoldsOnlyItsOwnValue(GameEngine engine)
    {
        var fresh = new SaveObject();
        foreach (var value in SavedValues.All)
        {
            // A missing file is passed over, so an empty folder satisfies this check; absence is
            // asserted by the tests themselves.
            if (!File.Exists(SaveFile(engine, value))) continue;
            value.UsingBinary(engine.Saves);
            var stored = engine.Saves.Load(value.FilePath(fresh));
            Assert.NotNull(stored);
            foreach (var field in TestRecords.Fields)
            {
                // The file's own member may differ, as when the forest key's file holds true.
                if (field.Name == value.ValueMemberName) continue;
                // GetValue returns boxed objects, so Equals compares their values where == would
                // compare references.
                Assert.True(Equals(field.GetValue(fresh), field.GetValue(stored)),
                    $"{value.FileName(fresh)} carries {field.Name} = {field.GetValue(stored)}, written by a record it does not own");
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStagePlayedFromAFreshFolderWritesNoneOfTheKeyFiles(bool forestKeyHeld)
    {
        var folder = Path.Combine(Path.GetTempPath(), "sk-shown-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var game = TestEngine.Game(new GameOptions
            {
                contentRoot = Path.Combine(AppContext.BaseDirectory, "content"), persistentDataFolder = folder, startScene = STAGE,
            });
            var engine = game.engine;
            if (forestKeyHeld)
            {
                // Stored before Start, so the key is already on disk when the stage loads.
                var so = new SaveObject();
                SavedValues.HasForestKey.SetBool(so, true);
                SavedValues.HasForestKey.Save(engine.Saves, so);
            }
            game.Start();
            for (int i = 0; i < 120; i++)
            {
                engine.Input.BeginFrame();
                engine.Step();
            }
            // Had another scene taken the stage's place, the absence checks below could pass
            // without testing the key row.
            Assert.Equal(STAGE, engine.Scenes.activeSceneName);

            // With the forest key held its file exists by the test's own doing, leaving six of the
            // seven to check.
            foreach (var key in HeldKeys.Skip(forestKeyHeld ? 1 : 0))
                Assert.False(File.Exists(SaveFile(engine, key)), $"{key.FileName(new SaveObject())} was written by a stage that only shows the keys");
            AssertEveryFileHoldsOnlyItsOwnValue(engine);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void TheEndingShowsTheSavesWithoutWritingTheValuesItOnlyShows()
    {
        var stage = new QuestStage("_EndingFirstTime", stored: SavedValues.HasRoyalKey);
        stage.Seconds(1f);
        // The royal key is left out because the setup stores it; six keys and four other values
        // remain.
        var shownOnly = HeldKeys.Where(k => k != SavedValues.HasRoyalKey)
            .Concat(new[] { SavedValues.IsPriestUnlocked, SavedValues.IsPrincessDoorOpened, SavedValues.IsBridgeUnlocked, SavedValues.IsHalberdierActive });
        foreach (var value in shownOnly)
            Assert.False(File.Exists(SaveFile(stage.engine, value)), $"the ending wrote {value.FileName(new SaveObject())}");
        AssertEveryFileHoldsOnlyItsOwnValue(stage.engine);
    }
}
