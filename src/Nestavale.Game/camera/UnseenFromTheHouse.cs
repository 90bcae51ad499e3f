using Nestavale.Game.SceneBuilders.Prefabs.World;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.Camera;

/// <summary>
/// A tall piece of another place (the hospital's sign on its roof) that a camera standing in the
/// house does not draw: the house has no ceiling, and from its rooms the sign would rise over the
/// walls into every picture of the family at home. Cameras elsewhere (the street, the car park,
/// the drive) see it as ever. Each camera is asked about just before it draws.
/// </summary>
public sealed class UnseenFromTheHouse : Behaviour
{
    readonly List<MeshRenderer> parts = new();

    protected override void Awake() => Object.GetAllInChildren(parts, includeInactive: true);

    protected override void OnWillRender(Platform.Rendering.Camera camera)
    {
        var eye = camera.Transform.Position;
        bool shown = !InTheHouse(eye.X, eye.Z);
        for (int i = 0; i < parts.Count; i++)
            if (parts[i].IsAlive()) parts[i].Enabled = shown;
    }

    /// <summary>Whether a point seen from above lies within the house's outer walls.</summary>
    public static bool InTheHouse(float x, float z) =>
        x >= WorldLayout.HouseWest && x <= WorldLayout.HouseEast && z >= WorldLayout.HouseSouth && z <= WorldLayout.HouseNorth;
}
