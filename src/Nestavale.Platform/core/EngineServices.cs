using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Notifications;

namespace Nestavale.Platform.Core;

/// <summary>
/// The services a host hands the engine in place of the desktop's own. Each one left null is the
/// one the engine makes itself, as a run with nothing given always had: the settings in
/// <c>settings.json</c> in the data folder (in memory without one), the desktop's browser for
/// links, and reminders through the session D-Bus of <see cref="EngineOptions.SessionBus"/>.
/// </summary>
public sealed record EngineServices
{
    /// <summary>Where the game keeps its settings and progress.</summary>
    public ISettingsStore? Settings { get; init; }
    /// <summary>What opens the store pages and links the game shows.</summary>
    public IUrlOpener? Urls { get; init; }
    /// <summary>What shows a reminder that falls due on the desktop; the engine closes it as the run ends.</summary>
    public IDesktopNotifier? Notifier { get; init; }
}
