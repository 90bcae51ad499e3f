namespace Nestavale.Desktop;

/// <summary>The desktop executable: reads the command line and starts the chosen kind of run.</summary>
public static class Program
{
    public const int NoDisplayExitCode = 2;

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
        if (options.Headless) return HeadlessRun.Run(options);

        // without a display raylib's window creation crashes the process outright, so stop first
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine(
                """
                Nestavale needs a display for its window, and DISPLAY is not set.
                Run it on a virtual display:  xvfb-run -a dotnet run --project src/Nestavale.Desktop
                (add -s "-screen 0 1280x720x24" for a full-size screen), or pass --headless to run without a window.
                """);
            return NoDisplayExitCode;
        }
        return options.EmptyWindow ? EmptyWindowRun.Run(options) : WindowRun.Run(options);
    }
}
