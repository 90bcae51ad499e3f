/*
 * Swells and shrinks the object's width and depth around the scale it had at Start.
 */
using System.Numerics;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Hud;

/// <summary>A spot's ring breathes so it catches the eye.</summary>
public sealed class Bounce3D : Behaviour
{
    Vector3 size;
    float t;

    protected override void Start() => size = Transform.LocalScale;

    protected override void Update()
    {
        t += Clock.Delta;
        // Runs between 0.88 and 1.12, one breath about every 1.57 seconds.
        float s = 1f + 0.12f * MathF.Sin(t * 4f);
        Transform.LocalScale = new Vector3(size.X * s, size.Y, size.Z * s);
    }
}
