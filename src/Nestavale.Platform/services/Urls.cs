using Nestavale.Platform.Core;

namespace Nestavale.Platform.Services;

/// <summary>Static face of the running engine's <see cref="IUrlOpener"/>.</summary>
public static class Urls
{
    public static void Open(string url) => Engine.Require().Urls.Open(url);
}
