using System.Diagnostics;

namespace Nestavale.Platform;

/// <summary>Opens web pages in the desktop's browser where there is one; every request is logged.</summary>
public interface IUrlOpener
{
    void Open(string url);
}

public sealed class DesktopUrlOpener(Logger log, bool launchBrowser) : IUrlOpener
{
    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"not opening \"{url}\": only web addresses are opened");
            return;
        }
        log.Info($"opening {uri.AbsoluteUri}");
        if (!launchBrowser) return;
        var opener = OperatingSystem.IsWindows() ? null : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var psi = opener is null
                ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(opener) { UseShellExecute = false };
            if (opener != null) psi.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(psi)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"no browser to open {uri.AbsoluteUri}: {e.Message}");
        }
    }
}

public static class Urls
{
    public static void Open(string url) => Engine.Require().Urls.Open(url);
}
