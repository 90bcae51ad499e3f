using System.Globalization;
using System.Text.Json.Nodes;
using Nestavale.Game;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Services;

namespace Nestavale.Tests.Harness;

/// <summary>
/// Boots the game headless on a temporary data folder and plays it frame by frame: presses
/// buttons by name as a click would, steps game time, reads the settings store and the log.
/// The ad network is off unless a test asks for it (<see cref="WithAds"/>), so no test
/// advertisement covers the buttons a test presses. The internet is reachable unless a test
/// brings its own network: offline, the menus open with the no-internet popup over their buttons.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const float Frame = 1f / 60f;
    readonly bool ownsDataDir;
    readonly Action<SceneManager>? extraScenes;
    readonly bool ownsNetwork;
    readonly string sessionBus;
    readonly Func<double>? wallClock;
    readonly int? seed;
    INetwork network;

    /// <param name="sessionBus">the D-Bus that shows reminders; none unless a test brings its own, so no test reaches the desktop's</param>
    /// <param name="wallClock">the machine's monotonic clock as the test sets it; null: the frames' own times</param>
    /// <param name="seed">seeds the run's chances, so a test knows each pick; null: unpredictable, as a player's run</param>
    public GameHarness(string? dataDir = null, Action<SceneManager>? extraScenes = null, INetwork? network = null, string? sessionBus = null, Func<double>? wallClock = null, int? seed = null)
    {
        this.seed = seed;
        this.sessionBus = sessionBus ?? "";
        this.wallClock = wallClock;
        ownsDataDir = dataDir is null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "nestavale-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        // Hits go nowhere unless a test points them at its own server.
        if (!File.Exists(ConfigPath)) WriteConfig(("analyticsEndpoint", "http://127.0.0.1:9"));
        WriteConfig(onlyWhereUnset: true, ("adNetwork", "off"));
        this.extraScenes = extraScenes;
        ownsNetwork = network is null;
        this.network = network ?? new FixedNetwork(true);
        Engine = CreateEngine();
    }

    public string DataDir { get; }
    public Engine Engine { get; private set; }
    string ConfigPath => Path.Combine(DataDir, "config.json");

    /// <summary>
    /// Switches the ad network on for this game, as the shipped configuration does: loads answer
    /// after <paramref name="delay"/> real seconds, with an advertisement when <paramref name="fill"/>.
    /// Unless the test brought its own network, the internet is reachable (<paramref name="online"/>).
    /// Call it before <see cref="Boot"/>; the engine is made afresh with the new configuration.
    /// </summary>
    public GameHarness WithAds(bool fill = true, float delay = 0f, bool online = true)
    {
        WriteConfig(("adNetwork", "on"), ("adFill", fill ? "fill" : "nofill"), ("adLoadDelay", delay.ToString(CultureInfo.InvariantCulture)));
        if (ownsNetwork) network = new FixedNetwork(online);
        Engine.Dispose();
        Engine = CreateEngine();
        return this;
    }

    void WriteConfig(params (string key, string value)[] values) => WriteConfig(false, values);

    /// <summary>Sets values in the data folder's config.json, keeping what a test wrote there.</summary>
    void WriteConfig(bool onlyWhereUnset, params (string key, string value)[] values)
    {
        var config = File.Exists(ConfigPath) ? JsonNode.Parse(File.ReadAllText(ConfigPath))!.AsObject() : new JsonObject();
        foreach (var (key, value) in values)
            if (!onlyWhereUnset || !config.ContainsKey(key)) config[key] = value;
        File.WriteAllText(ConfigPath, config.ToJsonString());
    }

    Engine CreateEngine()
    {
        var engine = GameSetup.CreateEngine(new EngineOptions
        {
            DataDir = DataDir,
            LogToConsole = false,
            Network = network,
            HttpTimeout = TimeSpan.FromSeconds(2),
            SessionBus = sessionBus,
            WallClock = wallClock,
            Random = seed is { } s ? new Random(s) : null,
        });
        extraScenes?.Invoke(engine.Scenes);
        return engine;
    }

    /// <summary>Writes settings before the game starts, as an earlier run would have left them.</summary>
    public GameHarness WithSettings(params (string key, int value)[] values)
    {
        foreach (var (k, v) in values) Engine.Settings.Set(k, v);
        Engine.Settings.Save();
        return this;
    }

    /// <summary>An Episode 1 level, stored as the one to play and unlocked, played by the bot from its first frame.</summary>
    public static GameHarness Episode1LevelPlayedByTheBot(int level)
    {
        var game = new GameHarness().WithSettings((Keys.CurentLevel, level), (Keys.UnlockedLevel, level), (Keys.Volume, 1));
        GameSetup.Autoplay(game.Engine);
        return game.Boot(SceneNames.GamePlay);
    }

    /// <summary>An Episode 2 level, stored as the one to play and unlocked, played by the bot from its opening film.</summary>
    public static GameHarness Episode2LevelPlayedByTheBot(int level)
    {
        var game = new GameHarness().WithSettings((Keys.Ep2CurrentLvl, level), (Keys.Ep2UnlockedLevel, level));
        GameSetup.Autoplay(game.Engine);
        return game.Boot(SceneNames.GameEpisode2);
    }

    /// <summary>Opens a scene directly and runs its first frame.</summary>
    public GameHarness Boot(string scene)
    {
        Engine.Start(scene);
        Step();
        return this;
    }

    /// <summary>Quits the game (saving as on quit) and starts it again on the same data folder.</summary>
    public GameHarness Restart(string scene)
    {
        Engine.Dispose();
        Engine = CreateEngine();
        return Boot(scene);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(Frame);
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSeconds"/>.</summary>
    public void Until(Func<bool> condition, float maxSeconds, string what)
    {
        int limit = (int)MathF.Ceiling(maxSeconds / Frame);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return;
            Step();
        }
        Assert.True(condition(), $"{what} did not happen within {maxSeconds} s");
    }

    /// <summary>Clicks the named button at its centre and runs the frame that handles the click.</summary>
    public void Press(string button)
    {
        Assert.True(Engine.Ui.Click(button), $"button \"{button}\" is not shown, not pressable or covered");
        Step();
    }

    /// <summary>Presses and releases a key over one frame each.</summary>
    public void Key(Key key)
    {
        Engine.Input.SetKey(key, true);
        Step();
        Engine.Input.SetKey(key, false);
        Step();
    }

    /// <summary>Presses and releases a key of the keyboard itself over one frame each: the player's bindings decide what it does.</summary>
    public void Key(PhysicalKey key)
    {
        Engine.Input.SetPhysicalKey(key, true);
        Step();
        Engine.Input.SetPhysicalKey(key, false);
        Step();
    }

    public string Scene => Engine.Scenes.Active.Name;
    public int Setting(string key) => Engine.Settings.Get(key);
    public bool HasSetting(string key) => Engine.Settings.Has(key);

    /// <summary>A live object by name, active or not, in the running or the persistent scene.</summary>
    public SceneObject Object(string name) =>
        Engine.Scenes.Active.Find(name, includeInactive: true) ?? Engine.Scenes.Persistent.Find(name, includeInactive: true)
        ?? throw new Xunit.Sdk.XunitException($"no object named \"{name}\" in scene \"{Scene}\"");

    public T Component<T>() where T : class =>
        Engine.Scenes.FindAll<T>().FirstOrDefault() ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} in scene \"{Scene}\"");

    /// <summary>Whether the named object is switched on with all its parents.</summary>
    public bool Shown(string name) => Object(name).ActiveInHierarchy;

    public IReadOnlyList<LogLine> Log => Engine.Logger.Lines;
    public bool Logged(string text) => Engine.Logger.Contains(text);
    public bool LoggedError(string containing) => Log.Any(l => l.Level == LogLevel.Error && l.Text.Contains(containing));

    /// <summary>The settings as they are on disk now.</summary>
    public Dictionary<string, int> SettingsOnDisk()
    {
        var path = Path.Combine(DataDir, "settings.json");
        if (!File.Exists(path)) return new();
        return System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path)) ?? new();
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (ownsDataDir)
            try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
