/*
 * Drives the test-ad network through an AdRig, which steps frames, and compares the events an
 * AdEventLog gathers with the expected list in order. A typical run initialises the network, makes
 * an advertisement ready, attaches the log, shows the advertisement and closes it after its
 * countdown. Answers arrive on a later frame, so tests check that the log is empty right after a
 * call and step before they look for the answer. The last two tests watch what the game behind the
 * advertisement gets of time, input and sound.
 */
using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Services.Ads;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Platform.Ads;

/// <summary>The desktop test-ad network: its answers, its shown advertisements and the game held behind them.</summary>
public class AdNetworkTests
{
    const float Delay = 1f;

    /// <summary>
    /// Initialize is called twice before the first step, and the single expected event shows that
    /// the second call adds no answer.
    /// </summary>
    [Theory]
    [InlineData(true, "Initialized")]
    [InlineData(false, "Initialized failed: the ad network is switched off")]
    public void Initialisation_answers_once_on_a_later_frame(bool networkOn, string answer)
    {
        using var rig = new AdRig(() => { }, networkOn: networkOn);
        var events = new AdEventLog(rig.Engine);

        rig.Sdk.Initialize();
        rig.Sdk.Initialize();
        Assert.Empty(events.Events);
        rig.Step(5);

        Assert.Equal([answer], events.What);
        Assert.Equal(networkOn, rig.Sdk.IsInitialized);
    }

    /// <summary>
    /// With the network off or no connection the failure does not wait for the load delay, so
    /// answersAfter is 0 and the middle block is skipped. A missing fill does wait, like a
    /// successful load.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, Delay, "interstitial Loaded")]
    [InlineData(true, true, false, Delay, "interstitial LoadFailed: no fill")]
    [InlineData(true, false, true, 0f, "interstitial LoadFailed: no internet connection")]
    [InlineData(false, true, true, 0f, "interstitial LoadFailed: the ad network is switched off")]
    public void A_load_answers_once_after_its_delay_and_only_a_filled_one_is_ready(bool networkOn, bool online, bool fill, float answersAfter, string answer)
    {
        using var rig = new AdRig(() => { }, networkOn: networkOn, fill: fill, delay: Delay, online: online);
        rig.Initialize();
        var events = new AdEventLog(rig.Engine);

        rig.Sdk.Interstitial.Load();
        Assert.Empty(events.Events);
        if (answersAfter > 0f)
        {
            // Stops at 0.9 s of the 1 s delay, just before the answer is due.
            rig.Seconds(answersAfter - 0.1f);
            // asked again while the first answer is on its way: that answer stands alone
            rig.Sdk.Interstitial.Load();
            Assert.Empty(events.Events);
            Assert.False(rig.Sdk.Interstitial.IsReady());
        }
        // This takes the clock to about 1.1 s, past the first answer. The further second reaches
        // 2.1 s, past the 1.9 s at which the repeated request would have answered if it counted on
        // its own.
        rig.Seconds(0.2f);
        rig.Seconds(Delay);

        Assert.Equal([answer], events.What);
        Assert.Equal(answer.EndsWith("Loaded"), rig.Sdk.Interstitial.IsReady());
        Assert.False(rig.Sdk.Rewarded.IsReady());
    }

    /// <summary>
    /// Key.None stands for closing with a click on the button; the other cases close with that key.
    /// </summary>
    [Theory]
    [InlineData(AdKind.Interstitial, Key.None)]
    [InlineData(AdKind.Interstitial, Key.Escape)]
    [InlineData(AdKind.Rewarded, Key.Enter)]
    [InlineData(AdKind.Rewarded, Key.None)]
    public void A_shown_ad_covers_the_game_until_its_countdown_is_over_and_a_rewarded_one_pays_only_then(AdKind kind, Key closeKey)
    {
        using var rig = new AdRig(() => { });
        rig.Initialize();
        var ad = kind == AdKind.Rewarded ? rig.Sdk.Rewarded : rig.Sdk.Interstitial;
        rig.MakeReady(ad);
        // The log is attached after the loading, so the Loaded event is not in the lists expected
        // below.
        var events = new AdEventLog(rig.Engine);
        float countdown = kind == AdKind.Rewarded ? AdSdk.RewardedCountdown : AdSdk.InterstitialCountdown;

        ad.Show();
        Assert.False(ad.IsReady());
        Assert.True(rig.AdOnScreen);
        Assert.True(rig.AdShows(kind == AdKind.Rewarded ? "RewardedKind" : "InterstitialKind"));
        Assert.Empty(events.Events);

        // A tenth of a second before the countdown ends neither the click nor Escape may close the
        // advertisement, and no reward is due.
        rig.Seconds(countdown - 0.1f);
        Assert.Equal([$"{ad} Opened"], events.What);
        Assert.False(rig.ClickClose());
        rig.Key(Key.Escape);
        Assert.True(rig.AdOnScreen);
        Assert.False(rig.AdShows("RewardEarned"));

        // Crosses the end of the countdown. The reward is earned here, before the advertisement is
        // closed.
        rig.Seconds(0.2f);
        var earned = kind == AdKind.Rewarded ? new[] { $"{ad} RewardEarned" } : [];
        Assert.Equal([$"{ad} Opened", .. earned], events.What);
        Assert.Equal(kind == AdKind.Rewarded, rig.AdShows("RewardEarned"));
        if (closeKey == Key.None) Assert.True(rig.ClickClose());
        else rig.Key(closeKey);
        // The screen is gone at once, but the Closed event is expected after one more step.
        Assert.False(rig.AdOnScreen);
        Assert.Null(rig.Sdk.Showing);
        rig.Step();

        Assert.Equal([$"{ad} Opened", .. earned, $"{ad} Closed"], events.What);
    }

    [Theory]
    [InlineData("nothing loaded", "no advertisement is ready")]
    [InlineData("no presenter", "nothing can draw the advertisement")]
    [InlineData("another on the screen", "another advertisement is showing")]
    public void A_show_that_cannot_happen_fails_on_a_later_frame_and_keeps_what_was_loaded(string situation, string error)
    {
        using var rig = new AdRig(() => { }, presenter: situation != "no presenter");
        rig.Initialize();
        var ad = rig.Sdk.Interstitial;
        if (situation != "nothing loaded") rig.MakeReady(ad);
        if (situation == "another on the screen")
        {
            // The rewarded advertisement takes the screen first, so the interstitial is refused
            // although it is loaded.
            rig.MakeReady(rig.Sdk.Rewarded);
            rig.Sdk.Rewarded.Show();
            rig.Step();
        }
        var events = new AdEventLog(rig.Engine);

        ad.Show();
        Assert.Empty(events.Events);
        rig.Step();

        Assert.Equal([$"interstitial OpenFailed: {error}"], events.What);
        // A refused show does not use up the loaded advertisement, so it can still be shown later.
        Assert.Equal(situation != "nothing loaded", ad.IsReady());
        Assert.Equal(situation == "another on the screen", rig.AdOnScreen);
    }

    [Fact]
    public void Behind_a_shown_ad_the_game_stands_still_and_hears_no_player_and_afterwards_runs_on_as_before()
    {
        int backs = 0;
        bool walkLetGo = false;
        InputProbe probe = null!;
        using var rig = new AdRig(() =>
        {
            var canvas = UiKit.Canvas("GameCanvas");
            // Bound to Escape, so a key press or click that leaks through the advertisement would
            // count in backs.
            UiKit.Button(canvas.Transform, new ButtonPiece("Back")
            {
                At = UiKit.TopLeft, Offset = new(100, 60), Size = new(160, 70),
                Style = ButtonStyle.Plain, OnClick = () => backs++, Key = Key.Escape,
            });
            var walk = UiKit.Button(canvas.Transform, new ButtonPiece("Walk")
            {
                At = UiKit.BottomLeft, Offset = new(100, -100), Size = new(120, 120), Term = "", Style = ButtonStyle.Primary,
            });
            walk.OnUp.AddPersistent(() => walkLetGo = true);
            probe = new SceneObject("Probe").Add<InputProbe>();
        });
        rig.Initialize();
        rig.MakeReady(rig.Sdk.Interstitial);
        var input = rig.Engine.Input;
        // A scale other than 1 tells putting the game's own value back apart from resetting to
        // normal speed.
        Clock.Scale = 0.5f;
        Assert.True(rig.Engine.Ui.Hold("Walk"));
        input.SetKey(Key.W, true);
        // A key held by a script is not the player's, so the probe must go on seeing it while W is
        // hidden.
        input.SetKey(Key.Up, true, KeySource.Script);
        rig.Step();
        Assert.True(probe.Walk);

        rig.Sdk.Interstitial.Show();
        // The held button is let go within Show itself, before a frame passes, so the game does
        // not go on walking behind the advertisement.
        Assert.True(walkLetGo);
        double gameTime = rig.Engine.Time.Time;
        for (int i = 0; i < 20; i++)
        {
            // Movement is fed in on each frame, so the zeros the probe reads show that it is held
            // back and not merely absent.
            input.SetMouseDelta(12, 0);
            input.AddWheel(1);
            rig.Step();
            Assert.False(probe.Walk);
            Assert.True(probe.ScriptedUp);
            Assert.Equal(0f, probe.MouseX);
            Assert.Equal(0f, probe.Wheel);
        }
        // Escape would press Back and Tab would move the focus if the game's interface still
        // listened.
        rig.Key(Key.Escape);
        rig.Key(Key.Tab);
        Assert.False(rig.Engine.Ui.Click("Back"));
        Assert.Equal(0f, Clock.Scale);
        Assert.True(rig.Engine.Audio.Paused);
        Assert.Equal(gameTime, rig.Engine.Time.Time);
        Assert.Null(rig.Engine.Ui.Focused);

        rig.Seconds(AdSdk.InterstitialCountdown);
        Assert.Equal(TestAdScreen.CloseName, rig.Engine.Ui.Focused?.Name);
        // W is pressed while the advertisement is up and stays down, so the probe must see it once
        // the screen closes.
        input.SetKey(Key.W, true);
        Assert.True(rig.ClickClose());
        input.SetMouseDelta(12, 0);
        rig.Step();

        Assert.Equal(0, backs);
        Assert.Equal(0.5f, Clock.Scale);
        Assert.False(rig.Engine.Audio.Paused);
        Assert.True(probe.Walk);
        Assert.NotEqual(0f, probe.MouseX);
        Assert.True(rig.Engine.Ui.Click("Back"));
        rig.Step();
        Assert.Equal(1, backs);
    }

    /// <summary>
    /// A scale of 0 is also what the advertisement itself sets, and 0.001 lies close to it; both
    /// must still count as the game's own choice and not give way to the earlier 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.001f)]
    public void A_time_scale_the_game_sets_while_an_ad_shows_stands_when_it_closes(float setByGame)
    {
        using var rig = new AdRig(() => { });
        rig.Initialize();
        rig.MakeReady(rig.Sdk.Rewarded);
        Clock.Scale = 0.5f;

        rig.Sdk.Rewarded.Show();
        rig.Step();
        Clock.Scale = setByGame;
        // The countdown finishes even at a scale of 0, so it does not run on game time.
        rig.Seconds(AdSdk.RewardedCountdown + 0.1f);
        Assert.True(rig.ClickClose());

        Assert.Equal(setByGame, Clock.Scale);
    }
}
