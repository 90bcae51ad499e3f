using System.Numerics;
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Animation;

/// <summary>
/// One blend shape of a body: as its weight goes from 0 to 100, a part of the body moves and
/// scales from its first form to its second.
/// </summary>
public sealed record BlendShape(Transform Part, Vector3 PositionAt0, Vector3 PositionAt100, Vector3 ScaleAt0, Vector3 ScaleAt100);
