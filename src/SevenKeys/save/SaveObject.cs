/*
 * Holds the data that a save file stores and that a persisting component keeps in memory.
 * SaveObjectMember reflects over the public instance fields to build the member list, and the
 * writer and the reader both walk that list, so the declarations here are the file layout.
 * SavedValue finds a value, its default and its file name by field name at run time. A component
 * saves its whole record under the file name of its own value, and a load copies just that one
 * value back, so the other values in such a file are only what that component's record held.
 */
namespace SevenKeys.Save;

/// <summary>
/// The save record: for each of the fifty persisted values, in this order, the value, its default and the name of its
/// save file. The order of the fields is the order of the members in every save file, so fields are never reordered,
/// renamed or inserted. Some companion names are irregular on purpose (<c>hasFronzeKey_*</c> beside
/// <see cref="hasFrozenKey"/>, <c>is11_*</c> beside <see cref="is11Unlocked"/>): they are the names stored in the files.
/// The constructor sets the defaults and file names; every value member starts at 0, 0.0 or false.
/// </summary>
[Serializable]
public class SaveObject
{
    /// <summary>
    /// The value and its default must share a type and the file name must be a string, or the
    /// SavedValue constructor throws. A public field of a type other than bool, int, float or
    /// string makes building the member list throw, which stops both reading and writing.
    /// </summary>
    public int deathCount;
    public int deathCount_DefaultValue;
    /// <summary>
    /// String records are numbered in member order from 3, so with all names set this one gets id
    /// 3, the next file name 4 and the last 52. A null name is stored as a null record and uses no
    /// id, and the reader counts the same way.
    /// </summary>
    public string deathCount_FileName;

    /// <summary>
    /// A bool is stored as one byte, and the reader refuses anything but 0 or 1. With a
    /// ten-character file name the three members take 18 bytes: 1 + 1, then 16 for the string
    /// record (type byte, four-byte id, length byte, ten characters).
    /// </summary>
    public bool isMusicEnabled;
    public bool isMusicEnabled_DefaultValue;
    public string isMusicEnabled_FileName;

    /// <summary>
    /// The typed accessors of SavedValue compare types exactly and convert nothing: GetFloat works
    /// for this value, while GetInt or GetBool throws.
    /// </summary>
    public float colorAlpha;
    public float colorAlpha_DefaultValue;
    public string colorAlpha_FileName;

    public bool isHalberdierActive;
    public bool isHalberdierActive_DefaultValue;
    public string isHalberdierActive_FileName;

    public bool isPriestUnlocked;
    public bool isPriestUnlocked_DefaultValue;
    public string isPriestUnlocked_FileName;

    public bool didFinishGame;
    public bool didFinishGame_DefaultValue;
    public string didFinishGame_FileName;

    public bool isBoxBroken;
    public bool isBoxBroken_DefaultValue;
    public string isBoxBroken_FileName;

    public bool isPrincessDoorOpened;
    public bool isPrincessDoorOpened_DefaultValue;
    public string isPrincessDoorOpened_FileName;

    public bool hasForestKey;
    public bool hasForestKey_DefaultValue;
    public string hasForestKey_FileName;

    public bool hasPoisonKey;
    public bool hasPoisonKey_DefaultValue;
    public string hasPoisonKey_FileName;

    /// <summary>
    /// Without a companion stem, SavedValue would look for hasFrozenKey_DefaultValue, find no such
    /// field and throw; this value needs the stem "hasFronzeKey". Respelling the companions would
    /// also make the reader reject existing files, because it compares each stored member name byte
    /// by byte.
    /// </summary>
    public bool hasFrozenKey;
    public bool hasFronzeKey_DefaultValue;
    public string hasFronzeKey_FileName;

    public bool hasSilverKey;
    public bool hasSilverKey_DefaultValue;
    public string hasSilverKey_FileName;

    public bool hasCellKey;
    public bool hasCellKey_DefaultValue;
    public string hasCellKey_FileName;

    public bool hasRoyalKey;
    public bool hasRoyalKey_DefaultValue;
    public string hasRoyalKey_FileName;

    public bool hasRustedKey;
    public bool hasRustedKey_DefaultValue;
    public string hasRustedKey_FileName;

    /// <summary>
    /// From here to is56Unlocked the companions drop "Unlocked", so the stem passed to SavedValue
    /// is "is11", "is12" and so on.
    /// </summary>
    public bool is11Unlocked;
    public bool is11_DefaultValue;
    public string is11_FileName;

    public bool is12Unlocked;
    public bool is12_DefaultValue;
    public string is12_FileName;

    public bool is13Unlocked;
    public bool is13_DefaultValue;
    public string is13_FileName;

    public bool is14Unlocked;
    public bool is14_DefaultValue;
    public string is14_FileName;

    public bool is15Unlocked;
    public bool is15_DefaultValue;
    public string is15_FileName;

    public bool is16Unlocked;
    public bool is16_DefaultValue;
    public string is16_FileName;

    public bool is21Unlocked;
    public bool is21_DefaultValue;
    public string is21_FileName;

    public bool is22Unlocked;
    public bool is22_DefaultValue;
    public string is22_FileName;

    public bool is23Unlocked;
    public bool is23_DefaultValue;
    public string is23_FileName;

    public bool is24Unlocked;
    public bool is24_DefaultValue;
    public string is24_FileName;

    public bool is25Unlocked;
    public bool is25_DefaultValue;
    public string is25_FileName;

    public bool is26Unlocked;
    public bool is26_DefaultValue;
    public string is26_FileName;

    public bool is31Unlocked;
    public bool is31_DefaultValue;
    public string is31_FileName;

    public bool is32Unlocked;
    public bool is32_DefaultValue;
    public string is32_FileName;

    public bool is33Unlocked;
    public bool is33_DefaultValue;
    public string is33_FileName;

    public bool is34Unlocked;
    public bool is34_DefaultValue;
    public string is34_FileName;

    public bool is35Unlocked;
    public bool is35_DefaultValue;
    public string is35_FileName;

    public bool is36Unlocked;
    public bool is36_DefaultValue;
    public string is36_FileName;

    public bool is41Unlocked;
    public bool is41_DefaultValue;
    public string is41_FileName;

    public bool is42Unlocked;
    public bool is42_DefaultValue;
    public string is42_FileName;

    public bool is43Unlocked;
    public bool is43_DefaultValue;
    public string is43_FileName;

    public bool is44Unlocked;
    public bool is44_DefaultValue;
    public string is44_FileName;

    public bool is45Unlocked;
    public bool is45_DefaultValue;
    public string is45_FileName;

    public bool is46Unlocked;
    public bool is46_DefaultValue;
    public string is46_FileName;

    public bool is51Unlocked;
    public bool is51_DefaultValue;
    public string is51_FileName;

    public bool is52Unlocked;
    public bool is52_DefaultValue;
    public string is52_FileName;

    public bool is53Unlocked;
    public bool is53_DefaultValue;
    public string is53_FileName;

    public bool is54Unlocked;
    public bool is54_DefaultValue;
    public string is54_FileName;

    public bool is55Unlocked;
    public bool is55_DefaultValue;
    public string is55_FileName;

    public bool is56Unlocked;
    public bool is56_DefaultValue;
    public string is56_FileName;

    /// <summary>
    /// The companions carry the full value name again from here on, so no separate stem is needed.
    /// </summary>
    public bool forestKeyBridgeUnlocked;
    public bool forestKeyBridgeUnlocked_DefaultValue;
    public string forestKeyBridgeUnlocked_FileName;

    public bool poisonKeyBridgeUnlocked;
    public bool poisonKeyBridgeUnlocked_DefaultValue;
    public string poisonKeyBridgeUnlocked_FileName;

    public bool frozenKeyBridgeUnlocked;
    public bool frozenKeyBridgeUnlocked_DefaultValue;
    public string frozenKeyBridgeUnlocked_FileName;

    public bool silverKeyBridgeUnlocked;
    public bool silverKeyBridgeUnlocked_DefaultValue;
    public string silverKeyBridgeUnlocked_FileName;

    /// <summary>
    /// Even a field appended after these three breaks existing files: the reader would expect 151
    /// members, find 150 and throw.
    /// </summary>
    public bool isBridgeUnlocked;
    public bool isBridgeUnlocked_DefaultValue;
    public string isBridgeUnlocked_FileName;

    /// <summary>
    /// Runs for a component's own record and for the one the reader fills, where the stored members
    /// then replace all of these settings, file names included. Value members are not set to their
    /// defaults here: isMusicEnabled stays false until SavedValue.Load has run.
    /// </summary>
    public SaveObject()
    {
        deathCount_DefaultValue = 0;
        // FilePath puts the folder in front, giving "SaveData/SV10000.sl". Changing a name makes
        // the value look for a different file, so its stored state is no longer found. Two values
        // must not share a name, since each component saves its whole record there.
        deathCount_FileName = "SV10000.sl";
        // A changed default reaches only values whose file is missing or unreadable. Otherwise the
        // stored value wins, and the default stored beside it is not copied into the component's
        // record.
        isMusicEnabled_DefaultValue = true;
        isMusicEnabled_FileName = "SV10001.sl";
        colorAlpha_DefaultValue = 0.35f;
        colorAlpha_FileName = "SV10002.sl";
        isHalberdierActive_DefaultValue = true;
        isHalberdierActive_FileName = "SV10003.sl";
        isPriestUnlocked_DefaultValue = false;
        isPriestUnlocked_FileName = "SV10004.sl";
        didFinishGame_DefaultValue = false;
        // The numbers do not follow declaration order: 10047 to 10049 sit between 10004 and 10005,
        // and the last member uses 10046. Each number from 10000 to 10049 is used once, so a name
        // cannot be worked out from a field's position.
        didFinishGame_FileName = "SV10047.sl";
        isBoxBroken_DefaultValue = false;
        isBoxBroken_FileName = "SV10048.sl";
        isPrincessDoorOpened_DefaultValue = false;
        isPrincessDoorOpened_FileName = "SV10049.sl";
        hasForestKey_DefaultValue = false;
        hasForestKey_FileName = "SV10005.sl";
        hasPoisonKey_DefaultValue = false;
        hasPoisonKey_FileName = "SV10006.sl";
        hasFronzeKey_DefaultValue = false;
        hasFronzeKey_FileName = "SV10007.sl";
        hasSilverKey_DefaultValue = false;
        hasSilverKey_FileName = "SV10008.sl";
        hasCellKey_DefaultValue = false;
        hasCellKey_FileName = "SV10009.sl";
        hasRoyalKey_DefaultValue = false;
        hasRoyalKey_FileName = "SV10010.sl";
        hasRustedKey_DefaultValue = false;
        hasRustedKey_FileName = "SV10011.sl";
        // The first value of each group of six (11, 21, 31, 41, 51) defaults to true and the other
        // five to false. With no files yet, loading is11Unlocked gives true and loading
        // is12Unlocked gives false.
        is11_DefaultValue = true;
        is11_FileName = "SV10012.sl";
        is12_DefaultValue = false;
        is12_FileName = "SV10013.sl";
        is13_DefaultValue = false;
        is13_FileName = "SV10014.sl";
        is14_DefaultValue = false;
        is14_FileName = "SV10015.sl";
        is15_DefaultValue = false;
        is15_FileName = "SV10016.sl";
        is16_DefaultValue = false;
        is16_FileName = "SV10017.sl";
        is21_DefaultValue = true;
        is21_FileName = "SV10018.sl";
        is22_DefaultValue = false;
        is22_FileName = "SV10019.sl";
        is23_DefaultValue = false;
        is23_FileName = "SV10020.sl";
        is24_DefaultValue = false;
        is24_FileName = "SV10021.sl";
        is25_DefaultValue = false;
        is25_FileName = "SV10022.sl";
        is26_DefaultValue = false;
        is26_FileName = "SV10023.sl";
        is31_DefaultValue = true;
        is31_FileName = "SV10024.sl";
        is32_DefaultValue = false;
        is32_FileName = "SV10025.sl";
        is33_DefaultValue = false;
        is33_FileName = "SV10026.sl";
        is34_DefaultValue = false;
        is34_FileName = "SV10027.sl";
        is35_DefaultValue = false;
        is35_FileName = "SV10028.sl";
        is36_DefaultValue = false;
        is36_FileName = "SV10029.sl";
        is41_DefaultValue = true;
        is41_FileName = "SV10030.sl";
        is42_DefaultValue = false;
        is42_FileName = "SV10031.sl";
        is43_DefaultValue = false;
        is43_FileName = "SV10032.sl";
        is44_DefaultValue = false;
        is44_FileName = "SV10033.sl";
        is45_DefaultValue = false;
        is45_FileName = "SV10034.sl";
        is46_DefaultValue = false;
        is46_FileName = "SV10035.sl";
        is51_DefaultValue = true;
        is51_FileName = "SV10036.sl";
        is52_DefaultValue = false;
        is52_FileName = "SV10037.sl";
        is53_DefaultValue = false;
        is53_FileName = "SV10038.sl";
        is54_DefaultValue = false;
        is54_FileName = "SV10039.sl";
        is55_DefaultValue = false;
        is55_FileName = "SV10040.sl";
        is56_DefaultValue = false;
        is56_FileName = "SV10041.sl";
        forestKeyBridgeUnlocked_DefaultValue = false;
        forestKeyBridgeUnlocked_FileName = "SV10042.sl";
        poisonKeyBridgeUnlocked_DefaultValue = false;
        poisonKeyBridgeUnlocked_FileName = "SV10043.sl";
        frozenKeyBridgeUnlocked_DefaultValue = false;
        frozenKeyBridgeUnlocked_FileName = "SV10044.sl";
        silverKeyBridgeUnlocked_DefaultValue = false;
        silverKeyBridgeUnlocked_FileName = "SV10045.sl";
        isBridgeUnlocked_DefaultValue = false;
        isBridgeUnlocked_FileName = "SV10046.sl";
    }
}
