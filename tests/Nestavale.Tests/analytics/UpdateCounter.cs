using Nestavale.Game.Analytics;
using Nestavale.Platform.Core;

namespace Nestavale.Tests.Analytics;

/// <summary>A screen that reports itself every frame and counts its frames.</summary>
public sealed class UpdateCounter : Behaviour
{
    public int Updates;

    protected override void Update()
    {
        Updates++;
        GoogleAnalytics.Instance!.LogScreen("Frame " + Updates);
    }
}
