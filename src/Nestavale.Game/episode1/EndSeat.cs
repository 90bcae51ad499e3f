using System.Numerics;

namespace Nestavale.Game.Episode1;

/// <summary>
/// Who sits down when she reaches a level's end, before the level is won: <see cref="Who"/> is
/// <see cref="Episode1Levels.SonId"/> for the son or <see cref="Episode1Levels.MotherId"/> for
/// her; <see cref="At"/> is where the sitter's hips come over the seat and which way the sitter
/// faces, raised <see cref="Height"/> from the ground (a swing's seat hangs higher than a sofa's).
/// Where the level has nothing of its own to show at the win, the camera frames her with the
/// world's shape named <see cref="Shows"/> (the sofa she rests on).
/// </summary>
public sealed record EndSeat(string Who, Place At, float Height = 0f, string? Shows = null);

/// <summary>Where a level's <see cref="EndSeat"/> resolved in the world, kept on the level's root by the level builder.</summary>
public sealed class EndSeatMark : Platform.Core.Component
{
    public string Who = "";
    public Vector3 At;
    public float Yaw;
    public string? Shows;
}
