using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Characters;

/// <summary>A bare engine with one scene that builds the characters under test, stepped in game seconds.</summary>
public sealed class CharacterStage : IDisposable
{
    readonly BareEngine engine;

    CharacterStage(Action build)
    {
        engine = new BareEngine().Scene("Stage", build);
        engine.Engine.Start("Stage");
        engine.Step();
    }

    /// <summary>Builds <paramref name="build"/>'s characters in a fresh scene and runs its first frame.</summary>
    public static CharacterStage Of<T>(Func<T> build, out T built) where T : class
    {
        T made = null!;
        var stage = new CharacterStage(() => made = build());
        built = made;
        return stage;
    }

    public Engine Engine => engine.Engine;

    public void Seconds(float seconds) => engine.Step((int)MathF.Round(seconds * 60f));

    public void Frames(int frames) => engine.Step(frames);

    public void Dispose() => engine.Dispose();

    /// <summary>The renderers drawn under <paramref name="root"/>: switched on and on an active object.</summary>
    public static List<MeshRenderer> Shown(SceneObject root)
    {
        var all = new List<MeshRenderer>();
        root.GetAllInChildren(all);
        return all.Where(r => r.Enabled).ToList();
    }

    /// <summary>The world box around the unit shapes of <paramref name="renderers"/>.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(IEnumerable<MeshRenderer> renderers)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            var world = r.Transform.LocalToWorld;
            for (int c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? -0.5f : 0.5f, (c & 2) == 0 ? -0.5f : 0.5f, (c & 4) == 0 ? -0.5f : 0.5f);
                var p = Vector3.Transform(corner, world);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }

    /// <summary>How far a round shape reaches along world +Z (its front, for a character facing +Z).</summary>
    public static float Front(MeshRenderer r)
    {
        var m = r.Transform.LocalToWorld;
        return m.Translation.Z + 0.5f * new Vector3(m.M13, m.M23, m.M33).Length();
    }
}
