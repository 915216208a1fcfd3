/*
 * Builds one shared descriptor for each persisted value and offers them by name, as a list, and by
 * chapter and stage. A descriptor holds only reflected fields of the save record, never a value,
 * so callers pass their own record to it. Everything is created when the class is initialised, in
 * textual order: the single descriptors first, then the list and the stage table, which refer to
 * those same instances. A member name that does not resolve makes a constructor throw during that
 * step, and the whole class is then unusable for the rest of the process.
 */
namespace SevenKeys.Save;

/// <summary>
/// The fifty persisted values, in the order of their members in <see cref="SaveObject"/>, and the stage-unlock flags
/// by chapter and stage.
/// </summary>
public static class SavedValues
{
    /// <summary>
    /// These bounds come from the stage catalogue, while the table of flags below is written out by
    /// hand as five rows of six. Both have to change together, because the range check in ForStage
    /// relies on these constants and not on the size of the table.
    /// </summary>
    const int CHAPTER_COUNT = Stage.StageCatalogue.CHAPTERS;
    const int STAGES_PER_CHAPTER = Stage.StageCatalogue.STAGES_PER_CHAPTER;

    /// <summary>
    /// With one argument the value's own name is also the stem, so this looks up deathCount,
    /// deathCount_DefaultValue and deathCount_FileName in the record.
    /// </summary>
    public static SavedValue DeathCount { get; } = new("deathCount");
    public static SavedValue IsMusicEnabled { get; } = new("isMusicEnabled");
    public static SavedValue ColorAlpha { get; } = new("colorAlpha");
    public static SavedValue IsHalberdierActive { get; } = new("isHalberdierActive");
    public static SavedValue IsPriestUnlocked { get; } = new("isPriestUnlocked");

    public static SavedValue DidFinishGame { get; } = new("didFinishGame");
    public static SavedValue IsBoxBroken { get; } = new("isBoxBroken");
    public static SavedValue IsPrincessDoorOpened { get; } = new("isPrincessDoorOpened");

    public static SavedValue HasForestKey { get; } = new("hasForestKey");
    public static SavedValue HasPoisonKey { get; } = new("hasPoisonKey");
    /// <summary>
    /// The second argument sends the companion lookup to hasFronzeKey_DefaultValue and
    /// hasFronzeKey_FileName. The spelling has to match the record's members exactly, since they
    /// are found by name at run time.
    /// </summary>
    public static SavedValue HasFrozenKey { get; } = new("hasFrozenKey", "hasFronzeKey");
    public static SavedValue HasSilverKey { get; } = new("hasSilverKey");
    public static SavedValue HasCellKey { get; } = new("hasCellKey");
    public static SavedValue HasRoyalKey { get; } = new("hasRoyalKey");
    public static SavedValue HasRustedKey { get; } = new("hasRustedKey");

    /// <summary>
    /// The numbers passed, not the property's name, decide which record member a flag is bound to.
    /// </summary>
    public static SavedValue Is11Unlocked { get; } = NewStageFlag(1, 1);
    public static SavedValue Is12Unlocked { get; } = NewStageFlag(1, 2);
    public static SavedValue Is13Unlocked { get; } = NewStageFlag(1, 3);
    public static SavedValue Is14Unlocked { get; } = NewStageFlag(1, 4);
    public static SavedValue Is15Unlocked { get; } = NewStageFlag(1, 5);
    public static SavedValue Is16Unlocked { get; } = NewStageFlag(1, 6);

    public static SavedValue Is21Unlocked { get; } = NewStageFlag(2, 1);
    public static SavedValue Is22Unlocked { get; } = NewStageFlag(2, 2);
    public static SavedValue Is23Unlocked { get; } = NewStageFlag(2, 3);
    public static SavedValue Is24Unlocked { get; } = NewStageFlag(2, 4);
    public static SavedValue Is25Unlocked { get; } = NewStageFlag(2, 5);
    public static SavedValue Is26Unlocked { get; } = NewStageFlag(2, 6);

    public static SavedValue Is31Unlocked { get; } = NewStageFlag(3, 1);
    public static SavedValue Is32Unlocked { get; } = NewStageFlag(3, 2);
    public static SavedValue Is33Unlocked { get; } = NewStageFlag(3, 3);
    public static SavedValue Is34Unlocked { get; } = NewStageFlag(3, 4);
    public static SavedValue Is35Unlocked { get; } = NewStageFlag(3, 5);
    public static SavedValue Is36Unlocked { get; } = NewStageFlag(3, 6);

    public static SavedValue Is41Unlocked { get; } = NewStageFlag(4, 1);
    public static SavedValue Is42Unlocked { get; } = NewStageFlag(4, 2);
    public static SavedValue Is43Unlocked { get; } = NewStageFlag(4, 3);
    public static SavedValue Is44Unlocked { get; } = NewStageFlag(4, 4);
    public static SavedValue Is45Unlocked { get; } = NewStageFlag(4, 5);
    public static SavedValue Is46Unlocked { get; } = NewStageFlag(4, 6);

    public static SavedValue Is51Unlocked { get; } = NewStageFlag(5, 1);
    public static SavedValue Is52Unlocked { get; } = NewStageFlag(5, 2);
    public static SavedValue Is53Unlocked { get; } = NewStageFlag(5, 3);
    public static SavedValue Is54Unlocked { get; } = NewStageFlag(5, 4);
    public static SavedValue Is55Unlocked { get; } = NewStageFlag(5, 5);
    public static SavedValue Is56Unlocked { get; } = NewStageFlag(5, 6);

    /// <summary>
    /// Unlike the stage flags, these keep "Unlocked" in the stem: the default is
    /// forestKeyBridgeUnlocked_DefaultValue.
    /// </summary>
    public static SavedValue ForestKeyBridgeUnlocked { get; } = new("forestKeyBridgeUnlocked");
    public static SavedValue PoisonKeyBridgeUnlocked { get; } = new("poisonKeyBridgeUnlocked");
    public static SavedValue FrozenKeyBridgeUnlocked { get; } = new("frozenKeyBridgeUnlocked");
    public static SavedValue SilverKeyBridgeUnlocked { get; } = new("silverKeyBridgeUnlocked");
    public static SavedValue IsBridgeUnlocked { get; } = new("isBridgeUnlocked");

    /// <summary>All fifty, in member order.</summary>
    public static IReadOnlyList<SavedValue> All { get; } =
    [
        DeathCount, IsMusicEnabled, ColorAlpha, IsHalberdierActive, IsPriestUnlocked, DidFinishGame, IsBoxBroken,
        IsPrincessDoorOpened, HasForestKey, HasPoisonKey, HasFrozenKey, HasSilverKey, HasCellKey, HasRoyalKey,
        HasRustedKey, Is11Unlocked, Is12Unlocked, Is13Unlocked, Is14Unlocked, Is15Unlocked, Is16Unlocked, Is21Unlocked,
        Is22Unlocked, Is23Unlocked, Is24Unlocked, Is25Unlocked, Is26Unlocked, Is31Unlocked, Is32Unlocked, Is33Unlocked,
        Is34Unlocked, Is35Unlocked, Is36Unlocked, Is41Unlocked, Is42Unlocked, Is43Unlocked, Is44Unlocked, Is45Unlocked,
        Is46Unlocked, Is51Unlocked, Is52Unlocked, Is53Unlocked, Is54Unlocked, Is55Unlocked, Is56Unlocked,
        ForestKeyBridgeUnlocked, PoisonKeyBridgeUnlocked, FrozenKeyBridgeUnlocked, SilverKeyBridgeUnlocked,
        IsBridgeUnlocked,
    ];

    /// <summary>
    /// Rows are chapters and columns are stages. It must stay below the properties it lists,
    /// because static initialisers run from top to bottom and a property not yet set would leave
    /// null in its cell.
    /// </summary>
    static readonly SavedValue[,] stageFlags =
    {
        { Is11Unlocked, Is12Unlocked, Is13Unlocked, Is14Unlocked, Is15Unlocked, Is16Unlocked },
        { Is21Unlocked, Is22Unlocked, Is23Unlocked, Is24Unlocked, Is25Unlocked, Is26Unlocked },
        { Is31Unlocked, Is32Unlocked, Is33Unlocked, Is34Unlocked, Is35Unlocked, Is36Unlocked },
        { Is41Unlocked, Is42Unlocked, Is43Unlocked, Is44Unlocked, Is45Unlocked, Is46Unlocked },
        { Is51Unlocked, Is52Unlocked, Is53Unlocked, Is54Unlocked, Is55Unlocked, Is56Unlocked },
    };

    /// <summary>The unlock flag of the stage of a chapter, both counted from 1; null for a stage that does not exist.</summary>
    public static SavedValue ForStage(int chapter, int stage)
    {
        // Checking first turns an out-of-range pair such as chapter 0 into null instead of an
        // index exception, so callers must handle null.
        if (chapter < 1 || chapter > CHAPTER_COUNT || stage < 1 || stage > STAGES_PER_CHAPTER) return null;
        // The table counts from 0: chapter 2, stage 3 reads cell [1, 2], which is Is23Unlocked.
        return stageFlags[chapter - 1, stage - 1];
    }

    /// <summary>
    /// For chapter 2, stage 3 the value member is is23Unlocked and the stem is23, giving
    /// is23_DefaultValue and is23_FileName. The digits are joined without a separator, so names are
    /// unique only while both numbers have one digit: (1, 11) and (11, 1) would both give is111.
    /// </summary>
    static SavedValue NewStageFlag(int chapter, int stage) => new($"is{chapter}{stage}Unlocked", $"is{chapter}{stage}");
}
