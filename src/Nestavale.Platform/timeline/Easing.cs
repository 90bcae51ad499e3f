namespace Nestavale.Platform.Timeline;

/// <summary>How a keyed value travels from one key to the next.</summary>
public enum Easing
{
    /// <summary>At an even pace.</summary>
    Linear,
    /// <summary>Slow away from the previous key, quick into this one.</summary>
    In,
    /// <summary>Quick away from the previous key, settling into this one.</summary>
    Out,
    /// <summary>Slow at both keys, as a hand-held camera starts and stops.</summary>
    InOut,
    /// <summary>Stays at the previous key and jumps when this key's time comes (a cut).</summary>
    Hold,
}
