using Nestavale.Game.Episode2;
using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Story;

/// <summary>
/// The real "GameEpisode2" scene, its level manager and Episode 2's cutscenes built in, so a
/// test can play any film and see what the level gets back when it ends.
/// </summary>
public sealed class Episode2StoryScene : IDisposable
{
    public Episode2StoryScene(int level)
    {
        Game = new GameHarness();
        Game.WithSettings((Keys.Ep2CurrentLvl, level), (Keys.Ep2UnlockedLevel, level));
        Game.Boot(SceneNames.GameEpisode2);
        if (Episode2_Manager.instance is null)
            throw new InvalidOperationException("the story scene did not build: " + string.Join("\n", Game.Log.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text)));
    }

    public GameHarness Game { get; }
    public Episode2_Manager M => Episode2_Manager.instance;
    public Episode2Stage Stage => Scenes.Active.Get<Episode2Stage>()!;
    public CutsceneRigParts Rig => Scenes.Active.Get<Episode2Stage>()!.Timeline!;

    public void Play(Cutscene c)
    {
        M.timeline_Cntrler.Cutscene = c;
        M.timeline_Cntrler.Play();
    }

    public void Dispose() => Game.Dispose();
}
