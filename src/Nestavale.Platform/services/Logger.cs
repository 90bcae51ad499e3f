namespace Nestavale.Platform.Services;

/// <summary>
/// The engine log: console, <c>&lt;data&gt;/log.txt</c>, and a list that tests read. One event is one
/// line: every value from outside the game that a line quotes (a file's name or contents, a server's
/// answer, a command-line option, a configuration value) goes in through <see cref="LogText.Outside"/>,
/// shortened and with its control characters escaped.
/// </summary>
public sealed class Logger : IDisposable
{
    readonly List<LogLine> lines = new();
    readonly HashSet<(string, string)> seen = new();
    readonly ExceptionRepeats repeats = new();
    readonly string? filePath;
    StreamWriter? file;
    readonly bool console;
    bool fileRefused;

    public Logger(string? filePath, bool console)
    {
        this.console = console;
        this.filePath = filePath;
        if (filePath is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            // no buffer under the writer: a line the disk refuses is dropped at once, instead of
            // waiting in a buffer for the close, which would then fail in its turn
            file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"log file {LogText.Outside(filePath, LogText.PathLength)} cannot be opened: {LogText.Outside(e.Message, LogText.PathLength)}");
        }
    }

    /// <summary>Every line written in this run, oldest first.</summary>
    public IReadOnlyList<LogLine> Lines => lines;
    /// <summary>Raised with each line once it is written, for a reader that must see the game's state at that moment.</summary>
    public event Action<LogLine>? Written;
    /// <summary>Keeps at most this many lines in memory; the file keeps everything.</summary>
    public int Capacity { get; set; } = 10_000;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);
    /// <summary>A line for the log file and the tests, kept off the console: a library's chatter that the player need not read.</summary>
    public void Quiet(string text) => Write(LogLevel.Info, text, toConsole: false);

    /// <summary>Logs a failure at a place named by <paramref name="where"/>; see <see cref="Exception(System.Exception, object, string)"/>.</summary>
    public void Exception(Exception e, string where) => Exception(e, where, "");

    /// <summary>
    /// Logs a failure of <paramref name="step"/> (a hook, a delayed call) of <paramref name="source"/> (a component,
    /// or a text naming the place). The first one is written with its stack; the same exception again from
    /// the same place is only counted, with a summary line every <see cref="RepeatWindow"/> seconds of real
    /// time while it goes on.
    /// </summary>
    public void Exception(Exception e, object source, string step) => repeats.Report(this, e, source, step);

    /// <summary>How often a recurring exception's summary line is written.</summary>
    public const double RepeatWindow = ExceptionRepeats.Window;

    /// <summary>The engine calls this at the start of every frame with its real time: recurring exceptions are summed up here.</summary>
    public void Tick(double realTime) => repeats.Tick(this, realTime);

    internal void WriteError(string text) => Write(LogLevel.Error, text);

    /// <summary>
    /// True the first time <paramref name="topic"/> of <paramref name="area"/> comes up in this run, false after:
    /// a caller that may hit the same trouble every frame warns once, without building its text again.
    /// </summary>
    public bool FirstTime(string area, string topic) => seen.Add((area, topic));

    public bool Contains(string text)
    {
        foreach (var l in lines) if (l.Text == text) return true;
        return false;
    }

    public int Count(string text)
    {
        int n = 0;
        foreach (var l in lines) if (l.Text == text) n++;
        return n;
    }

    void Write(LogLevel level, string text, bool toConsole = true)
    {
        if (lines.Count >= Capacity) lines.RemoveRange(0, Capacity / 2);
        var line = new LogLine(level, text);
        lines.Add(line);
        var prefix = level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };
        if (console && toConsole)
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(prefix + text);
            else Console.WriteLine(prefix + text);
        }
        if (file is not null)
        {
            try { file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {prefix}{text}"); }
            catch (IOException e)
            {
                // a full disk refuses every line; the player hears of it once, the console still gets them all
                if (!fileRefused)
                {
                    fileRefused = true;
                    Console.Error.WriteLine($"log file {LogText.Outside(filePath ?? "", LogText.PathLength)} cannot be written: {LogText.Outside(e.Message)}");
                }
            }
        }
        Written?.Invoke(line);
    }

    /// <summary>
    /// Stops writing the log file: its folder is no longer this run's, so lines go only to the
    /// console and to <see cref="Lines"/> from now on.
    /// </summary>
    public void CloseFile()
    {
        var closing = file;
        file = null;
        Close(closing);
    }

    static void Close(StreamWriter? writer)
    {
        try { writer?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Writes what the recurring exceptions still owe, then closes the file; a disk that refuses the last lines does not stop it.</summary>
    public void Dispose()
    {
        repeats.Flush(this);
        CloseFile();
    }
}
