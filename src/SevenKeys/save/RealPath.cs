namespace SevenKeys.Save;

/// <summary>
/// The real path of a file or folder: absolute, with every link along the way replaced by what it points at and every
/// "." and ".." taken away, so that two spellings of one folder compare equal. Parts that do not exist are kept as
/// written. Used to tell whether the data folder is in truth the root or the home folder before it is emptied.
/// </summary>
internal static class RealPath
{
    /// <summary>More links than this on one path is a loop of links, not a path.</summary>
    const int MAX_LINKS = 40;

    /// <summary>The path with its links resolved; throws <see cref="IOException"/> on a loop of links.</summary>
    public static string Of(string path)
    {
        if (!Path.IsPathFullyQualified(path)) path = Path.Combine(Directory.GetCurrentDirectory(), path);
        string root = Path.GetPathRoot(path);
        var pending = new List<string>(Parts(path[root.Length..]));
        string current = root;
        int links = 0;
        while (pending.Count > 0)
        {
            string part = pending[0];
            pending.RemoveAt(0);
            if (part == ".") continue;
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? root;
                continue;
            }
            string next = Path.Combine(current, part);
            string target = new FileInfo(next).LinkTarget;
            if (target == null)
            {
                current = next;
                continue;
            }
            if (++links > MAX_LINKS) throw new IOException($"{path} goes through more than {MAX_LINKS} links (a loop?)");
            // The link's target takes the link's place; a relative target starts from the link's own folder.
            if (Path.IsPathFullyQualified(target))
            {
                root = Path.GetPathRoot(target);
                current = root;
                target = target[root.Length..];
            }
            pending.InsertRange(0, Parts(target));
        }
        // The root itself, or the root joined with parts that hold no separator: never a trailing one.
        return current;
    }

    static string[] Parts(string relative) =>
        relative.Split(new[] { Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar }, StringSplitOptions.RemoveEmptyEntries);
}
