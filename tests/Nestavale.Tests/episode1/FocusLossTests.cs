/*
 * Brings level 2 into a chosen state, takes the focus away and looks at the pause dialog, the
 * clock scale and the listener volume. A level in play must change all three to paused; in the
 * other states they must stay equal to what was captured just before.
 */
using Nestavale.Platform.Core;
using Nestavale.Platform.Services.Audio;

namespace Nestavale.Tests.Episode1;

/// <summary>Turning to another window in the middle of a level pauses it; ended, paused or stopped levels stay as they were.</summary>
public class FocusLossTests
{
    public enum Before { Playing, Won, Lost, Paused, Help }

    /// <summary>
    /// Playing has no case and only gets the two steps at the end, which let the other states take
    /// hold.
    /// </summary>
    static void Bring(LevelFixture f, Before state)
    {
        switch (state)
        {
            case Before.Won: f.Gm.LevelCompletefunction(); break;
            // Nobody plays, so the level is lost on time; this relies on its time being over
            // within 151 seconds.
            case Before.Lost: f.Game.Seconds(151f); break;
            case Before.Paused: Assert.True(f.Game.Engine.Ui.Click("Pause")); break;
            case Before.Help: Assert.True(f.Game.Engine.Ui.Click("Help")); break;
        }
        f.Game.Step(2);
    }

    [Fact]
    public void Losing_focus_while_playing_opens_the_pause_dialog_and_coming_back_leaves_it_up()
    {
        using var f = new LevelFixture(2);
        Bring(f, Before.Playing);
        f.Game.Engine.SetFocus(false);
        f.Game.Step();
        Assert.True(f.Gm.pauseDailog.ActiveSelf);
        Assert.Equal((0f, 0f), (Clock.Scale, Audio.ListenerVolume));
        Assert.True(f.Game.Engine.Audio.InBackground);
        string timer = f.Gm.timerText.Text;

        f.Game.Engine.SetFocus(true);
        f.Game.Seconds(2f);
        Assert.False(f.Game.Engine.Audio.InBackground);
        Assert.True(f.Gm.pauseDailog.ActiveSelf);
        // Two seconds after the focus is back the timer text is unchanged, so only Resume sets the
        // level going again.
        Assert.Equal(timer, f.Gm.timerText.Text);
        Assert.True(f.Game.Engine.Ui.Click("Resume"));
        f.Game.Step();
        Assert.Equal(1f, Clock.Scale);
    }

    [Theory]
    [InlineData(Before.Won)]
    [InlineData(Before.Lost)]
    [InlineData(Before.Paused)]
    [InlineData(Before.Help)]
    public void Losing_focus_leaves_a_level_that_is_not_being_played_as_it_was(Before state)
    {
        using var f = new LevelFixture(2);
        Bring(f, state);
        var before = (f.Gm.pauseDailog.ActiveSelf, Clock.Scale, Audio.ListenerVolume);
        f.Game.Engine.SetFocus(false);
        f.Game.Step();
        Assert.Equal(before, (f.Gm.pauseDailog.ActiveSelf, Clock.Scale, Audio.ListenerVolume));
        // The audio's background flag follows the focus even when the level itself is left alone.
        Assert.True(f.Game.Engine.Audio.InBackground);
    }
}
