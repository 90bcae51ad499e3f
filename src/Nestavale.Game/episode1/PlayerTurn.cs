using System.Numerics;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Episode1;

/// <summary>
/// Turns the mother about the vertical axis while a steering control is held: the left and right
/// hold buttons and the A/D keys set <see cref="Turn"/> to −1 or +1, releasing sets it back to 0.
/// </summary>
public sealed class PlayerTurn : Behaviour
{
    /// <summary>Degrees per second of game time.</summary>
    public const float TurnSpeed = 120f;

    /// <summary>−1 turns left, +1 turns right, 0 holds the heading.</summary>
    public int Turn;

    /// <summary>The steering controls: pressing gives −1 or +1, releasing 0.</summary>
    public void SetTurn(int direction) => Turn = Math.Sign(direction);

    protected override void Update()
    {
        if (Turn == 0) return;
        float radians = Turn * TurnSpeed * Clock.Delta * MathF.PI / 180f;
        Transform.Rotation = Quaternion.Normalize(Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians));
    }
}
