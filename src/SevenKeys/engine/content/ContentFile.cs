namespace SevenKeys.Engine;

/// <summary>
/// Reads a content file's text whole (maps, tilesets, sprite sheets, animator controllers, fonts), but never more than
/// <see cref="MAX_FILE_BYTES"/>: the largest content file is a few hundred kilobytes, and anything past the cap is
/// not content. A device or a pipe (which may never end) is refused as well, after a single byte.
/// </summary>
public static class ContentFile
{
    public const int MAX_FILE_BYTES = 8 * 1024 * 1024;

    /// <summary>The file's text as UTF-8, without a byte-order mark. A file too large or no plain file throws
    /// <see cref="InvalidDataException"/>; errors of the file system pass on as they are.</summary>
    public static string ReadText(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        // A plain file's size is known before reading; a device or a pipe says 0 (or cannot tell) and then reads on.
        long declared = stream.CanSeek ? stream.Length : 0;
        if (declared > MAX_FILE_BYTES)
            throw new InvalidDataException($"the file is {declared} bytes, more than the {MAX_FILE_BYTES / (1024 * 1024)} MiB a content file may have");
        var bytes = new byte[declared + 1];
        int read = 0;
        while (read < bytes.Length)
        {
            int n = stream.Read(bytes, read, bytes.Length - read);
            if (n == 0) break;
            read += n;
        }
        if (read > declared) throw new InvalidDataException("the file is not a plain file (a device or a pipe?)");
        return System.Text.Encoding.UTF8.GetString(bytes, 0, read).TrimStart('\uFEFF');
    }
}
