using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Ads;

namespace Nestavale.Desktop.Checks;

/// <summary>
/// Shows one test advertisement over the first scene as soon as the network serves it
/// (<c>--show-ad</c>): a look at the advertisement screens without playing to a place that asks
/// for one. The network is switched on and answers at once for this run.
/// </summary>
public sealed class AdDemo : Behaviour
{
    public AdKind Kind;
    bool shown;

    /// <summary>Puts the demo in place with the first scene.</summary>
    public static void Install(Engine engine, AdKind kind)
    {
        void OnLoaded(Scene _)
        {
            engine.Scenes.Loaded -= OnLoaded;
            var demo = new SceneObject("AdDemo").Add<AdDemo>();
            demo.Kind = kind;
            demo.Object.DontDestroyOnLoad();
        }
        engine.Scenes.Loaded += OnLoaded;
    }

    protected override void Start()
    {
        var sdk = Engine.Require().AdSdk;
        sdk.SwitchedOn = true;
        sdk.LoadDelay = 0f;
        var ad = Kind == AdKind.Rewarded ? sdk.Rewarded : sdk.Interstitial;
        ad.Loaded += _ =>
        {
            if (shown) return;
            shown = true;
            ad.Show();
        };
        ad.LoadFailed += (_, error) => Log.Warning($"--show-ad: no {ad} advertisement to show ({error})");
        if (sdk.IsInitialized) ad.Load();
        else
        {
            sdk.Initialized += (ok, _) => { if (ok) ad.Load(); };
            sdk.Initialize();
        }
    }
}
