using System.Numerics;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Episode1;

/// <summary>A car that backs away at 5 units per second once switched on, and is gone 10 seconds later.</summary>
public sealed class CarMove : Behaviour
{
    const float Speed = 5f;
    const float Lifetime = 10f;

    bool begun;

    protected override void OnEnable()
    {
        if (begun) return;
        begun = true;
        SceneObject.Destroy(Object, Lifetime);
    }

    protected override void Update() => Transform.Translate(-Vector3.UnitZ * (Speed * Clock.Delta));
}
