/*
 * Each test brings a level into some state, takes the window focus away and gives it back through
 * the engine, then compares the pause dialog, clock scale and listener volume. A pause shows as
 * the dialog open, scale 0.001 and volume 0.
 */
using Nestavale.Game.Episode2;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services.Audio;
using Nestavale.Platform.Timeline;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode2;

/// <summary>Turning to another window in the middle of an Episode 2 level pauses it; ended or paused levels stay as they were.</summary>
public class FocusLossTests
{
    /// <summary>
    /// The state a level is in when focus goes; only Playing should react.
    /// </summary>
    public enum Before { Playing, Won, Lost, Paused, SkipAsked }

    [Theory]
    [InlineData(Before.Playing, true)]
    [InlineData(Before.Won, false)]
    [InlineData(Before.Lost, false)]
    [InlineData(Before.Paused, false)]
    [InlineData(Before.SkipAsked, false)]
    public void Losing_focus_pauses_only_a_level_being_played(Before state, bool pauses)
    {
        using var f = new Episode2Fixture(4, 4);
        switch (state)
        {
            case Before.Won: f.M.LevelCompletefunction(); break;
            case Before.Lost: f.M.GameOver(); break;
            case Before.Paused: f.Game.Press("Pause"); break;
            case Before.SkipAsked: f.Game.Press(Game.SceneBuilders.Episode2.Episode2Hud.SkipButton); break;
        }
        // Lets the dialog just opened settle before the snapshot is taken.
        f.Game.Step(2);
        var before = (f.M.pauseDailog.ActiveSelf, Clock.Scale, Audio.ListenerVolume);

        f.Game.Engine.SetFocus(false);
        // One frame without focus, so the loss is handled before focus returns.
        f.Game.Step();
        f.Game.Engine.SetFocus(true);
        f.Game.Step(30);

        // coming back resumes nothing: the player presses Resume
        var after = (f.M.pauseDailog.ActiveSelf, Clock.Scale, Audio.ListenerVolume);
        Assert.Equal(pauses ? (true, 0.001f, 0f) : before, after);
    }

    [Fact]
    public void Losing_focus_in_the_opening_cutscene_holds_it_behind_the_pause_dialog()
    {
        using var game = new GameHarness().WithSettings((Keys.Ep2CurrentLvl, 0)).Boot(SceneNames.GameEpisode2);
        game.Step(30);
        var m = Episode2_Manager.instance;
        var player = m.timeline_Cntrler.Object.GetInChildren<CutscenePlayer>() ?? game.Component<CutscenePlayer>();
        Assert.True(player.IsPlaying);
        game.Engine.SetFocus(false);
        game.Step();
        // Read after the frame that pauses, so that frame's own progress is not counted.
        double at = player.Time;
        game.Seconds(3f);
        Assert.True(m.pauseDailog.ActiveSelf);
        // At scale 0.001, three seconds move the film by about 0.003, hence a small tolerance and
        // not equality.
        Assert.True(player.Time - at < 0.01f, $"the cutscene went on from {at} to {player.Time} behind the pause dialog");
    }
}
