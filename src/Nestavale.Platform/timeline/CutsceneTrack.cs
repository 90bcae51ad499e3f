namespace Nestavale.Platform.Timeline;

/// <summary>One strand of a <see cref="CutsceneAsset"/>, bound to the scene object at <see cref="Target"/> when it plays.</summary>
public abstract record CutsceneTrack
{
    /// <summary>The object this track drives: a name found anywhere in the scene, then child names after '/'.</summary>
    public string Target { get; init; } = "";

    /// <summary>The time of this track's last key, cue or span end.</summary>
    public abstract float End { get; }

    /// <summary>Finds what this track drives; null (with a warning from the player) when it is not in the scene.</summary>
    internal abstract TrackBinding? Bind(CutscenePlayer player);
}
