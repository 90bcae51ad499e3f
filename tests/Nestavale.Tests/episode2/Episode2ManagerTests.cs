/*
 * These tests drive an Episode 2 level headlessly. Each builds an Episode2Fixture for a chosen
 * level, calls the manager (f.M) directly or presses buttons by name, and steps frames before
 * reading the result. Results show up as manager state, stored settings, the global Clock.Scale
 * and Audio.ListenerVolume, and reported screen names. The timer tests write straight into times,
 * which is indexed by level, so the index has to match the level the fixture was given.
 */
using Nestavale.Game.Episode2;
using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Audio;

namespace Nestavale.Tests.Episode2;

/// <summary>
/// With the ad network off, an advertisement request ends as one "All_Ads_Failed" report, so
/// counting those reports counts the requests.
/// </summary>
public class Episode2TimerTests
{
    /// <summary>
    /// Minutes are whole and seconds are rounded separately, with no carry: 59.6 gives 0 minutes
    /// and 60 seconds, hence "0:60" and not "1:0". There is no hour part either, so 3700 is 61
    /// minutes and 40 seconds.
    /// </summary>
    [Theory]
    [InlineData(65f, "1:5")]
    [InlineData(600f, "10:0")]
    [InlineData(9.4f, "0:9")]
    [InlineData(59.4f, "0:59")]
    [InlineData(59.6f, "0:60")]
    [InlineData(3599.6f, "59:60")]
    [InlineData(3700f, "61:40")]
    public void The_timer_reads_minutes_and_seconds_without_leading_zeros(float left, string shown)
    {
        using var f = new Episode2Fixture(3);
        f.M.Timer_Start(false);
        // Set after Timer_Start(false) and before the step, because the text is only read back
        // once a frame has run.
        f.M.times[3] = left;
        f.Game.Step();
        Assert.Equal(shown, f.M.timerText.Text);
    }

    [Fact]
    public void Under_ten_seconds_the_timer_turns_red_and_offers_extra_time_once()
    {
        using var f = new Episode2Fixture(3);
        // 9.4 is just under the ten-second limit, so a single frame is enough to trigger the
        // warning.
        f.M.times[3] = 9.4f;
        f.Game.Step();
        Assert.Equal(new Rgba(1, 0, 0, 1), f.M.timerText.Color);
        Assert.True(f.M.moretime.ActiveInHierarchy);
        // The indicator has no field on the manager; it is reached as child 2 of the button's
        // parent, so reordering those children breaks this lookup.
        var indicator = f.M.moretime.Transform.Parent!.GetChild(2).Object;
        Assert.False(indicator.ActiveSelf);

        f.M.times[3] = 5f;
        f.Game.Press(Episode2Hud.MoreTimeButton);
        // The grant adds 60 seconds to the 5 left. The range leaves room for the frame that Press
        // runs, which takes about 0.017 off 65.
        Assert.InRange(f.M.times[3], 64.9f, 65f);
        Assert.True(indicator.ActiveSelf);
        Assert.Equal(new Rgba(1, 0, 0, 1), f.M.timerText.Color); // it never turns back
        Assert.Equal(0, f.Reported("All_Ads_Failed")); // the advertisement comes three seconds after the grant
        // Back under ten seconds after the grant: the button has to stay hidden, which shows the
        // offer is made only once per level.
        f.M.times[3] = 3f;
        f.Game.Step(2);
        Assert.False(f.M.moretime.ActiveSelf);
        f.M.times[3] = 30f; // far from zero: the lost dialog's interstitial would report the same fall-back
        f.Game.Seconds(3f);
        Assert.Equal(1, f.Reported("All_Ads_Failed"));
        Assert.False(f.Game.Logged("No Rewarde"));
    }

    [Fact]
    public void Running_out_shows_0_0_opens_the_lost_dialog_once_and_leaves_the_world_creeping()
    {
        using var f = new Episode2Fixture(4);
        // Less than one frame of 1/60 s (about 0.0167), so the next step takes the timer past
        // zero.
        f.M.times[4] = 0.01f;
        f.Game.Step();
        Assert.Equal("0:0", f.M.timerText.Text);
        Assert.True(f.M.gameOverDailog.ActiveSelf);
        Assert.Equal(0.001f, Clock.Scale);
        Assert.Equal(0f, Audio.ListenerVolume);
        Assert.False(f.M.moretime.ActiveSelf);
        Assert.Equal("GameOver at Ep2 Level : 4", f.ScreenStartingWith("GameOver"));
        // Thirty more frames at zero would expose a dialog that opens again each frame, a time
        // that drops below zero or a repeated advertisement request.
        f.Game.Step(30);
        Assert.Equal("0:0", f.M.timerText.Text);
        Assert.Equal(0f, f.M.times[4]);
        Assert.False(f.M.moretime.ActiveSelf); // a lost level offers no more time
        Assert.Equal(1, f.Reported("All_Ads_Failed")); // one interstitial request, from the façade's last fall-back
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_won_and_lost_dialogs_take_the_play_and_skip_buttons_away(bool win)
    {
        using var f = new Episode2Fixture(4);
        // Everything is switched on first; otherwise the checks below could pass on controls that
        // were never shown.
        f.M.ActionBtn.SetActive(true);
        f.M.CarControls.SetActive(true);
        f.M.Player_Cntrls(true);
        if (win) f.M.LevelCompletefunction(); else f.M.GameOver();
        f.Game.Step();
        Assert.True((win ? f.M.gameWinDailog : f.M.gameOverDailog).ActiveInHierarchy);
        Assert.False(f.M.ActionBtn.ActiveInHierarchy);
        Assert.False(f.M.runBtn.ActiveInHierarchy);
        Assert.False(f.M.skipBtn.ActiveInHierarchy);
        Assert.False(f.M.CarControls.ActiveInHierarchy);
        Assert.All(f.M.PlayerControls, stick => Assert.False(stick.Enabled));
    }

    [Fact]
    public void The_won_dialog_holds_the_timer()
    {
        using var f = new Episode2Fixture(2);
        f.M.LevelCompletefunction();
        // Read after the win, so any later change comes from a timer still running.
        float at = f.M.times[2];
        f.Game.Seconds(2f);
        Assert.Equal(at, f.M.times[2]);
        // The game clock still runs at full speed, so it is the timer itself that stands still and
        // not a slowed clock, as it would be on a lost level.
        Assert.Equal(1f, Clock.Scale);
    }
}

/// <summary>
/// Covers moving between levels, the stored progress and points, pausing, and what each level shows
/// at its start. The fixture's first two arguments are the level to play and the highest unlocked
/// level.
/// </summary>
public class Episode2FlowTests
{
    const int LastLevel = Episode2_Manager.LastLevel;

    /// <summary>
    /// Level 8 has one possible successor, 9. After level 9 the pick is random, so only its range
    /// of 0 to 7 can be checked here.
    /// </summary>
    [Theory]
    [InlineData(8, 9, 9)]
    [InlineData(9, 0, 7)]
    public void Next_stores_the_following_level_and_after_the_last_a_random_earlier_one(int level, int min, int max)
    {
        using var f = new Episode2Fixture(level, level);
        f.M.LevelCompletefunction();
        f.Game.Press("WinNext");
        Assert.InRange(f.Game.Setting(Keys.Ep2CurrentLvl), min, max);
        Assert.True(f.M.loading.ActiveSelf);
    }

    [Fact]
    public void After_the_last_level_Next_and_SkipYes_go_round_to_the_level_the_run_s_chance_picks()
    {
        // seeds whose first picks differ, none of them the first level: a pick that ignores the run's chance fails
        foreach (int seed in new[] { 1, 2, 5 })
        {
            using (var f = new Episode2Fixture(LastLevel, LastLevel, true, seed))
            {
                f.M.LevelCompletefunction();
                f.Game.Press("WinNext");
                // A second generator with the same seed repeats the pick only while this is the
                // first number the run draws; an earlier draw anywhere in the level would break
                // the match.
                Assert.Equal(new Random(seed).Next(0, 8), f.Game.Setting(Keys.Ep2CurrentLvl));
            }
            // A fresh fixture restarts the seeded sequence, so this pick is again the first one.
            using (var f = new Episode2Fixture(LastLevel, LastLevel, true, seed))
            {
                // the last level shows no skip button; the answer is reached as its dialog would
                f.M.SkipYes();
                // The lower bound is 1 here and 0 for Next: skipping the last level never leads
                // back to level 0.
                Assert.Equal(new Random(seed).Next(1, 8), f.Game.Setting(Keys.Ep2CurrentLvl));
            }
        }
    }

    [Theory]
    [InlineData(3, 7, 4, 8)] // an older level skipped still raises the unlocked level
    [InlineData(0, 0, 1, 1)]
    public void SkipYes_moves_on_and_raises_the_unlocked_level(int level, int unlocked, int next, int unlockedAfter)
    {
        using var f = new Episode2Fixture(level, unlocked);
        // The first press opens the question and the second answers it; SkipYes can only be
        // clicked while its dialog is shown.
        f.Game.Press(Episode2Hud.SkipButton);
        f.Game.Press("SkipYes");
        Assert.Equal(next, f.Game.Setting(Keys.Ep2CurrentLvl));
        Assert.Equal(unlockedAfter, f.Game.Setting(Keys.Ep2UnlockedLevel));
        // The reported screen carries the level moved to, not the one skipped: skipping 3 reports
        // 4.
        Assert.Equal("Skipped level at Ep2 : " + next, f.ScreenStartingWith("Skipped"));
    }

    [Fact]
    public void Without_the_network_SkipYes_does_nothing_and_the_question_stays()
    {
        using var f = new Episode2Fixture(3, 3, reachable: false);
        f.Game.Press(Episode2Hud.SkipButton);
        f.Game.Press("SkipYes");
        Assert.Equal(3, f.Game.Setting(Keys.Ep2CurrentLvl));
        Assert.Equal(3, f.Game.Setting(Keys.Ep2UnlockedLevel));
        Assert.True(f.M.skipDailog.ActiveSelf);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(8, true)]
    public void The_last_level_cannot_be_skipped(int level, bool offered)
    {
        using var f = new Episode2Fixture(level);
        Assert.Equal(offered, f.M.skipBtn.ActiveSelf);
    }

    /// <summary>
    /// With no stored points the total starts at 200 and the win adds 200, giving 400. Near the top
    /// the sum is capped: int.MaxValue - 50 plus 200 would otherwise wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 400)]
    [InlineData(true, 1000, 1200)]
    [InlineData(true, int.MaxValue - 50, int.MaxValue)] // a total at the top stays there
    public void Winning_adds_200_points_starting_from_200_when_there_are_none(bool hasPoints, int before, int after)
    {
        using var f = hasPoints ? new Episode2Fixture(5, 5, true, (Keys.Points, before)) : new Episode2Fixture(5, 5);
        f.M.LevelCompletefunction();
        Assert.Equal(after, f.Game.Setting(Keys.Points));
        Assert.True(f.M.gameWinDailog.ActiveSelf);
        Assert.Equal("Complete Level : 5", f.ScreenStartingWith("Complete"));
    }

    /// <summary>
    /// The unlocked level rises only when the level won equals it: 5 with 5 unlocked gives 6, while
    /// 2 with 5 unlocked leaves 5.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 5)] // a replay unlocks nothing
    [InlineData(5, 5, 6)]
    public void Winning_opens_the_next_level_only_from_the_newest(int level, int unlocked, int after)
    {
        using var f = new Episode2Fixture(level, unlocked);
        f.M.LevelCompletefunction();
        Assert.Equal(after, f.Game.Setting(Keys.Ep2UnlockedLevel));
    }

    [Fact]
    public void A_level_is_won_once_per_start()
    {
        using var f = new Episode2Fixture(5, 5);
        f.M.LevelCompletefunction();
        f.M.LevelCompletefunction();
        // The points are what expose a second win, which would make 600. The unlocked level would
        // stay at 6 anyway, since level 5 is then no longer the newest.
        Assert.Equal(400, f.Game.Setting(Keys.Points));
        Assert.Equal(6, f.Game.Setting(Keys.Ep2UnlockedLevel));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Pausing_logs_the_level_and_asks_for_an_interstitial_unless_ads_were_bought(int adsBought, bool asks)
    {
        using var f = new Episode2Fixture(4, 4, true, (Keys.AdsPurchased, adsBought));
        // Taken as a baseline because opening the level may already have reported a failed
        // request.
        int before = f.Reported("All_Ads_Failed");
        f.Game.Press("Pause");
        Assert.True(f.M.pauseDailog.ActiveSelf);
        Assert.Equal(0.001f, Clock.Scale);
        Assert.Equal(0f, Audio.ListenerVolume);
        Assert.Equal(asks ? before + 1 : before, f.Reported("All_Ads_Failed"));
        Assert.Equal("Game Ep2 Paused at level  : 4", f.ScreenStartingWith("Game Ep2 Paused"));
        f.Game.Press("Resume");
        Assert.Equal(1f, Clock.Scale);
        Assert.Equal("Game Ep2 Resumed at level  : 4", f.ScreenStartingWith("Game Ep2 Resumed"));
    }

    /// <summary>
    /// Out-of-range values are clamped to the nearer end: 12 plays 9 and -3 plays 0.
    /// </summary>
    [Theory]
    [InlineData(12, 9)]
    [InlineData(-3, 0)]
    public void A_stored_level_outside_0_to_9_is_played_as_the_nearest_with_one_warning(int stored, int played)
    {
        using var f = new Episode2Fixture(stored);
        Assert.Equal(played, f.M.currentLvl);
        Assert.True(f.M.levels.Transform.GetChild(played).Object.ActiveSelf);
        Assert.Equal(1, f.Game.Log.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("Ep2_currentLvl")));
    }

    [Theory]
    [InlineData(0, Cutscene.Starting_Mom)]
    [InlineData(1, Cutscene.MomLabour_Deleivery)]
    [InlineData(2, Cutscene.BabiesCry_Lvl3Start)]
    [InlineData(4, Cutscene.BabyCry_Lvl5Start)]
    [InlineData(5, Cutscene.BabiesBath_Lvl6Start)]
    [InlineData(8, Cutscene.Babies_Sick_Lvl9Start)]
    [InlineData(9, Cutscene.BabiesCry_Lvl3Start)]
    public void Each_level_opens_with_its_cutscene(int level, Cutscene opening)
    {
        using var f = new Episode2Fixture(level);
        Assert.Equal(opening, f.Timeline.Cutscene);
        Assert.Equal("GamePlay Ep2 Level : " + level, f.ScreenStartingWith("GamePlay Ep2"));
    }

    [Fact]
    public void Level_2_shows_three_months_later_with_the_mother_slim_and_both_babies_crying()
    {
        using var f = new Episode2Fixture(2);
        Assert.True(f.M.After3Months_Img.ActiveSelf);
        // Shape 0 at full weight is the slim body, not the pregnant one.
        Assert.Equal(100f, f.M.player.Transform.GetChild(0).Object.Require<BodyMesh>().GetBlendShapeWeight(0));
        Assert.Equal(f.M.momTexture2, f.M.momMat.Color);
        Assert.True(f.M.bedBaby1.Require<Animator>().GetBool(AnimParams.Cry));
        Assert.True(f.M.bedBaby2.Require<Animator>().GetBool(AnimParams.Cry));
        // Long enough to outlast the picture, which has to take itself away without a press.
        f.Game.Seconds(3.5f);
        Assert.False(f.M.After3Months_Img.ActiveSelf);
    }

    [Fact]
    public void The_brief_folds_away_and_back_and_the_controls_hand_over_with_the_clock()
    {
        using var f = new Episode2Fixture(6);
        // The animator sits on the brief's parent, which folds the whole panel; its flag is true
        // while the brief is open, as it is at the start.
        var panel = f.M.MissionBrief.Transform.Parent!.Object.Require<Animator>();
        f.Game.Press(Episode2Hud.BriefToggle);
        Assert.False(panel.GetBool(AnimParams.MissionAnim));
        f.Game.Press(Episode2Hud.BriefToggle);
        Assert.True(panel.GetBool(AnimParams.MissionAnim));

        f.M.Player_Cntrls(false);
        // Read after the controls are taken away: the timer must hold at this value and fall again
        // only once they are handed back.
        float at = f.M.times[6];
        f.Game.Seconds(1f);
        Assert.Equal(at, f.M.times[6]);
        Assert.False(f.M.PlayerControls[0].Enabled);
        Assert.False(f.M.runBtn.ActiveSelf);
        f.M.Player_Cntrls(true);
        f.Game.Seconds(1f);
        Assert.True(f.M.times[6] < at);
    }

    [Fact]
    public void The_mothers_body_goes_away_for_a_cutscene_all_but_child_6()
    {
        using var f = new Episode2Fixture(6);
        f.M.MomStuffOnOff(false);
        var t = f.M.player.Transform;
        // Child 6 is left out because it is not one of the body meshes being switched.
        foreach (int i in new[] { 0, 1, 2, 3, 4, 5, 7 }) Assert.False(t.GetChild(i).Object.Require<BodyMesh>().Enabled);
        f.M.MomStuffOnOff(true);
        Assert.True(t.GetChild(7).Object.Require<BodyMesh>().Enabled);
    }

    [Theory]
    [InlineData(0, true, Cutscene.BabisBath_2)]
    [InlineData(1, true, Cutscene.BabiesBath3_Finished)]
    [InlineData(2, false, Cutscene.Fade2)]
    public void Bath_cutscenes_by_number(int i, bool plays, Cutscene expected)
    {
        using var f = new Episode2Fixture(6);
        // A cutscene none of the numbers should start, set as a marker: if it is still there
        // afterwards, nothing was played, as expected for 2.
        f.Timeline.Cutscene = Cutscene.Fade2;
        f.M.Play_BabyBathTimelines(i);
        Assert.Equal(plays ? expected : Cutscene.Fade2, f.Timeline.Cutscene);
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void The_pram_babies_look_sick_only_on_level_8(int level, bool sick)
    {
        using var f = new Episode2Fixture(level);
        f.M.PramBabies_Sad();
        // The pram's children 0 and 1 are the two babies, each with its own animator, so both have
        // to be checked.
        Assert.Equal(sick, f.Mother.pram.Transform.GetChild(0).Object.Require<Animator>().GetBool(AnimParams.Sick));
        Assert.Equal(sick, f.Mother.pram.Transform.GetChild(1).Object.Require<Animator>().GetBool(AnimParams.Sick));
    }
}
