using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode1;

/// <summary>A level of "Game Play" booted headless, with shortcuts to its manager, spots and the mother.</summary>
public sealed class LevelFixture : IDisposable
{
    public LevelFixture(int level, int unlocked = -1, bool network = false, params (string, int)[] more)
    {
        Game = new GameHarness(network: new FixedNetwork(network))
            .WithSettings([(Keys.CurentLevel, level), (Keys.UnlockedLevel, unlocked < 0 ? level : unlocked), (Keys.Volume, 1), .. more]);
        Game.Boot(SceneNames.GamePlay);
        Level = level;
    }

    public GameHarness Game { get; }
    public int Level { get; }
    public GameManager Gm => GameManager.instance ?? throw new Xunit.Sdk.XunitException("no level manager is running");
    public Transform LevelRoot => Gm.levels.Transform.GetChild(Level);
    public SceneObject Child(int k) => LevelRoot.GetChild(k).Object;
    public PlayerConditioner Player => PlayerConditioner.instance;

    /// <summary>Puts the mother on a spot (or anywhere) and lets the physics see it.</summary>
    public void PutMotherAt(Vector3 at, int frames = 3)
    {
        Gm.player.Transform.Position = at;
        Game.Step(frames);
    }

    public void PutMotherAt(SceneObject spot) => PutMotherAt(spot.Transform.Position);

    /// <summary>Moves her well away from every spot.</summary>
    public void WalkAway() => PutMotherAt(Gm.player.Transform.Position + new Vector3(0, 0, 0) + Away);

    Vector3 Away => new(0, 0, 60);

    public string Instruction => Gm.MissionBrief2.Transform.GetChild(0).Object.Get<Label>()!.Text;

    public void Dispose() => Game.Dispose();
}
