using Nestavale.Game.Episode1;
using Nestavale.Game.Episode2;
using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Services;
using Nestavale.Tests.Episode1;
using Nestavale.Tests.Episode2;
using Nestavale.Tests.Harness;
using System.Numerics;

namespace Nestavale.Tests.Shell;

/// <summary>
/// A level of either episode booted in its own scene ("Game Play" or "GameEpisode2"), read through
/// whichever manager runs it.
/// </summary>
sealed class PlayedLevel : IDisposable
{
    public PlayedLevel(int episode, int level)
    {
        Episode = episode;
        (string, int)[] stored = episode == 1
            ? [(Keys.CurentLevel, level), (Keys.UnlockedLevel, level)]
            : [(Keys.Ep2CurrentLvl, level), (Keys.Ep2UnlockedLevel, level)];
        Game = new GameHarness(network: new FixedNetwork(true)).WithSettings([.. stored, (Keys.Volume, 1), (Keys.CheckLanguage, 1)]);
        Game.Boot(episode == 1 ? SceneNames.GamePlay : SceneNames.GameEpisode2);
    }

    public int Episode { get; }
    public GameHarness Game { get; }
    public Behaviour Manager => Episode == 1 ? GameManager.instance! : Episode2_Manager.instance;
    SceneObject LostDialog => Episode == 1 ? GameManager.instance!.gameOverDailog : Episode2_Manager.instance.gameOverDailog;
    SceneObject WonDialog => Episode == 1 ? GameManager.instance!.gameWinDailog : Episode2_Manager.instance.gameWinDailog;

    /// <summary>Plays on until the level's clock has under <paramref name="seconds"/> left (Episode 1 counts whole seconds).</summary>
    public void PlayUntilLeft(float seconds)
    {
        if (Episode == 1)
            Game.Until(() => int.Parse(GameManager.instance!.timerText.Text, System.Globalization.CultureInfo.InvariantCulture) < seconds, 200f, "the clock to run down");
        else
        {
            var m = Episode2_Manager.instance;
            Game.Until(() => m.times[m.currentLvl] < seconds, 200f, "the clock to run down");
        }
    }

    /// <summary>
    /// Steps until the level has gone with its scene, at most <paramref name="maxSeconds"/>, watching
    /// it on the way out: whether it was lost or won behind the loading screen, and the slowest time scale.
    /// </summary>
    public (bool lost, bool won, float slowest) Leave(float maxSeconds)
    {
        var old = Manager;
        var (lostDialog, wonDialog) = (LostDialog, WonDialog);
        bool lost = false, won = false;
        float slowest = Clock.Scale;
        for (int i = 0; i < maxSeconds / GameHarness.Frame && old.IsAlive(); i++)
        {
            Game.Step();
            slowest = Math.Min(slowest, Clock.Scale);
            if (!old.IsAlive()) break;
            lost |= lostDialog.ActiveSelf;
            won |= wonDialog.ActiveSelf;
        }
        Assert.False(old.IsAlive(), $"the level was still there {maxSeconds} s after the way out was taken");
        return (lost, won, slowest);
    }

    public void Dispose() => Game.Dispose();
}

public class LeavingALevelTests
{
    [Theory]
    [InlineData(1, 2, new[] { "Pause", "PauseRestart" }, SceneNames.GamePlay)]
    [InlineData(1, 2, new[] { "Pause", "PauseMenu" }, SceneNames.MainMenu)]
    [InlineData(1, 9, new[] { "Skip", "SkipYes" }, SceneNames.GameEpisode2)] // the last level's skip waits behind the panel too
    [InlineData(2, 3, new[] { "Pause", "PauseRestart" }, SceneNames.GameEpisode2)]
    [InlineData(2, 3, new[] { "Pause", "PauseMenu" }, SceneNames.MainMenu)]
    public void Leaving_in_the_last_seconds_arrives_at_once_with_the_level_neither_lost_nor_won(int episode, int level, string[] buttons, string arrives)
    {
        using var p = new PlayedLevel(episode, level);
        p.PlayUntilLeft(2.5f);
        foreach (var b in buttons) p.Game.Press(b);
        var (lost, won, slowest) = p.Leave(4f);
        Assert.Equal(arrives, p.Game.Scene);
        Assert.False(lost, "the level was lost behind the loading screen");
        Assert.False(won);
        Assert.Equal(1f, slowest);
        Assert.Equal(1f, Clock.Scale);
    }

    [Theory]
    [InlineData(1, 0)] // the baby delivered to her cot: the win comes two seconds later
    [InlineData(2, 3)] // the shopping served at the counter: the win comes two and a half seconds later
    public void A_win_due_while_the_level_is_being_left_does_not_come(int episode, int level)
    {
        using var p = new PlayedLevel(episode, level);
        if (episode == 1) DeliverTheBaby();
        else ServeAtTheCounter();
        // the win follows a moment after the last step: the player goes to the menu first
        p.Game.Press("Pause");
        p.Game.Press("PauseMenu");
        var (lost, won, slowest) = p.Leave(4f);
        Assert.Equal(SceneNames.MainMenu, p.Game.Scene);
        Assert.False(won, "the level was won behind the loading screen");
        Assert.False(lost);
        Assert.Equal(1f, slowest);
        Assert.False(p.Game.HasSetting(Keys.Points));
        Assert.Equal(level, p.Game.Setting(episode == 1 ? Keys.UnlockedLevel : Keys.Ep2UnlockedLevel));

        void DeliverTheBaby()
        {
            var gm = GameManager.instance!;
            var first = gm.levels.Transform.GetChild(0);
            // child 1 is the baby, child 2 her cot
            foreach (var k in new[] { 1, 2 })
            {
                gm.player.Transform.Position = first.GetChild(k).Position;
                p.Game.Step(3);
                p.Game.Press("ActionBtn");
            }
            Assert.True(first.GetChild(2).GetChild(0).Object.ActiveSelf, "the baby is in her cot");
        }

        void ServeAtTheCounter()
        {
            var m = Episode2_Manager.instance;
            var counter = new SceneObject(Episode2Spots.Counter) { Tag = Tags.Trigger };
            counter.Transform.Position = m.player.Transform.Position + new Vector3(0, 0, 40);
            var box = counter.Add<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(2, 2, 2);
            m.player.Transform.Position = counter.Transform.Position;
            p.Game.Step(2);
            p.Game.Press(Episode2Hud.ActionButton);
            Assert.False(m.TimeCounter, "the shopping is at the counter");
        }
    }
}

public class LostLevelTests
{
    public enum Late { EndPoint, Delivery }

    [Theory]
    [InlineData(Late.EndPoint)] // she reaches the level's end after the lost dialog is up
    [InlineData(Late.Delivery)] // the delivery's win is due a second after time runs out
    public void A_lost_episode_1_level_stays_lost(Late how)
    {
        int level = how == Late.EndPoint ? 5 : 0;
        using var f = new LevelFixture(level);
        if (how == Late.Delivery)
        {
            f.PutMotherAt(f.Child(1));
            f.Game.Press("ActionBtn");
            f.Game.Until(() => f.Gm.timerText.Text == "1", 160f, "the last second");
            f.PutMotherAt(f.Child(2));
            f.Game.Press("ActionBtn");
            f.Game.Seconds(3f);
        }
        else
        {
            f.Game.Until(() => f.Gm.gameOverDailog.ActiveSelf, 160f, "time to run out");
            f.PutMotherAt(f.Child(1));
        }
        Assert.True(f.Gm.gameOverDailog.ActiveSelf);
        Assert.False(f.Gm.gameWinDailog.ActiveSelf);
        Assert.False(f.Game.HasSetting(Keys.Points));
        Assert.Equal(level, f.Game.Setting(Keys.UnlockedLevel));
        Assert.DoesNotContain(f.Game.Log, l => l.Text.Contains("_Completed_", StringComparison.Ordinal));
        Assert.Equal(1f, Clock.Scale); // the won dialog's stop never came
    }

    [Theory]
    [InlineData(Episode2Spots.Home, false)] // the car rolls home behind the lost dialog
    [InlineData(Episode2Spots.Home, true)] // ... or while the lost dialog's restart waits behind the loading screen
    [InlineData(Episode2Spots.HospitalLvl1, false)] // the hospital's film would end in the win
    [InlineData(Episode2Spots.Stop, false)]
    public void A_lost_episode_2_level_stays_lost_when_the_car_reaches_a_spot(string spot, bool restarting)
    {
        using var f = new Episode2Fixture(3, 3);
        var home = f.Volume(spot, Tags.Park, new Vector3(70, 0, 20));
        f.M.times[3] = 0.01f;
        f.Game.Step();
        Assert.True(f.M.gameOverDailog.ActiveSelf);
        if (restarting) f.Game.Press("LostRestart");
        // no film is asked for behind the lost dialog: the one last set stays
        f.Timeline.Cutscene = Cutscene.Fade2;
        f.Drive(home);
        // behind the lost dialog the world creeps: the car gets there in the end
        if (!restarting) f.Game.Seconds(25f);
        Assert.False(f.M.gameWinDailog.ActiveSelf);
        Assert.True(f.M.gameOverDailog.ActiveSelf);
        Assert.Equal(restarting ? 1f : Episode2_Manager.CreepScale, Clock.Scale);
        Assert.False(f.Game.HasSetting(Keys.Points));
        Assert.Equal(3, f.Game.Setting(Keys.Ep2UnlockedLevel));
        Assert.Equal(0, f.Reported("Complete Level : 3"));
        Assert.Equal(Cutscene.Fade2, f.Timeline.Cutscene);
    }
}

public class WinOnDiskTests
{
    [Theory]
    [InlineData(5, false)] // she reaches the level's end point
    [InlineData(9, true)] // the last level also opens Episode 2
    public void The_win_is_on_disk_when_the_log_says_the_level_was_completed(int level, bool opensEpisode2)
    {
        using var f = new LevelFixture(level, more: (Keys.Ep2CurrentLvl, 4));
        Dictionary<string, int>? onDisk = null;
        f.Game.Engine.Logger.Written += line =>
        {
            if (line.Text.StartsWith($"Level_{level + 1}_Completed_V", StringComparison.Ordinal)) onDisk = f.Game.SettingsOnDisk();
        };
        if (level == 5)
        {
            f.PutMotherAt(f.Child(1));
            f.Game.Seconds(GameManager.SeatedBeat + 0.1f); // the son sits down on the swing first
        }
        else f.Gm.LevelCompletefunction();
        Assert.True(f.Gm.gameWinDailog.ActiveSelf);
        Assert.NotNull(onDisk);
        Assert.Equal(400, onDisk.GetValueOrDefault(Keys.Points));
        Assert.Equal(level + 1, onDisk.GetValueOrDefault(Keys.UnlockedLevel));
        Assert.Equal(opensEpisode2 ? 1 : 0, onDisk.GetValueOrDefault(Keys.UnlockEpisodeTwo));
        Assert.Equal(opensEpisode2 ? 0 : 4, onDisk.GetValueOrDefault(Keys.Ep2CurrentLvl));
    }
}
