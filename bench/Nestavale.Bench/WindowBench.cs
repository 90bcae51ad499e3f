using System.Diagnostics;

namespace Nestavale.Bench;

/// <summary>Frame time of each shell scene in the real window under Xvfb: median and 99th percentile over 600 frames.</summary>
public static class WindowBench
{
    public static void Run(string[] args)
    {
        var root = FindRoot();
        var runs = new List<(string scene, string label, string settings)>();
        foreach (var scene in new[] { "Splash", "Main Menu", "Mode Selection", "Customization", "LevelSelection", "LevelSelectionEp2" })
            runs.Add((scene, scene, "{}"));
        foreach (var level in new[] { 0, 4, 6 })
            runs.Add(("Game Play", "Game Play level " + level, "{\"CurentLevel\": " + level + ", \"Volume_\": 1}"));
        foreach (var (scene, label, settings) in runs)
        {
            var data = Directory.CreateTempSubdirectory("nestavale-window-").FullName;
            File.WriteAllText(Path.Combine(data, "settings.json"), settings);
            var psi = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", "run", "-c", "Release", "--project",
                         Path.Combine(root, "src", "Nestavale.Desktop"), "--", "--scene", scene, "--data-dir", data, "--frametime", "600" })
                psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            var line = output.Split('\n').LastOrDefault(l => l.Contains("median")) ?? "(no figure: " + p.StandardError.ReadToEnd().Trim() + ")";
            Console.WriteLine($"window {label,-24} {line.Trim()}");
        }
    }

    static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "README.md")) && Directory.Exists(Path.Combine(d.FullName, "src"))) return d.FullName;
        return Directory.GetCurrentDirectory();
    }
}
