namespace Nestavale.Game.Episode2;

/// <summary>
/// How a level's won moment is filmed: from in front of her (or of the car she sits in), this far
/// away and this high, turned this many degrees to her right from straight ahead, looking at her
/// chest. Where a wall or furniture stands in the way, other angles round her are tried, and the
/// camera comes in where none has room.
/// </summary>
public sealed record Episode2WinView
{
    /// <summary>Metres from her to the camera, on foot.</summary>
    public float Distance { get; init; } = 3.2f;
    /// <summary>Metres from the car's middle to the camera while she sits in it.</summary>
    public float CarDistance { get; init; } = 6f;
    /// <summary>The camera's height above her feet.</summary>
    public float Height { get; init; } = 1.55f;
    /// <summary>Degrees round to her right from straight in front (negative: to her left).</summary>
    public float Side { get; init; } = 25f;
    /// <summary>Degrees the camera turns from her to its right, so she stands to the left of the won dialog.</summary>
    public float Aside { get; init; } = 29f;
    /// <summary>The lens's vertical field of view, in degrees.</summary>
    public float Fov { get; init; } = 45f;
}
