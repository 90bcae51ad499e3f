using Nestavale.Platform.Core;

namespace Nestavale.Game.Ads;

/// <summary>Marks the ads test panel's menu entry; it does nothing in the game itself.</summary>
public sealed class DOAdsMenuItem : Behaviour
{
}
