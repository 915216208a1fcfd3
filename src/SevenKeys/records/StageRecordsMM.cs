using SevenKeys.Engine;
using SevenKeys.Save;
using SevenKeys.Stage;

namespace SevenKeys.Records;

/// <summary>
/// Beside a chapter's stage buttons in the stage select: for each unlocked stage, the chosen character's best time
/// (or dashes while it has not been cleared) and the deaths there so far. Read afresh each time the submenu opens.
/// </summary>
public sealed class StageRecordsMM : Component
{
    const string NOT_CLEARED = "-:--.--";

    public int chapter;
    public List<UIButton> stageButtons = new();
    public List<TextLabel> recordTexts = new();

    protected internal override void OnActivate()
    {
        var keeper = RecordKeeper.instance;
        var character = ChosenCharacter();
        for (int i = 0; i < recordTexts.Count; i++)
        {
            bool unlocked = i < stageButtons.Count && stageButtons[i] != null && stageButtons[i].interactable;
            if (!unlocked || keeper == null)
            {
                recordTexts[i].text = "";
                continue;
            }
            var record = keeper.Store.Read(StageCatalogue.SceneName(chapter, i + 1), character);
            recordTexts[i].text = (record.hasBest ? TimeText.Of(record.bestSteps) : NOT_CLEARED) + "  " + record.deaths;
        }
    }

    // Read only: the save file is never written from here, not even with its default.
    RecordCharacter ChosenCharacter()
    {
        var value = SavedValues.IsHalberdierActive;
        var so = new SaveObject();
        string path = value.FilePath(so);
        if (!Saves.Exists(path)) return RecordCharacter.Halberdier;
        value.UsingBinary(Saves);
        var loaded = Saves.Load(path);
        return loaded == null || loaded.isHalberdierActive ? RecordCharacter.Halberdier : RecordCharacter.Priest;
    }
}
