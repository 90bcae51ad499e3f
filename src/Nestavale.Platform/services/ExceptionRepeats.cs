using System.Globalization;

namespace Nestavale.Platform.Services;

/// <summary>
/// Keeps a failure that comes back every frame (a component's Update on a broken level) from
/// flooding the log: its first occurrence is written in full, later ones only counted, and a
/// summary line follows every <see cref="Window"/> seconds while it goes on. One quiet window
/// after it stops, the place is forgotten, so a later return is reported in full again.
/// </summary>
sealed class ExceptionRepeats
{
    public const double Window = 5.0;

    /// <summary>
    /// Where and what: the component (or place text) and its step, the exception's type and message.
    /// The throwing line is not part of it, since reading it would mean walking the stack on every repeat.
    /// </summary>
    readonly record struct Fault(object Source, string Step, Type Type, string Message);

    sealed class Tally(string head, double since)
    {
        public readonly string Head = head;
        public double Since = since;
        public int Count;
    }

    readonly Dictionary<Fault, Tally> tallies = new();
    double now;

    public void Report(Logger log, Exception e, object source, string step)
    {
        // the repeated path: one lookup and a count; the exception's message is the only text read
        var fault = new Fault(source, step, e.GetType(), e.Message);
        if (tallies.TryGetValue(fault, out var tally))
        {
            tally.Count++;
            return;
        }
        string where = step.Length == 0 ? source.ToString() ?? "" : $"{source}.{step}";
        // a message may quote what came from outside (a file's name, a parser's view of a server's answer)
        string head = $"{where}: {fault.Type.Name}: {LogText.Outside(fault.Message, LogText.PathLength)}";
        tallies.Add(fault, new Tally(head, now));
        log.WriteError(head + Environment.NewLine + Stack(e));
    }

    static string Stack(Exception e)
    {
        var stack = e.StackTrace ?? "   (not thrown: no stack)";
        return e.InnerException is null ? stack : stack + Environment.NewLine + " ---> " + e.InnerException;
    }

    public void Tick(Logger log, double realTime)
    {
        now = realTime;
        if (tallies.Count == 0) return;
        // removing while walking a Dictionary is allowed, and its enumerator is a struct: no allocation here
        foreach (var (fault, tally) in tallies)
        {
            if (now - tally.Since < Window) continue;
            if (tally.Count == 0) tallies.Remove(fault);
            else Summarise(log, tally);
        }
    }

    /// <summary>Writes the counts not yet summed up, as on quitting.</summary>
    public void Flush(Logger log)
    {
        foreach (var tally in tallies.Values)
            if (tally.Count > 0) Summarise(log, tally);
        tallies.Clear();
    }

    void Summarise(Logger log, Tally tally)
    {
        string times = tally.Count == 1 ? "once" : tally.Count.ToString(CultureInfo.InvariantCulture) + " times";
        string seconds = (now - tally.Since).ToString("0.#", CultureInfo.InvariantCulture);
        log.WriteError($"{tally.Head} (repeated {times} in the last {seconds} s)");
        tally.Count = 0;
        tally.Since = now;
    }
}
