/*
 * Supplies the names, types, defaults and file names that the save tests expect. Each row holds a
 * value's name and a stem from which its two companion member names are built, and MemberNames
 * flattens the rows into three names each. Row order is itself data: SaveFileLayout adds up the
 * name lengths to find byte offsets, and the format tests number the string records by row index.
 * Nothing is read from SaveObject, so a change to the record has to be entered here by hand.
 */
namespace SevenKeys.Tests.Save;

/// <summary>
/// The fifty persisted values as the game defines them, in member order, kept apart from the game's code so that the
/// record, the descriptors and the file format are all checked against one independent list.
/// </summary>
internal static class SaveTable
{
    /// <summary>
    /// Stem often equals Value but not always: is11Unlocked has the stem is11, and hasFrozenKey has
    /// hasFronzeKey. Member names are written into the save files, so that spelling is part of the
    /// format and must stay as it is. Default must be boxed as exactly Type, 0.35f and not 0.35,
    /// because tests compare it with the boxed field value.
    /// </summary>
    public sealed record Row(string Value, string Stem, Type Type, object Default, string FileName)
    {
        /// <summary>
        /// The stem is11 gives is11_DefaultValue, and the next property gives is11_FileName.
        /// </summary>
        public string DefaultMember => Stem + "_DefaultValue";
        public string FileNameMember => Stem + "_FileName";
    }

    /// <summary>
    /// Do not sort the rows or derive a file name from an index. The numbers do not follow the
    /// order: didFinishGame, isBoxBroken and isPrincessDoorOpened use 10047 to 10049 but come
    /// before hasForestKey with 10005. From is11Unlocked to is56Unlocked the rows run through six
    /// stages for each of five chapters, and only the first stage of a chapter defaults to true.
    /// </summary>
    public static readonly Row[] Rows =
    [
        new("deathCount", "deathCount", typeof(int), 0, "SV10000.sl"),
        new("isMusicEnabled", "isMusicEnabled", typeof(bool), true, "SV10001.sl"),
        new("colorAlpha", "colorAlpha", typeof(float), 0.35f, "SV10002.sl"),
        new("isHalberdierActive", "isHalberdierActive", typeof(bool), true, "SV10003.sl"),
        new("isPriestUnlocked", "isPriestUnlocked", typeof(bool), false, "SV10004.sl"),
        new("didFinishGame", "didFinishGame", typeof(bool), false, "SV10047.sl"),
        new("isBoxBroken", "isBoxBroken", typeof(bool), false, "SV10048.sl"),
        new("isPrincessDoorOpened", "isPrincessDoorOpened", typeof(bool), false, "SV10049.sl"),
        new("hasForestKey", "hasForestKey", typeof(bool), false, "SV10005.sl"),
        new("hasPoisonKey", "hasPoisonKey", typeof(bool), false, "SV10006.sl"),
        new("hasFrozenKey", "hasFronzeKey", typeof(bool), false, "SV10007.sl"),
        new("hasSilverKey", "hasSilverKey", typeof(bool), false, "SV10008.sl"),
        new("hasCellKey", "hasCellKey", typeof(bool), false, "SV10009.sl"),
        new("hasRoyalKey", "hasRoyalKey", typeof(bool), false, "SV10010.sl"),
        new("hasRustedKey", "hasRustedKey", typeof(bool), false, "SV10011.sl"),
        new("is11Unlocked", "is11", typeof(bool), true, "SV10012.sl"),
        new("is12Unlocked", "is12", typeof(bool), false, "SV10013.sl"),
        new("is13Unlocked", "is13", typeof(bool), false, "SV10014.sl"),
        new("is14Unlocked", "is14", typeof(bool), false, "SV10015.sl"),
        new("is15Unlocked", "is15", typeof(bool), false, "SV10016.sl"),
        new("is16Unlocked", "is16", typeof(bool), false, "SV10017.sl"),
        new("is21Unlocked", "is21", typeof(bool), true, "SV10018.sl"),
        new("is22Unlocked", "is22", typeof(bool), false, "SV10019.sl"),
        new("is23Unlocked", "is23", typeof(bool), false, "SV10020.sl"),
        new("is24Unlocked", "is24", typeof(bool), false, "SV10021.sl"),
        new("is25Unlocked", "is25", typeof(bool), false, "SV10022.sl"),
        new("is26Unlocked", "is26", typeof(bool), false, "SV10023.sl"),
        new("is31Unlocked", "is31", typeof(bool), true, "SV10024.sl"),
        new("is32Unlocked", "is32", typeof(bool), false, "SV10025.sl"),
        new("is33Unlocked", "is33", typeof(bool), false, "SV10026.sl"),
        new("is34Unlocked", "is34", typeof(bool), false, "SV10027.sl"),
        new("is35Unlocked", "is35", typeof(bool), false, "SV10028.sl"),
        new("is36Unlocked", "is36", typeof(bool), false, "SV10029.sl"),
        new("is41Unlocked", "is41", typeof(bool), true, "SV10030.sl"),
        new("is42Unlocked", "is42", typeof(bool), false, "SV10031.sl"),
        new("is43Unlocked", "is43", typeof(bool), false, "SV10032.sl"),
        new("is44Unlocked", "is44", typeof(bool), false, "SV10033.sl"),
        new("is45Unlocked", "is45", typeof(bool), false, "SV10034.sl"),
        new("is46Unlocked", "is46", typeof(bool), false, "SV10035.sl"),
        new("is51Unlocked", "is51", typeof(bool), true, "SV10036.sl"),
        new("is52Unlocked", "is52", typeof(bool), false, "SV10037.sl"),
        new("is53Unlocked", "is53", typeof(bool), false, "SV10038.sl"),
        new("is54Unlocked", "is54", typeof(bool), false, "SV10039.sl"),
        new("is55Unlocked", "is55", typeof(bool), false, "SV10040.sl"),
        new("is56Unlocked", "is56", typeof(bool), false, "SV10041.sl"),
        new("forestKeyBridgeUnlocked", "forestKeyBridgeUnlocked", typeof(bool), false, "SV10042.sl"),
        new("poisonKeyBridgeUnlocked", "poisonKeyBridgeUnlocked", typeof(bool), false, "SV10043.sl"),
        new("frozenKeyBridgeUnlocked", "frozenKeyBridgeUnlocked", typeof(bool), false, "SV10044.sl"),
        new("silverKeyBridgeUnlocked", "silverKeyBridgeUnlocked", typeof(bool), false, "SV10045.sl"),
        new("isBridgeUnlocked", "isBridgeUnlocked", typeof(bool), false, "SV10046.sl"),
    ];

    /// <summary>The 150 member names in the order of the record and of every save file.</summary>
    public static IEnumerable<string> MemberNames => Rows.SelectMany(r => new[] { r.Value, r.DefaultMember, r.FileNameMember });

    /// <summary>
    /// Takes the value's name, not its stem: "hasFrozenKey" finds a row, while "hasFronzeKey"
    /// matches none and makes Single throw.
    /// </summary>
    public static Row RowOf(string valueMember) => Rows.Single(r => r.Value == valueMember);
}
