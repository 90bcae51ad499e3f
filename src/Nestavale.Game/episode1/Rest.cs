namespace Nestavale.Game.Episode1;

/// <summary>
/// Where an item lies: on the named top of a piece of furniture or floor of the home world
/// (<see cref="Surface"/>), at the world point (<see cref="X"/>, <see cref="Z"/>) seen from
/// above, turned <see cref="Yaw"/> degrees.
/// </summary>
public readonly record struct Rest(string Surface, float X, float Z, float Yaw = 0f);
