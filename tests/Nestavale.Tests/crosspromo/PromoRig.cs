using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Nestavale.Game.Analytics;
using Nestavale.Game.CrossPromo;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Analytics;

namespace Nestavale.Tests.CrossPromo;

/// <summary>How a test's placement is set in its scene.</summary>
public sealed record PlacementSetup(InHouse Kind, string Url)
{
    public string Name { get; init; } = "Promo";
    public bool ShowAdOnStart { get; init; }
    public bool UseOldFile { get; init; }
    public bool LogOn { get; init; }
    public float RefreshTime { get; init; } = 5f;
    public string GAString { get; init; } = "MoreGamesTap";
}

/// <summary>
/// An engine on a data folder of its own (inside a fresh root folder, so a test sees anything
/// written beside it), its analytics and store pages pointed at a <see cref="CatalogueServer"/>
/// on 127.0.0.1, with placements built in a scene as the game's builders would.
/// </summary>
public sealed class PromoRig : IDisposable
{
    public const string Store = "https://play.example.test";
    public const float Frame = 1f / 60f;
    readonly Dictionary<string, int> settings;

    /// <param name="httpTimeout">how long a request may take (5 s unless given)</param>
    /// <param name="folderHeld">the host's answer to whether the data folder is still this run's; null: it stays so</param>
    /// <param name="seed">seeds the run's chances (which game a placement shows); null: unpredictable</param>
    public PromoRig(IInstalledApps? installed = null, Dictionary<string, int>? settings = null, bool analytics = true, TimeSpan? httpTimeout = null, Func<bool>? folderHeld = null, int? seed = null)
    {
        Seed = seed;
        FolderHeld = folderHeld;
        Root = Path.Combine(Path.GetTempPath(), "nestavale-promo-" + Guid.NewGuid().ToString("N"));
        DataDir = Path.Combine(Root, "data");
        Directory.CreateDirectory(DataDir);
        Server = new CatalogueServer();
        File.WriteAllText(Path.Combine(DataDir, "config.json"), JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["analyticsEndpoint"] = Server.Endpoint,
            ["storeWebAddress"] = Store,
        }));
        this.settings = settings ?? new();
        Installed = installed;
        Analytics = analytics;
        HttpTimeout = httpTimeout ?? TimeSpan.FromSeconds(5);
    }

    TimeSpan HttpTimeout { get; }
    int? Seed { get; }
    Func<bool>? FolderHeld { get; }

    IInstalledApps? Installed { get; }
    bool Analytics { get; }
    public string Root { get; }
    public string DataDir { get; }
    public CatalogueServer Server { get; }
    public Engine Engine { get; private set; } = null!;

    /// <summary>
    /// Starts the engine on a scene holding <paramref name="placements"/> and runs its first frame;
    /// a second start ends the first run and begins a new one on the same data folder.
    /// </summary>
    public CrossPromoController[] Start(params PlacementSetup[] placements)
    {
        Engine?.Dispose();
        File.WriteAllText(Path.Combine(DataDir, "settings.json"), JsonSerializer.Serialize(settings));
        Engine = new Engine(new EngineOptions
        {
            DataDir = DataDir,
            ContentDir = Path.Combine(AppContext.BaseDirectory, "content"),
            LogToConsole = false,
            Network = new FixedNetwork(true),
            InstalledApps = Installed,
            HttpTimeout = HttpTimeout,
            DataFolderHeld = FolderHeld,
            Random = Seed is { } seed ? new Random(seed) : null,
        });
        var built = new CrossPromoController[placements.Length];
        Engine.Scenes.Register(CodeScene.SceneName, () => new CodeScene(() =>
        {
            if (Analytics) new SceneObject("Analytics").Add<GoogleAnalytics_Android>();
            var canvas = UiKit.Canvas("Canvas");
            for (int i = 0; i < placements.Length; i++) built[i] = Build(canvas.Transform, placements[i]);
        }));
        Engine.Start(CodeScene.SceneName);
        Step();
        return built;
    }

    /// <summary>A placement window: image, name label and two buttons ("{name}Play", "{name}Ok"); the Ok button also has a listener of its own.</summary>
    CrossPromoController Build(Transform canvas, PlacementSetup setup)
    {
        var root = new SceneObject(setup.Name, canvas);
        root.Add<UiRect>().Place(UiKit.Center, Vector2.Zero, new Vector2(600, 400));
        var c = root.Add<CrossPromoController>();
        c.inHouse = setup.Kind;
        c.DescriptorUrl = setup.Url;
        c.ShowAdOnStart = setup.ShowAdOnStart;
        c.UseOldFile = setup.UseOldFile;
        c.LogOn = setup.LogOn;
        c.RefreshTime = setup.RefreshTime;
        c.GAString = setup.GAString;
        var window = UiKit.Group(root.Transform, new GroupPiece(setup.Name + "Window") { Size = new(600, 400) });
        c.PromoWindow = window;
        c.PromoImage = UiKit.Box(window.Transform, new BoxPiece(setup.Name + "Image")
        {
            At = UiKit.TopCenter, Offset = new(0, 10), Size = new(500, 200), Color = Rgba.White,
        });
        c.AppName = UiKit.Text(window.Transform, new TextPiece(setup.Name + "Name")
        {
            Offset = new(0, 40), Size = new(500, 50), Term = "Placeholder",
        });
        c.PlayBtn = UiKit.Button(window.Transform, new ButtonPiece(setup.Name + "Play")
        {
            At = UiKit.BottomLeft, Offset = new(160, -40), Size = new(220, 60), Term = "Play", Style = ButtonStyle.Primary,
        });
        c.OkBtn = UiKit.Button(window.Transform, new ButtonPiece(setup.Name + "Ok")
        {
            At = UiKit.BottomRight, Offset = new(-160, -40), Size = new(220, 60),
            Term = "OK", Style = ButtonStyle.Secondary, OnClick = () => SceneListenerRuns++,
        });
        return c;
    }

    /// <summary>How often the Ok button's own (scene) listener ran.</summary>
    public int SceneListenerRuns;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(Frame);
    }

    /// <summary>Steps frames covering <paramref name="seconds"/> of real time.</summary>
    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>
    /// Steps until no request has been under way for ten frames in a row: every download has
    /// ended and the placements have taken in what came back.
    /// </summary>
    public void Settle()
    {
        var wall = Stopwatch.StartNew();
        for (int quiet = 0; quiet < 10;)
        {
            Step();
            if (Engine.Http.InFlight == 0) quiet++;
            else
            {
                quiet = 0;
                Thread.Sleep(1);
            }
            Assert.True(wall.Elapsed < TimeSpan.FromSeconds(20), "the downloads did not end");
        }
    }

    /// <summary>Steps until every analytics hit sent so far has reached the server (with no placement rotating faster than that).</summary>
    public IReadOnlyList<string> Screens()
    {
        Settle();
        return Server.Screens;
    }

    public bool Shown(CrossPromoController c) => c.PromoWindow.ActiveInHierarchy;

    public IEnumerable<LogLine> Lines(string startingWith) => Engine.Logger.Lines.Where(l => l.Text.StartsWith(startingWith, StringComparison.Ordinal));

    /// <summary>The files in the data folder other than the engine's own (settings, log, configuration, install id).</summary>
    public string[] PromoFiles() => Directory.GetFiles(DataDir, "*", SearchOption.AllDirectories)
        .Select(f => Path.GetRelativePath(DataDir, f))
        .Where(f => f is not ("settings.json" or "log.txt" or "config.json" or "device-id"))
        .Order(StringComparer.Ordinal)
        .ToArray();

    /// <summary>A catalogue listing <paramref name="games"/> for Android, with members the game does not read around it.</summary>
    public static string Catalogue(params (string title, string icon, string id)[] games) => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["Version"] = 7,
        ["AppsList-iOS"] = new[] { new { AppTitle = "Not for us", IconUrl = "http://127.0.0.1:9/ios.png", Id = "com.ios.only" } },
        ["AppsList-Android"] = games.Select(g => new Dictionary<string, object> { ["AppTitle"] = g.title, ["IconUrl"] = g.icon, ["Id"] = g.id, ["Rating"] = 4.5 }),
    });

    /// <summary>The image served for game <paramref name="id"/>: a small PNG of a colour of its own.</summary>
    public static byte[] ImageOf(string id)
    {
        int h = id.GetHashCode() & 0xffffff;
        return TestImages.Png(4, 3, ((byte)h, (byte)(h >> 8), (byte)(h >> 16)));
    }

    /// <summary>Serves a catalogue of games <paramref name="ids"/> (titled "Game " + id) and each one's image; returns the catalogue's address.</summary>
    public string ServeGames(params string[] ids)
    {
        foreach (var id in ids) Server.Put("/img/" + id + ".png", ImageOf(id));
        return Server.Put("/games.json", Catalogue(ids.Select(id => ("Game " + id, Server.Url("/img/" + id + ".png"), id)).ToArray()));
    }

    public void Dispose()
    {
        Engine?.Dispose();
        Server.Dispose();
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
