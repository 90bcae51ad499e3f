/*
 * Builds the scene the follow camera tests share and keeps its engine running until Dispose. The
 * constructor registers the scene as a callback and starts the engine, which runs the callback and
 * fills Target, Bumper and Follow. Tests then move time on with Step.
 */
using System.Numerics;
using Nestavale.Game.Camera;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.FollowCamera;

/// <summary>A ground, a target standing on it and a follow camera with a bumper, in a running engine.</summary>
public sealed class FollowCameraRig : IDisposable
{
    readonly BareEngine engine;

    public FollowCameraRig(bool withRig = false, float characterHeight = 1.7f, Action? extra = null)
    {
        engine = new BareEngine().Scene("S", () =>
        {
            var ground = new SceneObject("Ground");
            // The box is 1 high, so a centre at −0.5 puts its top at y = 0, where the target
            // stands.
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.Add<BoxCollider>().Size = new Vector3(100, 1, 100);

            Target = new SceneObject("Mother");
            var body = new SceneObject("Body", Target.Transform);
            // Lifting the body by half its height, 0.85 for the default 1.7, keeps the target's
            // own origin at its feet.
            body.Transform.LocalPosition = new Vector3(0, characterHeight / 2, 0);
            body.Transform.LocalScale = new Vector3(0.5f, characterHeight, 0.5f);
            body.Add<MeshRenderer>().Shape = Shape.Capsule;
            body.Add<BoxCollider>();
            if (withRig) Target.Add<RigDescriptor>();

            var camObj = new SceneObject("Main Camera") { Tag = EngineTags.MainCamera };
            camObj.Transform.Position = new Vector3(0, 4, -8);
            camObj.Add<Camera>();
            Bumper = camObj.Add<CameraBumper>();
            Follow = camObj.Add<SmoothCameraAdvanced>();
            Follow.bumper = Bumper;
            // Runs last, so the target and camera already exist, but the constructor has not
            // returned and the caller's own rig variable is still unassigned.
            extra?.Invoke();
        });
        engine.Engine.Start("S");
    }

    // set by the scene as the engine starts it, before the constructor returns
    public SceneObject Target { get; private set; } = null!;
    public CameraBumper Bumper { get; private set; } = null!;
    public SmoothCameraAdvanced Follow { get; private set; } = null!;
    public Engine Engine => engine.Engine;
    public Transform Node => Follow.Transform;

    public void Step(int frames = 1, float dt = 1f / 60f) => engine.Step(frames, dt);

    public static SceneObject Wall(string name, Vector3 at, Vector3 size)
    {
        var w = new SceneObject(name);
        w.Transform.Position = at;
        w.Add<BoxCollider>().Size = size;
        return w;
    }

    public void Dispose() => engine.Dispose();
}
