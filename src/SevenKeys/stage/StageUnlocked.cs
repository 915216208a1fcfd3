/*
 * Reads and stores one saved flag per stage, with the logic in the base class and only the choice
 * of flag in the subclasses. OnCreate serves the buttons: it loads the flag and sets whether the
 * button can be used. OnTriggerEntry serves the triggers: it sets the flag and saves it. Both go
 * through the component's own SaveObject, which holds the value between the flag and the saved
 * data. StagePrefabs picks the subclass for a trigger by scene name.
 */
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Stage;

/// <summary>
/// A stage's unlock flag in one of two roles. On a stage button of the stage select it makes the button usable exactly
/// when the stage is unlocked; on an unlock trigger in the stage it stores the stage as unlocked when the player
/// touches it. Each stage has its own class below, which only names its flag.
/// </summary>
public abstract class StageUnlocked : Component
{
    /// <summary>
    /// The working copy for this component: Load fills it, GetBool and SetBool work on it, and Save
    /// writes from it.
    /// </summary>
    public SaveObject so = new();
    UIButton button;

    /// <summary>The stage's flag among the saved values.</summary>
    protected abstract SavedValue Flag { get; }

    /// <summary>The same flag, for what shows the stage's state (the rune stone of its unlock trigger).</summary>
    public SavedValue stageFlag => Flag;

    /// <summary>
    /// The role is decided by whether a UIButton sits on the same object. An unlock trigger has
    /// none, so this returns before anything is loaded.
    /// </summary>
    protected internal override void OnCreate()
    {
        var b = GetComponent<UIButton>();
        if (b == null) return;
        Load();
        button = b;
        // Needs the Load above, since GetBool reads from so. The state is taken once, at creation;
        // a flag stored later shows when the button is created again.
        button.interactable = Flag.GetBool(so);
    }

    protected internal override void OnTriggerEntry(Collider other)
    {
        // Other colliders that enter the area, such as moving props, must not unlock the stage.
        if (other.tag != "Player") return;
        Flag.SetBool(so, true);
        // Saved at the touch, not at the end of the stage, so the unlock stays even if the player
        // then dies or leaves. Entering again just stores true once more.
        Save();
        Log.Write("Stage unlocked. Progress Saved.");
    }

    /// <summary>
    /// Load and Save pass the engine's save store and this component's copy to the flag, which does
    /// the work.
    /// </summary>
    void Load() => Flag.Load(Saves, so);
    void Save() => Flag.Save(Saves, so);
    void IfSaveDontExists() => Flag.IfSaveDontExists(Saves, so);
    string FilePath() => Flag.FilePath(so);
    void UsingBinary() => Flag.UsingBinary(Saves);
}

/// <summary>
/// The digits are chapter and stage: 11 belongs to the scene Chapter_1_1 in the table of
/// StagePrefabs. A wrong flag in one of these classes would unlock another stage, so class, flag
/// and scene must agree.
/// </summary>
public sealed class StageUnlocked11 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is11Unlocked; }
public sealed class StageUnlocked12 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is12Unlocked; }
public sealed class StageUnlocked13 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is13Unlocked; }
public sealed class StageUnlocked14 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is14Unlocked; }
public sealed class StageUnlocked15 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is15Unlocked; }
public sealed class StageUnlocked16 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is16Unlocked; }
/// <summary>
/// Chapter 2 starts here; each chapter has six stages, so the second digit runs from 1 to 6.
/// </summary>
public sealed class StageUnlocked21 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is21Unlocked; }
public sealed class StageUnlocked22 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is22Unlocked; }
public sealed class StageUnlocked23 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is23Unlocked; }
public sealed class StageUnlocked24 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is24Unlocked; }
public sealed class StageUnlocked25 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is25Unlocked; }
public sealed class StageUnlocked26 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is26Unlocked; }
public sealed class StageUnlocked31 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is31Unlocked; }
public sealed class StageUnlocked32 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is32Unlocked; }
public sealed class StageUnlocked33 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is33Unlocked; }
public sealed class StageUnlocked34 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is34Unlocked; }
public sealed class StageUnlocked35 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is35Unlocked; }
public sealed class StageUnlocked36 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is36Unlocked; }
public sealed class StageUnlocked41 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is41Unlocked; }
public sealed class StageUnlocked42 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is42Unlocked; }
public sealed class StageUnlocked43 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is43Unlocked; }
public sealed class StageUnlocked44 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is44Unlocked; }
public sealed class StageUnlocked45 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is45Unlocked; }
public sealed class StageUnlocked46 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is46Unlocked; }
public sealed class StageUnlocked51 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is51Unlocked; }
public sealed class StageUnlocked52 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is52Unlocked; }
public sealed class StageUnlocked53 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is53Unlocked; }
public sealed class StageUnlocked54 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is54Unlocked; }
public sealed class StageUnlocked55 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is55Unlocked; }
/// <summary>
/// A further stage needs a class like this one, its value in SavedValues and its scene name in the
/// StageUnlocks table; without the table entry, an unlock trigger in its map stops the load.
/// </summary>
public sealed class StageUnlocked56 : StageUnlocked { protected override SavedValue Flag => SavedValues.Is56Unlocked; }
