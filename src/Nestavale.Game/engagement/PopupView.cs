using Nestavale.Game.Ads;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Popups;

namespace Nestavale.Game.Engagement;

/// <summary>
/// Asks the player to rate the game a few seconds into a screen, from the second such screen on,
/// and tells them once a run when the internet cannot be reached.
/// </summary>
public sealed class PopupView : Behaviour
{
    public const string RateTitle = "Like this game?";
    public const string RateMessage = "Please take a moment to rate it. Thanks for your support!";
    public const string RateButton = "Rate Now";
    public const string RemindButton = "Later";
    /// <summary>The decline button has no label of its own; the popup layer gives it its look.</summary>
    public const string DeclineButton = "";
    public const string NoInternetTitle = "No Internet!";
    public const string NoInternetMessage = "Please connect to internet and try again.";
    public const string RetryButton = "Retry";
    public const string AmazonLink = "amzn://apps/android?p=";

    // the run that has shown the no-internet message; a new run (a new engine) starts without one
    static Engine? messageShownIn;

    /// <summary>True until the no-internet message has been shown in this run.</summary>
    public static bool internet
    {
        get => messageShownIn is null || messageShownIn != Engine.Current;
        set => messageShownIn = value ? null : Engine.Current;
    }

    /// <summary>The store page the rate button opens: Amazon's app store in an Amazon build, else the Google Play details page.</summary>
    public static string AppLink =>
        Settings.Get(Keys.AmazonAds) == 1
            ? AmazonLink + AddIds.Package
            : Config.Get("storeWebAddress").TrimEnd('/') + "/store/apps/details?id=" + AddIds.Package;

    protected override void OnEnable()
    {
        var popups = Engine.Require().Popups;
        popups.RateUsCompleted += OnRateUSPopupComplete;
        popups.DialogCompleted += OnDialogPopupComplete;
        popups.MessageCompleted += OnMessagePopupComplete;
    }

    protected override void OnDisable()
    {
        var popups = Engine.Require().Popups;
        popups.RateUsCompleted -= OnRateUSPopupComplete;
        popups.DialogCompleted -= OnDialogPopupComplete;
        popups.MessageCompleted -= OnMessagePopupComplete;
    }

    protected override void Start() => Invoke(nameof(ShowRNow), 3f);

    protected override void Update()
    {
        if (!internet || Network.IsReachable) return;
        OnMessagePopUp();
        internet = false;
    }

    /// <summary>The first time only arms the request; every later time the popup is offered again, whatever was answered before.</summary>
    public void ShowRNow()
    {
        if (Settings.Get(Keys.CanShowRate) == 0)
        {
            Settings.Set(Keys.CanShowRate, 1);
            return;
        }
        OnRatePopUp();
        ScreenGuards.DirectScreen("RUR", "Analytics Error");
    }

    public void OnRatePopUp() =>
        Engine.Require().Popups.ShowRateUs(RateTitle, RateMessage, RateButton, RemindButton, DeclineButton, AppLink);

    public void OnMessagePopUp() =>
        Engine.Require().Popups.ShowMessage(NoInternetTitle, NoInternetMessage, RetryButton);

    public void OnRateUSPopupComplete(PopupState state)
    {
        switch (state)
        {
            case PopupState.Rated: Log.Info("Rate Button pressed"); break;
            case PopupState.Remind: Log.Info("Remind Button pressed"); break;
            case PopupState.Declined: Log.Info("Declined Button pressed"); break;
        }
    }

    public void OnDialogPopupComplete(PopupState state)
    {
        switch (state)
        {
            case PopupState.No: Log.Info("No button pressed"); break;
            case PopupState.Yes: Log.Info("Yes button pressed"); break;
        }
    }

    public void OnMessagePopupComplete(PopupState state) => Log.Info("Ok button Clicked");
}
