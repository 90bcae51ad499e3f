namespace Nestavale.Platform.Services;

/// <summary>
/// Replaces a file whole or not at all: the new content goes to a temporary file beside it, is
/// flushed to disk and then renamed over the old one, so a crash mid-write leaves the old file.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>, replacing any file there.</summary>
    /// <exception cref="IOException">the folder cannot be written, or <paramref name="path"/> is a folder</exception>
    /// <exception cref="UnauthorizedAccessException">the file or its folder may not be written</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        // a name of its own per write, so two writers of the same file never share a half-written one
        var temp = Path.Combine(folder, "." + Path.GetFileName(full) + "." + Guid.NewGuid().ToString("N")[..StampLength] + TempEnding);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>
    /// Removes from <paramref name="folder"/> the temporary files that a write of a file whose name
    /// <paramref name="ofFile"/> accepts left behind when the game stopped in the middle of it: they
    /// are never renamed, and no later write takes them up. Every other file stays, the player's
    /// own included. Only for a folder no write is under way in, such as the data folder as a run
    /// starts (the run holds it alone).
    /// </summary>
    /// <returns>how many files were removed</returns>
    public static int RemoveLeftovers(string folder, Func<string, bool> ofFile)
    {
        string[] temps;
        try { temps = Directory.GetFiles(folder, ".*" + TempEnding); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0; }
        int removed = 0;
        foreach (var temp in temps)
        {
            if (TargetOf(Path.GetFileName(temp)) is not { } target || !ofFile(target)) continue;
            try
            {
                File.Delete(temp);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return removed;
    }

    /// <summary>
    /// The name of the file that a temporary file named <paramref name="name"/> was written for
    /// ("." + that name + "." + eight lower-case hex digits + ".tmp"), or null when it is not one of ours.
    /// </summary>
    public static string? TargetOf(string name)
    {
        int stampAt = name.Length - TempEnding.Length - StampLength;
        if (stampAt < 3 || name[0] != '.' || name[stampAt - 1] != '.' || !name.EndsWith(TempEnding, StringComparison.Ordinal)) return null;
        foreach (char c in name.AsSpan(stampAt, StampLength))
            if (!char.IsAsciiHexDigitLower(c)) return null;
        return name[1..(stampAt - 1)];
    }

    const int StampLength = 8;
    const string TempEnding = ".tmp";

    /// <summary>Writes <paramref name="text"/> as UTF-8 (no byte-order mark) to <paramref name="path"/>, replacing any file there.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));
}
