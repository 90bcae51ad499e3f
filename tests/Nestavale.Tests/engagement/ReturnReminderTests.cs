/*
 * Checks the reminder that is scheduled when the game loses focus and dropped when focus returns,
 * a scene starts or the game quits. Most tests boot a scene, call SetFocus(false), and follow the
 * one entry in Notifications.Pending as frames pass, until its state turns Logged or Cancelled.
 * Away passes time in long frames, while one test drives the wall clock by hand to show which
 * clock counts. DOAppNotifications chooses the line, so its index and messege are compared with
 * the scheduled text.
 */
using Nestavale.Game.Engagement;
using Nestavale.Game.SceneBuilders;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services.Notifications;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Engagement;

public class ReturnReminderTests
{
    /// <summary>The longest frame the engine takes, so hours of real time pass in few frames.</summary>
    const float LongFrame = 1f / 3f;

    static readonly TimeSpan ThreeHours = TimeSpan.FromMinutes(180);

    static GameHarness Menu(string? sessionBus = null) =>
        new GameHarness(sessionBus: sessionBus).WithSettings((Keys.CheckLanguage, 1)).Boot(SceneNames.MainMenu);

    /// <summary>Runs the game for <paramref name="time"/> of real time, as it runs in the background.</summary>
    static void Away(GameHarness game, TimeSpan time)
    {
        // Rounds up so the whole time is covered: one minute over a third of a second gives 180
        // frames. The tiny subtraction keeps a quotient that lands a hair above a whole number
        // from adding a frame.
        int frames = (int)Math.Ceiling(time.TotalSeconds / LongFrame - 1e-6);
        for (int i = 0; i < frames; i++) game.Engine.Step(LongFrame);
    }

    static bool ReminderLogged(GameHarness game) => game.Log.Any(l => l.Text.StartsWith("reminder due:", StringComparison.Ordinal));

    [Theory]
    [InlineData(10)]
    [InlineData(179)]
    public void A_player_back_before_three_hours_gets_no_reminder_and_the_next_leave_counts_afresh(int minutesAway)
    {
        using var game = Menu();
        game.Engine.SetFocus(false);
        Away(game, TimeSpan.FromMinutes(minutesAway));
        game.Engine.SetFocus(true);
        Assert.Empty(game.Engine.Notifications.Pending);

        // the first leave's three hours run out while the player is away a second time
        game.Engine.SetFocus(false);
        // With 10 minutes away first, this brings the total to 189, past the first leave's three
        // hours but one minute short of the second's. A reminder that survived the return would be
        // logged by now.
        Away(game, ThreeHours - TimeSpan.FromMinutes(1));
        Assert.False(ReminderLogged(game));
        var pending = Assert.Single(game.Engine.Notifications.Pending);
        Away(game, TimeSpan.FromMinutes(1));
        Assert.True(ReminderLogged(game));
        Assert.Equal(NotificationState.Logged, pending.State);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void A_player_who_stays_away_gets_one_reminder_titled_with_the_product_name_after_three_hours_in_their_language(string language)
    {
        using var game = Menu();
        // Set before focus is lost, so that the reminder is scheduled with the text already in
        // this language.
        game.Engine.Localization.SetLanguage(language, persist: false);
        game.Engine.SetFocus(false);
        var reminder = Assert.Single(game.Engine.Notifications.Pending);
        var chooser = game.Component<DOAppNotifications>();

        Assert.Equal("Nestavale", reminder.Title);
        // The chooser keeps the untranslated line, which serves as the translation key; only the
        // scheduled reminder carries the translated text.
        Assert.Equal(ReminderObjects.Messages[chooser.index], chooser.messege);
        Assert.Equal(game.Engine.Localization.Translate(chooser.messege), reminder.Text);
        Assert.Null(reminder.SmallIcon);
        Assert.Null(reminder.LargeIcon);
        Assert.Equal("", reminder.CustomData);

        // Stops one second short, then runs the last three frames, so the reminder must turn from
        // Pending to Logged within that second.
        Away(game, ThreeHours - TimeSpan.FromSeconds(1));
        Assert.Equal(NotificationState.Pending, reminder.State);
        Away(game, TimeSpan.FromSeconds(1));
        Assert.Empty(game.Engine.Notifications.Pending);
        Assert.Equal(NotificationState.Logged, reminder.State);
        Assert.Contains(game.Log, l => l.Text == $"reminder due: \"Nestavale: {reminder.Text}\"; no session bus to show it on");
    }

    [Theory]
    [InlineData(179, false)]
    [InlineData(180, true)]
    public void The_three_hours_are_counted_on_the_wall_clock_however_slowly_the_frames_come(int minutesAway, bool reminded)
    {
        // a machine so loaded (or so often stopped) that a frame comes every two seconds: the engine
        // steps each one as a third of a second, while the wall clock moves on two
        const double SecondsPerFrame = 2;
        double wall = 1000;
        // The lambda captures the local variable, so each change to wall below is what the game
        // reads as the current time.
        using var game = new GameHarness(wallClock: () => wall).WithSettings((Keys.CheckLanguage, 1)).Boot(SceneNames.MainMenu);
        game.Engine.SetFocus(false);
        var reminder = Assert.Single(game.Engine.Notifications.Pending);

        int frames = (int)(minutesAway * 60 / SecondsPerFrame);
        for (int i = 0; i < frames; i++)
        {
            // Moved on before the step, so the frame already sees the new time. For 180 minutes
            // the 5,400th frame runs at exactly three hours, which must count as due.
            wall += SecondsPerFrame;
            game.Engine.Step((float)SecondsPerFrame);
        }

        // Proves the two clocks really drifted apart: 5,400 frames counted as a third of a second
        // make about 1,800 s, under the limit of 10,800 / 5 = 2,160 s. Without this gap the test
        // could pass on either clock.
        Assert.True(game.Engine.Time.RealTime < TimeSpan.FromMinutes(minutesAway).TotalSeconds / 5, "the frames' own clock ran as fast as the wall clock");
        Assert.Equal(reminded, ReminderLogged(game));
        Assert.Equal(reminded ? NotificationState.Logged : NotificationState.Pending, reminder.State);
    }

    [Fact]
    public void Every_reminder_text_reads_in_every_language()
    {
        using var game = new GameHarness();
        // Gathers each missing pair of text and language, so one failure lists them together
        // instead of stopping at the first.
        var missing =
            from term in ReminderObjects.Messages
            from lang in game.Engine.Localization.Languages
            where !game.Engine.Localization.HasTranslation(lang.Code, term)
            select $"\"{term}\" in {lang.Code}";
        Assert.Empty(missing);
    }

    // seeds whose picks differ, two of them past the first line: a choice that ignores the run's chance fails some
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(1)]
    public void The_reminder_says_the_line_the_run_s_chance_picks(int seed)
    {
        using var game = new GameHarness(seed: seed).WithSettings((Keys.CheckLanguage, 1)).Boot(SceneNames.MainMenu);
        game.Engine.SetFocus(false);
        // Expects the pick to equal the first draw of a new Random with the same seed, so another
        // draw taken from the run's chance before the pick would shift the line and fail this
        // test.
        var line = ReminderObjects.Messages[new Random(seed).Next(ReminderObjects.Messages.Length)];
        Assert.Equal(game.Engine.Localization.Translate(line), Assert.Single(game.Engine.Notifications.Pending).Text);
    }

    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "Only one line" }, "Only one line")]
    public void The_reminder_text_comes_from_the_scene_list_and_an_empty_list_schedules_nothing(string[] messages, string? expected)
    {
        using var bare = new BareEngine();
        DOAppNotifications? chooser = null;
        bare.Scene("Reminders", () => chooser = new SceneObject("AppNotifications").Add<DOAppNotifications>());
        bare.Engine.Start();
        // The list is replaced after the start, once the scene's builder has set chooser, and
        // before focus is lost, which is when a line is picked.
        chooser!.messeges = messages;
        bare.Step();

        bare.Engine.SetFocus(false);
        var notifications = bare.Engine.Notifications;
        if (expected is null)
        {
            Assert.Empty(notifications.Pending);
            return;
        }
        Assert.Equal(expected, Assert.Single(notifications.Pending).Text);
        // With one line in the list, 0 is the only index that can be drawn, so no seed is needed.
        Assert.Equal((0, expected), (chooser.index, chooser.messege));
    }

    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.ModeSelection)]
    [InlineData(SceneNames.Customization)]
    [InlineData(SceneNames.LevelSelection)]
    [InlineData(SceneNames.LevelSelectionEp2)]
    [InlineData(SceneNames.GamePlay)]
    [InlineData(SceneNames.GameEpisode2)]
    public void Each_menu_and_play_scene_drops_a_leftover_reminder_as_it_starts_and_schedules_one_when_left(string scene)
    {
        using var game = new GameHarness().WithSettings((Keys.CheckLanguage, 1));
        // Scheduled before any scene is booted, so only the scene's own start can have cancelled
        // it.
        var leftover = game.Engine.Notifications.Schedule("Nestavale", "left from before", ThreeHours);
        game.Boot(scene);
        Assert.Equal(NotificationState.Cancelled, leftover.State);
        Assert.Empty(game.Engine.Notifications.Pending);
        Assert.Equal("Nestavale", game.Engine.Notifications.Channel?.AppName);

        game.Engine.SetFocus(false);
        // Leaving must schedule exactly one reminder again, which shows that the scene has a
        // chooser of its own and did more than clear the old entry.
        Assert.Contains(Assert.Single(game.Engine.Notifications.Pending).Text, ReminderObjects.Messages);
    }

    [Fact]
    public void A_reminder_still_pending_when_the_game_quits_is_dropped_and_the_log_says_so()
    {
        using var game = Menu();
        game.Engine.SetFocus(false);
        var reminder = Assert.Single(game.Engine.Notifications.Pending);
        game.Restart(SceneNames.MainMenu);

        Assert.Equal(NotificationState.Cancelled, reminder.State);
        Assert.Empty(game.Engine.Notifications.Pending);
        // Read from the log file, because the line belongs to the run that Restart has just ended.
        Assert.Contains($"reminder \"Nestavale: {reminder.Text}\" was still pending and is dropped as the game quits",
            File.ReadAllText(Path.Combine(game.DataDir, "log.txt")));
    }
}
