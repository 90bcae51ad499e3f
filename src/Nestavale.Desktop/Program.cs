using Nestavale.Desktop.App;

namespace Nestavale.Desktop;

/// <summary>The desktop executable: reads the command line and starts the chosen kind of run.</summary>
public static class Program
{
    public const int NoDisplayExitCode = 2;
    /// <summary>There is no folder the game can keep its data in.</summary>
    public const int DataFolderExitCode = 3;
    /// <summary>Another copy of the game holds the data folder.</summary>
    public const int AlreadyRunningExitCode = 4;

    public static int Main(string[] args)
    {
        HostOptions options;
        try { options = HostOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"Nestavale: {e.Message}");
            Console.Error.WriteLine(HostOptions.Usage);
            return 1;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }
        try
        {
            if (options.GlyphTablePath != null) return GlyphTableRun.Run(options.GlyphTablePath);
            if (options.Headless) return HeadlessRun.Run(options);
            if (DisplayProblem() is { } problem)
            {
                Console.Error.WriteLine(
                    $"""
                    Nestavale needs a display for its window, and {problem}.
                    Run it on a virtual display:  xvfb-run -a dotnet run --project src/Nestavale.Desktop
                    (add -s "-screen 0 1280x720x24" for a full-size screen), or pass --headless to run without a window.
                    """);
                return NoDisplayExitCode;
            }
            return options.EmptyWindow ? EmptyWindowRun.Run(options) : WindowRun.Run(options);
        }
        catch (StartupException e)
        {
            Console.Error.WriteLine(e.Message);
            return e.ExitCode;
        }
    }

    /// <summary>Why the window cannot open, or null when the display answers.</summary>
    /// <remarks>Without a reachable display raylib's window creation crashes the process outright, so this runs first.</remarks>
    static string? DisplayProblem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        try
        {
            return XDisplay.TryOpen() switch
            {
                DisplayAnswer.Opened => null,
                DisplayAnswer.Silent => $"the display \"{Platform.Services.LogText.Outside(display)}\" named by DISPLAY cannot be opened: it did not answer within {XDisplay.AnswerWithin.TotalSeconds:0} seconds",
                _ => $"the display \"{Platform.Services.LogText.Outside(display)}\" named by DISPLAY cannot be opened",
            };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // without Xlib the window cannot reach the display either; its own start-up names the missing libraries
            return null;
        }
    }
}
