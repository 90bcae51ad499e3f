/*
 * Checks that a won level clears its hints, guides and play buttons. The first test runs over the
 * levels of both episodes: it makes sure some pieces show, wins by calling LevelCompletefunction
 * directly, then watches 30 frames for any piece that shows. Its two branches exist because the
 * episodes have separate managers with different pieces, but both fill the same list for the
 * shared loop at the end. The second test takes the delayed win of one Episode 2 level and looks
 * in the pause before the dialog.
 */
using Nestavale.Game.Episode1;
using Nestavale.Game.Episode2;
using Nestavale.Tests.Shell;

namespace Nestavale.Tests.Hud;

/// <summary>
/// A win is a moment to look at: in every level of both episodes the hints, the guide arrow and
/// markers and the play buttons go when it is won, and stay gone behind the won dialog.
/// </summary>
public class WinHudTests
{
    /// <summary>
    /// Pairs of episode number and zero-based level index, counted from the level lists themselves,
    /// so a level added there is tested without a change here.
    /// </summary>
    public static TheoryData<int, int> EveryLevel
    {
        get
        {
            var data = new TheoryData<int, int>();
            for (int i = 0; i < Episode1Levels.All.Count; i++) data.Add(1, i);
            for (int i = 0; i < Episode2Levels.All.Count; i++) data.Add(2, i);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void At_the_win_no_hint_arrow_or_play_button_shows(int episode, int level)
    {
        using var played = new PlayedLevel(episode, level);
        var game = played.Game;
        // Each piece carries a function rather than a value, so that its visibility is read afresh
        // in each frame after the win.
        List<(string Name, Func<bool> Shows)> pieces;
        if (episode == 1)
        {
            var gm = GameManager.instance!;
            game.Seconds(1.5f);
            // put every piece up, as a level may have them at the moment it is won
            foreach (var o in new[] { gm.Baloon1, gm.Baloon2, gm.LeftRightBaloon, gm.ActionBtn, gm.runBtn }) o.SetActive(true);
            // The arrow's object is kept in a local, so the same one is forced on here and watched
            // after the win.
            var arrow = gm.player.Get<PlayerConditioner>()!.arrow;
            arrow.SetActive(true);
            var nav = gm.hudsys.Get<Nestavale.Game.Hud.HudNavigationSystem>()!;
            pieces =
            [
                ("the walk hint", () => gm.Baloon1.ActiveInHierarchy), ("the spot hint", () => gm.Baloon2.ActiveInHierarchy),
                ("the turn hint", () => gm.LeftRightBaloon.ActiveInHierarchy), ("the instruction", () => gm.MissionBrief2.ActiveInHierarchy),
                ("the action button", () => gm.ActionBtn.ActiveInHierarchy), ("the run button", () => gm.runBtn.ActiveInHierarchy),
                ("the walk and turn buttons", () => gm.PlayerControls.Any(c => c.Enabled)),
                ("the guide arrow", () => arrow.ActiveInHierarchy), ("the guide markers", () => nav.IsActiveAndEnabled),
            ];
            // At least one piece must show beforehand, or finding none afterwards would prove
            // nothing.
            Assert.Contains(pieces, p => p.Shows());
            gm.LevelCompletefunction();
            Assert.True(gm.gameWinDailog.ActiveSelf, $"level {level} was not won");
        }
        else
        {
            var m = Episode2_Manager.instance;
            // Waits up to 120 seconds for play to begin with a control enabled; winning earlier
            // would test a screen whose buttons were not up yet.
            game.Until(() => m.InPlay && m.PlayerControls.Any(c => c.Enabled), 120f, "the level in play");
            // The hint is the parent of MissionBrief, so the whole panel is switched and watched,
            // not just the text in it.
            var brief = m.MissionBrief.Transform.Parent!.Object;
            brief.SetActive(true);
            pieces =
            [
                ("the mission's hint", () => brief.ActiveInHierarchy), ("the action button", () => m.ActionBtn.ActiveInHierarchy),
                ("the run button", () => m.runBtn.ActiveInHierarchy), ("the walk and turn buttons", () => m.PlayerControls.Any(c => c.Enabled)),
                ("the guide markers", () => m.hudNavSys.IsActiveAndEnabled),
            ];
            Assert.Contains(pieces, p => p.Shows());
            m.LevelCompletefunction();
            // No frame passes between the win and this check, so the dialog must open within the
            // call itself.
            Assert.True(m.gameWinDailog.ActiveSelf, $"level {level} was not won");
        }
        // Stepping many frames catches a piece that some later update switches back on, which a
        // single look after the win would miss.
        for (int i = 0; i < 30; i++)
        {
            game.Step();
            var shown = pieces.Where(p => p.Shows()).Select(p => p.Name).ToList();
            Assert.True(shown.Count == 0, $"episode {episode} level {level}, {i + 1} frames after the win: " + string.Join(", ", shown));
        }
    }

    /// <summary>
    /// Episode 2's shop level is won 2.5 seconds after the task is done: the hint, the guide
    /// markers and the play buttons go as the task is done, before the won dialog comes.
    /// </summary>
    [Fact]
    public void As_an_episode_2_win_starts_the_hint_and_play_buttons_go_before_the_dialog()
    {
        using var played = new PlayedLevel(2, 0);
        var game = played.Game;
        var m = Episode2_Manager.instance;
        game.Until(() => m.InPlay && m.PlayerControls.Any(c => c.Enabled), 120f, "the level in play");
        var brief = m.MissionBrief.Transform.Parent!.Object;
        brief.SetActive(true);
        // Starts the win with its pause, unlike LevelCompletefunction, which opens the dialog at
        // once.
        m.LevelCompleteAfterTime();
        game.Step();
        // Shows that the next check really falls within the pause; with the dialog already up it
        // would only repeat the other test.
        Assert.False(m.gameWinDailog.ActiveSelf, "the won dialog came at once, not after the pause");
        // Plain values suffice here, as the pieces are looked at once. The walk and turn buttons
        // are held to more than in the other test: their objects must be hidden too, not just
        // disabled.
        var shown = new (string Name, bool Shows)[]
        {
            ("the mission's hint", brief.ActiveInHierarchy), ("the action button", m.ActionBtn.ActiveInHierarchy),
            ("the run button", m.runBtn.ActiveInHierarchy), ("the walk and turn buttons", m.PlayerControls.Any(c => c.Enabled || c.Object.ActiveInHierarchy)),
            ("the guide markers", m.hudNavSys.IsActiveAndEnabled),
        }.Where(p => p.Shows).Select(p => p.Name).ToList();
        Assert.True(shown.Count == 0, "as the win starts: " + string.Join(", ", shown));
        // Three seconds outlast the 2.5 second pause, so the dialog must be up by then.
        game.Seconds(3f);
        Assert.True(m.gameWinDailog.ActiveSelf, "the level was not won after the pause");
    }
}
