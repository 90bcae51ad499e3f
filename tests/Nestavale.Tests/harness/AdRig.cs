using System.Globalization;
using System.Text.Json;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Ads;

namespace Nestavale.Tests.Harness;

/// <summary>
/// An engine whose ad network is configured by the test, with the game's test-ad screen as its
/// presenter and scenes the test builds: nothing else of the game, so the only advertising
/// objects are those the test places.
/// </summary>
public sealed class AdRig : IDisposable
{
    public const float Frame = 1f / 60f;
    public const string FirstScene = "AdTest";

    public AdRig(Action build, bool networkOn = true, bool fill = true, float delay = 0f, bool online = true, bool presenter = true)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "nestavale-ads-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "config.json"), JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["analyticsEndpoint"] = "http://127.0.0.1:9",
            ["adNetwork"] = networkOn ? "on" : "off",
            ["adFill"] = fill ? "fill" : "nofill",
            ["adLoadDelay"] = delay.ToString(CultureInfo.InvariantCulture),
        }));
        Network = new FixedNetwork(online);
        Engine = new Engine(new EngineOptions { DataDir = DataDir, LogToConsole = false, Network = Network });
        if (presenter) TestAdScreen.Install(Engine);
        Scene(FirstScene, build);
        Engine.Start(FirstScene);
        Step();
    }

    public string DataDir { get; }
    public Engine Engine { get; }
    public FixedNetwork Network { get; }
    public AdSdk Sdk => Engine.AdSdk;

    public AdRig Scene(string name, Action build)
    {
        Engine.Scenes.Register(name, () => new LambdaScene(name, build));
        return this;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(Frame);
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Loads a scene and runs the frame that opens it.</summary>
    public void Load(string scene)
    {
        Engine.Scenes.Load(scene);
        Step();
    }

    /// <summary>Starts the network (if nobody did) and runs frames until it has answered.</summary>
    public void Initialize()
    {
        Sdk.Initialize();
        Step();
    }

    /// <summary>Loads <paramref name="ad"/> and waits for its answer.</summary>
    public void MakeReady(SdkAd ad)
    {
        ad.Load();
        Seconds(Sdk.LoadDelay + 2 * Frame);
        Assert.True(ad.IsReady(), $"the {ad} advertisement did not load");
    }

    /// <summary>Presses and releases a key of the player's over one frame each.</summary>
    public void Key(Key key)
    {
        Engine.Input.SetKey(key, true);
        Step();
        Engine.Input.SetKey(key, false);
        Step();
    }

    /// <summary>Closes the advertisement on the screen with its close button, as a click would.</summary>
    public bool ClickClose()
    {
        bool clicked = Engine.Ui.Click(TestAdScreen.CloseName);
        Step();
        return clicked;
    }

    /// <summary>Whether the test-ad screen is drawn now.</summary>
    public bool AdOnScreen => Engine.Scenes.Persistent.Find(TestAdScreen.CanvasName, includeInactive: true)?.ActiveInHierarchy == true;

    /// <summary>Whether the named part of the test-ad screen is drawn now.</summary>
    public bool AdShows(string part) => Engine.Scenes.Persistent.Find(part, includeInactive: true)?.ActiveInHierarchy == true;

    public IReadOnlyList<LogLine> Log => Engine.Logger.Lines;

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
