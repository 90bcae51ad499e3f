/*
 * Records the game's behaviour as a list of hashes, one for each sampled frame. Run drives three
 * series in turn, the shell scenes, twenty levels played by the bot and the films, and steps them
 * by a fixed frame time. Sample has Describe turn the world into text and hashes it. Engines are
 * made one after another on the same data folder, which Fresh empties before a run so that saves
 * do not carry over. The lines stay in memory until the last run is done, so a run that throws
 * leaves no new result file.
 */
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Nestavale.Game;
using Nestavale.Game.Episode2;
using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;

namespace Nestavale.Bench;

/// <summary>
/// A fingerprint of what the game does, for changes that must not change it: every scene of the
/// shell for two seconds, the bot through every level of both episodes, and each of Episode 2's
/// films, with the whole world (every object's name, state, transform, animator values, texts and
/// screen rectangles) hashed every 30 frames. Two builds that behave alike write the same file;
/// `--world-dump DIR` also writes each sample in full, to see where two builds part.
/// Run with `dotnet run -c Release --project bench/Nestavale.Bench -- --world-trace FILE [--world-dump DIR]`.
/// </summary>
public static class WorldTrace
{
    /// <summary>
    /// The step is fixed rather than measured, so the frame count alone sets game time: 30 frames
    /// are half a second and 120 are two, however fast the machine is.
    /// </summary>
    const float Frame = 1f / 60f;
    const int Every = 30;

    public static void Run(string outFile, string? dumpDir)
    {
        var data = Path.Combine(Path.GetTempPath(), "nestavale-trace-" + Guid.NewGuid().ToString("N"));
        var lines = new List<string>();
        if (dumpDir is not null) Directory.CreateDirectory(dumpDir);
        // The run name becomes part of a file name in the dump, so it must hold only characters a
        // path allows; that is why spaces in scene names are replaced below. Frame -1 formats as
        // -00001.
        void Sample(Engine engine, string run, int frame)
        {
            var text = Describe(engine);
            // Keeps 16 hex digits, the first 8 of the hash's 32 bytes.
            var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];
            lines.Add($"{run} f{frame} {hash}");
            if (dumpDir is not null) File.WriteAllText(Path.Combine(dumpDir, $"{run}-f{frame:D5}.txt"), text);
        }

        try
        {
            List<string> shell;
            // ToList runs the query while the probe is still open. The probe is disposed before
            // Fresh first deletes its folder. The two level scenes are left out because Play
            // covers them with the bot.
            using (var probe = NewEngine(data))
                shell = probe.Scenes.Names.Where(n => n != SceneNames.GamePlay && n != SceneNames.GameEpisode2).ToList();
            foreach (var scene in shell)
                {
                    using var engine = NewEngine(Fresh(data));
                    engine.Start(scene);
                    for (int f = 1; f <= 120; f++)
                    {
                        engine.Step(Frame);
                        // Samples fall on frames 30, 60, 90 and 120, so a shell scene gives four
                        // lines.
                        if (f % Every == 0) Sample(engine, "scene-" + scene.Replace(' ', '_'), f);
                    }
                }

            // Current and unlocked level get the same index, 0 to 9, so the level asked for is
            // also open.
            for (int level = 0; level < 10; level++)
                Play(Fresh(data), $"ep1-level{level}", SceneNames.GamePlay, (Keys.CurentLevel, level), (Keys.UnlockedLevel, level));
            for (int level = 0; level < 10; level++)
                Play(Fresh(data), $"ep2-level{level}", SceneNames.GameEpisode2, (Keys.Ep2CurrentLvl, level), (Keys.Ep2UnlockedLevel, level));

            foreach (var film in Enum.GetValues<Cutscene>())
            {
                using var engine = NewEngine(Fresh(data));
                engine.Start(SceneNames.GameEpisode2);
                // The level gets five frames to come up before the skip button is clicked, and
                // thirty more to act on the click before another film is asked for.
                for (int i = 0; i < 5; i++) engine.Step(Frame);
                Ui.Click(CutsceneScreen.SkipButton);
                for (int i = 0; i < 30; i++) engine.Step(Frame);
                var rig = Scenes.Active.Get<Episode2Stage>()!.Timeline!;
                // The clock is static and keeps the scale the level left on it, so it is set to 1
                // before the film starts.
                Clock.Scale = 1f;
                rig.Controller.Cutscene = film;
                rig.Controller.Play();
                // Read after Play, so it is the asset of the film just started. The loop ends when
                // the player stops, when it moves on to another asset, or after 3600 frames, which
                // is one minute.
                var asset = rig.Player.Asset;
                for (int f = 1; f <= 60 * 60 && rig.Player.IsPlaying && rig.Player.Asset == asset; f++)
                {
                    engine.Step(Frame);
                    if (f % Every == 0) Sample(engine, "film-" + film, f);
                }
                // Frame -1 marks the state the film leaves behind. It also gives a film shorter
                // than 30 frames its one sample.
                Sample(engine, "film-" + film, -1);
            }
        }
        finally
        {
            // A folder that cannot be deleted is left behind, so that the clean-up does not
            // replace an exception already on its way out of the runs.
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
        File.WriteAllLines(outFile, lines);
        Console.WriteLine($"world trace: {lines.Count} samples in {outFile}");

        void Play(string dir, string run, string scene, params (string key, int value)[] settings)
        {
            // Level settings and the bot are in place before Start, so the scene finds them from
            // its first frame.
            using var engine = NewEngine(dir);
            foreach (var (k, v) in settings) engine.Settings.Set(k, v);
            engine.Settings.Save();
            GameSetup.Autoplay(engine);
            engine.Start(scene);
            // the longest level with its films, and a little of the won dialog
            for (int f = 1; f <= 60 * 200; f++)
            {
                engine.Step(Frame);
                if (f % Every == 0) Sample(engine, run, f);
                // A win ends the run only on a sampled frame, so the won dialog is in the last
                // sample: if it opens on frame 1234 and stays up, the run stops at 1260. Without a
                // win the run ends after 12000 frames, or 400 samples.
                if (Won(engine) && f % Every == 0) break;
            }
        }
    }

    // the managers' instance slots outlive their engine, so only the running scene's is asked
    static bool Won(Engine engine) => engine.Scenes.Active.Name == SceneNames.GamePlay
        ? Game.Episode1.GameManager.instance is { } gm && gm.gameWinDailog is { } w1 && w1.ActiveSelf
        : Episode2_Manager.instance is { } m && m.gameWinDailog is { } w2 && w2.ActiveSelf;

    /// <summary>
    /// Hands back the path it was given, so a call can stand as an argument. The engine that used
    /// the folder must be disposed first, since everything in it is deleted.
    /// </summary>
    static string Fresh(string data)
    {
        if (Directory.Exists(data)) Directory.Delete(data, true);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "config.json"), "{\"analyticsEndpoint\": \"http://127.0.0.1:9\", \"adNetwork\": \"off\"}");
        return data;
    }

    static Engine NewEngine(string data)
    {
        // Only the probe's call finds no folder here; the later ones pass the result of Fresh.
        if (!Directory.Exists(data)) Fresh(data);
        return GameSetup.CreateEngine(new EngineOptions { DataDir = data, LogToConsole = false, Network = new FixedNetwork(true), SessionBus = "" });
    }

    /// <summary>
    /// Order is part of the result: clock scale first, then persistent roots, then those of the
    /// active scene.
    /// </summary>
    static string Describe(Engine engine)
    {
        var sb = new StringBuilder();
        sb.Append("scene ").Append(engine.Scenes.Active.Name).Append(" scale ").Append(Bits(Clock.Scale)).Append('\n');
        foreach (var root in engine.Scenes.Persistent.Roots) Describe(sb, root.Transform, 0);
        foreach (var root in engine.Scenes.Active.Roots) Describe(sb, root.Transform, 0);
        return sb.ToString();
    }

    /// <summary>
    /// Walks depth first and indents by one space a level. Inactive objects are written too, and
    /// siblings come in child order, so reordering them changes the hash.
    /// </summary>
    static void Describe(StringBuilder sb, Transform t, int depth)
    {
        var o = t.Object;
        sb.Append(' ', depth).Append(o.Name).Append(o.ActiveSelf ? " on " : " off ").Append(o.Tag).Append(' ')
            .Append(V(t.LocalPosition)).Append(' ').Append(Q(t.LocalRotation)).Append(' ').Append(V(t.LocalScale));
        foreach (var c in o.Components)
        {
            // The first matching case wins. The four named types write their contents, any other
            // Behaviour its type name with + or - for Enabled, and the rest their type name alone.
            switch (c)
            {
                case Animator a: sb.Append(" anim[").Append(Parameters(a)).Append(']'); break;
                case Label l: sb.Append(" text[").Append(l.Text).Append(']'); break;
                case UiRect r: sb.Append(" rect[").Append(V2(r.AnchorMin)).Append(V2(r.AnchorMax)).Append(V2(r.OffsetMin)).Append(V2(r.OffsetMax)).Append(Bits(r.Scale)).Append(']'); break;
                case Image i: sb.Append(" image[").Append(i.Sprite).Append(' ').Append(i.Color).Append(']'); break;
                case Behaviour b: sb.Append(' ').Append(b.GetType().Name).Append(b.Enabled ? "+" : "-"); break;
                default: sb.Append(' ').Append(c.GetType().Name); break;
            }
        }
        sb.Append('\n');
        for (int i = 0; i < t.ChildCount; i++) Describe(sb, t.GetChild(i), depth + 1);
    }

    // the animator keeps its parameters to itself; the trace reads them as the rig would see them
    static readonly System.Reflection.FieldInfo[] AnimatorTables = new[] { "bools", "ints", "floats" }.Select(n =>
        typeof(Animator).GetField(n, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!).ToArray();

    static string Parameters(Animator a)
    {
        // The three tables are found by field name, so renaming one in Animator breaks this at run
        // time, not at build. The cast to the plain IDictionary lets one loop read bool, int and
        // float tables alike.
        var sb = new StringBuilder();
        foreach (var field in AnimatorTables)
            foreach (System.Collections.DictionaryEntry e in (System.Collections.IDictionary)field.GetValue(a)!)
                sb.Append(e.Key).Append('=').Append(e.Value is float f ? Bits(f) : e.Value).Append(';');
        return sb.ToString();
    }

    /// <summary>
    /// Writes the exact bits, so a difference in the last place shows where rounded decimals would
    /// hide it: 1 gives 3f800000, and 0 and -0 give different text.
    /// </summary>
    static string Bits(float f) => BitConverter.SingleToInt32Bits(f).ToString("x8", CultureInfo.InvariantCulture);
    static string V(Vector3 v) => $"{Bits(v.X)},{Bits(v.Y)},{Bits(v.Z)}";
    static string V2(Vector2 v) => $"{Bits(v.X)},{Bits(v.Y)};";
    static string Q(Quaternion q) => $"{Bits(q.X)},{Bits(q.Y)},{Bits(q.Z)},{Bits(q.W)}";
}
