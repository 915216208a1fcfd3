using System.Reflection;
using SevenKeys.Engine;

namespace SevenKeys.Save;

/// <summary>
/// One of the fifty persisted values: which members of <see cref="SaveObject"/> hold it (value, default, file name),
/// and the five operations by which a component loads and stores it. A persisting component owns its own record and
/// carries the five operations as one-line delegations to its value:
/// <code>
/// public sealed class DeathCount : Component
/// {
///     public SaveObject so = new();
///
///     string FilePath() => SavedValues.DeathCount.FilePath(so);
///     void UsingBinary() => SavedValues.DeathCount.UsingBinary(Saves);
///     void IfSaveDontExists() => SavedValues.DeathCount.IfSaveDontExists(Saves, so);
///     void Load() => SavedValues.DeathCount.Load(Saves, so);
///     void Save() => SavedValues.DeathCount.Save(Saves, so);
///
///     protected internal override void OnCreate() => Load();
///
///     void CountDeath()
///     {
///         so.deathCount += 1;
///         Save();
///     }
/// }
/// </code>
/// Storing a value is setting the member in the component's own record and calling <c>Save()</c>.
/// </summary>
public sealed class SavedValue
{
    const string SAVE_FOLDER = "SaveData/";
    const string DEFAULT_MEMBER_SUFFIX = "_DefaultValue";
    const string FILE_NAME_MEMBER_SUFFIX = "_FileName";

    readonly FieldInfo valueField;
    readonly FieldInfo defaultField;
    readonly FieldInfo fileNameField;

    /// <param name="valueMemberName">The record member that holds the value.</param>
    /// <param name="companionStem">What the default and file-name members are named after, when that is not the
    /// value's own name ("hasFronzeKey" for <c>hasFrozenKey</c>, "is11" for <c>is11Unlocked</c>).</param>
    internal SavedValue(string valueMemberName, string companionStem = null)
    {
        companionStem ??= valueMemberName;
        valueField = RecordField(valueMemberName);
        defaultField = RecordField(companionStem + DEFAULT_MEMBER_SUFFIX);
        fileNameField = RecordField(companionStem + FILE_NAME_MEMBER_SUFFIX);
        if (defaultField.FieldType != valueField.FieldType || fileNameField.FieldType != typeof(string))
            throw new InvalidOperationException($"The members of {valueMemberName} in {nameof(SaveObject)} do not fit together.");
    }

    public string ValueMemberName => valueField.Name;
    public string DefaultMemberName => defaultField.Name;
    public string FileNameMemberName => fileNameField.Name;

    /// <summary>bool, int or float.</summary>
    public Type ValueType => valueField.FieldType;

    /// <summary>The record's file-name member of this value, e.g. "SV10000.sl".</summary>
    public string FileName(SaveObject so) => (string)fileNameField.GetValue(so);

    /// <summary>Copies this value, and nothing else, from one record into another.</summary>
    public void CopyValue(SaveObject from, SaveObject to) => valueField.SetValue(to, valueField.GetValue(from));

    /// <summary>Sets the value member from the record's own default member.</summary>
    public void SetValueFromDefault(SaveObject so) => valueField.SetValue(so, defaultField.GetValue(so));

    public bool GetBool(SaveObject so) => Get<bool>(so);
    public int GetInt(SaveObject so) => Get<int>(so);
    public float GetFloat(SaveObject so) => Get<float>(so);
    public void SetBool(SaveObject so, bool value) => Set(so, value);
    public void SetInt(SaveObject so, int value) => Set(so, value);
    public void SetFloat(SaveObject so, float value) => Set(so, value);

    // ---- the persisted-value pattern ----

    /// <summary>The identifier of the value's save file: "SaveData/" and the record's file-name member.</summary>
    public string FilePath(SaveObject so) => SAVE_FOLDER + FileName(so);

    /// <summary>Makes a fresh binary serializer the library's current one.</summary>
    public void UsingBinary(SaveLibrary saves) => saves.Serializer = new BinarySaveSerializer(saves.Log);

    /// <summary>When the value has no file yet, sets the value to its default and saves the whole record under the
    /// value's identifier, with the serializer that <see cref="Load"/> has just set.</summary>
    public void IfSaveDontExists(SaveLibrary saves, SaveObject so)
    {
        if (saves.Exists(FilePath(so))) return;
        SetValueFromDefault(so);
        saves.Save(FilePath(so), so);
    }

    /// <summary>
    /// Sets the binary serializer, writes the default when there is no file yet, loads the stored record and copies
    /// this one value into <paramref name="so"/>. Nothing is thrown: when the default cannot be written (logged here)
    /// the load ends there, and when the file reads as nothing (missing or damaged, logged too) the
    /// value takes its default. Either way the value holds its default and the game goes on.
    /// </summary>
    public void Load(SaveLibrary saves, SaveObject so)
    {
        UsingBinary(saves);
        try
        {
            IfSaveDontExists(saves, so);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            saves.Log.Write($"Cannot save the default of {ValueMemberName} to {FilePath(so)}: {e.GetType().Name}: {e.Message}");
            return;
        }

        SaveObject stored = saves.Load(FilePath(so));
        if (stored == null)
        {
            SetValueFromDefault(so);
            return;
        }
        CopyValue(stored, so);
    }

    /// <summary>
    /// Copies the stored value into <paramref name="so"/> without ever writing a file, for what only shows a value
    /// (the key row, the ending): a value with no file yet, or one whose file reads as nothing (logged), takes its
    /// default. The value's file then comes into being only where a component that owns the value loads or stores it.
    /// </summary>
    public void Read(SaveLibrary saves, SaveObject so)
    {
        UsingBinary(saves);
        SaveObject stored = saves.Exists(FilePath(so)) ? saves.Load(FilePath(so)) : null;
        if (stored == null) SetValueFromDefault(so);
        else CopyValue(stored, so);
    }

    /// <summary>Sets the binary serializer and saves the whole record under the value's identifier. Errors creating
    /// the folder or the file reach the caller as they are and end its operation; the engine logs them.</summary>
    public void Save(SaveLibrary saves, SaveObject so)
    {
        UsingBinary(saves);
        saves.Save(FilePath(so), so);
    }

    public override string ToString() => ValueMemberName;

    T Get<T>(SaveObject so)
    {
        RequireType(typeof(T));
        return (T)valueField.GetValue(so);
    }

    void Set<T>(SaveObject so, T value)
    {
        RequireType(typeof(T));
        valueField.SetValue(so, value);
    }

    void RequireType(Type asked)
    {
        if (asked != ValueType)
            throw new InvalidOperationException($"{ValueMemberName} holds a {ValueType.Name}, not a {asked.Name}.");
    }

    static FieldInfo RecordField(string name) =>
        typeof(SaveObject).GetField(name, BindingFlags.Public | BindingFlags.Instance)
        ?? throw new InvalidOperationException($"{nameof(SaveObject)} has no member {name}.");
}
