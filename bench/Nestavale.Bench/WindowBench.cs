using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Nestavale.Game.Episode2;
using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.Story;

namespace Nestavale.Bench;

/// <summary>
/// Frame time of each scene in the real window under Xvfb (median and 99th percentile over 600
/// frames, or a film's length), and as a multiple of an empty window's frame (one that only clears and presents),
/// timed in the same run before and after the scenes so that a busy machine shows in both.
/// </summary>
public static partial class WindowBench
{
    const int Frames = 600;

    public static void Run(string[] args)
    {
        var root = FindRoot();
        var runs = new List<(string label, string[] options, string settings, int frames)>();
        foreach (var scene in new[] { "Splash", "Main Menu", "Mode Selection", "Customization", "LevelSelection", "LevelSelectionEp2" })
            runs.Add((scene, ["--scene", scene], "{}", Frames));
        foreach (var level in new[] { 0, 4, 6 })
            runs.Add(("Game Play level " + level, ["--scene", "Game Play"], "{\"CurentLevel\": " + level + ", \"Volume_\": 1}", Frames));
        // each Episode 2 level in play: its opening film skipped as a player would, the clock running
        for (int level = 0; level < Episode2Levels.All.Count; level++)
            runs.Add(("GameEpisode2 level " + level, ["--scene", "GameEpisode2", "--press", CutsceneScreen.SkipButton + "@5"],
                "{\"Ep2_currentLvl\": " + level + ", \"EP2_UnlockedLevel\": " + level + ", \"CheckLanguage\": 1, \"Volume_\": 1}", Frames));
        // films with the most on screen (the living room, the hospital, the bathroom, the park), each
        // timed over its own length less the host's warm-up, so every timed frame is the film's
        foreach (var film in new[] { Cutscene.Starting_Mom, Cutscene.MomLabour_Deleivery, Cutscene.BabiesBath_Lvl6Start, Cutscene.Park_Stuff, Cutscene.DrCheckUp_Lvl9 })
            runs.Add(("film " + film, ["--cutscene", film.ToString()], "{\"CheckLanguage\": 1, \"Volume_\": 1}",
                (int)(Episode2Cutscenes.All[(int)film].Duration * 60) - 45));
        // our own placements with their pictures over a menu and a level: a picture's texture costs a draw call of its own
        runs.Add(("Main Menu + top banner", ["--scene", "Main Menu", "--promo", "TopBanner"], "{\"CheckLanguage\": 1}", Frames));
        runs.Add(("Main Menu + start-up ad", ["--scene", "Main Menu", "--promo", "AppOpen"], "{\"CheckLanguage\": 1}", Frames));
        runs.Add(("Game Play 0 + banners", ["--scene", "Game Play", "--promo", "TopBanner,SmartBanner"], "{\"CurentLevel\": 0, \"Volume_\": 1}", Frames));
        // --only TEXT times just the runs whose label holds TEXT (the empty window always)
        int only = Array.IndexOf(args, "--only");
        if (only >= 0 && only + 1 < args.Length) runs.RemoveAll(r => !r.label.Contains(args[only + 1], StringComparison.OrdinalIgnoreCase));

        var before = Time(root, ["--empty-window"], "{}", Frames);
        var results = runs.Select(r => (r.label, figure: Time(root, r.options, r.settings, r.frames))).ToList();
        var after = Time(root, ["--empty-window"], "{}", Frames);

        double reference = (before.Median + after.Median) / 2;
        Console.WriteLine($"{"window",-26} {"median ms",10} {"p99 ms",10} {"step ms",8} {"draw ms",8} {"x empty",8}");
        Console.WriteLine(Row("empty window (before)", before, reference));
        foreach (var (label, figure) in results) Console.WriteLine(Row(label, figure, reference));
        Console.WriteLine(Row("empty window (after)", after, reference));
        if (Math.Max(before.Median, after.Median) > 1.5 * Math.Min(before.Median, after.Median))
            Console.WriteLine("the two empty-window frames differ by more than half: the machine was busy, so the ratios are rough");
    }

    static string Row(string label, Figure f, double reference) =>
        f.Error != null
            ? $"{label,-26} (no figure: {f.Error})"
            : string.Create(CultureInfo.InvariantCulture, $"{label,-26} {f.Median,10:F2} {f.P99,10:F2} {f.StepMs,8:F2} {f.DrawMs,8:F2} {f.Median / reference,8:F1}");

    /// <summary>What one timing printed: the frame's median and 99th percentile, and the mean engine step and drawing within it.</summary>
    readonly record struct Figure(double Median, double P99, double StepMs, double DrawMs, string? Error);

    /// <summary>Runs the desktop host under Xvfb for one timing and reads its figures.</summary>
    static Figure Time(string root, string[] options, string settings, int frames)
    {
        var data = Directory.CreateTempSubdirectory("nestavale-window-").FullName;
        File.WriteAllText(Path.Combine(data, "settings.json"), settings);
        var psi = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", "run", "-c", "Release", "-p:DeveloperChecks=true", "--project",
                     Path.Combine(root, "src", "Nestavale.Desktop"), "--" })
            psi.ArgumentList.Add(a);
        foreach (var a in options) psi.ArgumentList.Add(a);
        foreach (var a in new[] { "--data-dir", data, "--frametime", frames.ToString(CultureInfo.InvariantCulture) }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var errors = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        try { Directory.Delete(data, true); } catch (IOException) { }
        var m = FrameTimeLine().Match(output);
        if (!m.Success) return new Figure(0, 0, 0, 0, errors.Result.Trim() is { Length: > 0 } e ? e : "the host printed no frame time");
        var parts = FramePartsLine().Match(output);
        return new Figure(Number(m.Groups[1]), Number(m.Groups[2]), parts.Success ? Number(parts.Groups[1]) : 0, parts.Success ? Number(parts.Groups[2]) : 0, null);
    }

    static double Number(Group g) => double.Parse(g.Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"median ([\d.]+) ms .*p99 ([\d.]+) ms")]
    private static partial Regex FrameTimeLine();

    [GeneratedRegex(@"engine step ([\d.]+) ms, drawing ([\d.]+) ms")]
    private static partial Regex FramePartsLine();

    static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "README.md")) && Directory.Exists(Path.Combine(d.FullName, "src"))) return d.FullName;
        return Directory.GetCurrentDirectory();
    }
}
