using Nestavale.Platform.Core;

namespace Nestavale.Game.Shell;

/// <summary>The Episode 1 level grid: a chosen level starts three seconds after the panel shows.</summary>
public sealed class LevelSelection : LevelGridScreen
{
    public static LevelSelection? instance;

    protected override LevelGridEpisode Episode => LevelGridEpisode.One;
    protected override void TakeInstanceSlot() => instance = this;

    protected override void Play() => Invoke(nameof(LOAD), 3f);

    public override void BackButton()
    {
        loading.SetActive(true);
        Scenes.Load(SceneNames.Customization);
    }
}
