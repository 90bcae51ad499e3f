namespace Nestavale.Platform.Timeline;

/// <summary>
/// A named moment of a cutscene, told through <see cref="CutscenePlayer.OnMarker"/> once per play
/// when playback reaches it. A jump over it (a skip) passes it silently unless it is
/// <see cref="Retroactive"/>: a moment that the rest of the story relies on.
/// </summary>
public readonly record struct CutsceneMarker(float Time, string Name, bool Retroactive = false);
