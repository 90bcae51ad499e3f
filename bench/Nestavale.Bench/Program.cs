using Nestavale.Bench;

// Speed and memory figures of the game; run with `dotnet run -c Release --project bench/Nestavale.Bench [-- --window]`.
var window = args.Contains("--window");
ShellBench.Run();
GamePlayBench.Run();
FaultBench.Run();
if (window) WindowBench.Run(args);
