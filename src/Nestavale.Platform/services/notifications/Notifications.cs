using Nestavale.Platform.Core;

namespace Nestavale.Platform.Services.Notifications;

/// <summary>
/// Reminders shown by the desktop after a delay, while the game runs in the background. The
/// schedule lives in the running game, on the engine's wall clock (<see cref="ClockState.WallTime"/>):
/// a game in the background may get few frames, or none for a while, and the hours still count as
/// hours. A reminder that falls due is
/// handed to the desktop's notification service at the start of a frame, and what the desktop
/// answers is logged on the main thread a later frame. With no desktop to show it on, a due
/// reminder is only logged. Reminders still pending when the game quits are dropped.
/// </summary>
public sealed class Notifications : IDisposable
{
    /// <summary>How long quitting waits for notices already on their way to the desktop.</summary>
    static readonly TimeSpan SendingGraceOnExit = TimeSpan.FromSeconds(1);

    readonly Logger log;
    readonly ClockState clock;
    readonly IDesktopNotifier? desktop;
    readonly List<ScheduledNotification> pending = new();
    readonly List<(ScheduledNotification reminder, Task<uint> call)> sending = new();
    readonly List<ScheduledNotification> shown = new();
    readonly List<Task> closing = new();

    /// <param name="desktop">what shows due reminders; null: they are only logged</param>
    public Notifications(Logger log, ClockState clock, IDesktopNotifier? desktop)
    {
        this.log = log;
        this.clock = clock;
        this.desktop = desktop;
    }

    /// <summary>The desktop that shows the reminders for a session bus address; none for an empty one.</summary>
    public static IDesktopNotifier? DesktopFor(string? busAddress, Logger log)
    {
        if (string.IsNullOrWhiteSpace(busAddress)) return null;
        try { return new FreedesktopNotifier(busAddress); }
        catch (Exception e) when (e is ArgumentException or FormatException or NotSupportedException)
        {
            log.Warning($"session bus address \"{LogText.Outside(busAddress)}\" cannot be used ({LogText.Outside(e.Message)}); reminders are only logged");
            return null;
        }
    }

    /// <summary>True once the game has prepared the service.</summary>
    public bool Initialized { get; private set; }
    /// <summary>The name and icon the desktop shows reminders under; set by the channel while it is on.</summary>
    public NotificationChannel? Channel { get; set; }
    /// <summary>Reminders waiting for their time, soonest first.</summary>
    public IReadOnlyList<ScheduledNotification> Pending => pending;

    /// <summary>
    /// Prepares the service. With <paramref name="cancelAll"/> every pending reminder is dropped
    /// and any the desktop still shows is taken off it: a player who is back needs no reminder.
    /// </summary>
    public void Initialize(bool cancelAll)
    {
        Initialized = true;
        if (!cancelAll) return;
        foreach (var reminder in pending) reminder.State = NotificationState.Cancelled;
        pending.Clear();
        // one still on its way is taken off as soon as the desktop gives its number
        foreach (var (reminder, _) in sending) reminder.State = NotificationState.Cancelled;
        foreach (var reminder in shown) Close(reminder);
        shown.Clear();
    }

    /// <summary>Schedules a reminder for <paramref name="delay"/> from now, on the wall clock.</summary>
    public ScheduledNotification Schedule(string title, string text, TimeSpan delay, string? smallIcon = null, string? largeIcon = null, string customData = "")
    {
        var reminder = new ScheduledNotification(title, text, clock.WallTime + Math.Max(0, delay.TotalSeconds), smallIcon, largeIcon, customData ?? "");
        int at = pending.FindLastIndex(p => p.DueAt <= reminder.DueAt) + 1;
        pending.Insert(at, reminder);
        return reminder;
    }

    /// <summary>Step 1 of the frame: reads the desktop's answers and sends the reminders that are due.</summary>
    internal void Deliver()
    {
        if (sending.Count > 0) ReadAnswers();
        if (closing.Count > 0) ReadCloses();
        while (pending.Count > 0 && pending[0].DueAt <= clock.WallTime)
        {
            var reminder = pending[0];
            pending.RemoveAt(0);
            Send(reminder);
        }
    }

    void Send(ScheduledNotification reminder)
    {
        if (desktop is null)
        {
            reminder.State = NotificationState.Logged;
            log.Info($"reminder due: \"{reminder.Title}: {reminder.Text}\"; no session bus to show it on");
            return;
        }
        reminder.State = NotificationState.Sending;
        var icon = reminder.SmallIcon ?? reminder.LargeIcon ?? Channel?.Icon ?? "";
        var appName = Channel?.AppName ?? "";
        sending.Add((reminder, Started(() => desktop.Show(appName, icon, reminder.Title, reminder.Text))));
    }

    void ReadAnswers()
    {
        for (int i = 0; i < sending.Count; i++)
        {
            var (reminder, call) = sending[i];
            if (!call.IsCompleted) continue;
            sending.RemoveAt(i--);
            if (!call.IsCompletedSuccessfully)
            {
                reminder.State = NotificationState.Logged;
                log.Warning($"reminder due: \"{reminder.Title}: {reminder.Text}\"; the desktop did not show it ({Reason(call)})");
                continue;
            }
            reminder.DesktopId = call.Result;
            if (reminder.State == NotificationState.Cancelled)
            {
                Close(reminder);
                continue;
            }
            reminder.State = NotificationState.Shown;
            shown.Add(reminder);
            log.Info($"reminder \"{reminder.Title}: {reminder.Text}\" shown by the desktop (notice {reminder.DesktopId})");
        }
    }

    void Close(ScheduledNotification reminder)
    {
        reminder.State = NotificationState.Cancelled;
        if (desktop is null || reminder.DesktopId == 0) return;
        uint id = reminder.DesktopId;
        closing.Add(Started(() => desktop.Close(id)));
    }

    void ReadCloses()
    {
        for (int i = 0; i < closing.Count; i++)
        {
            var call = closing[i];
            if (!call.IsCompleted) continue;
            closing.RemoveAt(i--);
            if (!call.IsCompletedSuccessfully) log.Warning($"a reminder could not be taken off the desktop ({Reason(call)})");
        }
    }

    /// <summary>Starts a desktop call off the main thread, so a slow bus never holds a frame.</summary>
    static Task<T> Started<T>(Func<Task<T>> call) => Task.Run(call);
    static Task Started(Func<Task> call) => Task.Run(call);

    // the desktop's own words, from another program
    static string Reason(Task call) =>
        call.Exception?.GetBaseException().Message is { } message ? LogText.Outside(message) : "no answer";

    /// <summary>Drops what is still pending (it lives only in this run) and lets notices on their way arrive.</summary>
    public void Dispose()
    {
        foreach (var reminder in pending)
        {
            reminder.State = NotificationState.Cancelled;
            log.Info($"reminder \"{reminder.Title}: {reminder.Text}\" was still pending and is dropped as the game quits");
        }
        pending.Clear();
        var calls = sending.Select(s => (Task)s.call).Concat(closing).ToArray();
        try { Task.WaitAll(calls, SendingGraceOnExit); }
        catch (AggregateException) { } // a refused notice changes nothing at quit
        desktop?.Dispose();
    }
}
