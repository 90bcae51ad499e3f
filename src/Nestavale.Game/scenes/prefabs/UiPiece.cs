using System.Numerics;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>
/// A piece of a screen declared by what it is: its object's name, the point of its parent it hangs
/// from (the centre unless said) and its offset from that point, in reference pixels.
/// </summary>
public abstract record UiPiece(string Name)
{
    public Vector2 At { get; init; } = UiKit.Center;
    public Vector2 Offset { get; init; }
}
