using Nestavale.Platform;

namespace Nestavale.Game.Ads;

/// <summary>
/// The advertising bootstrap. It carries the banner type the banner requests use; the first
/// bootstrap created stays the one everybody reaches through <see cref="Instance"/>.
/// </summary>
public class Adds : Behaviour
{
    /// <summary>Which in-house banner placement the banner requests show.</summary>
    public enum BannerType
    {
        TopBanner = 0,
        SmartBanner = 1,
        None = 2,
    }

    /// <summary>Set in the scene; the ads test panel changes it at run time.</summary>
    public BannerType Banner = BannerType.None;

    static Adds? _Instance;

    /// <summary>The bootstrap in use, or null before one was created (a destroyed one counts as none).</summary>
    public static Adds? Instance => _Instance.IsAlive() ? _Instance : null;

    protected override void Awake()
    {
        // A second bootstrap (the menu scene loaded again) leaves the first one in charge.
        if (!_Instance.IsAlive()) _Instance = this;
    }
}
