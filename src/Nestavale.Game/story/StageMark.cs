using System.Numerics;

namespace Nestavale.Game.Story;

/// <summary>
/// A named place a body can be in a film (a cot's side, a bed's lying mark, the car's driver
/// seat): where it stands in the frame of its <see cref="Place"/> (+Z towards the furniture, +X
/// to its right, <see cref="Y"/> up), turned <see cref="Turned"/> degrees from the place's facing.
/// It is put into the scene as an object under the place, so moving the place moves it.
/// </summary>
public sealed record StageMark(string Name, string Place, float X, float Z, float Turned = 0f)
{
    public float Y { get; init; }
    /// <summary>The mark's size: a seat for a grown-up in a small cabin is scaled down with her.</summary>
    public float Scale { get; init; } = 1f;

    public Vector3 Position => new(X, Y, Z);
}
