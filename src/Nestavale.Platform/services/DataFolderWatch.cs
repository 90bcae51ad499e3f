namespace Nestavale.Platform.Services;

/// <summary>
/// Keeps the run from writing into a data folder that is no longer its own. A folder deleted while
/// the game runs would otherwise be made again by the next save, with no lock in it, and a second
/// copy of the game could then start on it and write beside this one. Once the host says the folder
/// is gone or replaced, the log says so once and nothing more is written there: the settings stay in
/// memory, the log goes on to the console only.
/// </summary>
public sealed class DataFolderWatch
{
    readonly string? folder;
    readonly Func<bool>? stillHeld;
    readonly Logger log;

    /// <param name="folder">the data folder; null: the run keeps nothing in files</param>
    /// <param name="stillHeld">the host's answer to whether the folder is still the one it took; null: taken to stay</param>
    public DataFolderWatch(string? folder, Func<bool>? stillHeld, Logger log)
    {
        this.folder = folder;
        this.stillHeld = stillHeld;
        this.log = log;
    }

    /// <summary>True once the folder was found gone or replaced; it stays so for the rest of the run.</summary>
    public bool Lost { get; private set; }

    /// <summary>Whether a file may still be written in the data folder; asked before each write, as the answer may change at any time.</summary>
    public bool MayWrite()
    {
        if (Lost) return false;
        if (stillHeld is null || stillHeld()) return true;
        Lost = true;
        log.CloseFile();
        log.Error($"the data folder {LogText.Outside(folder ?? "", LogText.PathLength)} was removed or replaced while the game ran; nothing more is written there in this run, and the settings are kept in memory until the game ends");
        return false;
    }
}
