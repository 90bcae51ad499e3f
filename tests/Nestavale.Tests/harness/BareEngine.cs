using Nestavale.Platform.Core;
using Nestavale.Platform.Services;

namespace Nestavale.Tests.Harness;

/// <summary>A scene made by a piece of test code, optionally built in steps.</summary>
public sealed class LambdaScene(string name, Action build, params float[] steps) : SceneBuilder
{
    public override string Name => name;

    public override IEnumerable<float> BuildInSteps()
    {
        foreach (var s in steps) yield return s;
        build();
        yield return 1f;
    }
}

/// <summary>
/// An engine without the game's scenes, for testing the engine itself and game components in a
/// scene of the test's own. It knows the game's sounds, which those components play.
/// </summary>
public sealed class BareEngine : IDisposable
{
    readonly bool ownsDataDir;

    public BareEngine(string? dataDir = null)
    {
        ownsDataDir = dataDir is null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "nestavale-engine-" + Guid.NewGuid().ToString("N"));
        Engine = new Engine(new EngineOptions { DataDir = DataDir, LogToConsole = false, Network = new FixedNetwork(false), SessionBus = "" });
        Nestavale.Game.Sounds.GameSounds.Register(Engine.Audio);
    }

    public string DataDir { get; }
    public Engine Engine { get; }

    public BareEngine Scene(string name, Action build, params float[] steps)
    {
        Engine.Scenes.Register(name, () => new LambdaScene(name, build, steps));
        return this;
    }

    public void Step(int frames = 1, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Engine.Step(dt);
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (ownsDataDir)
            try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
