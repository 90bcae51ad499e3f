using Nestavale.Platform.Timeline;

namespace Nestavale.Game.Story;

/// <summary>
/// The family car's shut cabin hides whoever sits in it from every side. A film that must show
/// the driver's face opens the driver's side: the cabin's panel and the driver's window go for a
/// while and come back at the film's very end, so the car drives off whole.
/// </summary>
public static class CarSideOpen
{
    /// <summary>The parts of the film's "Car" that close the driver's side: the cabin's shell and the driver's window.</summary>
    public const string Panel = Episode2Cutscenes.Car + "/Body/Cabin", Window = Episode2Cutscenes.Car + "/Body/WindowLeft";

    /// <summary>
    /// <paramref name="part"/> gone from <paramref name="from"/> seconds on in a film of
    /// <paramref name="seconds"/>: there before, and back for the film's last moment.
    /// </summary>
    public static ActivationTrack Opened(string part, float from, float seconds) =>
        new() { Target = part, Spans = [new(0f, from), new(seconds, seconds + 1f)] };
}
