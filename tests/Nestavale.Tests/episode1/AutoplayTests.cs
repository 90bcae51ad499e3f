/*
 * Lets the bot play whole levels of episode 1 and checks the win, the place of the followers and
 * the settings stored afterwards. Both theories go through Wins; the second also reports the
 * keyboard as idle before each step, so that the bot's input has to hold up against it.
 */
using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Game.Shell;
using Nestavale.Platform.Input;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode1;

public class AutoplayTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void The_bot_wins_every_level_within_its_time_pressing_only_what_a_player_can(int level) => Wins(level, idleKeyboard: false);

    // the window's feeder reports every key of the player's idle keyboard as up, every frame
    [Theory]
    [InlineData(1)] // walks and holds the cooking control
    [InlineData(6)] // walks, drives and parks
    public void The_bot_plays_in_the_window_while_the_players_keyboard_is_idle(int level) => Wins(level, idleKeyboard: true);

    static void Wins(int level, bool idleKeyboard)
    {
        using var game = GameHarness.Episode1LevelPlayedByTheBot(level);
        var gm = GameManager.instance!;
        var bot = game.Component<AutoplayBot>();
        float seconds = 0;
        // Ends on the win dialog or when the level's time is used up, so the assertion after the
        // loop tells the two apart. A lost level fails at once inside it, while the bot's current
        // doing can still be named.
        while (!gm.gameWinDailog.ActiveSelf && seconds < GameManager.LevelTime)
        {
            // The releases come before the step, so they are in place when the frame is worked
            // out. None and the Count marker are left out.
            if (idleKeyboard)
                for (var key = Key.None + 1; key < Key.Count; key++) game.Engine.Input.SetKey(key, false);
            game.Step();
            seconds += GameHarness.Frame;
            Assert.False(gm.gameOverDailog.ActiveSelf, $"level {level} lost while the bot was {bot.Doing}");
        }
        Assert.True(gm.gameWinDailog.ActiveSelf, $"level {level} not won after {seconds:0} s; the bot was {bot.Doing} at {gm.player.Transform.Position}");
        // a child who comes along arrives with her, not far behind
        foreach (var follower in game.Engine.Scenes.FindAll<FollowAi>())
        {
            // The limit is on ground distance only; the message prints the full length, height
            // included.
            var gap = follower.Transform.Position - gm.player.Transform.Position;
            Assert.True(new Vector2(gap.X, gap.Z).Length() <= 2.5f, $"level {level}: {follower.Object.Name} is {gap.Length():F1} away at the win");
        }
        Assert.Equal(400, game.Setting(Keys.Points));
        // One past the index just won: winning level 0 must store 1.
        Assert.Equal(level + 1, game.Setting(Keys.UnlockedLevel));
        if (level == 9)
        {
            Assert.Equal(1, game.Setting(Keys.UnlockEpisodeTwo));
            Assert.Equal(0, game.Setting(Keys.Ep2CurrentLvl));
        }
    }
}
