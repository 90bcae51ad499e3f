using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Game.Ads;

/// <summary>
/// The identifiers the app is built with, fixed for the whole run from the moment the record is
/// first used; nothing writes them later.
/// <para>
/// The three identifiers issued for this app (the mediation key, the AdMob application id and the
/// analytics property) are not compiled in: they come from the app's configuration
/// (<c>mediationKey</c>, <c>mediationAdmob</c>, <c>propertyID</c> in <c>content/config.json</c>, or a
/// <c>config.json</c> in the data folder that overrides them). They are read once, from the engine
/// that is running when the record is first touched; an engine started later in the same process
/// (the next test, say) sees the same values. Read with no engine running, they fall back to the
/// configuration shipped in the content folder.
/// </para>
/// </summary>
public static class AddIds
{
    /// <summary>The mediation SDK's app key (the SDK itself takes its key from its own settings).</summary>
    public static readonly string MediationKey = Read("mediationKey");
    /// <summary>The AdMob application identifier: "ca-app-pub-", the publisher number, "~", the app number.</summary>
    public static readonly string MediationAdmob = Read("mediationAdmob");
    /// <summary>The analytics property the game's hits are counted under ("UA-", account, "-", index).</summary>
    public static readonly string propertyID = Read("propertyID");
    /// <summary>The product name.</summary>
    public static readonly string AppName = "Nestavale";
    /// <summary>The application identifier.</summary>
    public static readonly string Package = "com.quorvik.nestavale";
    /// <summary>The version players see.</summary>
    public static readonly string Version = "1.16";
    /// <summary>The build number; analytics reports it as the app version.</summary>
    public static readonly int Bundle = 16;

    // An explicit static constructor pins the configuration read to the first use of the record,
    // not to whenever the runtime would otherwise choose to run the field initialisers.
    static AddIds() { }

    static AppConfig? shipped;

    static string Read(string key)
    {
        var engine = Engine.Current;
        if (engine != null) return engine.Config.Get(key);
        shipped ??= new AppConfig([Path.Combine(AppContext.BaseDirectory, "content", "config.json")], new Logger(null, console: false));
        return shipped.Get(key);
    }
}
