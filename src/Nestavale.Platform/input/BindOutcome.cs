namespace Nestavale.Platform.Input;

/// <summary>What came of binding a physical key to one of the game's keys.</summary>
public enum BindOutcome
{
    /// <summary>The key was free and is bound now.</summary>
    Bound,
    /// <summary>Another game key had it; the two traded keys.</summary>
    Swapped,
    /// <summary>The game key had that physical key already.</summary>
    Unchanged,
    /// <summary>Another game key has it and could not take this one's in trade (Esc); nothing changed.</summary>
    Taken,
    /// <summary>The menus or the window keep that key; nothing changed.</summary>
    Refused,
}
