using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;

namespace Nestavale.Game.Story;

/// <summary>
/// Something a film puts in a character's hand (a bottle, the newborns): made once on the rig's
/// hand bone, at <see cref="Grip"/> in the bone's space, so it follows the hand; a film switches it
/// on while it is held.
/// </summary>
public sealed record HeldProp(string Name, string Actor, BodySide Hand, HeldLook Look)
{
    public Vector3 Grip { get; init; } = new(0f, -0.06f, 0.02f);
}

/// <summary>What a held thing looks like.</summary>
public enum HeldLook { Bottle, Spoon, Bowl, Teddy, Towel, Baby, Newborns, Duck }

/// <summary>
/// A thing a film lays down in a place (a toy given into a cot): <see cref="Look"/> at
/// (<see cref="X"/>, <see cref="Y"/>, <see cref="Z"/>) in the frame of <see cref="Place"/>, off until a film shows it.
/// </summary>
public sealed record LaidProp(string Name, string Place, HeldLook Look, float X, float Y, float Z)
{
    public Vector3 Position => new(X, Y, Z);
}
