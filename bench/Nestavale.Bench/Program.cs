using Nestavale.Bench;

// Speed and memory figures of the game, taken after a JIT warm-up; run with
// `dotnet run -c Release --project bench/Nestavale.Bench [-- --window]` (the window figures need xvfb-run).
var window = args.Contains("--window");
ShellBench.Run();
GamePlayBench.Run();
CutsceneBench.Run();
Episode2LevelsBench.Run();
FaultBench.Run();
PromoBench.Run();
AudioBench.Run();
if (window) WindowBench.Run(args);
