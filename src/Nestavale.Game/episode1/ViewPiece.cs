using System.Numerics;

namespace Nestavale.Game.Episode1;

/// <summary>A close camera, hidden until a step shows it, that frames the mother from <see cref="Offset"/> (in her own frame).</summary>
public sealed record ViewPiece(string Name, Vector3 Offset, float FieldOfView) : LevelPiece(Name);
