using System.Globalization;
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Services.Ads;

/// <summary>
/// The desktop's ad network, standing in for a mobile mediation SDK: it serves test
/// advertisements, drawn over the game by the UI and plainly marked as such.
/// <para>
/// Its settings come from the configuration: <c>adNetwork</c> ("on" or "off": off, initialisation
/// fails and nothing ever loads), <c>adLoadDelay</c> (seconds of real time until a load answers)
/// and <c>adFill</c> ("fill", or "nofill": every load fails). A load also fails while the internet
/// cannot be reached. Every answer waits for the start of a later frame.
/// </para>
/// <para>
/// While an advertisement is on the screen the game stands still as a phone's app does behind
/// one: the time scale is 0 (and the sound paused), the player's keys, mouse movement and wheel
/// reach only the advertisement, and holds on the game's controls are let go. When it closes,
/// what was held comes back, except where game code changed it meanwhile: the game's value stands.
/// </para>
/// </summary>
public sealed class AdSdk
{
    /// <summary>Put in front of every line the game logs about the network.</summary>
    public const string LogTag = "[TestAds] ";
    public const float DefaultLoadDelay = 2f;
    /// <summary>Seconds before an interstitial may be closed.</summary>
    public const float InterstitialCountdown = 3f;
    /// <summary>Seconds a rewarded advertisement runs before it pays and may be closed.</summary>
    public const float RewardedCountdown = 5f;

    public static readonly AdError SwitchedOffError = new("the ad network is switched off");
    public static readonly AdError NotInitializedError = new("the ad network is not initialised");
    public static readonly AdError OfflineError = new("no internet connection");
    public static readonly AdError NoFillError = new("no fill");
    public static readonly AdError NotReadyError = new("no advertisement is ready");
    public static readonly AdError BusyError = new("another advertisement is showing");
    public static readonly AdError NoPresenterError = new("nothing can draw the advertisement");

    readonly Engine engine;
    // answers on their way, each due at a moment of real time; handed over at the start of a frame
    readonly List<(double due, Action answer)> answers = new();
    readonly List<Action> dueNow = new();
    bool initializeAsked;
    // what the game was doing when an advertisement covered it
    float heldScale;
    bool heldAudioPaused;
    int heldScaleWrites;

    internal AdSdk(Engine engine)
    {
        this.engine = engine;
        Interstitial = new SdkAd(this, AdKind.Interstitial);
        Rewarded = new SdkAd(this, AdKind.Rewarded);
        var config = engine.Config;
        var log = engine.Logger;
        SwitchedOn = Choice(config.Get("adNetwork", "on"), "adNetwork", "on", "off", log);
        Fills = Choice(config.Get("adFill", "fill"), "adFill", "fill", "nofill", log);
        LoadDelay = Delay(config.Get("adLoadDelay", DefaultLoadDelay.ToString(CultureInfo.InvariantCulture)), log);
    }

    /// <summary>Raised once after the first <see cref="Initialize"/>: success, and the error when it failed.</summary>
    public event Action<bool, AdError?>? Initialized;

    public SdkAd Interstitial { get; }
    public SdkAd Rewarded { get; }

    public AdBuildConfiguration? Configuration { get; private set; }

    /// <summary>False when the configuration switches the network off: initialisation then fails.</summary>
    public bool SwitchedOn { get; set; }
    /// <summary>Real seconds from a load request until its answer.</summary>
    public float LoadDelay { get; set; }
    /// <summary>Whether loads find an advertisement; false answers every load with "no fill".</summary>
    public bool Fills { get; set; }
    /// <summary>True once initialisation has succeeded.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The game's drawing of a shown advertisement; with none, every show fails.</summary>
    public IAdPresenter? Presenter { get; set; }
    /// <summary>The advertisement on the screen now, or null.</summary>
    public AdShowing? Showing { get; private set; }

    internal double Now => engine.Time.RealTime;

    public void SetConfiguration(AdBuildConfiguration configuration) => Configuration = configuration;

    /// <summary>
    /// Starts the network; the answer comes on a later frame through <see cref="Initialized"/>. It
    /// starts once a run: later calls change nothing.
    /// </summary>
    public void Initialize()
    {
        if (initializeAsked) return;
        initializeAsked = true;
        Answer(0f, () =>
        {
            IsInitialized = SwitchedOn;
            Initialized?.Invoke(SwitchedOn, SwitchedOn ? null : SwitchedOffError);
        });
    }

    internal void RequestLoad(SdkAd ad)
    {
        if (ad.State != AdLoadState.Empty) return;
        var refusal = !SwitchedOn ? SwitchedOffError : !IsInitialized ? NotInitializedError : !engine.Network.IsReachable ? OfflineError : null;
        if (refusal != null)
        {
            Answer(0f, () => ad.Raise(AdEvent.LoadFailed, refusal));
            return;
        }
        ad.State = AdLoadState.Loading;
        bool fills = Fills;
        Answer(LoadDelay, () =>
        {
            ad.State = fills ? AdLoadState.Ready : AdLoadState.Empty;
            if (fills) ad.Raise(AdEvent.Loaded);
            else ad.Raise(AdEvent.LoadFailed, NoFillError);
        });
    }

    internal void RequestShow(SdkAd ad)
    {
        var refusal = Showing != null ? BusyError : !ad.IsReady() ? NotReadyError : Presenter is null ? NoPresenterError : null;
        if (refusal != null)
        {
            Answer(0f, () => ad.Raise(AdEvent.OpenFailed, refusal));
            return;
        }
        ad.State = AdLoadState.Empty;
        var showing = new AdShowing(this, ad, ad.Kind == AdKind.Rewarded ? RewardedCountdown : InterstitialCountdown, Now);
        Showing = showing;
        HoldGame();
        Presenter!.Present(showing);
        Answer(0f, () => ad.Raise(AdEvent.Opened));
    }

    /// <summary>The player closed <paramref name="showing"/>: the game runs on, and Closed follows.</summary>
    internal void Finish(AdShowing showing)
    {
        if (Showing != showing) return;
        Showing = null;
        Presenter?.Dismiss(showing);
        ReleaseGame();
        Answer(0f, () => showing.Ad.Raise(AdEvent.Closed));
    }

    void Answer(float delay, Action answer) => answers.Add((Now + Math.Max(0f, delay), answer));

    /// <summary>
    /// Step 1 of the frame, beside the HTTP completions: the shown advertisement's countdown, then
    /// every answer that is due. An answer queued while these run waits for the next frame.
    /// </summary>
    // made once, so a frame with an advertisement on the screen allocates nothing to count it down
    Action? tickShowing;

    internal void Deliver()
    {
        if (Showing != null) Guarded(tickShowing ??= () => Showing?.Tick(), "countdown");
        if (answers.Count == 0) return;
        double now = Now;
        dueNow.Clear();
        for (int i = 0; i < answers.Count; i++)
        {
            if (answers[i].due > now) continue;
            dueNow.Add(answers[i].answer);
            answers.RemoveAt(i--);
        }
        foreach (var answer in dueNow) Guarded(answer, "event");
        dueNow.Clear();
    }

    internal void RaiseNow(SdkAd ad, AdEvent e, AdError? error) => Guarded(() => ad.Raise(e, error), "event");

    // a game handler that throws ends its own step, never the network's
    void Guarded(Action call, string step)
    {
        try { call(); }
        catch (Exception e) { engine.Logger.Exception(e, "ad network", step); }
    }

    void HoldGame()
    {
        var ui = engine.Ui;
        ui.ReleaseHolds();
        engine.Input.PlayerInputTaken = true;
        heldScale = engine.Time.Scale;
        heldAudioPaused = engine.Audio.Paused;
        engine.Time.Scale = 0f;
        heldScaleWrites = engine.Time.ScaleWrites;
        engine.Audio.Paused = true;
    }

    void ReleaseGame()
    {
        engine.Input.PlayerInputTaken = false;
        if (engine.Time.ScaleWrites == heldScaleWrites) engine.Time.Scale = heldScale;
        // still paused as the advertisement left it: nothing in the game asked otherwise
        if (engine.Audio.Paused) engine.Audio.Paused = heldAudioPaused;
    }

    static bool Choice(string value, string key, string yes, string no, Logger log)
    {
        if (string.Equals(value, yes, StringComparison.OrdinalIgnoreCase)) return true;
        if (string.Equals(value, no, StringComparison.OrdinalIgnoreCase)) return false;
        log.Warning($"configuration value {key} \"{LogText.Outside(value)}\" is neither \"{yes}\" nor \"{no}\"; the ad network takes \"{yes}\"");
        return true;
    }

    static float Delay(string value, Logger log)
    {
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0f && float.IsFinite(s)) return s;
        log.Warning($"configuration value adLoadDelay \"{LogText.Outside(value)}\" is not a number of seconds; loads answer after {DefaultLoadDelay.ToString(CultureInfo.InvariantCulture)} s");
        return DefaultLoadDelay;
    }
}
