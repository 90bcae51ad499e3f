using Nestavale.Platform;

namespace Nestavale.Game.CrossPromo;

#nullable disable // the window parts are wired by the placement's builder
/// <summary>
/// One in-house placement: a window showing one of our other games picked at random from a
/// catalogue downloaded over HTTP, swapped every <see cref="RefreshTime"/> seconds of real time.
/// </summary>
public class CrossPromoController : Behaviour
{
    public bool ShowAdOnStart;
    public float RefreshTime = 5f;
    public string DescriptorUrl = "";
    public bool LogOn;
    /// <summary>The window; active exactly while a game is shown.</summary>
    public SceneObject PromoWindow;
    public Button PlayBtn;
    public Button OkBtn;
    public Image PromoImage;
    /// <summary>Start-up placements show the game's own product name here.</summary>
    public Label AppName;
    public List<AppItem> Apps = new();
    public InHouse inHouse;
    public bool UseOldFile;
    public string GAString = "";

    /// <summary>The game on show (or shown last), for the window's title; null before the first.</summary>
    public AppItem Shown { get; private set; }

    /// <summary>Shows a game (when one is available and ads are not removed) and keeps rotating.</summary>
    public void ShowAd() { }

    /// <summary>Stops the rotation and hides the window.</summary>
    public void HideInhouseAd()
    {
        if (PromoWindow.IsAlive()) PromoWindow.SetActive(false);
    }

    /// <summary>For a control of the window: asks the ad façade for its banner.</summary>
    public void ShowBanner() { }
}
