using System.Text.RegularExpressions;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Game.Analytics;

/// <summary>
/// The analytics front most screens call: it turns a free-text screen name into letters, digits
/// and underscores, so the reports group the same screen under one name, and hands it to
/// <see cref="GoogleAnalytics"/>.
/// </summary>
public class DOAnalytics : Behaviour
{
    static DOAnalytics? instance;
    static readonly Regex OutsideNameClass = new("[^a-zA-Z0-9_]+", RegexOptions.CultureInvariant);
    static readonly char[] LeadingNoise = ['.', '0', '1', '2', '3', '4', '5', '6', '7', '8', '9', ' '];

    /// <summary>The front in use: the first one created, or null when none is alive.</summary>
    public static DOAnalytics? Instance => instance.IsAlive() ? instance : null;

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
    }

    /// <summary>
    /// Sends the filtered <paramref name="str"/> as a screen view and logs it. With no sender, or
    /// no name, the failure goes to the caller's guard and nothing is sent or logged.
    /// </summary>
    public void LogScreen(string str)
    {
        var name = Filter(str);
        var sender = GoogleAnalytics.Instance ?? throw new InvalidOperationException("no analytics sender is running");
        sender.LogScreen(name);
        Log.Info(name);
    }

    /// <summary>
    /// Drops leading full stops, digits and spaces, turns spaces into "_", then every run of
    /// characters other than ASCII letters, digits and "_" into a single "_".
    /// </summary>
    public static string Filter(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        var name = str.TrimStart(LeadingNoise).Replace(' ', '_');
        return OutsideNameClass.Replace(name, "_");
    }
}
