using Nestavale.Platform.Input;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Ads;
using Nestavale.Platform.Services.Audio;
using Nestavale.Platform.Services.Notifications;
using Nestavale.Platform.Services.Popups;
using Nestavale.Platform.Ui;

namespace Nestavale.Platform.Core;

/// <summary>
/// One run of the game's engine: the clock, the scenes, the UI and the services. Each run and
/// each test creates its own; the static faces (<see cref="Clock"/>, <see cref="Settings"/>,
/// <see cref="Scenes"/>, <see cref="Log"/>...) reach the current one.
/// </summary>
public sealed class Engine : IDisposable
{
    static Engine? current;
    bool focused = true;
    bool disposed;

    /// <param name="services">what the host brings in place of the engine's own services; null: all the engine's own</param>
    public Engine(EngineOptions options, EngineServices? services = null)
    {
        services ??= new EngineServices();
        if (current != null && !current.disposed) throw new InvalidOperationException("Another engine is running; dispose it first.");
        Options = options;
        current = this;
        var data = options.DataDir;
        if (data != null) Directory.CreateDirectory(data);
        Logger = new Logger(data is null ? null : Path.Combine(data, "log.txt"), options.LogToConsole);
        Time = new ClockState();
        wallClock = options.WallClock;
        wallStart = wallClock?.Invoke() ?? 0;
        DataFolder = new DataFolderWatch(data, options.DataFolderHeld, Logger);
        Scheduler = new Scheduler(this);
        Ui = new UiSystem();
        Input = new InputState();
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(Changes);
        Config = new AppConfig(
            data is null ? [Path.Combine(options.ContentDir, "config.json")] : [Path.Combine(options.ContentDir, "config.json"), Path.Combine(data, "config.json")],
            Logger);
        Settings = services.Settings
            ?? (data is null ? new MemorySettingsStore() : new FileSettingsStore(Path.Combine(data, "settings.json"), Logger, () => Time.RealTime, DataFolder.MayWrite));
        KeyBindings = new KeyBindings(Settings);
        Input.Bindings = KeyBindings;
        Window = new WindowRequests(Settings);
        Http = new HttpService(options.HttpTimeout);
        Network = options.Network ?? new SystemNetwork();
        InstalledApps = options.InstalledApps ?? new DesktopInstalledApps();
        Localization = new LocalizationTable(Path.Combine(options.ContentDir, "localization.json"), data is null ? null : Path.Combine(data, "language"), Logger, DataFolder.MayWrite);
        if (options.Language != null && !Localization.SetLanguage(options.Language, persist: false))
            Logger.Warning($"no language \"{LogText.Outside(options.Language)}\" in the game, which has {string.Join(", ", Localization.Languages.Select(l => l.Code))}; showing {Localization.CurrentName}");
        Urls = services.Urls ?? new DesktopUrlOpener(Logger, options.LaunchBrowser);
        Device = new DeviceInfo(data, options.AppVersion, Logger);
        AdSdk = new AdSdk(this);
        Audio = new AudioService(this);
        Popups = new Popups(this);
        Notifications = new Notifications(Logger, Time, services.Notifier ?? Notifications.DesktopFor(options.SessionBus ?? Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"), Logger));
        KeyHints = new KeyHints(this);
        Random = options.Random ?? new Random();
    }

    /// <summary>The running engine, or null.</summary>
    public static Engine? Current => current is { disposed: false } ? current : null;
    /// <summary>The running engine, for code that only runs inside one; throws when none is running.</summary>
    public static Engine Require() => Current ?? throw new InvalidOperationException("No engine is running.");

    public EngineOptions Options { get; }
    public Logger Logger { get; }
    /// <summary>Whether this run may still write in its data folder.</summary>
    public DataFolderWatch DataFolder { get; }
    public ClockState Time { get; }
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public UiSystem Ui { get; }
    public PhysicsWorld Physics { get; }
    /// <summary>Tells caches of world values when objects moved or changed shape.</summary>
    internal WorldChanges Changes { get; } = new();
    public InputState Input { get; }
    public AppConfig Config { get; }
    /// <summary>The game's settings and progress: <c>settings.json</c> in the data folder, in memory without one, or the host's own.</summary>
    public ISettingsStore Settings { get; }
    public HttpService Http { get; }
    public INetwork Network { get; }
    /// <summary>Which other apps the device has installed.</summary>
    public IInstalledApps InstalledApps { get; }
    public LocalizationTable Localization { get; }
    public IUrlOpener Urls { get; }
    public DeviceInfo Device { get; }
    /// <summary>Pictures made while the game runs, which the host uploads as textures.</summary>
    public Pictures Pictures { get; } = new();
    /// <summary>The game's sound effects and music.</summary>
    public AudioService Audio { get; }
    /// <summary>Which physical keys press the game's keys.</summary>
    public KeyBindings KeyBindings { get; }
    /// <summary>What the game asks of its window: full screen, or to close.</summary>
    public WindowRequests Window { get; }
    /// <summary>What the player used last; the host sets it.</summary>
    public InputDevice LastInputDevice { get; set; } = InputDevice.Pointer;
    /// <summary>The key caps the buttons show for the keyboard and the pad.</summary>
    public KeyHints KeyHints { get; }
    /// <summary>The game's modal popups.</summary>
    public Popups Popups { get; }
    /// <summary>Reminders delivered by the desktop.</summary>
    public Notifications Notifications { get; }
    /// <summary>Image files decoded once and kept while unchanged.</summary>
    public ImageFileCache ImageFiles { get; } = new();
    /// <summary>The ad network serving the game's interstitial and rewarded advertisements.</summary>
    public AdSdk AdSdk { get; }
    /// <summary>The run's chances; see <see cref="EngineOptions.Random"/>.</summary>
    public Random Random { get; }
    /// <summary>Switches the host reads as it draws (inverted culling, per-pixel lights).</summary>
    public RenderState RenderState { get; } = new();

    /// <summary>
    /// Draws a camera into its target when a component asks (<see cref="Camera.Render"/>); the desktop
    /// host sets it, and without one (a headless run) such a render draws nothing.
    /// </summary>
    public Action<Camera>? CameraDrawer { get; set; }

    int lastInstanceId;
    readonly Func<double>? wallClock;
    readonly double wallStart;

    /// <summary>A number no other component of this run has, for names that must be told apart.</summary>
    internal int NextInstanceId() => ++lastInstanceId;
    public int SleepTimeout { get; set; } = 0;

    /// <summary>Runs fixed steps; physics plugs in here when a scene has bodies.</summary>
    public event Action? AfterFixedStep;

    /// <summary>Registers scenes and opens the first one (or <paramref name="startScene"/>).</summary>
    public void Start(string? startScene = null)
    {
        var first = startScene ?? (Scenes.Names.Count > 0 ? Scenes.Names[0] : null);
        if (first is null) { Logger.Error("the game has no scenes"); return; }
        if (!Scenes.Has(first))
        {
            Logger.Error($"Scene \"{LogText.Outside(first)}\" is not in the game; starting with \"{Scenes.Names[0]}\"");
            first = Scenes.Names[0];
        }
        Scenes.LoadNow(first);
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/>, in the order the behaviours rely on.</summary>
    public void Step(float realSeconds)
    {
        var t = Time;
        // the wall clock is not clamped: hours away are hours, however few frames they took
        t.WallTime = wallClock is { } wall ? wall() - wallStart : t.WallTime + Math.Max(0f, realSeconds);
        realSeconds = Math.Clamp(realSeconds, 0f, 1f / 3f);
        t.FrameCount++;
        t.UnscaledDelta = realSeconds;
        t.RealTime += realSeconds;
        Logger.Tick(t.RealTime);
        float scaled = realSeconds * t.Scale;
        t.Time += scaled;
        Ui.BeginFrame();
        // sound runs on real time, before the frame's game code: what that code plays this frame is
        // still sounding when the host picks it up, however short
        Audio.Update(realSeconds);

        // 1. input
        Http.Deliver();
        AdSdk.Deliver();
        Notifications.Deliver();
        Input.BeginFrame();
        Ui.Process(Input);

        // 2. fixed steps
        StartPending();
        t.FixedAccumulator += scaled;
        int steps = 0;
        while (t.FixedAccumulator >= ClockState.FixedStep - 1e-6f && steps < ClockState.MaxFixedStepsPerFrame)
        {
            t.FixedAccumulator -= ClockState.FixedStep;
            steps++;
            t.Delta = ClockState.FixedStep;
            ForEach(Phase.Fixed);
            Physics.Step(ClockState.FixedStep);
            AfterFixedStep?.Invoke();
        }
        if (steps == ClockState.MaxFixedStepsPerFrame && t.FixedAccumulator > ClockState.FixedStep) t.FixedAccumulator = 0;
        t.Delta = scaled;

        // 3. Start for behaviours that have not started, then Update
        StartPending();
        ForEach(Phase.Update);
        // 4. delayed calls and routines
        Scheduler.RunDue();
        // 5. LateUpdate
        ForEach(Phase.Late);
        // 6. scene loads
        Scenes.ProcessLoads();
        Scenes.Compact();
        Ui.EndFrame();
        Settings.SaveIfDirty();
    }

    enum Phase { Fixed, Update, Late }

    /// <summary>The hook each phase calls, as the log names it; fixed texts, so a failing hook costs no new string.</summary>
    static readonly string[] phaseHooks = ["FixedUpdate", "Update", "LateUpdate"];

    void ForEach(Phase phase)
    {
        Run(Scenes.Active.Ticking, phase);
        Run(Scenes.Persistent.Ticking, phase);
    }

    void Run(List<Behaviour> list, Phase phase)
    {
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var b = list[i];
            bool wants = phase switch
            {
                Phase.Fixed => b.WantsFixedUpdate,
                Phase.Update => b.WantsUpdate,
                _ => b.WantsLateUpdate,
            };
            if (!wants || !b.EnabledCalled || b.Destroyed || !b.Started) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Fixed: b.CallFixedUpdate(); break;
                    case Phase.Update: b.CallUpdate(); break;
                    default: b.CallLateUpdate(); break;
                }
            }
            catch (Exception e) { Logger.Exception(e, b, phaseHooks[(int)phase]); }
        }
    }

    // Set whenever a behaviour may be waiting for its Start: one was added, enabled or moved, or
    // another scene became the active one. Most frames nothing waits, and the lists are not walked.
    bool startsPending = true;

    internal static void StartsMayBePending()
    {
        if (current is { } engine) engine.startsPending = true;
    }

    void StartPending()
    {
        if (!startsPending) return;
        // cleared first: a Start that enables or adds another behaviour sets it again
        startsPending = false;
        StartPending(Scenes.Active.Ticking);
        StartPending(Scenes.Persistent.Ticking);
    }

    void StartPending(List<Behaviour> list)
    {
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var b = list[i];
            if (b.Started || !b.EnabledCalled || b.Destroyed) continue;
            b.Started = true;
            Guard(b, "Start", static x => x.CallStart());
        }
    }

    /// <summary>
    /// The host calls this before <paramref name="camera"/> draws: behaviours on objects of a layer the
    /// camera shows get their turn to shape what it sees.
    /// </summary>
    public void WillRender(Camera camera)
    {
        WillRender(Scenes.Active.Behaviours, camera);
        WillRender(Scenes.Persistent.Behaviours, camera);
    }

    void WillRender(List<Behaviour> list, Camera camera)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (!b.WantsWillRender || !b.IsActiveAndEnabled || (camera.CullingMask & (1 << (b.Object.Layer & 31))) == 0) continue;
            try { b.CallWillRender(camera); }
            catch (Exception e) { Logger.Exception(e, b, "OnWillRender"); }
        }
    }

    /// <summary>Draws <paramref name="camera"/> now, as the host draws each camera of a frame: <see cref="WillRender"/>, then the picture.</summary>
    public void RenderCamera(Camera camera)
    {
        WillRender(camera);
        CameraDrawer?.Invoke(camera);
    }

    /// <summary>Tells every behaviour that the window gained or lost focus; the sound holds while the game is in the background.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (focused == hasFocus) return;
        focused = hasFocus;
        Audio.InBackground = !hasFocus;
        foreach (var list in new[] { Scenes.Active.Behaviours, Scenes.Persistent.Behaviours })
            foreach (var b in list.ToArray())
                if (b.IsActiveAndEnabled) Guard(b, "OnApplicationFocus", () => b.CallFocus(hasFocus));
    }

    /// <summary>Calls one life-cycle step; a failure is logged and ends only that step.</summary>
    internal static void Guard(Behaviour b, string step, Action call)
    {
        try { call(); }
        catch (Exception e) { current?.Logger.Exception(e, b, step); }
    }

    /// <summary>
    /// As <see cref="Guard(Behaviour, string, Action)"/>, for a step that takes the behaviour: called
    /// with a static lambda it makes no delegate, so a panel switched on and off (a subtitle, a
    /// dialogue box) costs nothing per behaviour it holds.
    /// </summary>
    internal static void Guard(Behaviour b, string step, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { current?.Logger.Exception(e, b, step); }
    }

    /// <summary>
    /// Asks the host to end the run after this frame, as closing the window does: the settings are
    /// saved now, and the host disposes the engine when its loop ends. The sound starts fading out
    /// here, so the music is not cut dead; a host that plays sound lets the fade finish
    /// (<see cref="AudioService.PlayOut"/>) before it closes its device.
    /// </summary>
    public void RequestQuit()
    {
        Window.QuitRequested = true;
        Settings.Save();
        Audio.FadeOutAll(AudioService.QuitFade);
    }

    /// <summary>Saves the settings and closes the services.</summary>
    public void Quit()
    {
        if (disposed) return;
        Closing("saving the settings", Settings.Save);
    }

    /// <summary>
    /// How long closing the engine waits, in all, for HTTP requests already under way: long enough
    /// for the hit of a level won just before quitting to arrive, short enough that an endpoint
    /// that never answers does not keep the player waiting.
    /// </summary>
    public static readonly TimeSpan RequestsGraceOnExit = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Ends the run: the final save, then every service closes. Each step stands alone, so a full
    /// disk or a service that fails as it closes is logged and the rest still closes: a quit never
    /// ends in a crash, and the host still lets go of the data folder after it.
    /// </summary>
    public void Dispose()
    {
        if (disposed) return;
        Quit();
        Closing("waiting for requests under way", () => Http.WaitForAll(RequestsGraceOnExit));
        Closing("the scene", Scenes.Active.DestroyAll);
        Closing("the objects kept across scenes", Scenes.Persistent.DestroyAll);
        Closing("delayed calls", Scheduler.Clear);
        Closing("the reminders", Notifications.Dispose);
        Closing("the internet requests", Http.Dispose);
        Closing("the log", Logger.Dispose);
        disposed = true;
        if (current == this) current = null;
    }

    void Closing(string what, Action step)
    {
        try { step(); }
        catch (Exception e)
        {
            try { Logger.Error($"closing the game: {what} failed ({e.GetType().Name}: {e.Message})"); }
            catch (Exception) { } // the log itself may be what fails; the quit goes on
        }
    }
}
