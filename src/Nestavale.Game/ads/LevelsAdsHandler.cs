using Nestavale.Platform;

namespace Nestavale.Game.Ads;

/// <summary>An in-house advertisement tile in a level list: it joins the list only once it shows a game.</summary>
public sealed class LevelsAdsHandler : Behaviour
{
}
