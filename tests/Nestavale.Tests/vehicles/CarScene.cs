using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Vehicles;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Physics;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Vehicles;

/// <summary>A flat yard with the family car, its chase camera and its control panel.</summary>
public sealed class CarScene : IDisposable
{
    readonly BareEngine engine;

    public CarScene(Action? extra = null, bool panelShown = true)
    {
        engine = new BareEngine().Scene("Yard", () =>
        {
            var ground = new SceneObject("Ground");
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.Add<BoxCollider>().Size = new Vector3(200, 1, 200);
            Car = FamilyCarPrefab.Build().Require<VehicleController>();
            Chase = CarFollowCamera.Build(car: Car);
            var canvas = UiKit.Canvas("Canvas");
            Panel = CarControlsPanel.Build(canvas.Transform, Car);
            Panel.SetActive(panelShown);
            extra?.Invoke();
        });
        engine.Engine.Start("Yard");
    }

    // set by the scene as the engine starts it, before the constructor returns
    public VehicleController Car { get; private set; } = null!;
    public CarFollowCamera Chase { get; private set; } = null!;
    public SceneObject Panel { get; private set; } = null!;
    public Engine Engine => engine.Engine;
    public Transform CarTransform => Car.Transform;

    public void Seconds(float s) => engine.Step((int)MathF.Round(s * 60f));

    /// <summary>Holds a key down for <paramref name="seconds"/>, then lets go.</summary>
    public void HoldKey(Key key, float seconds)
    {
        Engine.Input.SetKey(key, true);
        Seconds(seconds);
        Engine.Input.SetKey(key, false);
    }

    /// <summary>The car's heading in degrees, clockwise from +Z seen from above (towards +X is positive).</summary>
    public float Heading
    {
        get
        {
            var f = CarTransform.Forward;
            return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        }
    }

    public void Dispose() => engine.Dispose();
}
