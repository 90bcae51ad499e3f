namespace Nestavale.Platform.Services;

/// <summary>Why the settings store is not keeping the player's progress on disk right now.</summary>
public enum SettingsTrouble
{
    /// <summary>Progress is read and saved as usual.</summary>
    None,
    /// <summary>
    /// The settings file exists but could not be read. The store plays on with fresh values in
    /// memory and never writes the file in this run, so the progress it holds is not lost.
    /// </summary>
    CannotRead,
    /// <summary>
    /// Saving fails: the store keeps the values in memory and retries now and then. Also when a
    /// damaged file could not be kept aside: it is then left as it is and not written over.
    /// </summary>
    CannotSave,
}
