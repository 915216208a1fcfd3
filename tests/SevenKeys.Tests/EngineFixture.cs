using System.Reflection;
using SevenKeys.Engine;

namespace SevenKeys.Tests;

/// <summary>
/// Builds engines for tests: each one saves into a fresh temporary folder, and the class-wide <c>instance</c> pointers
/// of the game's components are cleared first, so that no test sees a single instance left over from another.
/// </summary>
public static class TestEngine
{
    const string INSTANCE_FIELD = "instance";
    const string INSTANCE_BACKING_FIELD = "<instance>k__BackingField";
    const BindingFlags STATIC_FIELDS = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly List<string> createdFolders = new();

    static TestEngine()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => DeleteCreatedFolders();
    }

    /// <summary>A new engine whose persistent data folder is an empty temporary folder (or the one given).</summary>
    public static GameEngine Create(string persistentDataFolder = null)
    {
        ResetInstancePointers();
        if (persistentDataFolder == null)
        {
            persistentDataFolder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(persistentDataFolder);
            lock (createdFolders) createdFolders.Add(persistentDataFolder);
        }
        return new GameEngine(new EngineSettings { persistentDataFolder = persistentDataFolder });
    }

    /// <summary>A new engine with one registered scene "Test" built by <paramref name="build"/> and loaded.</summary>
    public static GameEngine WithScene(Action<Scene> build)
    {
        var engine = Create();
        engine.Scenes.Register("Test", build);
        engine.Scenes.LoadNow("Test");
        return engine;
    }

    /// <summary>
    /// Sets every static field named <c>instance</c> (or the backing field of a static auto-property of that name) to
    /// null, in every type of the game's assembly and in the closed generic base classes those types derive from.
    /// </summary>
    public static void ResetInstancePointers()
    {
        var seen = new HashSet<Type>();
        foreach (var type in LoadableTypes(typeof(GameEngine).Assembly))
        {
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                if (t.ContainsGenericParameters || !seen.Add(t)) continue;
                foreach (var field in t.GetFields(STATIC_FIELDS))
                {
                    if (field.Name != INSTANCE_FIELD && field.Name != INSTANCE_BACKING_FIELD) continue;
                    if (field.IsLiteral || field.IsInitOnly || field.FieldType.IsValueType) continue;
                    field.SetValue(null, null);
                }
            }
        }
    }

    static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null); }
    }

    static void DeleteCreatedFolders()
    {
        lock (createdFolders)
        {
            foreach (var folder in createdFolders)
            {
                try { Directory.Delete(folder, recursive: true); }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
            createdFolders.Clear();
        }
    }
}
