using Nestavale.Platform.Services;

namespace Nestavale.Desktop.App;

/// <summary>
/// The folder this run keeps its settings, log and install identifier in, held by this process
/// alone. Two copies of the game on one folder would overwrite each other's progress and mix
/// their lines in one log, so a second copy is turned away before it writes anything. The hold
/// is an exclusive advisory lock on the <c>lock</c> file, which the system drops however the
/// process ends (a kill -9 included), so a crashed run never locks the player out.
/// </summary>
/// <remarks>
/// The host holds it rather than the engine: the clash is between processes, and inside one
/// process the engine already allows a single running instance, while the tests start engine
/// after engine on folders of their own and never meet a second process.
/// </remarks>
public sealed class DataFolder : IDisposable
{
    public const string LockFileName = "lock";

    /// <summary>What flock(2) answers on Linux when another process holds the lock (EWOULDBLOCK); .NET passes it on as the HResult.</summary>
    const int LockHeldByAnother = 11;

    readonly FileStream? lockFile;
    // the lock file as it was taken: another file under its name means the folder was deleted or replaced
    readonly FileIdentity? held;

    DataFolder(string fullPath, FileStream? lockFile)
    {
        FullPath = fullPath;
        this.lockFile = lockFile;
        if (lockFile != null) held = FileIdentity.Of(lockFile.SafeFileHandle);
    }

    /// <summary>The folder's full path.</summary>
    public string FullPath { get; }

    /// <summary>
    /// Makes the folder ready (creating it when it is missing) and takes it for this run; throws
    /// <see cref="StartupException"/> when there is no usable folder or another copy holds it.
    /// </summary>
    public static DataFolder Open(string path)
    {
        string full;
        try { full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)); }
        catch (ArgumentException e) { throw Unusable(path, LogText.Outside(e.Message, LogText.PathLength)); }

        if (File.Exists(full)) throw Unusable(full, "it is a file, not a folder");
        if (!Directory.Exists(full))
        {
            if (FileOnTheWay(full) is { } file) throw Unusable(full, $"{LogText.Outside(file, LogText.PathLength)} is a file, not a folder");
            try { Directory.CreateDirectory(full); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw Unusable(full, $"it cannot be created ({LogText.Outside(e.Message, LogText.PathLength)})");
            }
        }
        return new DataFolder(full, Hold(full));
    }

    static FileStream? Hold(string folder)
    {
        var path = Path.Combine(folder, LockFileName);
        try
        {
            // read access is enough for the lock, and it still works in a folder made read-only after an earlier run
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException e) when (e.HResult == LockHeldByAnother)
        {
            throw new StartupException(
                $"""
                Nestavale is already running with the data folder {LogText.Outside(folder, LogText.PathLength)}.
                Close that copy first, or give this one a folder of its own with --data-dir DIR.
                """, Program.AlreadyRunningExitCode);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a folder the game may not write to is kept from harm by that alone; the services say what they cannot keep
            if (e is UnauthorizedAccessException && !Directory.Exists(path)) return null;
            var why = LogText.Outside(Directory.Exists(path) ? $"{path} is a folder, not a file" : e.Message, LogText.PathLength);
            Console.Error.WriteLine($"Nestavale: the data folder {LogText.Outside(folder, LogText.PathLength)} cannot be locked ({why}); a second copy of the game on it would not be stopped.");
            return null;
        }
    }

    /// <summary>The nearest existing ancestor of <paramref name="path"/> when it is a file, which no folder can be made under.</summary>
    static string? FileOnTheWay(string path)
    {
        for (var up = Path.GetDirectoryName(path); !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
        {
            if (File.Exists(up)) return up;
            if (Directory.Exists(up)) return null;
        }
        return null;
    }

    static StartupException Unusable(string folder, string reason) => new(
        $"""
        Nestavale cannot keep its data in {LogText.Outside(folder, LogText.PathLength)}: {reason}.
        Give it a folder it can use with --data-dir DIR (or NESTAVALE_DATA_DIR).
        """, Program.DataFolderExitCode);

    /// <summary>
    /// Whether the folder is still the one this run took: its lock file is still the file it holds.
    /// A folder deleted while the game runs (or put back, or taken by another copy since) is not.
    /// Where nothing is held, or the system cannot say, the folder is taken to stay.
    /// </summary>
    public bool StillHeld()
    {
        if (held is not { } ours) return true;
        return FileIdentity.Of(Path.Combine(FullPath, LockFileName)) == ours;
    }

    /// <summary>Lets go of the folder; the system closes the lock file whatever the disk says.</summary>
    public void Dispose()
    {
        try { lockFile?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
