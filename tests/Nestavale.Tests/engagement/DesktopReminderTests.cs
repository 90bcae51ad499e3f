/*
 * Plays the game against a private session bus to check that a reminder falling due in the
 * background reaches the desktop and is withdrawn once focus returns. Both tests start the bus
 * first, because the game is built with its address, then leave the main menu unfocused for three
 * hours of engine time. One puts a recording service on the bus and reads what arrived from its
 * Notices and Closed collections; the other leaves the bus without a service and expects a warning
 * in the log.
 */
using Nestavale.Game.SceneBuilders;
using Nestavale.Game.Shell;
using Nestavale.Platform.Services;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Engagement;

/// <summary>Reminders shown through a real session bus, started by the test with a notification service of its own.</summary>
public class DesktopReminderTests
{
    static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    static GameHarness MenuLeftForThreeHours(string sessionBus)
    {
        var game = new GameHarness(sessionBus: sessionBus).WithSettings((Keys.CheckLanguage, 1)).Boot(SceneNames.MainMenu);
        game.Engine.SetFocus(false);
        // 180 minutes × 60 seconds × 3 frames a second makes 32,400 steps of a third of a second,
        // run without pausing.
        for (int i = 0; i < 180 * 60 * 3; i++) game.Engine.Step(1f / 3f);
        return game;
    }

    /// <summary>Steps frames until the condition holds, giving the bus real time to answer between them.</summary>
    static void StepUntil(GameHarness game, Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + Wait;
        while (!condition() && DateTime.UtcNow < deadline)
        {
            game.Step();
            Thread.Sleep(5);
        }
        // Asked again after the loop, so a condition that came true during the last sleep still
        // passes.
        Assert.True(condition(), $"{what} did not come within {Wait.TotalSeconds} s");
    }

    [Fact]
    public async Task A_reminder_due_while_the_game_is_in_the_background_reaches_the_desktop_and_coming_back_takes_it_off()
    {
        using var bus = new PrivateSessionBus();
        using var service = await RecordingNotificationService.Start(bus.Address);
        using var game = MenuLeftForThreeHours(bus.Address);
        Assert.True(service.Notices.TryTake(out var notice, Wait), "no Notify call reached the notification service");

        Assert.Equal(("Nestavale", "Nestavale", 0u, -1), (notice.AppName, notice.Summary, notice.ReplacesId, notice.ExpireTimeout));
        Assert.Contains(notice.Body, ReminderObjects.Messages);
        Assert.Empty(notice.Actions);
        StepUntil(game, () => game.Logged($"reminder \"Nestavale: {notice.Body}\" shown by the desktop (notice {notice.Id})"), "the desktop's answer in the log");

        game.Engine.SetFocus(true);
        Assert.True(service.Closed.TryTake(out var closed, Wait), "coming back did not take the reminder off the desktop");
        Assert.Equal(notice.Id, closed);
        // TryTake removed the one expected notice above, so anything left here would be a second
        // reminder.
        Assert.Empty(service.Notices);
    }

    [Fact]
    public void A_reminder_due_on_a_bus_without_a_notification_service_is_only_logged()
    {
        using var bus = new PrivateSessionBus();
        using var game = MenuLeftForThreeHours(bus.Address);
        StepUntil(game, () => game.Log.Any(l => l.Level == LogLevel.Warning && l.Text.Contains("the desktop did not show it")), "the refusal in the log");
        Assert.DoesNotContain(game.Log, l => l.Text.Contains("shown by the desktop"));
    }
}
