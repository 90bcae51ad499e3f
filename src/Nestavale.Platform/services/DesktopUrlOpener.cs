using System.Diagnostics;

namespace Nestavale.Platform.Services;

/// <summary>
/// Opens http and https addresses with the desktop's opener (xdg-open, open), handing the address
/// over as a single argument so it never reaches a shell; with <paramref name="launchBrowser"/>
/// off it only logs.
/// </summary>
public sealed class DesktopUrlOpener(Logger log, bool launchBrowser) : IUrlOpener
{
    /// <summary>
    /// The longest address opened. Browsers and servers commonly stop at about this length, and far
    /// longer ones fail at the command line ("argument list too long"), which looked like no browser.
    /// </summary>
    public const int MaxLength = 2048;

    public void Open(string url)
    {
        url ??= "";
        if (url.Length > MaxLength)
        {
            log.Warning($"not opening an address of {url.Length} characters (the longest opened is {MaxLength}): {LogText.Outside(url)}");
            return;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"not opening \"{LogText.Outside(url)}\": only web addresses are opened");
            return;
        }
        // escaping can lengthen an address several times over (every non-ASCII letter), so the limit applies to what is handed on
        var address = uri.AbsoluteUri;
        if (address.Length > MaxLength)
        {
            log.Warning($"not opening an address of {address.Length} characters once escaped (the longest opened is {MaxLength}): {LogText.Outside(address)}");
            return;
        }
        // whole: the player may want to copy it from the log
        log.Info($"opening {LogText.Outside(address, MaxLength)}");
        if (!launchBrowser) return;
        var opener = OperatingSystem.IsWindows() ? null : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var psi = opener is null
                ? new ProcessStartInfo(address) { UseShellExecute = true }
                : new ProcessStartInfo(opener) { UseShellExecute = false };
            if (opener != null) psi.ArgumentList.Add(address);
            Process.Start(psi)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"no browser to open {LogText.Outside(address, MaxLength)}: {LogText.Outside(e.Message, LogText.PathLength)}");
        }
    }
}
