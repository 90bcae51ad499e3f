using Nestavale.Game.Episode2;
using Nestavale.Game.Shell;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode2;

public class Episode2AutoplayTests
{
    /// <summary>
    /// The bot plays each level from its opening film to the won dialog with the player's own
    /// controls and the cutscenes' skip button; the level's whole time counts, films included.
    /// </summary>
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
    public void The_bot_wins_every_episode_2_level_within_its_time_pressing_only_what_a_player_can(int level)
    {
        using var game = GameHarness.Episode2LevelPlayedByTheBot(level);
        var m = Episode2_Manager.instance;
        var bot = game.Component<Episode2AutoplayBot>();
        float limit = Episode2Levels.All[level].Seconds, seconds = 0;
        var doing = new List<string>();
        while (!m.gameWinDailog.ActiveSelf && seconds < limit)
        {
            game.Step();
            seconds += GameHarness.Frame;
            if (doing.Count == 0 || doing[^1] != bot.Doing) doing.Add(bot.Doing);
            Assert.False(m.gameOverDailog.ActiveSelf, $"level {level} lost while the bot was {bot.Doing}");
        }
        Assert.True(m.gameWinDailog.ActiveSelf,
            $"level {level} not won after {seconds:0} s; the bot was {bot.Doing} at {m.player.Transform.Position}, car at {m.PlayerCar.Transform.Position}; it went: {string.Join(" / ", doing.TakeLast(12))}");
        Assert.Equal(400, game.Setting(Keys.Points));
        Assert.Equal(level + 1, game.Setting(Keys.Ep2UnlockedLevel));
    }
}
