using System.Reflection;

namespace SevenKeys.Tools.Scenes;

/// <summary>
/// Writes the scene files of the scenes without gameplay (content/scenes/*.tmj). Each scene is one class in Scenes/
/// that implements <see cref="ISceneSource"/>; every such class of this program is found and written, so a new scene
/// is a new file and touches no other; a scene may also write other content files its data needs (animator controllers).
/// Run from the repository root: dotnet run -c Release --project tools/SevenKeys.Tools.Scenes -- .
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
        ContentFolder = Path.Combine(root, "content");
        string folder = Path.Combine(root, "content", "scenes");
        Directory.CreateDirectory(folder);
        foreach (var source in AllSources())
        {
            var draft = new SceneDraft();
            source.Build(draft);
            string path = Path.Combine(folder, source.Name + ".tmj");
            File.WriteAllText(path, SceneJsonWriter.ToJson(draft));
            foreach (var (relative, text) in draft.files)
            {
                var file = Path.Combine(root, "content", relative);
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllText(file, text);
            }
            Console.WriteLine($"{path}: {draft.objects.Count} objects");
        }
        return 0;
    }

    /// <summary>The content folder being written, for scenes that use a file only once it exists.</summary>
    public static string ContentFolder { get; private set; } = "content";

    /// <summary>The scene classes of this program in order of their scene names.</summary>
    public static IEnumerable<ISceneSource> AllSources() =>
        Assembly.GetExecutingAssembly().GetTypes()
            .Where(t => typeof(ISceneSource).IsAssignableFrom(t) && t.IsClass && !t.IsAbstract)
            .Select(t => (ISceneSource)Activator.CreateInstance(t)!)
            .OrderBy(s => s.Name, StringComparer.Ordinal);
}

/// <summary>One scene file: its scene name and how its objects are laid out.</summary>
public interface ISceneSource
{
    /// <summary>The scene's name, which is also its file name ("__MainMenu" writes content/scenes/__MainMenu.tmj).</summary>
    string Name { get; }

    void Build(SceneDraft scene);
}
