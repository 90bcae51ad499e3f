using System.Collections;
using System.Globalization;
using System.Text;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Game.Analytics;

/// <summary>
/// What every analytics sender shares: the app's and the device's identity, and the hit itself,
/// one GET of the collection endpoint's "/collect" in the Measurement Protocol (version 1).
/// A hit is fire-and-forget: nothing is read back, retried or stored, and the request runs in
/// the background so an unreachable endpoint never holds up a screen.
/// </summary>
public abstract class AnalyticsSender : Behaviour
{
    /// <summary>The analytics property the hits are counted under (sent as <c>tid</c>, unescaped).</summary>
    public string? propertyID;
    /// <summary>The app's package identifier (sent as <c>aid</c>, unescaped).</summary>
    public string? bundleID;
    /// <summary>The app's display name (sent as <c>an</c>, escaped).</summary>
    public string? appName;
    /// <summary>The app version reported with every hit (sent as <c>av</c>, unescaped).</summary>
    public string? appVersion;
    /// <summary>Screen width "x" height in pixels (sent as <c>sr</c>, unescaped).</summary>
    public string? screenRes;
    /// <summary>The device's unique identifier (sent as <c>cid</c>, escaped).</summary>
    public string? clientID;

    /// <summary>The configuration key of the collection endpoint's scheme and host.</summary>
    public const string EndpointKey = "analyticsEndpoint";

    /// <summary>
    /// The most of a hit's answer that is read. Nothing in it is looked at, and a collection endpoint
    /// answers with a pixel or nothing at all: a longer answer ends the request there, so an endpoint
    /// that streams without end costs no more memory than this.
    /// </summary>
    public const long AnswerMaxBytes = 4 * 1024;

    /// <summary>Sends a screen view of <paramref name="title"/>; a missing title is sent as an empty name.</summary>
    public void LogScreen(string? title)
    {
        var hit = Begin("appview");
        hit.Append("&cd=").Append(Http.Escape(title));
        StartRoutine(Process(Finish(hit)));
    }

    /// <summary>Sends an event of category <paramref name="titleCat"/> and action <paramref name="titleAction"/>.</summary>
    public void LogEvent(string titleCat, string titleAction)
    {
        var hit = Begin("event");
        hit.Append("&ec=").Append(Http.Escape(titleCat));
        hit.Append("&ea=").Append(Http.Escape(titleAction));
        StartRoutine(Process(Finish(hit)));
    }

    /// <summary>Sends one prepared hit and waits for it; whatever comes back is not looked at.</summary>
    public IEnumerator Process(string url)
    {
        var request = Http.Get(url, AnswerMaxBytes);
        yield return request;
        // The answer, its status and any error are dropped with the request.
    }

    /// <summary>The screen size as the hits report it: width "x" height in decimal pixels.</summary>
    protected static string CurrentScreenRes() =>
        Screen.Width.ToString(CultureInfo.InvariantCulture) + "x" + Screen.Height.ToString(CultureInfo.InvariantCulture);

    StringBuilder Begin(string hitType)
    {
        var sb = new StringBuilder(256);
        sb.Append(Config.Get(EndpointKey).TrimEnd('/')).Append("/collect?");
        sb.Append("v=1");
        sb.Append("&ul=en-us");
        sb.Append("&t=").Append(hitType);
        sb.Append("&sr=").Append(screenRes);
        sb.Append("&an=").Append(Http.Escape(appName));
        sb.Append("&a=448166238");
        sb.Append("&tid=").Append(propertyID);
        sb.Append("&aid=").Append(bundleID);
        sb.Append("&cid=").Append(Http.Escape(clientID));
        sb.Append("&_u=.sB");
        sb.Append("&av=").Append(appVersion);
        sb.Append("&_v=ma1b3");
        return sb;
    }

    static string Finish(StringBuilder hit) => hit.Append("&qt=2500&z=185").ToString();
}
