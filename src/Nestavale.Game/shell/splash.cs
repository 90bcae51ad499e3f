using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Game.Shell;

/// <summary>The first screen: keeps the display awake for the whole run and opens the main menu after ten seconds.</summary>
#pragma warning disable CS8981 // the splash component keeps the name the game's scenes know it by
public sealed class splash : Behaviour
{
    protected override void Start()
    {
        Screen.SleepTimeout = Screen.NeverSleep;
        Invoke(nameof(wait), 10f);
    }

    public void wait() => Scenes.Load(SceneNames.MainMenu);
}
