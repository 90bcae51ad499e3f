using System.Diagnostics;
using Nestavale.Bench;

// Speed and memory figures of the game, taken after a JIT warm-up; run with
// `dotnet run -c Release --project bench/Nestavale.Bench [-- --window]` (the window figures need xvfb-run).

// The runtime starts counting calls for its optimised copies of the hot methods only once it has
// compiled nothing new for a while; the bench builds new scenes all the time, so that quiet could
// come late or never, and the same build measured up to five times apart from one run to the next.
// The bench runs itself again with the counting started at once.
const string CountingDelay = "DOTNET_TC_CallCountingDelayMs";
if (Environment.GetEnvironmentVariable(CountingDelay) != "0" && Environment.ProcessPath is { } self)
{
    var again = new ProcessStartInfo(self);
    // run through the dotnet host, the bench's own file comes first
    if (Path.GetFileNameWithoutExtension(self) == "dotnet") again.ArgumentList.Add(typeof(ShellBench).Assembly.Location);
    foreach (var arg in args) again.ArgumentList.Add(arg);
    again.Environment[CountingDelay] = "0";
    using var run = Process.Start(again)!;
    run.WaitForExit();
    return run.ExitCode;
}

if (Array.IndexOf(args, "--world-trace") is var at and >= 0 && at + 1 < args.Length)
{
    var dump = Array.IndexOf(args, "--world-dump") is var d and >= 0 && d + 1 < args.Length ? args[d + 1] : null;
    WorldTrace.Run(args[at + 1], dump);
    return 0;
}

var window = args.Contains("--window");
// --only TEXT with --window times just those window runs, without the headless figures before them
if (window && args.Contains("--only"))
{
    WindowBench.Run(args);
    return 0;
}
ShellBench.Run();
GamePlayBench.Run();
CutsceneBench.Run();
Episode2LevelsBench.Run();
FaultBench.Run();
PromoBench.Run();
HostileEndpointBench.Run();
AudioBench.Run();
if (window) WindowBench.Run(args);
return 0;
