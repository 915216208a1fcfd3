namespace SevenKeys.Tools.Scenes;

/// <summary>
/// Music paths for scene files, written only when the file is in the content folder: a scene file that names a missing
/// file is refused at load, while a scene without music still plays, silent. Run the generator again once the music
/// has been made.
/// </summary>
public static class SceneMusic
{
    public static DraftObject SetIfPresent(DraftObject o, string field, string contentPath)
    {
        if (File.Exists(Path.Combine(Program.ContentFolder, contentPath))) o.Set(field, contentPath);
        else Console.WriteLine($"  {contentPath} is not made yet: the scene plays without it");
        return o;
    }
}
