using Nestavale.Game.Shell;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Ads;

#pragma warning disable CS8981 // the hook keeps the name the dialogs know it by
/// <summary>On the won and lost dialogs: the won dialog stops time while it is open, so trigger-driven wins end there.</summary>
public sealed class addsonthis : Behaviour
{
    protected override void OnEnable()
    {
        if (Object.Name == "GameWin") Clock.Scale = 0f;
    }

    protected override void OnDisable() => Clock.Scale = 1f;

    public void Ads() => ScreenGuards.Interstitial("No ADS");
}
