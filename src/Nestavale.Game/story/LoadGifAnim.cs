using Nestavale.Platform.Core;

namespace Nestavale.Game.Story;

/// <summary>Hides its object three seconds after it is asked to, then tells <see cref="OnDisableEvent"/>.</summary>
public sealed class LoadGifAnim : Behaviour
{
    public SceneEvent OnDisableEvent = new();

    public void Delayed_False() => Invoke(nameof(Active_False), 3f);

    public void Active_False()
    {
        Object.SetActive(false);
        OnDisableEvent?.Invoke();
    }
}
