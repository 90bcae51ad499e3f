namespace Nestavale.Desktop.App;

/// <summary>What the display named by DISPLAY did when the game tried to open it.</summary>
public enum DisplayAnswer
{
    Opened,
    /// <summary>Xlib could not open it: no server there, or the server turned the game away.</summary>
    Refused,
    /// <summary>It took the connection but did not answer in time.</summary>
    Silent,
}
