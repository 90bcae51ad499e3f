using System.Globalization;

namespace Nestavale.Desktop.App;

/// <summary>How this run of the desktop host was asked to behave, read from its command line.</summary>
public sealed class HostOptions
{
    public const int DefaultFrames = 60;

    public string? Scene { get; private set; }
    public string? DataDir { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public int Frames { get; private set; } = DefaultFrames;
    public bool Headless { get; private set; }
    public bool Autoplay { get; private set; }
    public string? Language { get; private set; }
    /// <summary>Frames to time unthrottled for the frame-time report; 0 when not timing.</summary>
    public int FrameTimeFrames { get; private set; }
    /// <summary>With <see cref="FrameTimeFrames"/>: time a window that only clears and presents, the reference for scenes' frame times.</summary>
    public bool EmptyWindow { get; private set; }
    /// <summary>Opens the host's own test scene (shapes, light, every kind of widget) instead of the game's first.</summary>
    public bool Demo { get; private set; }
    /// <summary>Opens the characters' check scene (every character, dressed and posed) instead of the game's first.</summary>
    public bool Characters { get; private set; }
    /// <summary>Opens the home world's check scene, seen from <see cref="View"/>, instead of the game's first.</summary>
    public bool World { get; private set; }
    /// <summary>The named camera spot of the world check scene (overview, kitchen, nursery, living, street, shop, park, ...).</summary>
    public string? View { get; private set; }
    /// <summary>Opens the driving check scene (the family car, its chase camera, its controls and HUD targets) instead of the game's first.</summary>
    public bool Drive { get; private set; }
    /// <summary>Opens the cutscene check scene playing this Episode 2 cutscene by name; null for a normal run.</summary>
    public string? Cutscene { get; private set; }
    /// <summary>In-house placements of these kinds, filled with sample games, shown over the scene that runs; empty for a normal run.</summary>
    public IReadOnlyList<Game.CrossPromo.InHouse> Promo { get; private set; } = [];
    /// <summary>Opens the picture check scene (pictures fitted, uploaded late, removed) instead of the game's first.</summary>
    public bool Pictures { get; private set; }
    /// <summary>Shows a test advertisement of this kind over the first scene as soon as it loads; null for a normal run.</summary>
    public Platform.Services.Ads.AdKind? ShowAd { get; private set; }
    /// <summary>Plays a steady test tone as the music over the first scene: a check that the sound device is heard.</summary>
    public bool Tone { get; private set; }
    public bool ShowHelp { get; private set; }
    /// <summary>
    /// What the player is taken to use until they touch something (the buttons show their keys for
    /// the keyboard and the pad): a desktop player starts on the keyboard, so the keys show from the first frame.
    /// </summary>
    public Platform.Input.InputDevice InputDevice { get; private set; } = Platform.Input.InputDevice.Keyboard;
    /// <summary>Where to write the UI font's glyph advances (and do nothing else); null for a normal run.</summary>
    public string? GlyphTablePath { get; private set; }

    /// <summary>True when the run draws a fixed number of frames with a fixed step and then ends.</summary>
    readonly List<(int frame, string button)> presses = new();

    /// <summary>Buttons a scripted run presses, each at its frame ("--press Name@frame"): screenshots of screens deeper in.</summary>
    public IReadOnlyList<(int frame, string button)> Presses => presses;

    readonly List<(int frame, Platform.Input.Key key)> keys = new();

    /// <summary>Keys a scripted run taps, each at its frame ("--key F9@30"): held for that frame, let go the next.</summary>
    public IReadOnlyList<(int frame, Platform.Input.Key key)> Keys => keys;

    static (int, Platform.Input.Key) KeyPress(string value)
    {
        var (frame, name) = Press(value, "--key", "F9@30");
        if (!Enum.TryParse<Platform.Input.Key>(name, ignoreCase: true, out var key) || key is Platform.Input.Key.None or Platform.Input.Key.Count || !Enum.IsDefined(key))
            throw new ArgumentException($"--key: no game key named \"{Platform.Services.LogText.Outside(name)}\"");
        return (frame, key);
    }

    static (int, string) Press(string value, string option = "--press", string example = "Play@30")
    {
        int at = value.LastIndexOf('@');
        if (at <= 0 || !int.TryParse(value[(at + 1)..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int frame))
            throw new ArgumentException($"{option} takes a name and a frame, as in {example}, not \"{Platform.Services.LogText.Outside(value)}\"");
        return (frame, value[..at]);
    }

    readonly List<(int frame, float notches)> wheels = new();

    /// <summary>
    /// Mouse-wheel turns a scripted run makes over the middle of the window, each at its frame
    /// ("--wheel NOTCHES@frame", negative down a list): screenshots of a list scrolled along.
    /// </summary>
    public IReadOnlyList<(int frame, float notches)> Wheels => wheels;

    static (int, float) Wheel(string value)
    {
        int at = value.LastIndexOf('@');
        if (at <= 0
            || !float.TryParse(value[..at], NumberStyles.Float, CultureInfo.InvariantCulture, out float notches)
            || !int.TryParse(value[(at + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
            throw new ArgumentException($"--wheel takes wheel notches and a frame, as in -3@30, not \"{Platform.Services.LogText.Outside(value)}\"");
        return (frame, notches);
    }

    public bool IsScripted => ScreenshotPath != null || FrameTimeFrames > 0;

    public const string Usage =
        """
        Usage: Nestavale.Desktop [options]
          --scene NAME           open this scene first (default: the game's first scene)
          --data-dir DIR         settings, log and screenshots folder (default: $XDG_DATA_HOME/nestavale)
          --lang CODE            show the game in this language for this run: en, es, fr, de, pt-BR or ru
          --screenshot FILE      draw --frames frames with a fixed 1/60 s step, save the last as PNG, exit
          --frames N             frames for --screenshot and --headless (default 60)
          --headless             no window: step --frames frames of 1/60 s and exit
          --frametime N          draw N frames unthrottled and print the median and 99th-percentile frame time
          --empty-window         with --frametime: time a window that only clears and presents (no game)
          --press NAME@FRAME     in a scripted run, press the named button at that frame (repeatable)
          --key NAME@FRAME       in a scripted run, tap the game key (F9, Escape, P...) at that frame (repeatable)
          --wheel NOTCHES@FRAME  in a scripted run, turn the mouse wheel over the middle of the window at that
                                 frame (negative scrolls down a list; repeatable)
          --autoplay             let the bot play
          --characters           open the characters' check scene
          --world                open the home world's check scene
          --view NAME            where --world looks from: overview, house, kitchen, nursery, living, son, garden,
                                 car, street, shop, shopinside, park, school (default overview)
          --drive                open the driving check scene: the family car, its controls and HUD targets
          --cutscene [NAME]      play one Episode 2 cutscene on its own (Starting_Mom, BabisBath_2, Park_Stuff...;
                                 default Starting_Mom), without a level running
          --promo KIND[,KIND]    over the scene that runs, show our own placements with sample games:
                                 TopBanner, SmartBanner, Icon, Native, InhouseAd or AppOpen
          --pictures             open the picture check scene: pictures fitted into images, uploaded and removed
          --show-ad KIND         show a test advertisement over the first scene: interstitial or rewarded
          --tone                 play a steady test tone as the music over the first scene (checks the sound)
          --input DEVICE         take the player to start on this: pointer, keyboard (the default) or gamepad
                                 (the buttons show their keys, and the hints name them, for the keyboard and the gamepad)
          --glyph-table FILE     write the UI font's glyph advances (the table texts are fitted with) and exit
          --help                 show this text
        """;

    /// <summary>Reads the command line; throws <see cref="ArgumentException"/> with a message for the player on a mistake.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            switch (a)
            {
                case "--scene": o.Scene = Value(args, ref i); break;
                case "--data-dir": o.DataDir = FolderName(args, ref i); break;
                case "--lang": o.Language = Value(args, ref i); break;
                case "--screenshot": o.ScreenshotPath = Value(args, ref i); break;
                case "--frames": o.Frames = Count(args, ref i); break;
                case "--frametime": o.FrameTimeFrames = Count(args, ref i); break;
                case "--empty-window": o.EmptyWindow = true; break;
                case "--headless": o.Headless = true; break;
                case "--autoplay": o.Autoplay = true; break;
                case "--demo": o.Demo = true; break;
                case "--characters": o.Characters = true; break;
                case "--world": o.World = true; break;
                case "--view": o.View = Value(args, ref i); break;
                case "--drive": o.Drive = true; break;
                case "--cutscene": o.Cutscene = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : nameof(Game.Story.Cutscene.Starting_Mom); break;
                case "--press": o.presses.Add(Press(Value(args, ref i))); break;
                case "--key": o.keys.Add(KeyPress(Value(args, ref i))); break;
                case "--wheel": o.wheels.Add(Wheel(Value(args, ref i))); break;
                case "--promo": o.Promo = Kinds(args, ref i); break;
                case "--pictures": o.Pictures = true; break;
                case "--show-ad": o.ShowAd = AdKindOf(Value(args, ref i)); break;
                case "--tone": o.Tone = true; break;
                case "--input": o.InputDevice = DeviceOf(Value(args, ref i)); break;
                case "--glyph-table": o.GlyphTablePath = Value(args, ref i); break;
                case "--help" or "-h": o.ShowHelp = true; break;
                default: throw new ArgumentException($"unknown option \"{Platform.Services.LogText.Outside(a)}\"");
            }
        }
        if (o.ScreenshotPath != null && o.FrameTimeFrames > 0)
            throw new ArgumentException("--screenshot and --frametime cannot be combined");
        if (o.EmptyWindow && o.FrameTimeFrames == 0)
            throw new ArgumentException("--empty-window is a timing reference: give it --frametime N");
        if (o.Headless && o.IsScripted)
            throw new ArgumentException("--headless draws nothing, so it cannot take a screenshot or time frames");
#if !DEVELOPER_CHECKS
        if (o.AsksForChecks)
            throw new ArgumentException("the check scenes and test advertisements are in developer builds only (build with -p:DeveloperChecks=true)");
#endif
        return o;
    }

    /// <summary>True when the run asks for one of the developer's check scenes or test overlays.</summary>
    public bool AsksForChecks => Demo || Characters || World || Drive || Cutscene != null || Pictures || Promo.Count > 0 || ShowAd != null;

    static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count) throw new ArgumentException($"{args[i]} needs a value");
        return args[++i];
    }

    static List<Game.CrossPromo.InHouse> Kinds(IReadOnlyList<string> args, ref int i)
    {
        var kinds = new List<Game.CrossPromo.InHouse>();
        foreach (var text in Value(args, ref i).Split(',', StringSplitOptions.TrimEntries))
        {
            if (!Enum.TryParse<Game.CrossPromo.InHouse>(text, ignoreCase: true, out var kind) || !Enum.IsDefined(kind) || int.TryParse(text, out _))
                throw new ArgumentException($"--promo takes placement kinds ({string.Join(", ", Enum.GetNames<Game.CrossPromo.InHouse>())}), not \"{Platform.Services.LogText.Outside(text)}\"");
            kinds.Add(kind);
        }
        return kinds;
    }
    static Platform.Services.Ads.AdKind AdKindOf(string text) => text switch
    {
        "interstitial" => Platform.Services.Ads.AdKind.Interstitial,
        "rewarded" => Platform.Services.Ads.AdKind.Rewarded,
        _ => throw new ArgumentException($"--show-ad takes interstitial or rewarded, not \"{Platform.Services.LogText.Outside(text)}\""),
    };

    static Platform.Input.InputDevice DeviceOf(string text) => text switch
    {
        "pointer" => Platform.Input.InputDevice.Pointer,
        "keyboard" => Platform.Input.InputDevice.Keyboard,
        "gamepad" => Platform.Input.InputDevice.Gamepad,
        _ => throw new ArgumentException($"--input takes pointer, keyboard or gamepad, not \"{Platform.Services.LogText.Outside(text)}\""),
    };

    static string FolderName(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        var text = Value(args, ref i);
        if (string.IsNullOrWhiteSpace(text)) throw new ArgumentException($"{name} needs the name of a folder, not an empty one");
        return text;
    }

    static int Count(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        var text = Value(args, ref i);
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
            throw new ArgumentException($"{name} needs a whole number of frames, at least 1 (got \"{Platform.Services.LogText.Outside(text)}\")");
        return n;
    }
}
