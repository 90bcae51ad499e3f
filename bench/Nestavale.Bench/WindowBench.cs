using System.Diagnostics;

namespace Nestavale.Bench;

/// <summary>Frame time of each shell scene in the real window under Xvfb: median and 99th percentile over 600 frames.</summary>
public static class WindowBench
{
    public static void Run(string[] args)
    {
        var root = FindRoot();
        foreach (var scene in new[] { "Splash", "Main Menu", "Mode Selection", "LevelSelection", "LevelSelectionEp2" })
        {
            var psi = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", "run", "-c", "Release", "--project",
                         Path.Combine(root, "src", "Nestavale.Desktop"), "--", "--scene", scene, "--frametime", "600" })
                psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            var line = output.Split('\n').LastOrDefault(l => l.Contains("median")) ?? "(no figure: " + p.StandardError.ReadToEnd().Trim() + ")";
            Console.WriteLine($"window {scene,-20} {line.Trim()}");
        }
    }

    static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "README.md")) && Directory.Exists(Path.Combine(d.FullName, "src"))) return d.FullName;
        return Directory.GetCurrentDirectory();
    }
}
