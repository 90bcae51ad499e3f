// the scene builder wires the public fields after construction, as an editor would; a field written without "?" is always filled, which the content tests check over every scene

using System.Numerics;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Camera;

/// <summary>A close camera that frames the mother while she plays or works at a spot.</summary>
public sealed class ActivityView : Behaviour
{
    public Transform Subject = null!;
    public Vector3 Offset = new(1.6f, 1.5f, 2.4f);

    protected override void LateUpdate()
    {
        var s = Subject.Position;
        Transform.Position = s + Vector3.Transform(Offset, Subject.Rotation);
        Transform.LookAt(s + new Vector3(0, 1.0f, 0));
    }
}
