using Nestavale.Game.Story;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Hud;

/// <summary>A caption that takes itself away a few seconds after it is shown.</summary>
public sealed class HideWhenShown : Behaviour
{
    protected override void OnEnable() => Get<LoadGifAnim>()?.Delayed_False();
}
